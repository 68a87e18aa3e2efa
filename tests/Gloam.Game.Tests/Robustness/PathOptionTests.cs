/*
 * Starts the game through a ContentCopy with a bad path on the command line and checks the exit
 * code and log that come back. Each theory row pairs a kind word with the text expected for it,
 * and the test turns that word into a real directory, device or pipe before the run. The prefs
 * test also compares directory listings from before and after. xUnit builds a new instance for
 * each row, so no row sees the entries another one made.
 */
using System.Diagnostics;

namespace Gloam.Game.Tests.Robustness;

/// <summary>--prefs or --input pointing at what is not a file of ours: refused at once, nothing waited on or renamed.</summary>
public sealed class PathOptionTests : IDisposable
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
        // Off Linux these rows return early and pass without checking anything, because they need
        // /dev and mkfifo.
        if (kind is "device" or "pipe" && !OperatingSystem.IsLinux()) return;
        var path = kind switch
        {
            "directory" => Directory.CreateDirectory(Path.Combine(_copy.Root, "prefs-dir")).FullName,
            "device" => "/dev/null",
            "pipe" => Fifo(Path.Combine(_copy.Root, "prefs-fifo")),
            _ => "",
        };
        // Listed after the directory or pipe is created, so the path under test is in both
        // listings and a rename of it would show as a difference.
        var before = Directory.GetFileSystemEntries(_copy.Root);

        var (code, log) = _copy.Run("--prefs", path, "--frames", "3");

        Assert.Equal(2, code);
        var error = Assert.Single(log.Lines);
        Assert.Contains(line, error.Text);
        if (path.Length > 0) Assert.Contains(path, error.Text);
        Assert.Equal(before, Directory.GetFileSystemEntries(_copy.Root));
        // A backup of /dev/null would land in /dev, outside the listing compared above, so it is
        // looked for there.
        if (kind == "device") Assert.False(File.Exists("/dev/null.bak") || Directory.GetFiles("/dev", "null.damaged-*").Length > 0);
    }

    [Theory]
    [InlineData("pipe", "is a pipe, not a file")]
    [InlineData("directory", "is a directory, not a file")]
    [InlineData("device", "is a device, not a file")]
    public void An_input_file_that_is_not_a_file_is_exit_2_and_never_waited_on(string kind, string line)
    {
        if (kind is "device" or "pipe" && !OperatingSystem.IsLinux()) return;
        // Reading either special file to its end would hang: the pipe has no writer and /dev/zero
        // never runs out.
        var path = kind switch
        {
            "pipe" => Fifo(Path.Combine(_copy.Root, "input-fifo")),
            "directory" => Directory.CreateDirectory(Path.Combine(_copy.Root, "input-dir")).FullName,
            _ => "/dev/zero",
        };

        var (code, log) = _copy.Run("--input", path, "--frames", "3");

        Assert.Equal(2, code);
        Assert.Equal($"input file: {path} {line}", Assert.Single(log.Lines).Text);
    }

    static string Fifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        // A failed mkfifo stops the test here, so a missing pipe can't be mistaken for a wrong
        // answer from the game.
        Assert.Equal(0, p.ExitCode);
        return path;
    }
}
