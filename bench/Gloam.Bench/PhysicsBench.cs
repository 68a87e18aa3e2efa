/*
 * Measures physics in two ways: how fast queries run in a small and a large level, and what a
 * settled frame costs in bytes and time. Queries compares two levels of equal density from Level,
 * so a difference between them comes from size alone. SteadyFrame builds its own world of floor,
 * crates, trigger zones and a walker, and its two flags choose what is kept moving. All random
 * values come from fixed seeds.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Bench;

/// <summary>
/// Query cost against level size (it should follow what is near, not how big the level is) and
/// the garbage of a steady physics frame with bodies, triggers and a walking controller.
/// </summary>
public static class PhysicsBench
{
    public static void Run(BenchReport report)
    {
        report.Section("physics");
        Queries(report, 1_000);
        Queries(report, 10_000);
        // Each call switches on one more kind of motion, so the differences between the three show
        // what the walker and the pushed crates add.
        SteadyFrame(report, push: false, walk: false);
        SteadyFrame(report, push: false, walk: true);
        SteadyFrame(report, push: true, walk: true);
    }

    /// <summary>Boxes scattered at one density, so a bigger level is a wider one, not a denser one.</summary>
    static World Level(int colliders, out float side)
    {
        var w = new World();
        var random = new Random(7);
        // The area grows with the count, at 16 square metres a box: 1,000 boxes give a side of
        // about 126 m and 10,000 give 400 m.
        side = MathF.Sqrt(colliders) * 4f;
        for (var i = 0; i < colliders; i++)
        {
            var e = new Entity("Box" + i);
            e.LocalPosition = new Vector3((float)random.NextDouble() * side, (float)random.NextDouble() * 3f, (float)random.NextDouble() * side);
            var c = e.Add<BoxCollider>();
            c.Size = new Vector3(1 + (float)random.NextDouble(), 1 + (float)random.NextDouble(), 1 + (float)random.NextDouble());
            c.IsTrigger = i % 10 == 0;
            w.Attach(e);
        }
        // One frame runs before the level is handed over, so first-frame work falls outside the
        // query timings.
        w.RunFrame(0.02f);
        return w;
    }

    static void Queries(BenchReport report, int colliders)
    {
        var w = Level(colliders, out var side);
        var physics = w.Physics();
        var random = new Random(11);
        const int n = 4096;
        var origins = new Vector3[n];
        var directions = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            origins[i] = new Vector3((float)random.NextDouble() * side, 1.5f, (float)random.NextDouble() * side);
            var a = (float)(random.NextDouble() * Math.PI * 2);
            // The rays lean slightly down: over 20 m one drops about 1 m, from 1.5 to 0.5, and so
            // stays at the height of the boxes.
            directions[i] = new Vector3(MathF.Cos(a), -0.05f, MathF.Sin(a));
        }
        var found = new List<Collider>();
        var k = 0;
        var ray = BenchReport.Time(20_000, () =>
        {
            // The mask wraps k to 0 after 4095, which works only while n is a power of two. It
            // also keeps the index in range if k overflows.
            physics.Raycast(origins[k & (n - 1)], directions[k & (n - 1)], out _, 20f);
            k++;
        });
        var sphere = BenchReport.Time(20_000, () =>
        {
            // The same list is passed to every query, so the timing does not include making a new
            // one each time.
            physics.OverlapSphere(origins[k & (n - 1)], 3f, found);
            k++;
        });
        report.Figure($"ray (20 m) per second, {colliders} colliders", 1 / ray, "rays/s");
        report.Figure($"overlap sphere (r 3) per second, {colliders} colliders", 1 / sphere, "queries/s");
    }

    static void SteadyFrame(BenchReport report, bool push, bool walk)
    {
        var w = new World();
        var floor = new Entity("Floor");
        floor.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.Add<BoxCollider>().Size = new Vector3(200, 1, 200);
        w.Attach(floor);
        var bodies = new List<RigidBody>();
        for (var i = 0; i < 40; i++)
        {
            var e = new Entity("Crate" + i);
            // Eight columns and five layers: crate 17 is in column 1, layer 2, at x 3 and y 2.7.
            e.LocalPosition = new Vector3(i % 8 * 3f, 0.5f + i / 8 * 1.1f, 5);
            e.Add<BoxCollider>();
            var b = e.Add<RigidBody>();
            b.Drag = 0.5f;
            bodies.Add(b);
            w.Attach(e);
        }
        for (var i = 0; i < 10; i++)
        {
            var zone = new Entity("Zone" + i);
            zone.LocalPosition = new Vector3(i * 4f, 1, 0);
            var t = zone.Add<BoxCollider>();
            t.IsTrigger = true;
            t.Size = new Vector3(2, 2, 2);
            w.Attach(zone);
        }
        var walker = new Entity("Walker");
        var cc = walker.Add<CharacterController>();
        cc.Center = new Vector3(0, 1, 0);
        w.Attach(walker);
        var t0 = 0f;
        // One step of the scene, shared by the warm-up, the byte count and the timing; t0 runs on
        // through all three, so the motion has no jump.
        void Frame()
        {
            t0 += 0.02f;
            // Keep the crates sliding about and the walker pacing through the zones.
            if (push)
                for (var i = 0; i < bodies.Count; i += 4) bodies[i].AddForce(new Vector3(MathF.Sin(t0 + i) * 20, 0, MathF.Cos(t0 + i) * 20));
            // The steps add up to a slow swing: unhindered, the walker goes from x 0 to about 20
            // and back in some 628 frames, through the zones set every 4 m. The small downward
            // part presses it to the floor.
            if (walk) cc.Move(new Vector3(MathF.Sin(t0 * 0.5f) * 0.1f, -0.02f, 0));
            w.RunFrame(0.02f);
        }
        // 1,500 frames are 30 game seconds, time for the crates to settle and for buffers to reach
        // their working size before bytes are counted.
        for (var i = 0; i < 1500; i++) Frame();
        const int frames = 500;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) Frame();
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        var what = (push ? "crates pushed" : "crates at rest") + (walk ? ", controller walking" : "");
        report.Figure($"bytes per physics frame ({what})", bytes, "B/frame");
        var time = BenchReport.Time(200, Frame);
        report.Figure($"time per physics frame ({what})", time * 1e6, "us");
    }
}
