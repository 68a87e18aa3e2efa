/*
 * Checks the outcome of one scripted run of the kit room from its exit code, its error output and
 * its saved pictures. xUnit builds the run once and hands it to each test's instance, so the tests
 * read it and depend on no order among themselves. Without a display the run has no result, and
 * the attributes skip the tests that would use it.
 */
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

public class KitRoomTests(KitRoomRun run) : IClassFixture<KitRoomRun>
{
    static (double R, double G, double B) Mean(Png png)
    {
        // Samples every fifth pixel both ways, so a 10 x 10 picture gives 4 samples.
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = 0; y < png.Height; y += 5)
            for (var x = 0; x < png.Width; x += 5)
            {
                var p = png.At(x, y);
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        return (r / n, g / n, b / n);
    }

    [NeedsDisplayFact]
    public void The_kit_room_loads_and_runs_to_the_end_without_an_error()
    {
        Assert.Equal(0, run.Result!.ExitCode);
        Assert.Contains("scene loaded: KitRoom", run.Result.Errors);
        Assert.DoesNotContain(run.Result.ErrorLines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    [NeedsDisplayFact]
    public void A_burn_turns_the_picture_red_and_it_clears_again()
    {
        var start = Mean(run.Picture("start"));
        var hurt = Mean(run.Picture("hurt"));
        var end = Mean(run.Picture("end"));
        // Ratios between channels make this independent of brightness: a mean of (90, 40, 30)
        // passes, (90, 50, 30) does not.
        Assert.True(hurt.R > 2 * hurt.G && hurt.R > 2 * hurt.B, $"the burnt picture is {hurt}");
        Assert.True(start.R < 1.5 * start.G, $"the first picture is already red: {start}");
        Assert.True(end.R < 1.5 * end.G, $"the red stays: {end}");
    }

    [NeedsDisplayFact]
    public void The_hud_draws_over_the_view_with_its_camcorder_button_at_the_bottom_right()
    {
        var png = run.Picture("start");
        // The button's "REC" is red text on a dark panel.
        var red = 0;
        // The rectangle is in picture pixels, so moving the button or changing the window size
        // means changing these bounds.
        for (var y = 600; y < 680; y++)
            for (var x = 1150; x < 1250; x++)
            {
                var (r, g, b) = png.At(x, y);
                if (r > 150 && g < 110 && b < 110) red++;
            }
        Assert.True(red > 60, $"{red} red pixels where the camcorder button's label should be");
    }

    [NeedsDisplayFact]
    public void Pictures_are_opaque_even_under_translucent_widgets()
    {
        var png = run.Picture("start");
        // Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4.
        for (var i = 3; i < png.Rgba.Length; i += 4)
            Assert.Equal(255, png.Rgba[i]);
    }
}
