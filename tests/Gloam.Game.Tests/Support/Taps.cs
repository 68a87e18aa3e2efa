using System.Numerics;
using System.Runtime.CompilerServices;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Tests.Support;

/// <summary>
/// Taps objects as a player does: the pointer goes to where the object's collider is drawn, the
/// left button goes down in one frame and up in the next. Objects made tappable here get a box
/// collider and a place of their own in front of a camera made for the purpose.
/// </summary>
public static class Taps
{
    const int Columns = 5;
    static readonly ConditionalWeakTable<World, StrongBox<int>> Slots = new();

    /// <summary>Gives the object a collider (when it has none) and puts it in view of the tap camera.</summary>
    public static Entity Tappable(this World w, Entity target)
    {
        if (w.FindWithTag("TapCamera") is null)
        {
            var cam = new Entity("TapCamera") { Tag = "TapCamera" };
            cam.LocalPosition = new Vector3(0, 0, -14);
            cam.Add<Camera>();
            w.Attach(cam);
        }
        if (target.Get<Collider>() is null) target.Add<BoxCollider>();
        var slot = Slots.GetValue(w, static _ => new StrongBox<int>()).Value++;
        target.Position = new Vector3((slot % Columns - 2) * 1.6f, (slot / Columns - 1) * 1.6f, 0);
        return target;
    }

    /// <summary>Presses and releases the left button over the object; returns the game time of the frame the tap landed in.</summary>
    public static double Tap(this World w, Entity target)
    {
        var locator = w.Service<TapService>()!;
        var at = locator.Locate(target, out var whyNot) ?? throw new InvalidOperationException($"'{target.Path}' cannot be tapped: {whyNot}");
        w.TapAt(at);
        return w.Time.SinceStart;
    }

    /// <summary>Presses the left button at that pixel in one frame and releases it in the next.</summary>
    public static void TapAt(this World w, Vector2 pixel)
    {
        w.Input.SetPointer(pixel);
        w.Input.ButtonDown(0);
        w.Run(1);
        w.Input.ButtonUp(0);
        w.Run(1);
    }

    public static double Tap(this World w, Component target) => w.Tap(target.Entity);
}
