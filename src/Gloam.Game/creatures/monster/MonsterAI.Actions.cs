using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Timing;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;
using Gloam.Kits.Player;

namespace Gloam.Game.Creatures.Monster;

// The actions and what follows each of them.
public partial class MonsterAI
{
    void StartDefaultPatrol() => StartAction(Patrool(-1f, null, true, false), "patrol");

    /// <summary>
    /// Walks from waypoint to waypoint for <paramref name="time"/> seconds (below 0: for ever), then
    /// calls <paramref name="onEnd"/>. A simple patrol pauses at each waypoint and walks at patrol
    /// speed; otherwise it hurries on at pursuit speed. Sight of a target turns it into a pursuit.
    /// </summary>
    IEnumerator<Wait> Patrool(float time, Action? onEnd, bool simplePatrool, bool forceRandom)
    {
        var a = agent!;
        a.Speed = initialSpeed + (simplePatrool ? 0f : presuitAdditionalSpeed);
        var endTime = World.Time.SinceStart + time;
        var waited = false;
        while ((time > 0 && World.Time.SinceStart < endTime) || time < 0)
        {
            if (!runningAway && FirstSeen() is { } seen)
            {
                Attack(seen);
                yield break;
            }
            if (RegistryCount == 0)
            {
                // Not on the first pass: a monster woken with its scene looks before the waypoints after it are in place.
                if (waited) Mistake("waypoints", "finds no waypoint in the scene; it waits where it is");
                waited = true;
                yield return Wait.Frame;
                continue;
            }
            var waypoint = GetNextWaypoint(forceRandom);
            if (waypoint is null)
            {
                yield return Wait.Frame;
                continue;
            }
            if (simplePatrool) yield return Wait.Seconds(World.Random.Range(minPatroolDelay, maxPatroolDelay));
            // The leg, walked inside this routine: a move to the waypoint with the patrol sway and this patrol's time limit.
            var point = waypoint.Entity.Position;
            var sway = LegSway(NewPhase());
            var legEnd = BeginMove(point, time, out var moving);
            while (moving && StillMoving(point, attackDistance, legEnd, time))
            {
                Variate(sway);
                yield return Wait.Frame;
            }
            yield return Wait.Frame;
        }
        onEnd?.Invoke();
    }

    /// <summary>The sight sensor's first visible provider, unless that one has been removed since its sweep.</summary>
    VisualSensorDataProvider? FirstSeen()
    {
        if (visualSensor is null || visualSensor.IsGone || visualSensor.VisibleCount < 1) return null;
        var seen = visualSensor.GetVisible(0);
        return seen is null || seen.IsGone ? null : seen;
    }

    // What the pursuit and the blow under way are after, read by delegates made once, so that an
    // attack makes no closures: every new action stops the pursuit or blow before it.
    SensorDataProvider? _quarry;
    Action? _strikeQuarry;
    Action? _afterBlowOnQuarry;

    void Attack(SensorDataProvider? provider)
    {
        agent!.Speed = initialSpeed + presuitAdditionalSpeed;
        var sway = ChaseSway(NewPhase());
        _quarry = provider;
        StartAction(MoveToTarget(provider, attackDistance, sway, _strikeQuarry ??= () => Strike(_quarry!)), "pursuit");
    }

    void Strike(SensorDataProvider provider)
    {
        var at = provider.Entity.Position;
        // Turn about the vertical only, so a creature on the floor does not tip towards the player's middle.
        Entity.LookAt(new Vector3(at.X, Entity.Position.Y, at.Z));
        StartSequence(DoApplyDamage(provider, _afterBlowOnQuarry ??= () => AfterBlow(_quarry!)));
    }

    void AfterBlow(SensorDataProvider provider)
    {
        if (retreatAfterHit) StartRunning();
        else StartAction(WaitAndAttack(provider), "re-attack wait");
    }

    /// <summary>A blow: wind up, then pass the damage when the provider is still within reach.</summary>
    IEnumerator<Wait> DoApplyDamage(SensorDataProvider provider, Action onApplied)
    {
        if (!canAttack)
        {
            onApplied();
            yield break;
        }
        canAttack = false;
        CallLater(nameof(AllowToAttack), minimumAttackDelay);
        var a = agent!;
        a.Stop();
        onHit?.Invoke();
        yield return Wait.Seconds(damageDelay);
        if (provider.IsGone)
        {
            StartDefaultPatrol();
            yield break;
        }
        if (Vector3.Distance(Entity.Position, provider.Entity.Position) > attackDistance)
        {
            onApplied();
            a.Resume();
            yield break;
        }
        provider.Entity.GetInTree<PlayerDamageHandler>()?.TakeDamage(new DamageRecord(damage, Entity, Entity, DamageKind.Unspecified));
        yield return Wait.Seconds(resumeMovingAfterAttackTime);
        a.Resume();
        onApplied();
    }

    void AllowToAttack() => canAttack = true;

    IEnumerator<Wait> WaitAndAttack(SensorDataProvider provider)
    {
        yield return Wait.Seconds(minimumAttackDelay);
        Attack(provider);
    }

    void StartRunning()
    {
        runningAway = true;
        var start = Entity.Position;
        var time = World.Random.Range(retreatMinTime, retreatMaxTime);
        StartAction(Patrool(time, () => ReturnFromRetreat(start), false, false), "retreat");
    }

    void ReturnFromRetreat(Vector3 start)
    {
        runningAway = false;
        StartAction(MoveToPoint(start, attackDistance, null, _patrol, 0f), "return");
    }

    IEnumerator<Wait> RunAway()
    {
        runningAway = true;
        Waypoint? best = null;
        var bestDistance = float.MinValue;
        for (var i = 0; i < RegistryCount; i++)
        {
            var w = RegistryAt(i);
            if (w is null) continue;
            var d = Vector3.Distance(w.Entity.Position, Entity.Position);
            if (d > bestDistance)
            {
                best = w;
                bestDistance = d;
            }
            yield return Wait.Frame;
        }
        if (best is null || best.IsGone)
        {
            // Nowhere to run to: give the flight up rather than stay in it for ever.
            runningAway = false;
            StartDefaultPatrol();
            yield break;
        }
        StartAction(MoveToPoint(best.Entity.Position, attackDistance, null, FleeArrived, 0f), "flee");
    }

    void FleeArrived()
    {
        runningAway = false;
        StartDefaultPatrol();
    }

    void StartFlee() => StartAction(RunAway(), "flee");

    /// <summary>Follows the lost target's live position for a while, then walks to where it was and searches.</summary>
    IEnumerator<Wait> OnInvisible(VisualSensorDataProvider provider)
    {
        var until = World.Time.SinceStart + presuitEndDelay;
        while (World.Time.SinceStart < until)
        {
            if (provider.IsGone)
            {
                StartDefaultPatrol();
                yield break;
            }
            agent!.SetDestination(provider.Entity.Position);
            yield return Wait.Frame;
        }
        if (provider.IsGone)
        {
            StartDefaultPatrol();
            yield break;
        }
        var last = provider.Entity.Position;
        if (PathComplete(last)) StartAction(MoveToPoint(last, attackDistance, null, StartSearch, 0f), "follow");
        else StartDefaultPatrol();
    }

    void StartSearch() => StartAction(MoveAround(), "search");

    IEnumerator<Wait> MoveAround()
    {
        var count = World.Random.Range(moveAfterInvisibleMinCount, moveAfterInvisibleMaxCount);
        for (var i = 0; i < count; i++)
        {
            var time = World.Random.Range(moveAfterInvisibleMinTime, moveAfterInvisibleMaxTime);
            yield return Wait.For(StartSequence(Patrool(time, null, true, true)));
        }
        StartDefaultPatrol();
    }

    void Investigate(AudioSensorDataProvider provider)
    {
        var at = provider.Entity.Position;
        if (PathComplete(at)) StartAction(MoveToPoint(at, attackDistance, null, _patrol, 0f), "investigate");
        else StartDefaultPatrol();
    }
}
