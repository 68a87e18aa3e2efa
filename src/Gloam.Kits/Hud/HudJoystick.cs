using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;

namespace Gloam.Kits.Hud;

/// <summary>
/// The on-screen joystick: pressed on its collider and dragged, it gives a direction (x right, y
/// forward, length up to 1) that the character motor walks by. Its <see cref="knob"/> follows the
/// pointer within <see cref="travel"/> reference pixels of the centre. Let go, or with its collider
/// switched off, it rests at zero.
/// </summary>
public sealed class HudJoystick : HudControl
{
    /// <summary>The joysticks switched on in a world, in the order they came on.</summary>
    sealed class Shared
    {
        public readonly List<HudJoystick> live = new();
    }

    static List<HudJoystick> Live(World world) => world.ClassWide.Get<Shared>().live;

    /// <summary>The knob's widget, moved with the drag; optional.</summary>
    public Widget? knob;

    /// <summary>How far the knob travels from the centre at full tilt, in reference pixels.</summary>
    public float travel = 60f;

    /// <summary>Tilts below this share of full count as none.</summary>
    public float deadZone = 0.1f;

    Vector2 _value;
    bool _held;
    Vector2 _knobRest;

    /// <summary>The direction now: x right, y forward (up the screen), length 0..1.</summary>
    public Vector2 Value => _value;

    public bool IsHeld => _held;

    /// <summary>The first joystick switched on in that world, or null.</summary>
    public static HudJoystick? Current(World world)
    {
        var list = Live(world);
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled) return list[i];
        return null;
    }

    protected override void Start()
    {
        base.Start();
        if (knob is not null) _knobRest = knob.position;
    }

    protected override void OnEnabled() => Live(World).Add(this);

    protected override void OnDisabled()
    {
        Live(World).Remove(this);
        Release();
    }

    protected override void PointerDown()
    {
        if (!IsTouchable) return;
        _held = true;
        Follow(World.Input.PointerPosition);
    }

    protected override void ControlStep()
    {
        if (!_held) return;
        var input = World.Input;
        if (!input.GetButton(0) || !IsTouchable)
        {
            Release();
            return;
        }
        Follow(input.PointerPosition);
    }

    void Follow(Vector2 pointer)
    {
        if (ControlWidget is not { } w) return;
        var rect = w.ScreenRect;
        var scale = w.Canvas?.ScaleFactor ?? 1f;
        var reach = MathF.Max(travel * scale, 1f);
        var offset = (pointer - rect.Center) / reach;
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        if (!float.IsFinite(offset.X) || !float.IsFinite(offset.Y)) offset = Vector2.Zero;
        if (knob is not null) knob.position = _knobRest + offset * travel;
        var length = offset.Length();
        // Screen y grows downwards; the stick's y is forward.
        _value = length < deadZone ? Vector2.Zero : new Vector2(offset.X, -offset.Y);
    }

    void Release()
    {
        _held = false;
        _value = Vector2.Zero;
        if (knob is not null && !knob.IsGone) knob.position = _knobRest;
    }
}
