using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;

namespace Gloam.Kits.Hud;

/// <summary>
/// A HUD button (pause, camcorder): a tap on its collider calls every (object, public method) of
/// <see cref="onTap"/> in order, then the actions code added. While held its widget is tinted by
/// <see cref="pressedTint"/>.
/// </summary>
public sealed class HudButton : HudControl
{
    public List<ClickBinding> onTap = new();
    public Color pressedTint = new(0.7f, 0.7f, 0.7f);

    readonly List<Action> _actions = new();
    Color _restColor;
    bool _held;

    /// <summary>Taps so far.</summary>
    public int TapCount { get; private set; }

    public void AddListener(Action action) => _actions.Add(action);

    public void RemoveListener(Action action) => _actions.Remove(action);

    protected override void PointerDown()
    {
        if (ControlWidget is not { } w || _held || !IsTouchable) return;
        _held = true;
        _restColor = w.color;
        w.color = _restColor * pressedTint;
    }

    protected override void PointerUp() => Release();

    protected override void OnDisabled() => Release();

    protected override void Tapped()
    {
        // A button whose HUD is hidden (a puzzle owns the screen) is not there to be pressed.
        if (!IsTouchable) return;
        TapCount++;
        var count = onTap.Count;
        for (var i = 0; i < count && i < onTap.Count; i++)
        {
            var b = onTap[i];
            if (b.target is null || b.target.IsGone)
            {
                World.Log.Once($"hud-tap:{Entity.Path}:{i}", LogLevel.Error, $"HUD button '{Entity.Path}': tap entry {i} ('{b.method}') has no object");
                continue;
            }
            b.target.CallBound(b.method);
        }
        var actions = _actions.Count;
        for (var i = 0; i < actions && i < _actions.Count; i++) _actions[i]();
    }

    void Release()
    {
        if (!_held) return;
        _held = false;
        if (ControlWidget is { } w) w.color = _restColor;
    }
}
