using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Input;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;

namespace Gloam.Kits.Player;

/// <summary>
/// Turns the player with the pointer: a drag of touch 0 (the left mouse button on the desktop) that
/// began off the HUD, or plain mouse motion while the right button is held or the cursor is locked.
/// Sideways motion turns the object it sits on (the player root) about the vertical; up and down
/// tilts <see cref="pitchObject"/> (the camera object), within the pitch limits.
/// </summary>
public sealed class FirstPersonLook : Component, ITouchLook
{
    float _horizontal = 0.4f;
    float _vertical = 0.3f;
    float _yaw;
    float _pitch;
    bool _dragFromInterface;

    /// <summary>The object tilted up and down: the player's camera object.</summary>
    public Entity? pitchObject;

    /// <summary>Degrees above (positive) and below the horizon the view may reach.</summary>
    public float maximumPitch = 80f;
    public float minimumPitch = -80f;

    /// <summary>Whether touch drags turn the view.</summary>
    public bool dragLook = true;

    /// <summary>Whether mouse motion turns the view while the right button is held or the cursor is locked.</summary>
    public bool mouseLook = true;

    public bool invertVertical;

    public float HorizontalSensitivity
    {
        get => _horizontal;
        set => _horizontal = float.IsFinite(value) ? value : _horizontal;
    }

    public float VerticalSensitivity
    {
        get => _vertical;
        set => _vertical = float.IsFinite(value) ? value : _vertical;
    }

    /// <summary>The turn about the vertical in degrees (0 faces +Z, positive turns right).</summary>
    public float Yaw => _yaw;

    /// <summary>The tilt in degrees, positive looking up.</summary>
    public float Pitch => _pitch;

    protected override void Start()
    {
        _yaw = Entity.LocalEulerAngles.Y;
        if (pitchObject is { IsGone: false })
        {
            var x = pitchObject.LocalEulerAngles.X;
            _pitch = -(x > 180f ? x - 360f : x);
        }
    }

    protected override void OnEnabled() => _dragFromInterface = true;

    protected override void FrameStep()
    {
        var delta = PointerTurn(World.Input);
        if (delta == Vector2.Zero) return;
        _yaw = MathX.Wrap360(_yaw + delta.X * _horizontal);
        var tilt = delta.Y * _vertical * (invertVertical ? 1f : -1f);
        _pitch = Math.Clamp(_pitch + tilt, MathF.Min(minimumPitch, maximumPitch), MathF.Max(minimumPitch, maximumPitch));
        Entity.LocalRotation = MathX.Euler(0, _yaw, 0);
        if (pitchObject is { IsGone: false }) pitchObject.LocalRotation = MathX.Euler(-_pitch, 0, 0);
    }

    /// <summary>Pixels of motion that turn the view this frame (screen y grows downwards).</summary>
    Vector2 PointerTurn(InputState input)
    {
        if (mouseLook && (input.CursorLocked || input.GetButton(1))) return input.PointerDelta;
        if (!dragLook || input.TouchCount == 0) return Vector2.Zero;
        var touch = input.GetTouch(0);
        // A drag that starts on a HUD control (the joystick, a button) belongs to that control.
        if (touch.Phase == TouchPhase.Began) _dragFromInterface = WidgetSystem.IsPointerOverElement(World);
        return touch.Phase == TouchPhase.Moved && !_dragFromInterface ? touch.Delta : Vector2.Zero;
    }
}
