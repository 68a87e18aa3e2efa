/*
 * Runs the enemy's decisions for each frame in a fixed, numbered order. Distances are measured
 * before any fighting, and a lost or dead ally is dropped before Engage could be called on it.
 * Later steps wait for the hit clip and the turn to end, then release the state that GotHit and
 * GotHitFromDefender set. The helpers below look for an ally, drop it, turn the body and clear
 * spent effects, mostly through flags shared with the attack and hit code.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

public partial class AdvancedAiEnemy
{
    /// <summary>Turning towards whoever hit it ends within this angle, degrees.</summary>
    const float FacingAngle = 20f;

    /// <summary>Stopping distance while an ally is fought.</summary>
    const float AllyStoppingDistance = 1.5f;

    protected override void FrameStep()
    {
        if (!_setUp) return;
        var g = generalParameters;
        // Without a target in the scene the whole step is skipped, including recovery, death and
        // effect clean-up.
        if (!TargetInScene(out var target)) return;
        // 1. Retreat once badly hurt.
        if (g.canRetreat && g.botHealth <= g.retreatHealth && !isDead && !isHit && !isretreat)
        {
            if (!Component.IsNullOrGone(shCollider)) shCollider!.Enabled = false;
            // Set before GoRetreat and tested above, so the retreat starts once and not on each
            // frame at low health.
            isretreat = true;
            GoRetreat();
        }
        // 2. Off-mesh jump.
        JumpStep(navigationRanges.jumpSpeed, animations.jumpAnim, animationParameters.jumpBlendTime, sounds.jumpSfx, soundsVolume.jumpVolume, ref playedJump);
        // 3. An ally that is no ally any more, or that is gone, is dropped.
        if (!provokable && companionGo is not null && (companionGo.IsGone || AllyOf(companionGo) is null)) DropAlly();
        // 4.
        dist = Vector3.Distance(Entity.Position, target.Position);
        // GoMelee reads this when an ally is fought, so it has to be fresh before step 8.
        if (companionGo is not null) dist2 = Vector3.Distance(Entity.Position, companionGo.Position);
        // 5.
        if (!waypointSwitch) PauseCheck();
        // 6. Allies in view.
        if (!provokable && Health > 0 && !goCompanion && layers.CompanionUniqueLayer != Layers.IndexOf("Nothing")) LookForAlly();
        // 7.
        if (companionGo is not null && AllyOf(companionGo) is { } ally)
        {
            // An ally at 0 health is dropped here, which clears companionGo and so keeps step 8
            // from engaging a dead one in this frame.
            comHealth = ally.Health;
            if (comHealth <= 0) DropAlly();
        }
        // 8.
        if (Health > 0 && !isretreat && goCompanion && companionGo is not null) Engage(companionGo);
        // 9.
        if (isDead && g.disappearOnDeath) DisappearStep(ClipAt(animations.deathAnim, chosenDie), g.disappearDelay);
        // 10. Hit recovery.
        if (isHit && !HitClipPlaying && !rotateUpdate && !isDead) RecoverFromHit();
        // 11. and 12. Turning towards whoever hit it.
        if (Health > 0 && rotateUpdate && TurnTowards(target.Position, stopWhenDone: !provokable)) rotateUpdate = false;
        // Turns to the point that GetPosition stored, not to the player.
        if (Health > 0 && rotateUpdateFromDefender && TurnTowards(dPositionn)) rotateUpdateFromDefender = false;
        // 13.
        if (Health > 0 && !wanderingSwitch) PauseCheck();
        // 14.
        if (g.botHealth < 0) GoDeath();
        // 15.
        CleanUpEffects();
        // 16. Arrival after a retreat.
        if (canMesure && Agent is { PathPending: false } a && a.RemainingDistance <= navigationRanges.arrivalDistance + ArrivalSlack)
        {
            // Cleared first so that one arrival calls GoWounded once. The test above waits for a
            // pending path, as the remaining distance says nothing until the path is known.
            canMesure = false;
            GoWounded();
        }
    }

    /// <summary>
    /// Returns the first living ally component, or null when there is none, so a body left without
    /// its NPC component stops counting as an ally.
    /// </summary>
    static NpcBody? AllyOf(Entity e)
    {
        foreach (var c in e.Components)
            if (c is NpcBody { IsAlly: true, IsGone: false } b) return b;
        return null;
    }

    /// <summary>
    /// The cast turns a negative index into a huge number: -1 becomes 4294967295, so one comparison
    /// rejects both ends and an empty list.
    /// </summary>
    static Engine.Animation.MotionClip? ClipAt(List<Engine.Animation.MotionClip> list, int index) => (uint)index < (uint)list.Count ? list[index] : null;

    /// <summary>
    /// Both attack switches are opened because the hit may have stopped an attack before it could
    /// open its own.
    /// </summary>
    void RecoverFromHit()
    {
        isHit = false;
        isNpc = false;
        rangedAttacksSwitch = true;
        meleeAttacksSwitch = true;
        wanderingSwitch = true;
        if (isretreat)
        {
            // On its way from a fight the hit only held it up: it runs on to its retreat point.
            if (canMesure) ResumeAgent();
            return;
        }
        if (intelligenceMode == intelMode.Smart)
        {
            // A smart enemy heads for where the player stood at the moment of the hit, not for
            // where the player is now.
            SetDestination(lastTargetPos);
            gosearch = true;
        }
    }

    /// <summary>Turns towards a point; true once it faces it within <see cref="FacingAngle"/> and has stopped.</summary>
    bool TurnTowards(Vector3 point, bool stopWhenDone = true)
    {
        // The step turns the body and gives the angle still left: 25 degrees goes on turning next
        // frame, 19 ends it.
        if (TurnStepTowards(point, navigationRanges.lookAtSpeed) >= FacingAngle) return false;
        if (stopWhenDone) StopAgent();
        return true;
    }

    void LookForAlly()
    {
        // The list is reused between calls, so the last search's finds have to go first. The first
        // ally with a clear line is taken, in the order the search gives, not the nearest.
        _seen.Clear();
        World.Physics().OverlapSphere(ViewCentre, navigationRanges.viewSphereRadius, _seen, layers.CompanionUniqueLayer);
        foreach (var c in _seen)
        {
            var e = c.Entity;
            if (AllyOf(e) is null || SightBlocked(e.Position)) continue;
            goCompanion = true;
            companionGo = e;
            if (Agent is { } a) a.StoppingDistance = AllyStoppingDistance;
            return;
        }
    }

    /// <summary>
    /// Undoes what LookForAlly and Engage changed: the stopping distance, the target flag and the
    /// switches. Stopping the actions keeps a blow or shot meant for the ally from going on.
    /// </summary>
    void DropAlly()
    {
        goCompanion = false;
        companionGo = null;
        StopAllActions();
        meleeAttacksSwitch = true;
        rangedAttacksSwitch = true;
        wanderingSwitch = true;
        if (Agent is { } a) a.StoppingDistance = navigationRanges.arrivalDistance;
        mainTarget = true;
    }

    // One pause at a time.
    void PauseCheck()
    {
        // A body without an agent never pauses here.
        if (Agent is { } a && a.RemainingDistance <= navigationRanges.arrivalDistance + ArrivalSlack && !_pause.Running)
            BeginPause();
    }

    void CleanUpEffects()
    {
        // Only particle effects are wound down here; RemoveUnlessParticles leaves those in place
        // and removes the other kinds at once.
        if (rangedAttack.projectileFxTemplate is not null && IsParticles(fx)) WindDown(ref fx);
        if (generalParameters.hitParticleFx is not null && IsParticles(hitfx)) WindDown(ref hitfx);
    }
}
