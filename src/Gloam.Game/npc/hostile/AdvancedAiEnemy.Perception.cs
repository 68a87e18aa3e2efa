/*
 * Decides, from the trigger events of the awareness zone, whether the NPC fights, searches or
 * patrols. While the target stays in the zone, TriggerStay looks for it in the view sphere and
 * hands over to Sighted, which warns neighbours and engages, or to LostSight, which cancels
 * attacks and then searches or patrols. Alerts and Hearing do not start a fight: they set a
 * destination and gosearch, which a later LostSight in Smart mode turns into GoSearch. Nothing
 * here runs before Start has set _setUp.
 */
using System.Numerics;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

public partial class AdvancedAiEnemy
{
    /// <summary>Centre of the view sphere in the world.</summary>
    Vector3 ViewCentre => Entity.TransformPoint(navigationRanges.viewSphereCenter);

    /// <summary>
    /// An unset obstruction layer blocks nothing, so the target is then seen through walls.
    /// </summary>
    bool SightBlocked(Vector3 to) =>
        layers.viewObstructionLayer != 0 && World.Physics().Linecast(Entity.Position, to, layers.viewObstructionLayer);

    protected override void TriggerStay(Collider other)
    {
        // Colliders of other entities are ignored, so the code below runs for the target alone.
        if (!_setUp || Health <= 0 || !mainTarget || other.IsGone || Target is not { } target || other.Entity != target) return;
        if (Neutral)
        {
            // Neutral, it keeps to its patrol and turns to noises; it looks for no one.
            Patrol();
            if (generalParameters.canHear) Hearing();
            return;
        }
        // A one-time step: it silences the source left over from set-up before the sounds of a
        // sighting.
        if (startSwitch)
        {
            startSwitch = false;
            StopSource();
        }
        isExited = false;
        _seen.Clear();
        // With no target layer set the list stays empty, and the target counts as unseen even at
        // arm's length.
        if (layers.targetUniqueLayer != 0)
            World.Physics().OverlapSphere(ViewCentre, navigationRanges.viewSphereRadius, _seen, layers.targetUniqueLayer);
        if (_seen.Count == 0)
        {
            LostSight();
            return;
        }
        for (var i = 0; i < _seen.Count; i++)
        {
            if (_seen[i].Entity != target) continue;
            if (SightBlocked(target.Position)) LostSight();
            else Sighted(target);
            // A sighting may have ended this NPC's fight (its death, a retreat): look no further.
            if (Health <= 0 || !mainTarget) return;
        }
    }

    protected override void TriggerExit(Collider other)
    {
        if (!_setUp || Health <= 0 || other.IsGone || Target is not { } target || other.Entity != target) return;
        isExited = true;
        GoIdleFromExit();
        StopAgent();
        // Leaving may cut a wander leg short; without this the cleared switch would keep Patrol
        // from starting another on return.
        wanderingSwitch = true;
    }

    void Sighted(Engine.Core.Entity target)
    {
        // Both patrol switches are set again and the pause stopped, because the sighting
        // interrupts the leg or pause that would have set them.
        waypointSwitch = true;
        wanderingSwitch = true;
        // A hostile starts its round again from the first waypoint after a sighting; a provokable
        // NPC resumes at the one it had reached.
        if (!provokable) waypointCount = 0;
        isIdle = false;
        gosearch = false;
        _pause.Stop();
        // Arms the search for when sight is lost: cancheck allows it, and onetimecheck allows one
        // new destination.
        cancheck = true;
        onetimecheck = true;
        if (generalParameters.canAlert && provokable)
        {
            if (!played && sounds.alertSfx is not null)
            {
                played = true;
                OneShot(sounds.alertSfx, soundsVolume.alertVolume);
            }
            // Runs at each sighting, unlike the sound, which played holds back until LostSight
            // clears it.
            AlarmOthers(onHit: false);
        }
        else if (generalParameters.canAlert)
        {
            if (!played && sounds.alertSfx is not null && enemies.Count > 0)
            {
                played = true;
                OneShot(sounds.alertSfx, soundsVolume.alertVolume);
            }
            foreach (var other in enemies)
                if (other != this && !other.IsGone && Near(other)) other.AlertOnSight();
        }
        Engage(target);
    }

    /// <summary>
    /// The range is that of the NPC raising the alarm, not of the one hearing it; a neighbour
    /// exactly at alertDistance is included.
    /// </summary>
    bool Near(AdvancedAiEnemy other) => Vector3.Distance(other.Entity.Position, Entity.Position) <= navigationRanges.alertDistance;

    void LostSight()
    {
        RemoveUnlessParticles(ref fx);
        actions.Stop(MeleeAction);
        actions.Stop(RangedAction);
        isDetected = true;
        // An attack stopped midway cannot set its own switch again, so both are set here; left
        // cleared, they would hold back the next attack.
        rangedAttacksSwitch = true;
        meleeAttacksSwitch = true;
        played = false;
        if (intelligenceMode == intelMode.Smart)
        {
            // An alert or a noise has already set the destination, so the search goes on without
            // choosing another.
            if (gosearch && !isHit)
            {
                GoSearch();
                return;
            }
            if (cancheck && !isHit)
            {
                if (!gosearch && onetimecheck && Target is { } t)
                {
                    // The target's position is taken once, at the first step without sight; later
                    // steps walk to that point instead of tracking the unseen target. GoSearch
                    // clears cancheck on arrival.
                    onetimecheck = false;
                    SetDestination(t.Position);
                }
                GoSearch();
                return;
            }
        }
        Patrol();
        if (generalParameters.canHear) Hearing();
    }

    /// <summary>The patrol part of losing sight: stand, walk the waypoints or wander.</summary>
    void Patrol()
    {
        // Called repeatedly while the target is unseen, so the switches keep a leg under way from
        // being started again; a playing hit clip delays the next leg.
        switch (patrolMode)
        {
            case patmode.In_Place:
                GoIdle();
                break;
            case patmode.Waypoints:
                if (waypointSwitch && !HitClipPlaying)
                {
                    SetSpeed(navigationRanges.patrolSpeed);
                    PatrolWayPoint();
                }
                break;
            case patmode.Dynamic_Wandering:
                if (wanderingSwitch && !HitClipPlaying)
                {
                    SetSpeed(navigationRanges.patrolSpeed);
                    Wandering();
                }
                break;
        }
    }

    /// <summary>
    /// The provokable NPC's alarm: the hostile creatures and the other provokable NPCs within
    /// alert distance hear of the sighting, or of the hit.
    /// </summary>
    void AlarmOthers(bool onHit)
    {
        foreach (var other in enemies)
            if (!other.IsGone && Near(other)) Alarm(other, onHit);
        // Start removes these NPCs from enemies, so the two loops do not alert the same one twice.
        foreach (var other in aggressives)
            if (other != this && !other.IsGone && Near(other)) Alarm(other, onHit);
    }

    void Alarm(AdvancedAiEnemy other, bool onHit)
    {
        if (onHit) other.AlertOnHit(Entity);
        else other.AlertOnSight();
    }

    /// <summary>Another hostile creature sees the player: go to where it is.</summary>
    public void AlertOnSight()
    {
        // These checks come before neutrality ends: a provokable NPC in its hit clip ignores the
        // call and stays neutral. AlertOnHit ends neutrality first.
        if (isDead || HitClipPlaying || Target is not { } t) return;
        isNpc = false;
        lastTargetPos = t.Position;
        SetDestination(lastTargetPos);
        gosearch = true;
    }

    /// <summary>Another hostile creature was hit: go to it, then on to the player.</summary>
    public void AlertOnHit(Engine.Core.Entity hitenemy)
    {
        isNpc = false;
        if (isDead || Engine.Core.Entity.IsNullOrGone(hitenemy)) return;
        lastTargetPos = hitenemy.Position;
        SetDestination(lastTargetPos);
        // Makes the search two-legged: on the first arrival GoSearch clears this and heads for the
        // target, on the second it clears gosearch.
        alerted = true;
        gosearch = true;
    }

    public void Hearing()
    {
        if (Target is not { } t) return;
        var heard = audioS is { IsGone: false, IsPlaying: true };
        for (var i = 0; !heard && i < audioC.Count; i++) heard = audioC[i] is { IsGone: false, IsPlaying: true };
        // Uses the dist field as it stands, without measuring here. The limit is inclusive: with a
        // hearing distance of 10, a noise at 10 is heard and one at 10.1 is not.
        if (!heard || navigationRanges.hearingDistance < dist) return;
        if (Neutral)
        {
            // Neutral, it only turns its head to the noise, one step a call, while it idles.
            if (isIdle) TurnStepTowards(t.Position, navigationRanges.lookAtSpeed);
            return;
        }
        lastTargetPos = t.Position;
        SetDestination(lastTargetPos);
        gosearch = true;
    }
}
