using System.Globalization;
using System.Text;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;
using Gloam.Game.Creatures.Monster;

namespace Gloam.Bench;

/// <summary>
/// Monsters from the real template patrolling a ring of waypoints round a walled-in player: each
/// one walks, sways, feeds its animator, sweeps its sight at the player whenever he is in its
/// volume (the walls block every sweep), polls its hearing and plays its clips. The cost per
/// monster per frame at 10 and at 100 monsters, and the bytes of a steady frame.
/// </summary>
public static class CreatureBench
{
    const float Dt = 0.02f;

    public static void Run(BenchReport report)
    {
        report.Section("creatures (the Monster template, headless)");
        // One untimed pass over both sizes first, so the first case is not timed before the JIT has optimised the code.
        foreach (var count in new[] { 10, 100 }) Frames(Patrol(count, 1f), 500);
        // The four cases take turns within every round, each round starting with the next one, so
        // that neither size is timed on a cooler or busier machine than the other; each round's 100
        // is set against the same round's 10.
        var cases = new (bool Crowded, int Count)[] { (true, 10), (true, 100), (false, 10), (false, 100) };
        const int Rounds = 7;
        var cost = new double[cases.Length, Rounds];
        var average = new double[cases.Length];
        var least = Enumerable.Repeat(double.MaxValue, cases.Length).ToArray();
        for (var r = 0; r < Rounds; r++)
        {
            for (var k = 0; k < cases.Length; k++)
            {
                var c = (k + r) % cases.Length;
                var (crowded, count) = cases[c];
                var w = Patrol(count, crowded ? 1f : MathF.Sqrt(count / 10f));
                Frames(w, 300);
                var sw = System.Diagnostics.Stopwatch.StartNew();
                Frames(w, 200);
                cost[c, r] = sw.Elapsed.TotalSeconds / 200 / count;
                var before = GC.GetAllocatedBytesForCurrentThread();
                Frames(w, 200);
                average[c] = (GC.GetAllocatedBytesForCurrentThread() - before) / 200.0;
                least[c] = Math.Min(least[c], SteadyState.LeastAllocated(() => w.RunFrame(Dt), calls: 10, windows: 20));
                Check(w, count);
            }
        }
        for (var c = 0; c < cases.Length; c++)
        {
            var (crowded, count) = cases[c];
            var sorted = Enumerable.Range(0, Rounds).Select(r => cost[c, r]).Order().ToArray();
            report.Figure($"cost per monster per frame, {count} monsters {Layout(crowded)}", sorted[Rounds / 2] * 1e9, "ns");
            report.Note($"rounds from {sorted[0] * 1e9:0} to {sorted[^1] * 1e9:0} ns");
            report.Figure($"bytes per frame, {count} monsters (average over 200 frames)", average[c], "B");
            report.Figure($"bytes in the quietest run of 10 frames, {count} monsters", least[c], "B");
        }
        foreach (var crowded in new[] { true, false })
        {
            var ten = crowded ? 0 : 2;
            var ratios = Enumerable.Range(0, Rounds).Select(r => cost[ten + 1, r] / cost[ten, r]).Order().ToArray();
            report.Figure($"cost per monster, 100 against 10, {Layout(crowded)}", ratios[Rounds / 2], "x");
            report.Note($"each round's ratio from {ratios[0]:0.00} to {ratios[^1]:0.00}");
        }
        report.Note("on the crowded floor every monster's sight and hearing volumes overlap dozens of others; triggers keep a tree of their own, so solid moves and sweeps do not meet them");
    }

    static string Layout(bool crowded) => crowded ? "on one 60 m floor" : "on a floor that grows with them (one monster to 360 square metres)";

    /// <summary>
    /// A 60 m floor (times <paramref name="scale"/>), a walled cell holding the player in the middle,
    /// twelve waypoints round it and the monsters spread over them.
    /// </summary>
    static World Patrol(int count, float scale)
    {
        var w = GameWorld.New(seed: 3);
        var json = new StringBuilder(Invariant($$"""{ "objects": [ { "name": "Floor", "components": [ { "type": "BoxCollider", "center": [0, -0.05, 0], "size": [{{60 * scale}}, 0.1, {{60 * scale}}] } ] },"""));
        foreach (var (x, z, sx, sz) in new[] { (0f, 2.5f, 5.8f, 0.8f), (0f, -2.5f, 5.8f, 0.8f), (2.5f, 0f, 0.8f, 5.8f), (-2.5f, 0f, 0.8f, 5.8f) })
            json.Append(Invariant($$"""{ "name": "Cell", "position": [{{x}}, 1.5, {{z}}], "components": [ { "type": "BoxCollider", "size": [{{sx}}, 3, {{sz}}] } ] },"""));
        json.Append("""{ "name": "Player", "tag": "Player", "layer": "Player", "position": [0, 0.95, 0], "components": [ { "type": "CharacterController", "radius": 0.4, "height": 1.8 }, { "type": "PlayerDamageHandler" }, { "type": "Sensors.VisualSensorDataProvider", "visibilityPoints": [ [0, 0.7, 0], [0, 0.1, 0], [0, -0.6, 0] ] }, { "type": "Sensors.PlayerAudioSensorDataProvider" }, { "type": "Sensors.TouchSensorDataProvider" } ] },""");
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            json.Append(Invariant($$"""{ "name": "Waypoint{{i}}", "position": [{{18 * scale * MathF.Sin(a)}}, 0, {{18 * scale * MathF.Cos(a)}}], "components": [ { "type": "AI.Waypoint" } ] },"""));
        }
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var r = (10 + 14 * ((i * 7) % 10) / 10f) * scale;
            json.Append(Invariant($$"""{ "template": "Monster", "name": "Monster{{i}}", "position": [{{r * MathF.Sin(a)}}, 0, {{r * MathF.Cos(a)}}], "rotation": [0, {{i * 37 % 360}}, 0], "set": [ { "type": "AI.MonsterAI", "minPatroolDelay": 0.3, "maxPatroolDelay": 1 } ] },"""));
        }
        json.Append("] }");
        w.Scenes.LoadText("Patrol", json.ToString());
        return w;
    }

    static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    static void Frames(World w, int n)
    {
        for (var i = 0; i < n; i++) w.RunFrame(Dt);
    }

    /// <summary>The figures are worth something only while every monster is still on its rounds.</summary>
    static void Check(World w, int count)
    {
        var patrolling = w.FindAll<MonsterAI>().Count(m => m.CurrentAction == "patrol");
        if (patrolling != count) throw new InvalidOperationException($"{count - patrolling} of {count} monsters left their patrol: " + string.Join(", ", w.FindAll<MonsterAI>().Where(m => m.CurrentAction != "patrol").Select(m => $"{m.Entity.Name} {m.CurrentAction} at {m.Entity.Position}")));
        if (w.Log.Count(LogLevel.Error) > 0) throw new InvalidOperationException(w.Log.Lines.First(l => l.Level == LogLevel.Error).Text);
    }
}
