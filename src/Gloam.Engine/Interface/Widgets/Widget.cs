using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>
/// A rectangle of the interface, placed relative to its parent's rectangle (the nearest widget above
/// it, else its <see cref="Canvas"/>). Anchors are shares of the parent from its top left; the
/// widget's <see cref="position"/> (of its <see cref="pivot"/>, from the anchors' point) and
/// <see cref="size"/> (beyond the anchors' span) are in reference pixels, scaled with the canvas.
/// A plain widget draws nothing: it groups and places the widgets below it.
/// </summary>
public class Widget : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 position;
    public Vector2 size = new(100f, 30f);

    /// <summary>Tints what the widget draws.</summary>
    public Color color = Color.White;

    /// <summary>Takes the pointer: hit tests find it, and it hides what lies under it.</summary>
    public bool raycastTarget = true;

    /// <summary>The canvas the widget belongs to, or null when it is under none.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var e = Entity; e is not null; e = e.Parent)
                if (e.Get<Canvas>() is { } c) return c;
            return null;
        }
    }

    /// <summary>The widget's rectangle in screen pixels, from the top left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            var scale = canvas?.ScaleFactor ?? 1f;
            var parent = ParentRect(canvas);
            return Place(parent, scale);
        }
    }

    Rect ParentRect(Canvas? canvas)
    {
        for (var e = Entity.Parent; e is not null; e = e.Parent)
        {
            if (e.Get<Widget>() is { } w) return w.ScreenRect;
            if (e.Get<Canvas>() is { } c) return c.PixelRect;
        }
        if (canvas is not null) return canvas.PixelRect;
        var s = World.Screen;
        return new Rect(0, 0, s.Width, s.Height);
    }

    internal Rect Place(Rect parent, float scale)
    {
        var aMin = new Vector2(parent.X + anchorMin.X * parent.Width, parent.Y + anchorMin.Y * parent.Height);
        var aMax = new Vector2(parent.X + anchorMax.X * parent.Width, parent.Y + anchorMax.Y * parent.Height);
        var w = aMax.X - aMin.X + size.X * scale;
        var h = aMax.Y - aMin.Y + size.Y * scale;
        var px = aMin.X + (aMax.X - aMin.X) * pivot.X + position.X * scale;
        var py = aMin.Y + (aMax.Y - aMin.Y) * pivot.Y + position.Y * scale;
        return new Rect(px - pivot.X * w, py - pivot.Y * h, w, h);
    }

    /// <summary>Adds what the widget draws, in screen pixels, to <paramref name="into"/>.</summary>
    internal virtual void Draw(Rect rect, float scale, List<DrawCommand> into) { }

    /// <summary>The pointer went down on this widget (or on a widget below it that takes no press).</summary>
    internal virtual void PointerDown(Vector2 at, Rect rect) { }

    /// <summary>The pointer moved while held after going down here.</summary>
    internal virtual void PointerDrag(Vector2 at, Rect rect) { }

    /// <summary>The pointer was let go after going down here; <paramref name="inside"/> when over this widget still.</summary>
    internal virtual void PointerUp(Vector2 at, bool inside) { }

    /// <summary>Whether presses stop at this widget (buttons, sliders) rather than at what it sits in.</summary>
    internal virtual bool TakesPress => false;
}
