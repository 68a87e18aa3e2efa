using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;

namespace Gloam.Bench;

/// <summary>
/// Navigation over a 200 m square level with 700 obstacles: bake time, path queries a second,
/// the cost per agent per frame as the number of agents grows, and allocation in a steady frame.
/// </summary>
public static class NavigationBench
{
    const float Half = 100f;
    const float Dt = 0.02f;
    const int Everywhere = NavigationAreas.AllAreas;
    const int TimedFrames = 1000;

    public static void Run(BenchReport report)
    {
        report.Section("navigation");
        var world = Level(out var roots);
        var nav = world.Navigation();
        report.Note($"level: 200 x 200 m, {roots} objects; {nav.CellCount:N0} walkable cells in {nav.PatchCount:N0} patches");

        report.Figure("bake, 200 x 200 m level", BenchReport.Time(1, nav.Rebake, rounds: 3) * 1000, "ms");

        var random = new Random(7);
        var pairs = new (Vector3, Vector3)[512];
        for (var i = 0; i < pairs.Length; i++) pairs[i] = Apart(nav, random, 60f, 400f);
        var path = new NavigationPath();
        var next = 0;
        var perQuery = BenchReport.Time(pairs.Length, () =>
        {
            var (a, b) = pairs[next++ % pairs.Length];
            nav.CalculatePath(a, b, Everywhere, path);
        });
        report.Figure("path queries across the level (60 m apart or more)", 1 / perQuery, "per s");
        var corners = 0L;
        var length = 0.0;
        foreach (var (a, b) in pairs)
        {
            nav.CalculatePath(a, b, Everywhere, path);
            corners += path.CornerCount;
            length += path.Length / Vector3.Distance(a, b);
        }
        report.Note($"{corners / (double)pairs.Length:0.0} corners and {length / pairs.Length:0.0000} times the straight distance a path");

        // One untimed pass over every size first, so the 10-agent case is not timed before the JIT has optimised the code.
        foreach (var count in new[] { 10, 100, 1000 }) AgentRound(count);
        var perAgent = new Dictionary<int, double>();
        foreach (var count in new[] { 10, 100, 1000 })
        {
            // Timed from a fresh start over twenty game seconds, so every agent is still on its way
            // (a long warm-up would let the small groups arrive and measure idle agents).
            var rounds = new double[5];
            var walking = 0;
            for (var r = 0; r < rounds.Length; r++) (rounds[r], walking) = AgentRound(count);
            Array.Sort(rounds);
            perAgent[count] = rounds[rounds.Length / 2];
            report.Figure($"agents walking: cost per agent per frame, {count} agents", perAgent[count] * 1e9, "ns");
            report.Note($"{walking} of {count} agents still walking at the end of a round; spread {rounds[0] * 1e9:0} to {rounds[^1] * 1e9:0} ns");
        }
        report.Figure("ratio per-agent cost at 1,000 / at 10 (target <= 1.2)", perAgent[1000] / perAgent[10], "x");

        foreach (var (near, far, label) in new[] { (5f, 25f, "5 to 25 m away"), (120f, 400f, "across the level") })
        {
            var (w, agents) = Walkers(100, near, far);
            var service = w.Navigation();
            var target = new Vector3[agents.Count];
            for (var i = 0; i < agents.Count; i++) target[i] = agents[i].Destination;
            var frame = 0;
            var perFrame = BenchReport.Time(50, () =>
            {
                // A chase: the target moves every frame, so every agent plans anew each frame.
                frame++;
                var sway = new Vector3(MathF.Sin(frame * 0.1f), 0, 0);
                for (var i = 0; i < agents.Count; i++) agents[i].SetDestination(target[i] + sway);
                service.Advance(Dt);
            });
            report.Figure($"agents chasing a target {label}: cost per agent per frame", perFrame / agents.Count * 1e9, "ns");
        }

        {
            var (w, _) = Walkers(100);
            for (var i = 0; i < 50; i++) w.RunFrame(Dt);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++) w.Navigation().Advance(Dt);
            var navigation = (GC.GetAllocatedBytesForCurrentThread() - before) / 200.0;
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++) w.RunFrame(Dt);
            var whole = (GC.GetAllocatedBytesForCurrentThread() - before) / 200.0;
            report.Figure("bytes allocated per frame by navigation, 100 agents walking", navigation, "B");
            report.Figure("bytes allocated per whole frame, 100 agents walking", whole, "B");
        }
    }

    /// <summary>
    /// Seconds per agent per frame over 1,000 frames from a fresh start (20 s of walking, short of the
    /// nearest destination; fewer frames time 10 agents over well under a millisecond, too short to
    /// trust), and how many agents were still walking at the end.
    /// </summary>
    static (double PerAgent, int Walking) AgentRound(int count)
    {
        var (w, agents) = Walkers(count);
        var service = w.Navigation();
        for (var i = 0; i < 10; i++) service.Advance(Dt);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < TimedFrames; i++) service.Advance(Dt);
        var perAgent = sw.Elapsed.TotalSeconds / TimedFrames / agents.Count;
        return (perAgent, agents.Count(a => a.RemainingDistance > a.StoppingDistance + 0.1f));
    }

    /// <summary>The level: a floor, long walls and boxes of every size, placed from a fixed seed.</summary>
    static World Level(out int objects)
    {
        var world = new World(new WorldOptions { ComponentAssemblies = [typeof(BenchBox).Assembly] });
        var random = new Random(1);
        // The floor is 0.1 thick and centred at -0.05, which puts its top at y 0, where the random
        // points are sampled.
        var roots = new List<Entity> { Box(new Vector3(0, -0.05f, 0), new Vector3(2 * Half, 0.1f, 2 * Half)) };
        for (var i = 0; i < 40; i++)
        {
            var length = 10f + random.NextSingle() * 30f;
            var alongX = random.Next(2) == 0;
            var size = alongX ? new Vector3(length, 3f, 0.5f) : new Vector3(0.5f, 3f, length);
            // A wall is 3 high, so a centre at 1.5 stands it on the floor.
            roots.Add(Box(RandomPoint(random, 1.5f), size));
        }
        for (var i = 0; i < 660; i++)
        {
            var size = new Vector3(0.5f + random.NextSingle() * 4f, 0.5f + random.NextSingle() * 3f, 0.5f + random.NextSingle() * 4f);
            var box = Box(RandomPoint(random, size.Y / 2), size);
            // Half a turn covers every heading, because a box turned by 180 degrees is the same
            // box.
            box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.PI);
            roots.Add(box);
        }
        world.Scenes.LoadBuilt("Bench", roots);
        objects = roots.Count;
        return world;
    }

    static (World, List<NavigationAgent>) Walkers(int count, float near = 120f, float far = 400f)
    {
        var world = Level(out _);
        var nav = world.Navigation();
        var random = new Random(3);
        var agents = new List<NavigationAgent>();
        var spots = new List<(Vector3 from, Vector3 to)>();
        // All routes are settled before an agent exists, and destinations are given once all
        // agents are in the world, so every agent sets off in the same frame.
        for (var i = 0; i < count; i++) spots.Add(Apart(nav, random, near, far));
        foreach (var (from, _) in spots)
        {
            var e = world.CreateEntity("walker");
            e.Position = from;
            agents.Add(e.Add<NavigationAgent>());
        }
        for (var i = 0; i < count; i++) agents[i].SetDestination(spots[i].to);
        return (world, agents);
    }

    /// <summary>Two surface points between <paramref name="least"/> and <paramref name="most"/> metres apart with a complete path between them.</summary>
    static (Vector3, Vector3) Apart(NavigationService nav, Random random, float least, float most)
    {
        var path = new NavigationPath();
        // Tries again until a pair passes every test. There is no limit on tries, so a range that
        // the level cannot offer would loop for ever.
        while (true)
        {
            var a = OnSurface(nav, random);
            var toward = random.NextSingle() * MathF.Tau;
            // The upper end is cut to the level's 200 m width: for 120 to 400 the reach lies
            // between 120 and 200.
            var reach = least + random.NextSingle() * (MathF.Min(most, 2 * Half) - least);
            var guess = a + new Vector3(MathF.Cos(toward), 0, MathF.Sin(toward)) * reach;
            if (MathF.Abs(guess.X) > Half - 5 || MathF.Abs(guess.Z) > Half - 5) continue;
            if (!nav.SamplePosition(guess, 1f, Everywhere, out var hit)) continue;
            var b = hit.Position;
            var d = Vector3.Distance(a, b);
            // The distance is checked again because sampling may move the end point up to 1 m from
            // the guess.
            if (d >= least && d <= most && nav.CalculatePath(a, b, Everywhere, path) && path.Status == PathStatus.Complete) return (a, b);
        }
    }

    static Vector3 OnSurface(NavigationService nav, Random random)
    {
        // Points with no walkable surface within 1 m are thrown away and drawn again.
        while (true)
            if (nav.SamplePosition(RandomPoint(random, 0), 1f, Everywhere, out var hit)) return hit.Position;
    }

    /// <summary>
    /// Maps 0 to 1 onto -95 to 95, which keeps 5 m clear of the edge; a draw of 0.75 gives 47.5.
    /// </summary>
    static Vector3 RandomPoint(Random random, float y) => new((random.NextSingle() * 2 - 1) * (Half - 5), y, (random.NextSingle() * 2 - 1) * (Half - 5));

    static Entity Box(Vector3 at, Vector3 size)
    {
        var e = new Entity("box") { LocalPosition = at };
        e.Add(new BenchBox { Size = size });
        return e;
    }
}
