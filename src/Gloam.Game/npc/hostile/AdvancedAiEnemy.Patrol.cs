using System.Numerics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Timing;

namespace Gloam.Game.Npc;

public partial class AdvancedAiEnemy
{
    /// <summary>Draws of a retreat point before the NPC gives up and stands where it is.</summary>
    const int RetreatDraws = 16;

    /// <summary>The pause at a wander point or waypoint: idle, with the idle sound, for the wandering idle interval.</summary>
    void BeginPause()
    {
        isIdle = true;
        if (!HitClipPlaying && !(model?.IsPlaying(animations.rangedAttackAnim) ?? false))
            model?.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
        _pauseSeconds = navigationRanges.wanderingIdleInterval;
        if (_pauseSeconds > 0) PlayIfSilent(sounds.idleSfx, soundsVolume.idleVolume);
        _pause.Begin(World, _pauseSeconds);
    }

    /// <summary>The pause is over: on to the next wander point, or to the next waypoint.</summary>
    void EndPause()
    {
        if (_pauseSeconds > 0) StopSource();
        wanderingSwitch = true;
        if (!waypointSwitch)
        {
            waypointCount = wptransforms.Count == 0 ? 0 : (waypointCount + 1) % wptransforms.Count;
            waypointSwitch = true;
        }
    }

    protected override void AfterFrameStep()
    {
        RunDueActions(rangedAttack, sounds.rangedAttackSfx, soundsVolume.rangedAttackVolume);
        if (_pause.EndsNow(World)) EndPause();
    }

    // Switched off, the NPC forgets its pause, as it would a sequence.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!Entity.ActiveInScene) _pause.Stop();
    }

    /// <summary>Ends the blow, the shot, the reloads and the pause.</summary>
    void StopAllActions()
    {
        StopActions();
        _pause.Stop();
    }

    public void GoSearch()
    {
        ResumeAgent();
        SetSpeed(navigationRanges.chasingSpeed);
        GoChase();
        if (Agent is not { HasPath: true } a || a.RemainingDistance > navigationRanges.arrivalDistance + ArrivalSlack) return;
        if (alerted)
        {
            alerted = false;
            if (Target is { } t) lastTargetPos = t.Position;
            SetDestination(lastTargetPos);
        }
        else
        {
            cancheck = false;
            gosearch = false;
        }
    }

    public void Wandering()
    {
        wanderingSwitch = false;
        if (provokable) isIdle = false;
        var here = Entity.Position;
        var r = navigationRanges.wanderingRadius;
        var dx = Random.Range(-1f, 1f) * r;
        var dz = Random.Range(-1f, 1f) * r;
        rPosition = new Vector3(here.X + dx, here.Y, here.Z + dz);
        if (Agent is { } a && World.Navigation().CalculatePath(here, rPosition, WalkableOnly, path))
        {
            SendTo(a, rPosition);
            a.Resume();
            GoWanderAnim();
        }
        else wanderingSwitch = true;
    }

    public void PatrolWayPoint()
    {
        if (wptransforms.Count == 0)
        {
            // No waypoints to walk: it stands where it is.
            GoIdle();
            return;
        }
        waypointSwitch = false;
        if (waypointCount >= wptransforms.Count) waypointCount = 0;
        var wp = wptransforms[waypointCount];
        if (!wp.IsGone) SetDestination(wp.Position);
        // A provokable NPC stopped by an idle, an exit or a hit stays stopped until something else resumes it.
        if (!provokable) ResumeAgent();
        GoWanderAnim();
    }

    public void GoRetreat()
    {
        isIdle = false;
        if (DrawEscape(navigationRanges.retreatDistance, RetreatDraws, path, ref rPosition, out var a))
        {
            SendTo(a, rPosition);
            a.Resume();
            canMesure = true;
            RetreatAnim();
            return;
        }
        // Nowhere to run: it stands wounded where it is.
        StopAgent();
        GoWounded();
    }
}
