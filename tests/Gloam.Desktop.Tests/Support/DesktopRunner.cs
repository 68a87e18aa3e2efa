/*
 * Starts the built desktop program under dotnet, waits for it to end and returns its exit code and
 * both output streams. It also finds the repository folder, from which tests build their content
 * paths, and tells whether a display is set.
 */
using System.Diagnostics;

namespace Gloam.Desktop.Tests.Support;

/// <summary>Runs the desktop program as a separate process, the way a player or a script would.</summary>
public static class DesktopRunner
{
    public const string NoDisplayReason = "no display: DISPLAY is not set (run under xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test)";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The repository's folder, found up from the test's own.</summary>
    public static string Repository { get; } = FindRepository();

    public static string Showcase => Path.Combine(Repository, "tests", "Gloam.Desktop.Tests", "Showcase");

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>
        /// Trimming also removes a carriage return, and blank lines are dropped, so callers can
        /// test how a line starts or ends.
        /// </summary>
        public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(typeof(Gloam.Desktop.DesktopProgram).Assembly.Location);
        // Each argument is passed as its own item, so paths with spaces need no quoting.
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The child inherits this process's variables; a null value removes one and any other
        // value replaces it.
        if (environment is not null)
            foreach (var (k, v) in environment)
                if (v is null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both streams are read while the program runs: if either pipe filled up unread, the
        // program would block on writing and not exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // A bound so that a hung window cannot hold the run for ever; never an assertion on time.
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new InvalidOperationException("the program did not end within its bound");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Climbs from the test's output folder to the nearest parent holding the solution file. It
    /// runs in a static initializer, so a failure surfaces as a TypeInitializationException.
    /// </summary>
    static string FindRepository()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Gloam.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }
}
