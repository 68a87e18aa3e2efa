using System.Diagnostics;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Bench;

/// <summary>
/// Gloam's whole frame (the world's frame, drawn, shown in the window) against the bare loop over
/// the same world, timed in turns, a round each, so that the ratio is taken round by round and a
/// machine that speeds up or slows down moves both sides alike.
/// </summary>
internal static class AgainstBare
{
    public static WindowComparison Measure(World world, SceneRenderer renderer, string content, Log log, int rounds, int roundFrames, int warmPairs = 30, bool bareEffects = false)
    {
        using var bare = new BareLoop(world, renderer, content, log, bareEffects);
        for (var i = 0; i < warmPairs; i++)
        {
            GloamFrame(world, renderer);
            bare.Frame();
        }
        var g = new double[rounds];
        var b = new double[rounds];
        var ratio = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            g[r] = FrameTime(() => GloamFrame(world, renderer), roundFrames);
            b[r] = FrameTime(bare.Frame, roundFrames);
            ratio[r] = g[r] / b[r];
        }
        Array.Sort(g);
        Array.Sort(b);
        Array.Sort(ratio);
        return new WindowComparison(g[rounds / 2], b[rounds / 2], ratio[rounds / 2], ratio[0], ratio[^1], rounds, roundFrames);
    }

    public static void GloamFrame(World world, SceneRenderer renderer)
    {
        world.RunFrame(0.02f);
        BenchWindow.Present(renderer);
    }

    /// <summary>Seconds a frame: the median of a round.</summary>
    public static double FrameTime(Action frame, int frames)
    {
        var times = new double[frames];
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            frame();
            times[i] = sw.Elapsed.TotalSeconds;
        }
        Array.Sort(times);
        return times[frames / 2];
    }
}
