using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Road;

/// <summary>
/// Playing the lock puzzles of a level by their controls: a short tap anywhere opens the container
/// in range, A and D turn the safe's dial, the left button held on a wire cuts it, taps on the plug
/// panel's slots move its plugs.
/// </summary>
public static class Puzzles
{
    /// <summary>A short tap in the middle of the screen: the container the player stands by opens its puzzle.</summary>
    public static void TapScreen(this PlayThrough p)
    {
        p.W.Input.SetPointer(new Vector2(640, 360));
        p.W.Input.ButtonDown(0);
        p.W.Run(1);
        p.W.Input.ButtonUp(0);
        p.W.Run(2);
    }

    /// <summary>The puzzle of that kind now running (the container's copy).</summary>
    public static T Running<T>(this PlayThrough p) where T : Component =>
        p.W.FindAll<T>().Single(c => c.Entity.ActiveInScene);

    /// <summary>
    /// Turns the safe's dial with D (left) or A (right) until it clicks on the next number of its
    /// combination, then lets go; false when no click came within two turns.
    /// </summary>
    public static bool DialToClick(this PlayThrough p, ZorvsafeLock safe)
    {
        var before = safe.sequenceIndex;
        var key = safe.direction == 1 ? "D" : "A";
        p.W.Input.KeyDown(key);
        for (var frame = 0; frame < 400 && safe.sequenceIndex == before; frame++) p.W.Run(1);
        p.W.Input.KeyUp(key);
        p.W.Run(1);
        return safe.sequenceIndex > before;
    }

    /// <summary>Holds the left button on the wire, as the bomb's camera shows it, until it is cut.</summary>
    public static void Cut(this PlayThrough p, Entity wire)
    {
        p.W.Input.SetPointer(Pixel(p, wire));
        p.W.Run(2);
        p.W.Input.ButtonDown(0);
        for (var frame = 0; frame < 150 && !wire.IsGone; frame++) p.W.Run(1);
        p.W.Input.ButtonUp(0);
        p.W.Run(1);
        Assert.True(wire.IsGone, $"{wire.Name} was not cut");
    }

    /// <summary>Pulls the plug out of one slot of the panel and puts it into another.</summary>
    public static void MovePlug(this PlayThrough p, ZorvpanelLock panel, string from, string to)
    {
        TapAt(p, Pixel(p, panel.Entity.Child(from)!));
        p.Wait(0.3f);
        TapAt(p, Pixel(p, panel.Entity.Child(to)!));
        p.Wait(0.8f);
    }

    static void TapAt(PlayThrough p, Vector2 pixel)
    {
        p.W.Input.SetPointer(pixel);
        p.W.Input.ButtonDown(0);
        p.W.Run(1);
        p.W.Input.ButtonUp(0);
        p.W.Run(1);
    }

    /// <summary>Where the object's collider shows through the camera that draws it.</summary>
    static Vector2 Pixel(PlayThrough p, Entity target) =>
        p.W.Service<TapService>()!.Locate(target, out var whyNot) ?? throw new InvalidOperationException(whyNot);
}
