/*
 * Each measurement gets a fresh world from Build, runs it for a while uncounted so that one-time
 * allocations and JIT work settle, and only then measures. Build puts the world together in code
 * from clips that all its objects share. Once loaded, the Director on each object drives the
 * cross-fades and knocks from inside World.RunFrame, so the measuring code only steps frames. The
 * byte counts cover the calling thread alone.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Bench;

/// <summary>
/// Clip players and sound sources in steady play: bytes allocated per frame with 100 animated,
/// sounding objects (the target is 0), and the cost of one animated object per frame at 10, 100
/// and 1,000 objects.
/// </summary>
public static class AnimationBench
{
    const float Dt = 0.02f;

    public static void Run(BenchReport report)
    {
        report.Section("animation and audio");

        var (w, _) = Build(100, withEvents: false);
        // 500 frames take every Director through its 100-frame cycle five times, so both fades and
        // the knock have already happened before counting starts.
        Frames(w, 500);
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int measured = 1000;
        Frames(w, measured);
        // Divided as a double so that a rare allocation still shows: 300 bytes over 1,000 frames
        // gives 0.3, not 0.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)measured;
        report.Figure("bytes allocated per frame, 100 objects (clips, sounds)", perFrame, "B");

        var (we, _) = Build(100, withEvents: true);
        Frames(we, 500);
        before = GC.GetAllocatedBytesForCurrentThread();
        Frames(we, measured);
        report.Figure("bytes per frame, 100 objects with a clip event each 0.5 s", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)measured, "B");
        report.Note("an event is a call by name, delivered as a message");

        foreach (var n in new[] { 10, 100, 1000 })
        {
            var (world, _) = Build(n, withEvents: false);
            Frames(world, 200);
            var seconds = BenchReport.Time(200, () => world.RunFrame(Dt));
            // The whole frame is divided by n, its fixed cost included, so that cost weighs most
            // at 10 objects. A frame of 0.0001 s with 100 objects gives 1,000 ns each.
            report.Figure($"cost per animated object per frame, {n} objects", seconds / n * 1e9, "ns");
        }
    }

    static void Frames(World w, int n)
    {
        for (var i = 0; i < n; i++) w.RunFrame(Dt);
    }

    /// <summary>Objects with a model child, two looping clips cross-faded in turn, a looping sound and regular one-shots.</summary>
    static (World, List<ClipPlayer>) Build(int count, bool withEvents)
    {
        var w = new World(new WorldOptions { Log = new Engine.Diagnostics.Log(), ComponentAssemblies = [typeof(AnimationBench).Assembly] });
        var events = withEvents ? new[] { new ClipEvent(0.5f, nameof(Footsteps.Step)) } : null;
        // The position and rotation tracks end on their first value, so they loop without a jump.
        // "Model" must match the name of the child entity made below.
        var walk = new MotionClip("walk", 1f, ClipWrap.Loop,
        [
            ClipTrack.Vectors("", TrackProperty.Position, [0, 0.5f, 1], [Vector3.Zero, new Vector3(0, 0, 1), Vector3.Zero]),
            ClipTrack.Rotations("Model", [0, 0.5f, 1], [Quaternion.Identity, MathX.Euler(0, 30, 0), Quaternion.Identity]),
            ClipTrack.Vectors("Model", TrackProperty.Scale, [0, 1], [Vector3.One, Vector3.One * 1.1f]),
        ], events);
        var idle = new MotionClip("idle", 2f, ClipWrap.PingPong,
        [
            ClipTrack.Rotations("Model", [0, 2], [Quaternion.Identity, MathX.Euler(10, 0, 0)]),
        ]);
        var hum = SoundClip.Silent("hum", 3f);
        var knock = SoundClip.Silent("knock", 0.1f);
        var players = new List<ClipPlayer>();
        var roots = new List<Entity>();
        var ears = new Entity("Ears");
        ears.Add<SoundListener>();
        roots.Add(ears);
        for (var i = 0; i < count; i++)
        {
            // Rows of 32 by integer division: object 70 stands at x 6, z 2.
            var e = new Entity("Creature" + i) { LocalPosition = new Vector3(i % 32, 0, i / 32) };
            new Entity("Model").SetParent(e);
            var p = e.Add<ClipPlayer>();
            p.clips.Add(walk);
            p.clips.Add(idle);
            p.clip = walk;
            var s = e.Add<SoundSource>();
            s.clip = hum;
            s.Loop = true;
            s.spatial = true;
            var d = e.Add<Director>();
            d.Player = p;
            d.Source = s;
            d.Knock = knock;
            // Staggers the objects: with 100 of them, each frame has two cross-fades and four
            // knocks instead of all falling on one frame.
            d.Phase = i;
            if (withEvents) e.Add<Footsteps>();
            players.Add(p);
            roots.Add(e);
        }
        w.Scenes.LoadBuilt("Bench", roots);
        return (w, players);
    }

    /// <summary>Switches its player between the two clips now and then and knocks.</summary>
    sealed class Director : Component
    {
        public ClipPlayer? Player;
        public SoundSource? Source;
        public SoundClip? Knock;
        public int Phase;

        protected override void FrameStep()
        {
            var frame = (int)(World.Time.FrameCount + Phase);
            // Frame 100 fades to walk, 150 to idle, 200 to walk again. Build sets Player and
            // Source before the world is loaded, hence the null-forgiving calls.
            if (frame % 50 == 0) Player!.CrossFade(frame % 100 == 0 ? "walk" : "idle");
            if (frame % 25 == 0) Source!.PlayOneShot(Knock, 0.5f);
        }
    }

    /// <summary>
    /// Receives the walk clip's event, which finds Step by its name; added only when Build is asked
    /// for events.
    /// </summary>
    sealed class Footsteps : Component
    {
        public int Steps;

        public void Step() => Steps++;
    }
}
