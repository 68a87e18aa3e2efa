using System.Numerics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Timing;

namespace Gloam.Game.Npc;

public sealed partial class AdvancedAiNpcPassive
{
    /// <summary>The first idle state, at the end of set-up: its idle sound loops until the player first comes near.</summary>
    public void StartInIdle()
    {
        isIdle = true;
        IdleClipAndSound(animations.idleAnim, animationParameters.idleBlendingTime, sounds.idleSfx, soundsVolume.idleVolume, stopWithoutSound: false);
    }

    public void GoIdle()
    {
        if (isIdle) return;
        isIdle = true;
        StopAgent();
        if (!HitClipPlaying) model?.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
        PlayIfSilent(sounds.idleSfx, soundsVolume.idleVolume);
    }

    /// <summary>The player left the idle sphere.</summary>
    public void GoIdleFromExit()
    {
        isIdle = true;
        IdleClipAndSound(animations.idleAnim, animationParameters.idleBlendingTime, sounds.idleSfx, soundsVolume.idleVolume, stopWithoutSound: true);
    }

    public void Wandering()
    {
        wanderingSwitch = false;
        isIdle = false;
        var nv = navigationParameters;
        SetSpeed(nv.wanderingSpeed);
        var here = Entity.Position;
        var dx = Random.Range(-1f, 1f) * nv.wanderingRadius;
        var dz = Random.Range(-1f, 1f) * nv.wanderingRadius;
        rPosition = new Vector3(here.X + dx, here.Y, here.Z + dz);
        if (Agent is not { } a || !World.Navigation().CalculatePath(here, rPosition, WalkableOnly, path))
        {
            wanderingSwitch = true;
            return;
        }
        a.SetDestination(rPosition);
        a.Resume();
        model?.CrossFadeRandom(animations.wanderingAnim, animationParameters.wanderBlendingTime, Random);
        if (sounds.wanderingSfx is null) StopSource();
        else if (!SourcePlaying) LoopSound(sounds.wanderingSfx, soundsVolume.wanderingVolume);
    }

    /// <summary>The pause at a wander point: idle, with the idle sound, for the wandering idle interval.</summary>
    void BeginPause()
    {
        isIdle = true;
        if (!HitClipPlaying) model?.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
        _pauseSeconds = navigationParameters.wanderingIdleInterval;
        if (_pauseSeconds > 0) PlayIfSilent(sounds.idleSfx, soundsVolume.idleVolume);
        _pause.Begin(World, _pauseSeconds);
    }

    void EndPause()
    {
        if (_pauseSeconds > 0) StopSource();
        isIdle = false;
        wanderingSwitch = true;
    }

    protected override void AfterFrameStep()
    {
        if (_pause.EndsNow(World)) EndPause();
    }

    // Switched off, the NPC forgets its pause, as it would a sequence.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!Entity.ActiveInScene) _pause.Stop();
    }

    /// <summary>Turns one step towards the target when it hears the target's sounds while idle.</summary>
    void Hearing()
    {
        if (!isIdle || dist > navigationParameters.hearingDistance || Target is not { } target) return;
        if (!TargetSounds()) return;
        TurnStepTowards(target.Position, navigationParameters.lookAtSpeed);
    }

    bool TargetSounds()
    {
        if (audioS is { IsGone: false, IsPlaying: true }) return true;
        foreach (var s in audioC)
            if (s is { IsGone: false, IsPlaying: true }) return true;
        return false;
    }

    /// <summary>
    /// Runs to a point drawn in its own axes (draw 7 keeps the last point). A draw without a path is
    /// drawn again, a bounded number of times; with none found it gives the flight up and stands.
    /// </summary>
    public void GoFlee()
    {
        isIdle = false;
        if (DrawEscape(navigationParameters.fleeDistance, FleeDraws, path, ref rPosition, out var a))
        {
            a.SetDestination(rPosition);
            a.Resume();
            canMesure = true;
            FleeAnim();
            return;
        }
        fleeSwitch = false;
        wanderingSwitch = true;
        GoIdle();
    }

    public void FleeAnim()
    {
        if (!HitClipPlaying) model?.CrossFadeRandom(animations.fleeAnim, animationParameters.fleeBlendingTime, Random);
        if (sounds.fleeSfx is null) StopSource();
        else if (!SourcePlaying) LoopSound(sounds.fleeSfx, soundsVolume.fleeVolume);
    }
}
