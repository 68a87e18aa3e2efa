using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Kits.Hud;

namespace Gloam.Kits.Motor;

/// <summary>
/// Walks the character controller on its object every frame: from the movement keys (W/A/S/D and
/// the arrows) and the HUD joystick while <see cref="canControl"/> is on, with gravity always, and a
/// jump on "Jump". Speeds are in units per second along the object's own axes; a diagonal blends
/// the forward (or backward) and sideways limits. <see cref="speedMultiplier"/> scales them all
/// (the player's run raises it).
/// </summary>
public sealed class CharacterMotor : Component
{
    /// <summary>Whether input drives the motor. Off, the character stands (and still falls).</summary>
    public bool canControl = true;

    public float maxForwardSpeed = 3f;
    public float maxSidewaysSpeed = 2.5f;
    public float maxBackwardsSpeed = 2f;

    /// <summary>Scales every maximum speed; 1 walks.</summary>
    public float speedMultiplier = 1f;

    /// <summary>Units per second squared.</summary>
    public float gravity = 20f;

    /// <summary>The fastest fall, units per second.</summary>
    public float maxFallSpeed = 20f;

    public bool jumpEnabled = true;

    /// <summary>How high a jump lifts the character, in units.</summary>
    public float jumpHeight = 1f;

    CharacterController? _controller;
    float _verticalSpeed;
    bool _jumping;

    /// <summary>True from a jump until the character lands again.</summary>
    public bool IsJumping => _jumping;

    /// <summary>True when the last move ended on walkable ground.</summary>
    public bool IsGrounded => _controller is { IsGrounded: true };

    /// <summary>Where the character went in the last frame, units per second.</summary>
    public Vector3 Velocity => _controller?.Velocity ?? Vector3.Zero;

    protected override void Start() => _controller = Entity.Get<CharacterController>();

    protected override void FrameStep()
    {
        if (_controller is null || _controller.IsGone || !_controller.IsActiveAndEnabled) return;
        var dt = World.Time.Delta;
        if (dt <= 0) return;
        var move = canControl ? ReadInput() : Vector2.Zero;
        var horizontal = WorldVelocity(move);

        if (_controller.IsGrounded && !_jumping)
        {
            // Pressed against the ground so that walking down a slope or a step keeps contact.
            _verticalSpeed = -1f;
            if (canControl && jumpEnabled && World.Input.GetButtonDown("Jump"))
            {
                _verticalSpeed = MathF.Sqrt(2f * MathF.Max(0, gravity) * MathF.Max(0, jumpHeight));
                _jumping = _verticalSpeed > 0;
            }
        }
        else
        {
            _verticalSpeed = MathF.Max(_verticalSpeed - gravity * dt, -maxFallSpeed);
        }

        var flags = _controller.Move((horizontal + Vector3.UnitY * _verticalSpeed) * dt);
        if ((flags & CollisionFlags.Above) != 0 && _verticalSpeed > 0) _verticalSpeed = 0;
        if (_controller.IsGrounded && _verticalSpeed <= 0) _jumping = false;
    }

    Vector2 ReadInput()
    {
        var input = World.Input;
        var move = new Vector2(input.GetAxisRaw("Horizontal"), input.GetAxisRaw("Vertical"));
        if (HudJoystick.Current(World) is { } stick) move += stick.Value;
        return move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;
    }

    /// <summary>The horizontal velocity for a stick position, in world axes.</summary>
    Vector3 WorldVelocity(Vector2 move)
    {
        var amount = MathF.Min(move.Length(), 1f);
        if (amount < 1e-4f || !float.IsFinite(amount)) return Vector3.Zero;
        var dir = move / move.Length();
        var along = dir.Y >= 0 ? maxForwardSpeed : maxBackwardsSpeed;
        // The speed limit is an ellipse: forward (or back) along one axis, sideways along the other.
        var ex = dir.X / MathF.Max(maxSidewaysSpeed, 1e-4f);
        var ey = dir.Y / MathF.Max(along, 1e-4f);
        var speed = 1f / MathF.Sqrt(ex * ex + ey * ey) * amount * MathF.Max(0, speedMultiplier);
        var local = new Vector3(dir.X, 0, dir.Y) * speed;
        var world = Entity.TransformDirection(local);
        return new Vector3(world.X, 0, world.Z);
    }
}
