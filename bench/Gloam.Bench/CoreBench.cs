using System.Globalization;
using System.Diagnostics;
using System.Text;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Bench;

/// <summary>The frame's dispatch cost against a plain loop, steady-state allocation and scene load time.</summary>
public static class CoreBench
{
    public static void Run(BenchReport report)
    {
        report.Section("core: frame dispatch");
        foreach (var n in new[] { 1_000, 10_000 })
        {
            var world = new World(new WorldOptions { Log = new Log(), ComponentAssemblies = [typeof(CoreBench).Assembly] });
            for (var i = 0; i < n; i++) world.CreateEntity("t" + i).Add<Ticker>();
            for (var i = 0; i < 50; i++) world.RunFrame(0.02f);
            // The baseline walks the same objects in a plain array with a direct call each. The two
            // are timed in turns, a short round each, and the ratio taken round by round, so a
            // machine that slows down for a while slows both sides of a ratio alike.
            var plain = world.FindAll<Tickable>().ToArray();
            var frames = new double[Rounds];
            var loops = new double[Rounds];
            var ratios = new double[Rounds];
            BenchReport.Time(200, () => world.RunFrame(0.02f), rounds: 1);
            BenchReport.Time(200, () => TickAll(plain), rounds: 1);
            for (var r = 0; r < Rounds; r++)
            {
                frames[r] = Round(() => world.RunFrame(0.02f));
                loops[r] = Round(() => TickAll(plain));
                ratios[r] = frames[r] / loops[r];
            }
            Array.Sort(frames);
            Array.Sort(loops);
            Array.Sort(ratios);
            var frame = frames[Rounds / 2];
            report.Figure($"frame with {n} behaviours (step + waiting sequence)", frame * 1e6, "us");
            report.Figure($"plain loop of {n} virtual calls on the same objects", loops[Rounds / 2] * 1e6, "us");
            report.Figure($"ratio frame / plain loop at {n} (median of {Rounds} rounds in turns)", ratios[Rounds / 2], "x");
            report.Note($"ratio spread {ratios[0]:0.00} to {ratios[^1]:0.00}");
            report.Figure($"frame cost per behaviour at {n}", frame / n * 1e9, "ns");

            // A first batch lets one-time work (tier-up, lazy statics) settle; the second is the figure.
            for (var i = 0; i < 3000; i++) world.RunFrame(0.02f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++) world.RunFrame(0.02f);
            // Read before the label is made: the label's own string would count otherwise.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            report.Figure($"bytes allocated in 1,000 steady-state frames at {n}", bytes, "B");
        }

        var empty = new World(new WorldOptions { Log = new Log() });
        report.Figure("frame of an empty world (fixed cost)", BenchReport.Time(2000, () => empty.RunFrame(0.02f)) * 1e6, "us");

        report.Section("core: scene load");
        var dir = Path.Combine(Path.GetTempPath(), "gloam-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "scenes"));
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{}");
        File.WriteAllText(Path.Combine(dir, "scenes", "Big.json"), GenerateScene(1000));
        try
        {
            var world = new World(new WorldOptions { ContentRoot = dir, Log = new Log(), ComponentAssemblies = [typeof(CoreBench).Assembly] });
            var load = BenchReport.Time(20, () =>
            {
                if (!world.Scenes.LoadFirst("Big")) throw new InvalidOperationException(string.Join("\n", world.Log.Lines));
            });
            report.Figure("load of a generated 1,000-object scene file", load * 1e3, "ms");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    const int Rounds = 15;

    /// <summary>Seconds a call over a round of 200 calls, the least of three such rounds.</summary>
    static double Round(Action body)
    {
        var best = double.MaxValue;
        for (var k = 0; k < 3; k++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < 200; i++) body();
            best = Math.Min(best, sw.Elapsed.TotalSeconds / 200);
        }
        return best;
    }

    /// <summary>The fair baseline: a static method, so the loop reads its array from a register, not a closure.</summary>
    static void TickAll(Tickable[] items)
    {
        for (var i = 0; i < items.Length; i++) items[i].Tick();
    }

    /// <summary>
    /// Builds the scene as text, one object a line. Each object has a Ticker and one child, so
    /// 1,000 objects make 2,000 entities.
    /// </summary>
    static string GenerateScene(int objects)
    {
        var sb = new StringBuilder("{ \"objects\": [\n");
        for (var i = 0; i < objects; i++)
        {
            // The comma goes before each object but the first, because strict JSON allows none
            // after the last.
            if (i > 0) sb.Append(",\n");
            // With two dollar signs a single brace is plain JSON and a double brace inserts a
            // value. For i = 45 the position is [5, 0, 1] and the rotation [0, 45, 0].
            sb.Append(CultureInfo.InvariantCulture,
                $$"""{ "name": "Thing{{i}}", "id": "t{{i}}", "position": [{{i % 40}}, 0, {{i / 40}}], "rotation": [0, {{i % 360}}, 0], "components": [ { "type": "Ticker", "Count": {{i}} } ], "children": [ { "name": "Part" } ] }""");
        }
        sb.Append("\n] }\n");
        return sb.ToString();
    }
}
