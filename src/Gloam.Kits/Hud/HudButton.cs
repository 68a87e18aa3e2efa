using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;

namespace Gloam.Kits.Hud;

/// <summary>
/// A HUD button (pause, camcorder): a tap on its collider calls every (object, public method) of
/// <see cref="onTap"/> in order, then the actions code added. While held its widget is tinted by
/// <see cref="pressedTint"/>. A button with an <see cref="escapeRank"/> is also pressed by the
/// desktop's Escape key when it is the highest-ranked one the player can see and touch.
/// </summary>
public sealed class HudButton : HudControl
{
    public const string EscapeKey = "Escape";

    /// <summary>The world's buttons that Escape can press, kept in its class-wide store.</summary>
    sealed class EscapeButtons
    {
        public readonly List<HudButton> Buttons = new();
    }

    public List<ClickBinding> onTap = new();
    public Color pressedTint = new(0.7f, 0.7f, 0.7f);

    /// <summary>0: Escape never presses it; otherwise Escape presses the visible button of highest rank (the pause button, a page's way back, a dialog's no).</summary>
    public int escapeRank;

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

    protected override void OnEnabled()
    {
        if (escapeRank > 0) World.ClassWide.Get<EscapeButtons>().Buttons.Add(this);
    }

    protected override void OnDisabled()
    {
        World.ClassWide.Get<EscapeButtons>().Buttons.Remove(this);
        Release();
    }

    /// <summary>
    /// What Escape does on the HUD: presses the button of highest <see cref="escapeRank"/> that can be
    /// touched and is not covered at its centre by another element. False when none is there.
    /// </summary>
    public static bool PressForEscape(World world)
    {
        var list = world.ClassWide.Get<EscapeButtons>().Buttons;
        var widgets = world.Service<WidgetSystem>();
        HudButton? best = null;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsGone || !b.IsTouchable || b.ControlWidget is not { } w || (best is not null && b.escapeRank <= best.escapeRank)) continue;
            var top = widgets?.HitTest(w.ScreenRect.Center);
            if (top is null || !top.Entity.IsInside(b.Entity)) continue;
            best = b;
        }
        best?.Tapped();
        return best is not null;
    }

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
