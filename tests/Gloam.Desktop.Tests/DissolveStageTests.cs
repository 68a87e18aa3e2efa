/*
 * Checks one scripted run by counting coloured points in its pictures. The class fixture plays the
 * program once, and both tests read that result: one the exit code and error output, the other
 * four pictures compared in time order. Without a display the result is null, but the attribute
 * skips both tests first.
 */
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

public class DissolveStageTests(DissolveStageRun run) : IClassFixture<DissolveStageRun>
{
    /// <summary>The block's red surface and the glowing yellow edge, counted in the middle of the picture where the block stands.</summary>
    static (int Red, int Edge) Count(Png png)
    {
        int red = 0, edge = 0;
        // Steps of two sample one pixel in four, so the counts grow with the picture size: 1280 by
        // 720 gives 214 by 198, or 42372 points.
        for (var y = png.Height / 5; y < png.Height * 3 / 4; y += 2)
            for (var x = png.Width / 3; x < png.Width * 2 / 3; x += 2)
            {
                var (r, g, b) = png.At(x, y);
                if (r > 150 && g < 70 && b < 70) red++;
                else if (r > 200 && g > 170 && b < 120) edge++;
            }
        return (red, edge);
    }

    [NeedsDisplayFact]
    public void The_stage_runs_to_its_end_without_an_error()
    {
        Assert.Equal(0, run.Result!.ExitCode);
        Assert.Contains("scene loaded: DissolveStage", run.Result.Errors);
        Assert.DoesNotContain(run.Result.ErrorLines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    [NeedsDisplayFact]
    public void The_block_burns_away_along_a_glowing_edge_and_is_gone_after_its_life_time()
    {
        var start = Count(run.Picture("start"));
        var half = Count(run.Picture("half"));
        var late = Count(run.Picture("late"));
        var gone = Count(run.Picture("gone"));

        Assert.True(start.Red > 4000, $"the whole block shows {start.Red} red points");
        Assert.True(half.Red < start.Red * 3 / 4 && half.Red > start.Red / 10, $"half way: {half.Red} of {start.Red}");
        Assert.True(half.Edge > 100, $"half way the edge glows at {half.Edge} points");
        Assert.True(late.Red < half.Red, $"late: {late.Red}, half way: {half.Red}");
        // Exact zeros hold only while nothing behind the block passes either colour test.
        Assert.Equal((0, 0), gone);
    }
}
