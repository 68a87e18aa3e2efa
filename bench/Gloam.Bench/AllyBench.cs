using System.Diagnostics;
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;
using Gloam.Game.Npc;

namespace Gloam.Bench;

/// <summary>
/// Defenders and companions in the NPC demo yard, headless, without a hostile: all of them follow
/// the player, who walks a slow circle, so each frame every ally paths after the player, walks or
/// idles beside them, and the defenders scan their view spheres.
/// </summary>
public static class AllyBench
{
    const float Dt = 0.02f;
    const int Rounds = 9, Calls = 50;

    public static void Run(BenchReport report)
    {
        report.Section("defenders and companions following the player in the demo yard (headless)");
        foreach (var kind in new[] { "NpcDefender", "NpcCompanion" })
        {
            var (empty, _) = Frame(Open(kind, 0));
            var perNpc = new List<double>();
            foreach (var n in new[] { 10, 50 })
            {
                var w = Open(kind, n);
                var (median, spread) = Frame(w);
                var cost = (median - empty) / n;
                perNpc.Add(cost);
                report.Figure($"{kind}: frame with {n} (median of {Rounds} rounds)", median, "us");
                report.Figure($"{kind}: spread of the rounds at {n} (max - min)", spread, "us");
                report.Figure($"{kind}: cost per NPC per frame at {n}", cost, "us");
                report.Figure($"{kind}: bytes per frame at {n}", BytesPerFrame(w, 250), "B");
            }
            report.Figure($"{kind}: ratio of the cost per NPC, 50 to 10", perNpc[1] / perNpc[0], "x");
        }
    }

    static (double median, double spread) Frame(World w)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 0.5) Step(w);
        var times = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < Calls; i++) Step(w);
            times[r] = sw.Elapsed.TotalSeconds / Calls * 1e6;
        }
        Array.Sort(times);
        return (times[Rounds / 2], times[^1] - times[0]);
    }

    static float _angle;

    // The player walks a circle of radius 4 round the yard's south, a quarter turn in 5 seconds.
    static void Step(World w)
    {
        _angle += Dt * MathF.PI / 10f;
        if (w.FindWithTag("Player") is { } p) p.Position = new Vector3(MathF.Cos(_angle) * 4f, 0.95f, -9f + MathF.Sin(_angle) * 4f);
        w.RunFrame(Dt);
    }

    static World Open(string template, int count)
    {
        // Every NPC of the yard goes (the allies and townsfolk too), so only what is placed here is measured.
        var w = GameWorld.EmptyNpcYard(Dt);
        var t = w.Template(template);
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2 * MathF.PI / Math.Max(1, count);
            var at = new Vector3(MathF.Cos(angle) * (5f + i % 4), 0, -9f + MathF.Sin(angle) * (3f + i % 3));
            var e = w.Copy(t, at, Quaternion.Identity);
            // Told to follow once they are set up.
            if (e.Get<AdvancedAiDefender>() is { } d) d.followSwitch = true;
        }
        w.RunFrame(Dt);
        foreach (var c in w.FindAll<AdvancedAiCompanion>()) c.followSwitch = false;
        for (var i = 0; i < 200; i++) Step(w);
        return w;
    }

    static double BytesPerFrame(World w, int frames) => BenchReport.BytesPerCall(frames, () => Step(w));
}
