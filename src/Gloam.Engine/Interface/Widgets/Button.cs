using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>
/// A pressable rectangle. A click (touch 0 or the left mouse pressed and released on it) calls, in
/// order, every (object, public method) of <see cref="onClick"/> through <see cref="Entity.CallBound"/>,
/// then the actions code added. Draws its texture (or a flat panel) tinted by its state.
/// </summary>
public sealed class Button : Widget
{
    public List<ClickBinding> onClick = new();
    public bool interactable = true;
    public Texture? texture;
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 0.6f);

    readonly List<Action> _actions = new();
    bool _held;

    public Button() => color = new Color(0.22f, 0.22f, 0.25f, 0.9f);

    /// <summary>Adds a method by name on an object to the click list.</summary>
    public void AddListener(Entity target, string method) => onClick.Add(new ClickBinding(target, method));

    /// <summary>Adds code to run on every click, after the bindings.</summary>
    public void AddListener(Action action) => _actions.Add(action);

    public void RemoveListeners()
    {
        onClick.Clear();
        _actions.Clear();
    }

    /// <summary>Clicks the button as the player would (nothing while not interactable).</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        // A handler may change the list: walk what was there at the click.
        var bindings = onClick.Count;
        for (var i = 0; i < bindings && i < onClick.Count; i++)
        {
            var b = onClick[i];
            if (b.target is null || b.target.IsGone)
            {
                World.Log.Once($"click:{Entity.Path}:{i}", LogLevel.Error, $"button '{Entity.Path}': click entry {i} ('{b.method}') has no object");
                continue;
            }
            b.target.CallBound(b.method);
        }
        var actions = _actions.Count;
        for (var i = 0; i < actions && i < _actions.Count; i++)
        {
            try
            {
                _actions[i]();
            }
            catch (Exception ex)
            {
                World.ReportFailure(this, ComponentCall.Message, ex, "click");
            }
        }
    }

    internal override bool TakesPress => interactable;

    internal override void PointerDown(Vector2 at, Rect rect) => _held = true;

    internal override void PointerUp(Vector2 at, bool inside)
    {
        _held = false;
        if (inside) Click();
    }

    internal override void Draw(Rect rect, float scale, List<DrawCommand> into)
    {
        var tint = !interactable ? color * disabledColor : _held ? color * pressedColor : color;
        into.Add(texture is null ? new DrawCommand(DrawKind.Fill, rect, tint, 0) : new DrawCommand(DrawKind.Texture, rect, tint, 0, texture));
    }

    protected internal override void OnDisabled() => _held = false;
}
