/*
 * Decides each frame what the defender does: scan for a hostile, fight it, recover from a hit, or
 * follow or hold. Scan sets enemy and isAttacking through EngageWith and Disengage before Attack
 * and FollowOrHold read them, so a change of foe takes effect in the same frame. Attack sends
 * ranged defenders to GoRanged and walks melee ones up to their foe. The movement steps share one
 * agent and pass their destinations through SetDestination, which spares needless path searches.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

public sealed partial class AdvancedAiDefender
{
    /// <summary>How far beyond the view sphere's radius a listed hostile may stand and still count, as a factor.</summary>
    const float ScanReach = 2f;

    protected override void FrameStep()
    {
        if (!_setUp) return;
        var g = generalParameters;
        // A key press shows only in the frame it happens, so it is stored in a field, and before
        // the target check can end the step.
        if (KeyPressed(g.followCommandKey)) _followPressed = true;
        if (KeyPressed(g.stopCommandKey)) _stopPressed = true;
        if (!TargetInScene(out var target)) return;
        var nm = navigationMovement;
        // 1. Off-mesh links.
        JumpStep(nm.jumpSpeed, animations.jumpAnim, animationParameters.jumpBlendingTime, sounds.jumpSfx, soundsVolume.jumpVolume, ref playedJump);
        // 2. Enemy scan.
        if (g.botHealth > 0 && layers.enemyUniqueLayer != 0) Scan();
        // 3. Attack.
        if (g.botHealth > 0 && isAttacking && !Entity.IsNullOrGone(enemy)) Attack(enemy!);
        // 4.
        if (isDead && g.disappearOnDeath) DisappearStep(ClipAt(animations.deathAnim, chosenDeath), g.disappearDelay);
        // 5. Hit recovery.
        if (isHit && (animations.gotHitAnim.Count == 0 || !HitClipPlaying) && !rotateUpdate)
        {
            // A hit stops open attacks along with the waits that would have reopened these
            // switches, so they are reopened here once the clip and the turn are over.
            isHit = false;
            meleeAttacksSwitch = true;
            rangedAttacksSwitch = true;
        }
        // 6. Turning after a hit.
        if (g.botHealth > 0 && rotateUpdate) TurnAfterHit();
        // 7.
        if (g.botHealth < 0) GoDeath();
        // 8. Launch effect.
        if (rangedAttack.projectileFxTemplate is not null && IsParticles(fx)) WindDown(ref fx);
        // 9. Following or holding.
        if (g.botHealth > 0 && !isAttacking) FollowOrHold(target);
        // 10. Hit effect.
        if (g.hitParticleFx is not null && IsParticles(hitfx)) WindDown(ref hitfx);
    }

    /// <summary>
    /// An index of -1, cast to uint, is larger than any list's count and gives null, as does an
    /// empty list.
    /// </summary>
    static Engine.Animation.MotionClip? ClipAt(List<Engine.Animation.MotionClip> list, int index) => (uint)index < (uint)list.Count ? list[index] : null;

    /// <summary>The first listed hostile within reach decides: engaged when alive and in a clear line, else none.</summary>
    void Scan()
    {
        var nm = navigationMovement;
        _seen.Clear();
        World.Physics().OverlapSphere(Entity.TransformPoint(nm.viewSphereCenter), nm.viewSphereRadius, _seen, layers.enemyUniqueLayer);
        // The overlap finds colliders, while this limit applies to the object's position: with a
        // radius of 10, a large creature touching the sphere is passed over when its position is
        // more than 20 away.
        var reach = ScanReach * nm.viewSphereRadius;
        var here = Entity.Position;
        foreach (var c in _seen)
        {
            if (c.IsGone) continue;
            var e = c.Entity;
            if (Vector3.Distance(e.Position, here) > reach) continue;
            // The line is tested between the two objects' positions; an obstruction mask of 0
            // turns the test off.
            if (HostileOn(e) is { } hostile && hostile.Health > 0
                && !(layers.viewObstructionLayer != 0 && World.Physics().Linecast(here, e.Position, layers.viewObstructionLayer)))
                EngageWith(e);
            else Disengage();
            // List order decides, not nearness: a dead or hidden first candidate ends the scan
            // even if a living one follows it.
            return;
        }
        Disengage();
    }

    /// <summary>The hostile creature on the object; a provokable NPC, hostile or not, is none.</summary>
    static AdvancedAiEnemy? HostileOn(Entity e)
    {
        foreach (var c in e.Components)
            if (c is AdvancedAiEnemy { IsGone: false } h && c is not AdvancedAiNpcAggressive) return h;
        return null;
    }

    /// <summary>
    /// Runs on every scan that finds a foe, so it also cancels a turn after a hit; a zero enemyPos
    /// means that the striker's place is unknown.
    /// </summary>
    void EngageWith(Entity e)
    {
        canCommand = false;
        if (_commandSphere is { IsGone: false } s) s.Enabled = false;
        enemy = e;
        isAttacking = true;
        enemyPos = Vector3.Zero;
        rotateUpdate = false;
    }

    /// <summary>
    /// Runs every frame without a foe. Stopping the actions drops any blow or shot still waiting,
    /// and with it the step that would reopen the switches, so both are opened by hand. The enemy
    /// field keeps its value; isAttacking is what bars Attack.
    /// </summary>
    void Disengage()
    {
        isAttacking = false;
        StopActions();
        meleeAttacksSwitch = true;
        rangedAttacksSwitch = true;
        if (Agent is { } a)
        {
            a.StoppingDistance = navigationMovement.arrivalDistance;
            // On a link the speed belongs to the jump, so it is left alone.
            if (!a.IsOnLink) a.Speed = navigationMovement.followSpeed;
        }
        if (_commandSphere is { IsGone: false, Enabled: false } s) s.Enabled = true;
        canCommand = true;
        RemoveUnlessParticles(ref fx);
    }

    void Attack(Entity foe)
    {
        var nm = navigationMovement;
        if (attackMode == attackM.Ranged)
        {
            StopAgent();
            GoRanged(foe);
            return;
        }
        if (Agent is not { } a) return;
        a.StoppingDistance = nm.arrivalDistance;
        if (!a.IsOnLink) a.Speed = nm.chasingSpeed;
        if (!isHit) SetDestination(a, foe.Position);
        dist = Vector3.Distance(Entity.Position, foe.Position);
        // With an arrivalDistance of 2, a remaining 2.005 still counts as arrived.
        if (a.RemainingDistance <= nm.arrivalDistance + ArrivalSlack)
        {
            a.Stop();
            Level();
            GoMelee(foe);
            return;
        }
        // The foe has moved out of reach, so a blow not yet landed is dropped and the next one may
        // start on arrival.
        actions.Stop(MeleeAction);
        meleeAttacksSwitch = true;
        // The swing plays out before the chase resumes, so the body does not slide along in
        // mid-blow.
        if (model is not null && model.IsPlaying(animations.meleeAttackAnim, chosenMelee)) return;
        if (!isHit) a.Resume();
        GoChase();
    }

    void TurnAfterHit()
    {
        if (enemyPos == Vector3.Zero)
        {
            // No idea who hit it: it faces the other way at once.
            Entity.LookAt(Entity.Position - Entity.Forward);
            rotateUpdate = false;
            return;
        }
        // One step of the turn is made per frame, and rotateUpdate stays set until the angle left
        // falls below FacingAngle.
        if (TurnStepTowards(enemyPos, navigationMovement.lookAtSpeed) >= FacingAngle) return;
        rotateUpdate = false;
        enemyPos = Vector3.Zero;
    }

    void FollowOrHold(Entity target)
    {
        if (Agent is not { } a) return;
        if (!followSwitch)
        {
            // Holding is done by making its own position the destination.
            SetDestination(a, Entity.Position);
            GoIdle();
            return;
        }
        SetDestination(a, target.Position);
        if (a.RemainingDistance <= navigationMovement.arrivalDistance + ArrivalSlack)
        {
            a.Stop();
            Level();
            GoIdle();
        }
        else if (animations.gotHitAnim.Count > 0 && HitClipPlaying)
        {
            a.Stop();
            Level();
        }
        else
        {
            a.Resume();
            GoFollow();
        }
    }

    /// <summary>How far a new destination must lie from the one held before the path is worked out again.</summary>
    const float RepathDistance = 0.1f;

    /// <summary>
    /// Comparisons with NaN are false, so the first request always goes through.
    /// </summary>
    Vector3 _asked = new(float.NaN);

    // Every frame asks for the same destination; the path held already leads there.
    void SetDestination(Engine.Navigation.NavigationAgent a, Vector3 where)
    {
        // Distances are compared squared: a shift of 0.05 gives 0.0025, under 0.01, and is
        // skipped. The measure is from the last point asked for, so small shifts add up until they
        // count.
        if (a.HasPath && Vector3.DistanceSquared(_asked, where) < RepathDistance * RepathDistance) return;
        _asked = where;
        a.SetDestination(where);
    }
}
