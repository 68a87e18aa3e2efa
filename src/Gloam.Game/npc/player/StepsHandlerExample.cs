using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Kits.Motor;

namespace Gloam.Game.Npc;

/// <summary>
/// The demo's footsteps on the player: the object's audio source plays its footstep clip while the
/// player walks, and holding Left Shift slows the motor down and walks silently, so the NPCs'
/// hearing can be shown.
/// </summary>
public sealed class StepsHandlerExample : Component
{
    /// <summary>The key that sneaks.</summary>
    public const string SneakKey = "LeftShift";

    public const string Hint = "Hold Left Shift to walk slowly without noise! see the difference if you run behind the enemy!";

    /// <summary>How much slower each limit is while sneaking.</summary>
    const float SneakSlowdown = 3f;

    /// <summary>Movement below this, per frame, is no step.</summary>
    const float StepThreshold = 0.01f;

    public CharacterMotor? charMot;
    public Vector3 displacement;
    public float iniBackSpeed, iniForSpeed, iniSideSpeed;
    public Vector3 lastPos;
    public float slowBackSpeed, slowForSpeed, slowSideSpeed;

    SoundSource? _steps;

    protected override void Start()
    {
        lastPos = Entity.Position;
        charMot = Entity.Get<CharacterMotor>();
        _steps = Entity.Get<SoundSource>();
        if (charMot is null) return;
        iniForSpeed = charMot.maxForwardSpeed;
        iniBackSpeed = charMot.maxBackwardsSpeed;
        iniSideSpeed = charMot.maxSidewaysSpeed;
        // A limit below the slowdown sneaks at a standstill, never backwards.
        slowForSpeed = Slowed(iniForSpeed);
        slowBackSpeed = Slowed(iniBackSpeed);
        slowSideSpeed = Slowed(iniSideSpeed);
    }

    public static float Slowed(float speed) => MathF.Max(0f, speed - SneakSlowdown);

    protected override void FrameStep()
    {
        if (charMot is not { IsGone: false } m) return;
        if (World.Input.GetKey(SneakKey))
        {
            SetLimits(m, slowForSpeed, slowBackSpeed, slowSideSpeed);
            return;
        }
        SetLimits(m, iniForSpeed, iniBackSpeed, iniSideSpeed);
        var here = Entity.Position;
        displacement = here - lastPos;
        lastPos = here;
        if (!m.IsJumping && displacement.Length() > StepThreshold && _steps is { IsGone: false, IsPlaying: false } s) s.Play();
    }

    static void SetLimits(CharacterMotor m, float forward, float back, float side)
    {
        m.maxForwardSpeed = forward;
        m.maxBackwardsSpeed = back;
        m.maxSidewaysSpeed = side;
    }

    protected override void InterfacePass(Ui ui)
    {
        int w = (int)ui.ScreenWidth, h = (int)ui.ScreenHeight;
        ui.Label(new Rect(w / 12, h - h / 4, w / 1.1f, h / 5), Hint);
    }
}
