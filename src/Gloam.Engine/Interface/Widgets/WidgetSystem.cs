using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>
/// Runs the widgets: at the input step of every frame it hands touch 0 (the left mouse) to the
/// widget under it (presses, drags, releases and so clicks); at drawing it lays the shown canvases
/// out and lists what they draw, canvases by ascending sort order and widgets in scene order (later
/// on top). Also answers whether the pointer is over an interface element.
/// </summary>
public sealed class WidgetSystem : IFrameService
{
    readonly RegisteredList<Canvas> _canvases = new();
    readonly List<Canvas> _order = new();
    readonly List<DrawCommand> _commands = new();
    World? _world;
    Widget? _pressed;
    Rect _pressedRect;

    public ServiceSlot Slot => ServiceSlot.Input;

    public static WidgetSystem Of(World world) =>
        world.Service<WidgetSystem>() ?? throw new InvalidOperationException("this world has no widgets");

    internal static WidgetSystem? For(Component c) => c.Entity.World?.Service<WidgetSystem>();

    public void Attach(World world) => _world = world;

    internal void Add(Canvas c) => _canvases.Add(c);

    internal void Remove(Canvas c) => _canvases.Remove(c);

    public void SceneUnloading() => _pressed = null;

    // A canvas inside another is a page of its own: each canvas walks only its own widgets.

    /// <summary>Input step: presses, drags and releases of touch 0 go to the widget under the pointer.</summary>
    public void Advance(float deltaTime)
    {
        var input = _world!.Input;
        var events = input.InterfaceEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Button != 0) continue;
            if (e.Kind == UiEventKind.PointerDown)
            {
                _pressed = null;
                if (FindPressTarget(e.Position, out var rect) is { } w)
                {
                    _pressed = w;
                    _pressedRect = rect;
                    w.PointerDown(e.Position, rect);
                }
            }
            else if (e.Kind == UiEventKind.PointerUp && _pressed is { } p)
            {
                _pressed = null;
                if (p.IsGone || !p.IsActiveAndEnabled) continue;
                var inside = FindPressTarget(e.Position, out _) == p;
                p.PointerUp(e.Position, inside);
            }
        }
        if (_pressed is { } held && input.GetButton(0) && input.PointerDelta != Vector2.Zero && !held.IsGone && held.IsActiveAndEnabled)
            held.PointerDrag(input.PointerPosition, _pressedRect);
    }

    /// <summary>True when the pointer is over a widget that takes the pointer, on a shown canvas.</summary>
    public bool IsPointerOverElement() => _world is { } w && HitTest(w.Input.PointerPosition) is not null;

    /// <summary>True when that world's pointer is over an interface element; a world without widgets has none.</summary>
    public static bool IsPointerOverElement(World world) => world.Service<WidgetSystem>()?.IsPointerOverElement() ?? false;

    /// <summary>The topmost widget that takes the pointer at a screen pixel, or null.</summary>
    public Widget? HitTest(Vector2 pixel) => HitTest(pixel, out _);

    Widget? HitTest(Vector2 pixel, out Rect rect)
    {
        rect = default;
        var order = SortedCanvases();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var c = order[i];
            if (!c.IsShown) continue;
            var found = HitBelow(c.Entity, c.PixelRect, c.ScaleFactor, pixel, ref rect);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The widget a press at the pixel goes to: the hit one, or the nearest one above it that takes presses.</summary>
    Widget? FindPressTarget(Vector2 pixel, out Rect rect)
    {
        var hit = HitTest(pixel, out rect);
        for (var e = hit?.Entity; e is not null; e = e.Parent)
        {
            if (e.Get<Widget>() is { TakesPress: true, IsActiveAndEnabled: true } w)
            {
                if (w != hit) rect = w.ScreenRect;
                return w;
            }
            if (e.Get<Canvas>() is not null) break;
        }
        return null;
    }

    // Last drawn is on top: children after their parent, later siblings after earlier ones.
    static Widget? HitBelow(Entity e, Rect parentRect, float scale, Vector2 pixel, ref Rect hitRect)
    {
        if (!e.ActiveInScene) return null;
        var rect = parentRect;
        Widget? own = null;
        var comps = e.Components;
        for (var k = 0; k < comps.Count; k++)
        {
            if (comps[k] is Widget w && !w.IsGone)
            {
                own = w;
                rect = w.Place(parentRect, scale);
                break;
            }
        }
        var children = e.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].Has<Canvas>()) continue;
            var found = HitBelow(children[i], rect, scale, pixel, ref hitRect);
            if (found is not null) return found;
        }
        if (own is { raycastTarget: true, Enabled: true } && rect.Contains(pixel))
        {
            hitRect = rect;
            return own;
        }
        return null;
    }

    /// <summary>What the shown canvases draw this frame, in order, in screen pixels. The list is reused.</summary>
    public IReadOnlyList<DrawCommand> Collect()
    {
        _commands.Clear();
        var order = SortedCanvases();
        for (var i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (!c.IsShown) continue;
            DrawBelow(c.Entity, c.PixelRect, c.ScaleFactor, _commands);
        }
        return _commands;
    }

    static void DrawBelow(Entity e, Rect parentRect, float scale, List<DrawCommand> into)
    {
        if (!e.ActiveInScene) return;
        var rect = parentRect;
        var comps = e.Components;
        for (var k = 0; k < comps.Count; k++)
        {
            if (comps[k] is not Widget w || w.IsGone) continue;
            rect = w.Place(parentRect, scale);
            if (w.Enabled) w.Draw(rect, scale, into);
            break;
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].Has<Canvas>()) DrawBelow(children[i], rect, scale, into);
    }

    List<Canvas> SortedCanvases()
    {
        _order.Clear();
        _order.AddRange(_canvases.Items);
        for (var i = 1; i < _order.Count; i++)
        {
            var c = _order[i];
            var j = i - 1;
            while (j >= 0 && Later(_order[j], c))
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = c;
        }
        return _order;
    }

    static bool Later(Canvas a, Canvas b) => a.sortOrder > b.sortOrder || (a.sortOrder == b.sortOrder && a.order > b.order);
}
