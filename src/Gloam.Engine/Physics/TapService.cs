using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Input;
using Gloam.Engine.Rendering;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Physics;

/// <summary>
/// Taps and pointer hovering on colliders, resolved when the frame's input is read. The collider
/// under the pointer is the first one hit by the ray of the enabled camera of highest depth whose
/// viewport holds the pixel and which draws that collider's layer. A tap is a left-button press
/// and release on the same enabled collider of an active object; every one is a fresh call.
/// Triggers are neither tapped nor in the way of a tap: they are volumes, not things to touch.
/// <para>Also places scripted taps: <see cref="Locate"/> finds a pixel where an object can be tapped.</para>
/// </summary>
public sealed class TapService : IFrameService, ITapLocator
{
    World? _world;
    Collider? _hovered;
    Collider? _pressed;

    public ServiceSlot Slot => ServiceSlot.Input;

    /// <summary>The collider the pointer is over since this frame's input, or null.</summary>
    public Collider? Hovered => _hovered;

    public void Attach(World world) => _world = world;

    public void SceneUnloading()
    {
        _hovered = null;
        _pressed = null;
    }

    public void Advance(float deltaTime)
    {
        var world = _world!;
        var input = world.Input;
        var pressed = input.GetButtonDown(0);
        var released = input.GetButtonUp(0);
        if (pressed || released) world.Physics().SyncTransforms();

        var under = Pick(input.PointerPosition);
        if (!ReferenceEquals(under, _hovered))
        {
            var old = _hovered;
            _hovered = under;
            if (old is not null) ContactDispatch.ToEntity(old.Entity, ContactKind.PointerExit, null, null, default);
            if (under is not null && Usable(under)) ContactDispatch.ToEntity(under.Entity, ContactKind.PointerEnter, null, null, default);
        }
        else if (under is not null)
        {
            ContactDispatch.ToEntity(under.Entity, ContactKind.PointerOver, null, null, default);
        }

        if (pressed)
        {
            _pressed = under;
            if (under is not null && Usable(under)) ContactDispatch.ToEntity(under.Entity, ContactKind.PointerDown, null, null, default);
        }
        if (released)
        {
            var down = _pressed;
            _pressed = null;
            if (down is not null && !down.IsGone && down.entity is { IsGone: false })
            {
                ContactDispatch.ToEntity(down.Entity, ContactKind.PointerUp, null, null, default);
                if (ReferenceEquals(down, under) && Usable(down)) ContactDispatch.ToEntity(down.Entity, ContactKind.Tapped, null, null, default);
            }
        }
    }

    static bool Usable(Collider c) => c.physics is not null && c.IsActiveAndEnabled && !c.IsTrigger;

    /// <summary>The tappable collider under a pixel, or null.</summary>
    public Collider? Pick(Vector2 pixel)
    {
        var physics = _world!.Physics();
        // The drawing order is lowest depth first and later on top: the pixel belongs to the last.
        var cameras = Rendering.RenderWorld.Of(_world!).CamerasInDrawOrder;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var cam = cameras[i];
            if (cam.IsGone || !cam.IsActiveAndEnabled || !cam.PixelRect.Contains(pixel)) continue;
            if (physics.ScreenRaycast(cam, pixel, out var hit)) return hit.Collider;
        }
        return null;
    }

    /// <summary>
    /// A pixel where a tap lands on <paramref name="target"/>'s collider: the centre of its bounds as
    /// the camera that draws it sees it, or failing that a few points around the centre, each
    /// checked with the same pick a real tap makes.
    /// </summary>
    public Vector2? Locate(Entity target, out string? whyNot)
    {
        whyNot = null;
        var world = _world!;
        world.Physics().SyncTransforms();
        var collider = TappableIn(target);
        if (collider is null)
        {
            whyNot = $"'{target.Path}' has no enabled solid collider to tap";
            return null;
        }
        var layer = collider.Entity.Layer;
        var bounds = collider.Bounds;
        var anyCamera = false;
        var screen = new Rect(0, 0, world.Screen.Width, world.Screen.Height);
        var cameras = Rendering.RenderWorld.Of(world).CamerasInDrawOrder;
        for (var c = cameras.Count - 1; c >= 0; c--)
        {
            var cam = cameras[c];
            if (!cam.IsActiveAndEnabled || !Layers.InMask(layer, cam.cullingMask)) continue;
            anyCamera = true;
            for (var k = 0; k < Probes.Length; k++)
            {
                var p = bounds.Center + bounds.Extents * Probes[k];
                var s = cam.WorldToScreenPoint(p);
                if (s.Z <= cam.nearClip) continue;
                var pixel = new Vector2(MathF.Floor(s.X) + 0.5f, MathF.Floor(s.Y) + 0.5f);
                if (!cam.PixelRect.Contains(pixel) || !screen.Contains(pixel)) continue;
                var under = Pick(pixel);
                if (under is not null && under.Entity.IsInside(target)) return pixel;
            }
        }
        whyNot = anyCamera
            ? $"'{target.Path}' is hidden or off screen from every camera that draws layer {layer}"
            : $"no enabled camera draws layer {layer} of '{target.Path}'";
        return null;
    }

    static readonly Vector3[] Probes =
    [
        Vector3.Zero,
        new(0.5f, 0, 0), new(-0.5f, 0, 0), new(0, 0.5f, 0), new(0, -0.5f, 0), new(0, 0, 0.5f), new(0, 0, -0.5f),
        new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f),
    ];

    static Collider? TappableIn(Entity e)
    {
        foreach (var c in e.Components)
            if (c is Collider col && Usable(col)) return col;
        foreach (var child in e.Children)
            if (child.ActiveInScene && TappableIn(child) is { } found) return found;
        return null;
    }
}
