/*
 * Checks how a run answers a --prefs value that can't be a preferences file. A row's kind word is
 * made into a path, the game runs through ContentCopy, and the exit code, the log and the
 * directory contents are then compared with what a plain refusal leaves. The path has to exist
 * before the first listing is taken, or creating it would itself count as a change.
 */
using System.Diagnostics;

namespace Gloam.Game.Tests.Robustness;

/// <summary>--prefs pointing at what is not a preferences file: refused at once, and nothing is renamed.</summary>
public sealed class PrefsPathTests : IDisposable
{
    readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    public static TheoryData<string, string> Paths => new()
    {
        { "directory", "is a directory, not a preferences file" },
        { "device", "is a device, not a preferences file" },
        { "pipe", "is a pipe, not a preferences file" },
        { "empty", "--prefs needs a value, not an empty one" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_prefs_path_that_is_not_a_file_is_exit_2_with_a_clear_line_and_nothing_is_renamed(string kind, string line)
    {
        if (kind is "device" or "pipe" && !OperatingSystem.IsLinux()) return;
        // The "empty" row falls to the default arm and passes an empty string as the option's
        // value.
        var path = kind switch
        {
            "directory" => Directory.CreateDirectory(Path.Combine(_copy.Root, "prefs-dir")).FullName,
            "device" => "/dev/null",
            "pipe" => Fifo(Path.Combine(_copy.Root, "prefs-fifo")),
            _ => "",
        };
        var before = Directory.GetFileSystemEntries(_copy.Root);

        var (code, log) = _copy.Run("--prefs", path, "--frames", "3");

        Assert.Equal(2, code);
        // Single also fails on a second log line, so the refusal has to be the whole output of the
        // run.
        var error = Assert.Single(log.Lines);
        Assert.Contains(line, error.Text);
        // The empty row has no path to look for; its message names the option instead.
        if (path.Length > 0) Assert.Contains(path, error.Text);
        Assert.Equal(before, Directory.GetFileSystemEntries(_copy.Root));
        if (kind == "device") Assert.False(File.Exists("/dev/null.bak") || Directory.GetFiles("/dev", "null.damaged-*").Length > 0);
    }

    static string Fifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return path;
    }
}
