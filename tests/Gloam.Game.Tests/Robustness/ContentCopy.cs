/*
 * Gives robustness tests a content folder they may damage. The constructor copies the real content
 * into a new temporary folder, Write and Restore damage and repair single files there, and Run
 * starts the headless program on it. The real folder is only read, and each instance has its own
 * root, so tests running side by side do not share files.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;

namespace Gloam.Game.Tests.Robustness;

/// <summary>A scratch copy of the real content folder and a preferences folder beside it, removed at the end.</summary>
public sealed class ContentCopy : IDisposable
{
    static readonly string Real = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");

    public ContentCopy()
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gloam-robust-" + Guid.NewGuid().ToString("N"));
        Content = System.IO.Path.Combine(Root, "content");
        Prefs = System.IO.Path.Combine(Root, "prefs", "preferences.json");
        Copy(Real, Content);
        // Only the folder is made, so that tests can write the preferences file directly; the file
        // itself does not exist yet.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Prefs)!);
    }

    public string Root { get; }
    public string Content { get; }
    public string Prefs { get; }

    /// <summary>The real content's file at a relative path (for mutating).</summary>
    public static byte[] ReadReal(string relative) => System.IO.File.ReadAllBytes(System.IO.Path.Combine(Real, relative));

    /// <summary>
    /// Forward slashes and ordinal order give the same list on each platform, which seeded picks by
    /// index rely on.
    /// </summary>
    public static IEnumerable<string> RealFiles(string folder, string pattern, bool below = false) =>
        Directory.GetFiles(System.IO.Path.Combine(Real, folder), pattern, below ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)
            .Select(f => System.IO.Path.GetRelativePath(Real, f).Replace('\\', '/')).Order(StringComparer.Ordinal);

    public string File(string relative) => System.IO.Path.Combine(Content, relative);

    public void Write(string relative, byte[] bytes) => System.IO.File.WriteAllBytes(File(relative), bytes);

    public void Restore(string relative) => System.IO.File.Copy(System.IO.Path.Combine(Real, relative), File(relative), overwrite: true);

    /// <summary>Runs the headless program in process over this copy; the exit code and what it logged.</summary>
    public (int Exit, Log Log) Run(params string[] args)
    {
        var log = new Log();
        if (!CommandLine.TryParse(["--headless", "--content", Content, .. args], out var options, out var error))
        {
            // Arguments that do not parse end as exit code 2 with the reason logged, and the host
            // is not started.
            log.Error(error!);
            return (2, log);
        }
        // Unless the caller names a preferences file, the run uses the one in this copy.
        if (options.PreferencesFile is null) options = options with { PreferencesFile = Prefs };
        return (GameHost.RunHeadless(options, GameAssembly.All, log), log);
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) System.IO.File.Copy(f, System.IO.Path.Combine(to, System.IO.Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) Copy(d, System.IO.Path.Combine(to, System.IO.Path.GetFileName(d)));
    }

    public void Dispose()
    {
        try
        {
            // An IOException, such as one from a file still open, leaves the folder behind instead
            // of failing a finished test.
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
