using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface;

/// <summary>
/// The immediate-mode interface that components draw with in <see cref="Component.InterfacePass"/>.
/// Each frame runs one pass per input event, a layout pass and a repaint pass. Components are called
/// in descending order of the draw depth they last set (so the lowest depth draws last, on top);
/// colour and depth are reset before each component. Only the repaint pass records drawing.
/// </summary>
public sealed class Ui
{
    readonly World _world;
    readonly List<DrawCommand> _commands = new();
    readonly List<Component> _order = new();
    readonly Dictionary<Component, int> _depths = new(ReferenceEqualityComparer.Instance);
    Component? _current;
    int _controlIndex;
    (long Order, int Index)? _pressed;

    internal Ui(World world) => _world = world;

    public UiPass Pass { get; private set; }

    /// <summary>The input event of an event pass; None in layout and repaint.</summary>
    public UiEvent Event { get; private set; }

    /// <summary>The draw colour; its alpha fades everything drawn after it is set.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The component's draw depth: lower draws later, on top. Takes effect from the next pass.</summary>
    public int Depth { get; set; }

    public float ScreenWidth => _world.Screen.Width;
    public float ScreenHeight => _world.Screen.Height;

    public Vector2 PointerPosition => _world.Input.PointerPosition;

    /// <summary>What the last repaint pass drew, in order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Passes run so far in this frame (for tests).</summary>
    public int PassesThisFrame { get; private set; }

    public void DrawTexture(Rect rect, Texture? texture)
    {
        if (Pass != UiPass.Repaint || texture is null) return;
        _commands.Add(new DrawCommand(DrawKind.Texture, rect, Color, Depth, texture));
    }

    public void Fill(Rect rect, Color color)
    {
        if (Pass != UiPass.Repaint) return;
        _commands.Add(new DrawCommand(DrawKind.Fill, rect, color * Color, Depth));
    }

    public void Label(Rect rect, string? text, TextStyle? style = null)
    {
        if (Pass != UiPass.Repaint || string.IsNullOrEmpty(text)) return;
        _commands.Add(new DrawCommand(DrawKind.Text, rect, Color, Depth, null, text, style ?? TextStyle.Default));
    }

    /// <summary>A box: a dark panel with centred text.</summary>
    public void Box(Rect rect, string? text, TextStyle? style = null)
    {
        Fill(rect, new Color(0.1f, 0.1f, 0.1f, 0.8f));
        Label(rect, text, style ?? BoxStyle);
    }

    static readonly TextStyle BoxStyle = new() { Align = TextAlign.MiddleCenter };

    /// <summary>A button: true once per click (press and release inside it), in the release event's pass.</summary>
    public bool Button(Rect rect, string? text, TextStyle? style = null)
    {
        var id = (_current?.order ?? 0, _controlIndex++);
        if (Pass == UiPass.Repaint)
        {
            var hot = rect.Contains(PointerPosition);
            Fill(rect, hot ? new Color(0.3f, 0.3f, 0.3f, 0.9f) : new Color(0.18f, 0.18f, 0.18f, 0.9f));
            Label(rect, text, style ?? BoxStyle);
            return false;
        }
        if (Pass != UiPass.Event) return false;
        switch (Event.Kind)
        {
            case UiEventKind.PointerDown when Event.Button == 0 && rect.Contains(Event.Position):
                _pressed = id;
                return false;
            case UiEventKind.PointerUp when Event.Button == 0 && _pressed == id:
                _pressed = null;
                return rect.Contains(Event.Position);
        }
        return false;
    }

    /// <summary>A button showing a texture.</summary>
    public bool Button(Rect rect, Texture? texture)
    {
        var clicked = Button(rect, (string?)null, null);
        DrawTexture(rect, texture);
        return clicked;
    }

    internal void BeginFrame() => PassesThisFrame = 0;

    internal List<Component> Order(StepList list)
    {
        _order.Clear();
        var items = list.Items;
        for (var i = 0; i < list.Count; i++)
            if (items[i] is { } c) _order.Add(c);
        // Insertion sort: stable and nearly free when the order did not change.
        for (var i = 1; i < _order.Count; i++)
        {
            var c = _order[i];
            var d = DepthOf(c);
            var j = i - 1;
            while (j >= 0 && DepthOf(_order[j]) < d)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = c;
        }
        return _order;
    }

    int DepthOf(Component c) => _depths.TryGetValue(c, out var d) ? d : 0;

    internal void BeginPass(UiPass pass, int eventIndex)
    {
        Pass = pass;
        Event = eventIndex >= 0 ? _world.Input.InterfaceEvents[eventIndex] : default;
        PassesThisFrame++;
        if (pass == UiPass.Repaint) _commands.Clear();
    }

    internal void BeginComponent(Component c)
    {
        _current = c;
        _controlIndex = 0;
        Color = Color.White;
        Depth = 0;
    }

    internal void EndComponent(Component c)
    {
        if (Depth == 0) _depths.Remove(c);
        else _depths[c] = Depth;
        Color = Color.White;
        Depth = 0;
        _current = null;
    }

    internal void EndPass()
    {
        if (Pass == UiPass.Event && Event.Kind == UiEventKind.PointerUp) _pressed = null;
        Event = default;
    }

    /// <summary>Room for <paramref name="count"/> components drawing, so that one coming on later grows nothing.</summary>
    internal void Reserve(int count)
    {
        _order.EnsureCapacity(count);
        _depths.EnsureCapacity(count);
    }

    internal void SceneChanged()
    {
        _depths.Clear();
        _pressed = null;
        _commands.Clear();
    }
}
