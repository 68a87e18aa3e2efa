using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing and dragging
/// along the bar (left to right). Every change calls each entry of <see cref="onValueChanged"/> with
/// the new value, then the actions code added. Draws its bar, the filled part and a handle.
/// </summary>
public sealed class Slider : Widget
{
    float _value;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public List<ClickBinding> onValueChanged = new();
    public Color fillColor = new(0.8f, 0.8f, 0.85f);
    public Color handleColor = Color.White;

    readonly List<Action<float>> _actions = new();

    public Slider() => color = new Color(0.2f, 0.2f, 0.22f, 0.9f);

    /// <summary>The value, kept within the range (and whole with <see cref="wholeNumbers"/>). Setting it from code also tells the listeners.</summary>
    [Scenes.SceneName("value")]
    public float Value
    {
        get => _value;
        set => Set(value, notify: Entity?.World is not null);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : (Value - minValue) / (maxValue - minValue);

    public void AddListener(Entity target, string method) => onValueChanged.Add(new ClickBinding(target, method));

    public void AddListener(Action<float> action) => _actions.Add(action);

    /// <summary>Sets the value without telling anyone.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    void Set(float v, bool notify)
    {
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (v == _value) return;
        _value = v;
        if (notify) Notify();
    }

    void Notify()
    {
        for (var i = 0; i < onValueChanged.Count; i++)
        {
            var b = onValueChanged[i];
            if (b.target is null || b.target.IsGone)
            {
                World.Log.Once($"slider:{Entity.Path}:{i}", LogLevel.Error, $"slider '{Entity.Path}': entry {i} ('{b.method}') has no object");
                continue;
            }
            b.target.CallBound(b.method, _value);
        }
        for (var i = 0; i < _actions.Count; i++)
        {
            try
            {
                _actions[i](_value);
            }
            catch (Exception ex)
            {
                World.ReportFailure(this, ComponentCall.Message, ex, "value changed");
            }
        }
    }

    internal override bool TakesPress => interactable;

    internal override void PointerDown(Vector2 at, Rect rect) => Follow(at, rect);

    internal override void PointerDrag(Vector2 at, Rect rect) => Follow(at, rect);

    void Follow(Vector2 at, Rect rect)
    {
        if (!interactable || rect.Width <= 0) return;
        var t = Math.Clamp((at.X - rect.X) / rect.Width, 0f, 1f);
        Set(minValue + (maxValue - minValue) * t, notify: true);
    }

    internal override void Draw(Rect rect, float scale, List<DrawCommand> into)
    {
        var bar = new Rect(rect.X, rect.Y + rect.Height * 0.35f, rect.Width, rect.Height * 0.3f);
        into.Add(new DrawCommand(DrawKind.Fill, bar, color, 0));
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (t > 0) into.Add(new DrawCommand(DrawKind.Fill, bar with { Width = bar.Width * t }, fillColor, 0));
        var hw = Math.Max(4f, rect.Height * 0.5f);
        into.Add(new DrawCommand(DrawKind.Fill, new Rect(rect.X + rect.Width * t - hw / 2, rect.Y, hw, rect.Height), interactable ? handleColor : handleColor * 0.5f, 0));
    }
}
