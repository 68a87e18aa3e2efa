/*
 * Runs the game with input that is accepted but partly ignored, and expects exit code 0 together
 * with exactly one warning. Each test writes its own script or settings into the ContentCopy
 * first, then filters the log by level, so lines at other levels don't matter.
 */
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Robustness;

/// <summary>What once passed without a word now says so, once.</summary>
public sealed class QuietFailureTests : IDisposable
{
    readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_headless_run_says_once_that_it_saves_no_screenshot(bool option, int scriptLines)
    {
        var input = Path.Combine(_copy.Root, "shots.input");
        // With scriptLines 2 this writes Escape at 0.02, shot1.png at 0.03 and shot2.png at 0.04;
        // with 0 it writes the Escape line alone.
        File.WriteAllLines(input, ["0.02 key Escape", .. Enumerable.Range(1, scriptLines).Select(i => $"0.0{i + 2} screenshot shot{i}.png")]);
        string[] args = ["--frames", "10", "--input", input, .. option ? new[] { "--screenshot", "end.png" } : []];

        var (code, log) = _copy.Run(args);

        Assert.Equal(0, code);
        // The first row makes three requests, one by option and two by script, and still may log
        // one warning only.
        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("a headless run draws no picture", line.Text);
        Assert.False(File.Exists("end.png") || File.Exists("shot1.png"));
    }

    [Fact]
    public void A_key_given_twice_in_the_settings_warns_naming_the_file_and_the_key()
    {
        _copy.Write("settings.json", """{ "startupScene": "Startup", "title": "Gloam", "title": "Gloam" }"""u8.ToArray());

        var (code, log) = _copy.Run("--frames", "3");

        Assert.Equal(0, code);
        Assert.Equal("content/settings.json: title: this key is given twice; the last one counts", Assert.Single(log.Lines, l => l.Level == LogLevel.Warning).Text);
    }
}
