/*
 * Runs the desktop program through DesktopRunner and judges it by its exit code, error lines and
 * the files it leaves. One test takes the display away; the other needs one and works on a content
 * copy that it damages on purpose.
 */
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void Without_a_display_the_program_says_why_in_one_line_and_exits_with_failure()
    {
        var r = DesktopRunner.Run(["--content", DesktopRunner.Showcase, "--frames", "1", "--prefs", Path.Combine(Path.GetTempPath(), "gloam-nodisplay-" + Guid.NewGuid().ToString("N") + ".json")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.NotEqual(0, r.ExitCode);
        var line = Assert.Single(r.ErrorLines);
        Assert.Contains("cannot open a window", line);
    }

    [NeedsDisplayFact]
    public void A_missing_effect_shader_is_one_line_naming_it_and_the_program_goes_on()
    {
        using var copy = new ContentCopy(DesktopRunner.Showcase);
        File.Delete(Path.Combine(copy.Path, "shaders", "effects", "blur.fs"));
        var scene = Path.Combine(copy.Path, "scenes", "Showcase.json");
        // Replace matches this text exactly, so a change of spacing in the scene file would leave
        // Blur switched off without any failure here.
        File.WriteAllText(scene, File.ReadAllText(scene).Replace("{ \"type\": \"Blur\", \"enabled\": false }", "{ \"type\": \"Blur\" }"));
        var shot = Path.Combine(copy.Path, "shot.png");
        var r = DesktopRunner.Run(["--content", copy.Path, "--frames", "5", "--frame-time", "0.02", "--prefs", Path.Combine(copy.Path, "p.json"), "--screenshot", shot]);
        Assert.Equal(0, r.ExitCode);
        // The predicate counts just the lines that name the shader, so other error lines do not
        // fail the test.
        Assert.Single(r.ErrorLines, l => l.Contains("shaders/effects/blur.fs", StringComparison.Ordinal));
        Assert.True(File.Exists(shot));
    }
}
