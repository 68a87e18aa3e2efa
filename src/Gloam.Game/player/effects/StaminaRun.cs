using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Kits.Effects;
using Gloam.Kits.Player;

namespace Gloam.Game.Player.Effects;

/// <summary>
/// Limits running: a run spends <see cref="availableRunTime"/> second for second, walking or
/// standing refills it at <see cref="RestRate"/> per second up to <see cref="RunningTime"/>, and a
/// run may start only with at least <see cref="RunThreshold"/> left. Running it dry stops the run,
/// plays the exhaustion sound and blurs the view for <see cref="RestRate"/> seconds.
/// Works in physics steps.
/// </summary>
public sealed class StaminaRun : Component
{
    /// <summary>The object carrying the <see cref="Blur"/> effect.</summary>
    public Entity? PlayerCamera;
    public SoundSource? SaundEffect;

    /// <summary>The sound of exhaustion.</summary>
    public SoundClip? Zvuk;

    /// <summary>The full budget, in seconds of running.</summary>
    public float RunningTime = 10f;

    /// <summary>Budget regained per second of rest, and also how long the blur lasts, in seconds.</summary>
    public float RestRate = 1f;

    /// <summary>The least budget that lets a run start.</summary>
    public float RunThreshold = 2f;

    /// <summary>The scene's player activities, found when the component wakes.</summary>
    public PlayerEventHandler? Player;

    /// <summary>The budget left, in seconds.</summary>
    public float availableRunTime;

    // Steps of 0.02 s never sum to a budget exactly in floats: a difference this small is no difference,
    // so 10 s of running spend 10 and 2 s of rest refill 2.
    const float Slack = 1e-4f;

    protected override void Wake()
    {
        Player = World.FindFirst<PlayerEventHandler>();
        availableRunTime = RunningTime;
    }

    protected override void OnEnabled() => Player?.Register(this);

    /// <summary>
    /// A player listed after this object in the scene is not active yet when this one wakes; by the
    /// first start every object of the scene is, so the search is made again.
    /// </summary>
    protected override void Start()
    {
        if (Player is not null) return;
        Player = World.FindFirst<PlayerEventHandler>();
        if (Player is null)
        {
            SceneFields.Report(this, $"the scene has no player event handler, so running is not limited");
            return;
        }
        if (IsActiveAndEnabled) Player.Register(this);
    }

    protected override void OnDisabled()
    {
        if (Player is { IsGone: false }) Player.Unregister(this);
    }

    /// <summary>Asked by the Run activity before a run starts.</summary>
    public bool CanStart_Run() => availableRunTime + Slack >= RunThreshold;

    protected override void PhysicsStep()
    {
        var dt = World.Time.Delta;
        if (Player is { IsGone: false } && Player.Run.Active)
        {
            availableRunTime -= dt;
            if (availableRunTime <= Slack) Exhausted();
            return;
        }
        availableRunTime = MathF.Min(availableRunTime + dt * RestRate, RunningTime);
    }

    void Exhausted()
    {
        Player!.Run.TryStop();
        availableRunTime = 0f;
        CameraEffects.Switch<Blur>(this, PlayerCamera, true, nameof(PlayerCamera));
        DeviceSound.Play(this, SaundEffect, Zvuk, nameof(SaundEffect));
        StartSequence(TestSequence());
    }

    IEnumerator<Engine.Timing.Wait> TestSequence()
    {
        yield return Engine.Timing.Wait.Seconds(RestRate);
        CameraEffects.Switch<Blur>(this, PlayerCamera, false, nameof(PlayerCamera));
    }
}
