/*
 * Builds a bomb puzzle in code, opens it through a LockRig, and gives tests the moves and readings
 * they need. The constructor assembles the bomb as an inactive entity, applies the test's own
 * settings and hands it to the lock, which yields the live Bomb. Tests then aim with PointAt and
 * cut with Cut or HoldCut, which drive the shared world's input and frames. Display and BeepTimes
 * read the outcome from the timer text and the sounds heard.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Tests.Player.Support.LockRig;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A locked container whose puzzle is a bomb, opened by a tap: wires in a row across the bomb's
/// front, its camera 2 units before it, a display, a beeper and a cutter with its clip.
/// </summary>
public sealed class BombRig
{
    public static readonly SoundClip Beep = SoundClip.Silent("beep", 0.05f);
    public static readonly SoundClip Snip = SoundClip.Silent("cut", 0.1f);
    public static readonly SoundClip Bang = SoundClip.Silent("bang", 0.5f);
    public static readonly SoundClip Disarmed = SoundClip.Silent("disarmed", 0.5f);
    public static readonly Color[] Colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0)];

    public LockRig Lock { get; }
    public ZorvbombLockTest Bomb { get; private set; } = null!;
    public World W => Lock.W;

    public BombRig(int wires = 3, int colors = 3, int seed = 1, Action<ZorvbombLockTest>? configure = null)
    {
        // Success calls two functions on the container and failure calls one, so a test can tell
        // the outcomes apart by which names were called.
        Lock = new LockRig(seed, c =>
        {
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "Open" });
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "AnimateContainer" });
            c.failFunctions.Add(new FailFunctions { reciever = c.Entity, functionName = "Boom" });
        });
        var root = new Entity("Bomb");
        // Made inactive before it joins the world, so the bomb does not start running while its
        // parts are still being added.
        root.SetActive(false);
        W.Attach(root);
        root.Add(new MeshRenderer { primitive = PrimitiveType.Box });
        root.Add(new SoundSource { playOnEnable = false });
        var bomb = root.Add<ZorvbombLockTest>();
        var eye = Child(root, "BombCamera", new Vector3(0, 0, -2));
        eye.Add<Camera>().depth = 5;
        bomb.cameraObject = eye;
        bomb.timerObject = Child(root, "Timer", new Vector3(0, 0.4f, -0.3f));
        bomb.timerObject.Add<TextMesh>();
        bomb.beeperObject = Child(root, "Beeper", new Vector3(0.4f, 0.4f, -0.3f));
        bomb.beeperObject.Add(new MeshRenderer { primitive = PrimitiveType.Sphere });
        bomb.cutterObject = Child(root, "Cutter", new Vector3(0, -0.6f, -0.6f));
        var clips = bomb.cutterObject.Add<ClipPlayer>();
        clips.playOnEnable = false;
        clips.clip = new MotionClip("SnipSnip", 1f, ClipWrap.HoldAtEnd);
        for (var i = 0; i < wires; i++)
        {
            // The wires stand 0.2 apart from -0.3 on, so three of them sit at -0.3, -0.1 and 0.1.
            // With a radius of 0.06 their colliders leave a gap of 0.08, and aiming at one cannot
            // hit its neighbour.
            var wire = Child(root, $"Wire{i}", new Vector3(-0.3f + 0.2f * i, 0, -0.3f));
            wire.Tag = ZorvbombLockTest.WireTag;
            wire.Add<SphereCollider>().Radius = 0.06f;
            wire.Add(new MeshRenderer { primitive = PrimitiveType.Cylinder });
            Child(wire, "WireCut", Vector3.Zero).Add(new MeshRenderer { primitive = PrimitiveType.Cylinder });
            Child(wire, "IconCut", new Vector3(0, 0.1f, 0));
            bomb.wires.Add(wire);
        }
        // Take stops at the end of the palette, so asking for more than four colours still gives
        // four.
        bomb.wireColors = [.. Colors.Take(colors)];
        bomb.soundBeep = Beep;
        bomb.soundCut = Snip;
        bomb.soundFail = Bang;
        bomb.soundUnlock = Disarmed;
        bomb.requiredTool = "";
        // Runs after the defaults, so a test can override them, and before the bomb is opened, so
        // the changes are in place when it starts.
        configure?.Invoke(bomb);
        Bomb = Lock.OpenWith<ZorvbombLockTest>(root);
    }

    /// <summary>
    /// Skips wires that are null or already cut, and throws unless exactly one remaining wire has
    /// the name.
    /// </summary>
    public Entity Wire(string name) => Bomb.wires.Single(w => w is { IsGone: false } && w.Name == name)!;

    /// <summary>Puts the pointer over a world point as the bomb's camera sees it.</summary>
    public void PointAt(Vector3 world)
    {
        var p = Bomb.cameraObject!.Get<Camera>()!.WorldToScreenPoint(world);
        W.Input.SetPointer(new Vector2(p.X, p.Y));
    }

    /// <summary>Aims at the wire and holds the cut button until the wire is cut, then lets go.</summary>
    public void Cut(Entity wire)
    {
        PointAt(wire.Position);
        // One frame with the pointer in place lets the bomb register the aimed wire before the
        // button goes down.
        W.Run(1);
        W.Input.ButtonDown(0);
        // Gives up after 100 frames, so a wire that cannot be cut fails the assertion below and
        // does not hang the test.
        for (var i = 0; i < 100 && !wire.IsGone; i++) W.Run(1);
        W.Input.ButtonUp(0);
        Assert.True(wire.IsGone, $"{wire.Name} was not cut");
    }

    /// <summary>Aims at the wire, then holds the cut button for that many seconds and lets go.</summary>
    public void HoldCut(Entity wire, float seconds)
    {
        PointAt(wire.Position);
        W.Run(1);
        W.Input.ButtonDown(0);
        W.RunSeconds(seconds);
        W.Input.ButtonUp(0);
        // Lets the bomb see the release before the test goes on. Cut runs no such frame, so after
        // it the release is only noticed in the next frame the test runs.
        W.Run(1);
    }

    public string Display => Bomb.timerObject!.Get<TextMesh>()!.text;

    /// <summary>
    /// The ear records every clip together, so the beeps are picked out by name and keep the order
    /// in which they were heard.
    /// </summary>
    public List<double> BeepTimes => Lock.Ear.Heard.Where(h => h.Clip == "beep").Select(h => h.At).ToList();
}
