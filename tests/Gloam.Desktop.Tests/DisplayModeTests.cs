/*
 * Runs the desktop program for five frames with a saved full screen size of 800x600, with and
 * without --windowed. Both cases use the same preferences, so the flag alone decides which window
 * line is printed. The screenshot's size then shows what was really drawn.
 */
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

public class DisplayModeTests
{
    [NeedsDisplayTheory]
    [InlineData(false, "window: drawn at 800x600, shown full screen over the monitor's")]
    [InlineData(true, "window: drawn at 800x600 in a window (--windowed keeps it out of full screen)")]
    public void A_saved_full_screen_size_is_drawn_at_that_size_and_windowed_keeps_it_in_a_window(bool windowed, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("gloam-display-");
        try
        {
            var prefs = Path.Combine(dir.FullName, "p.json");
            File.WriteAllText(prefs, """
            { "version": 1, "int": { "gloam.display.width": 800, "gloam.display.height": 600, "gloam.display.fullScreen": 1 }, "float": {}, "string": {} }
            """);
            var shot = Path.Combine(dir.FullName, "shot.png");
            string[] args = ["--content", DesktopRunner.Showcase, "--frames", "5", "--frame-time", "0.02", "--prefs", prefs, "--screenshot", shot];
            var r = DesktopRunner.Run(windowed ? [.. args, "--windowed"] : args);

            Assert.Equal(0, r.ExitCode);
            // Only the start of the line is compared, so whatever follows "the monitor's" may
            // differ from one monitor to another.
            Assert.Single(r.ErrorLines, l => l.StartsWith(expected, StringComparison.Ordinal));
            var png = Png.Read(shot);
            Assert.Equal((800, 600), (png.Width, png.Height));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
