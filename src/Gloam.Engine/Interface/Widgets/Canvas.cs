using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>
/// The root of a set of widgets (a HUD, a menu page). Widgets below it are laid out in reference
/// pixels and scaled so that the page fits screens of 16:9 and 4:3 alike. With a <see cref="camera"/>
/// the canvas fills that camera's viewport and shows only while the camera is enabled and draws the
/// canvas's layer (the interface layer, 5); without one it covers the whole screen.
/// </summary>
public sealed class Canvas : Component, IRegistered
{
    public Camera? camera;

    /// <summary>Canvases draw in ascending order; a higher one is on top and is hit first.</summary>
    public int sortOrder;

    /// <summary>The screen size the page was designed for.</summary>
    public float referenceWidth = 1280f;
    public float referenceHeight = 720f;

    /// <summary>0 scales with the width, 1 with the height, between them a blend (0.5 by default).</summary>
    public float matchWidthOrHeight = 0.5f;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Whether the canvas is drawn (and takes the pointer) now.</summary>
    public bool IsShown =>
        IsActiveAndEnabled && (camera is null || (!camera.IsGone && camera.IsActiveAndEnabled && camera.DrawsLayer(Entity.Layer)));

    /// <summary>The rectangle it fills, in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            if (camera is not null && !camera.IsGone && camera.Entity.World is not null) return camera.PixelRect;
            var s = World.Screen;
            return new Rect(0, 0, s.Width, s.Height);
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            var r = PixelRect;
            if (referenceWidth <= 0 || referenceHeight <= 0) return 1f;
            var m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
            // Blend in log space, so that doubling one side and halving the other cancel out.
            var logW = MathF.Log2(r.Width / referenceWidth);
            var logH = MathF.Log2(r.Height / referenceHeight);
            return MathF.Pow(2f, logW + (logH - logW) * m);
        }
    }

    protected internal override void OnEnabled() => WidgetSystem.For(this)?.Add(this);

    protected internal override void OnDisabled() => WidgetSystem.For(this)?.Remove(this);
}
