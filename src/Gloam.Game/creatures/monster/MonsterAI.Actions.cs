using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;
using Gloam.Kits.Player;

namespace Gloam.Game.Creatures.Monster;

// The actions and what follows each of them. Each action steps from wait to wait as an iterator
// would; a step returns false once the action is over, true with the wait it goes on after.
public partial class MonsterAI
{
    void StartDefaultPatrol() => StartAction(MonsterAction.Patrool(-1f, null, true, false), "patrol");

    /// <summary>Runs <paramref name="a"/> on to its next wait; false once it is over.</summary>
    internal bool StepAction(ref MonsterAction a, out Wait wait)
    {
        wait = default;
        return a.Kind switch
        {
            MonsterActionKind.Patrool => Patrool(ref a, out wait),
            MonsterActionKind.MoveToTarget => MoveToTarget(ref a, out wait),
            MonsterActionKind.DoApplyDamage => DoApplyDamage(ref a, out wait),
            MonsterActionKind.WaitAndAttack => WaitAndAttack(ref a, out wait),
            MonsterActionKind.RunAway => RunAway(ref a, out wait),
            MonsterActionKind.OnInvisible => OnInvisible(ref a, out wait),
            MonsterActionKind.MoveAround => MoveAround(ref a, out wait),
            MonsterActionKind.MoveToPoint => MoveToPoint(ref a, out wait),
            _ => false,
        };
    }

    /// <summary>The action waits for <paramref name="what"/>, then goes on from <paramref name="next"/>.</summary>
    static bool Then(ref MonsterAction a, int next, Wait what, out Wait wait)
    {
        a.Step = next;
        wait = what;
        return true;
    }

    // The steps of a patrol.
    const int PatrolRound = 1, PatrolLeg = 2, PatrolLegStep = 3;

    /// <summary>
    /// Walks from waypoint to waypoint for its time (below 0: for ever), then calls its end. A simple
    /// patrol pauses at each waypoint and walks at patrol speed; otherwise it hurries on at pursuit
    /// speed. Sight of a target turns it into a pursuit.
    /// </summary>
    bool Patrool(ref MonsterAction a, out Wait wait)
    {
        wait = default;
        while (true)
        {
            switch (a.Step)
            {
                case 0:
                    agent!.Speed = initialSpeed + (a.SimplePatrool ? 0f : presuitAdditionalSpeed);
                    a.EndTime = World.Time.SinceStart + a.Time;
                    a.Waited = false;
                    a.Step = PatrolRound;
                    break;
                case PatrolRound:
                    if (!((a.Time > 0 && World.Time.SinceStart < a.EndTime) || a.Time < 0))
                    {
                        a.OnDone?.Invoke();
                        return false;
                    }
                    if (!runningAway && FirstSeen() is { } seen)
                    {
                        Attack(seen);
                        return false;
                    }
                    if (RegistryCount == 0)
                    {
                        // Not on the first pass: a monster woken with its scene looks before the waypoints after it are in place.
                        if (a.Waited) Mistake("waypoints", "finds no waypoint in the scene; it waits where it is");
                        a.Waited = true;
                        return Then(ref a, PatrolRound, Wait.Frame, out wait);
                    }
                    a.Waypoint = GetNextWaypoint(a.ForceRandom);
                    if (a.Waypoint is null) return Then(ref a, PatrolRound, Wait.Frame, out wait);
                    if (a.SimplePatrool) return Then(ref a, PatrolLeg, Wait.Seconds(World.Random.Range(minPatroolDelay, maxPatroolDelay)), out wait);
                    a.Step = PatrolLeg;
                    break;
                case PatrolLeg:
                    // The leg: a move to the waypoint with the patrol sway and this patrol's time limit.
                    a.Point = a.Waypoint!.Entity.Position;
                    a.Variation = LegSway(NewPhase());
                    a.LegEnd = BeginMove(a.Point, a.Time, out a.Moving);
                    a.Step = PatrolLegStep;
                    break;
                case PatrolLegStep:
                    if (a.Moving && StillMoving(a.Point, attackDistance, a.LegEnd, a.Time))
                    {
                        Variate(a.Variation);
                        return Then(ref a, PatrolLegStep, Wait.Frame, out wait);
                    }
                    return Then(ref a, PatrolRound, Wait.Frame, out wait);
                default:
                    return false;
            }
        }
    }

    /// <summary>The sight sensor's first visible provider, unless that one has been removed since its sweep.</summary>
    VisualSensorDataProvider? FirstSeen()
    {
        if (visualSensor is null || visualSensor.IsGone || visualSensor.VisibleCount < 1) return null;
        var seen = visualSensor.GetVisible(0);
        return seen is null || seen.IsGone ? null : seen;
    }

    // What the pursuit and the blow under way are after, and where a retreat began, read by delegates
    // made once, so that an attack makes no closures: every new action stops the one before it.
    SensorDataProvider? _quarry;

    // Refilled for every blow, as the damage volumes do: a hunt strikes many times.
    readonly DamageRecord _blow = new();
    Vector3 _retreatStart;
    Action? _strikeQuarry, _afterBlowOnQuarry, _returnFromRetreat, _fleeArrived, _startSearch;

    Action StrikeQuarry => _strikeQuarry ??= () => Strike(_quarry!);
    Action AfterBlowOnQuarry => _afterBlowOnQuarry ??= () => AfterBlow(_quarry!);
    Action ReturnFromRetreatStart => _returnFromRetreat ??= () => ReturnFromRetreat(_retreatStart);
    Action FleeDone => _fleeArrived ??= FleeArrived;
    Action SearchNext => _startSearch ??= StartSearch;

    /// <summary>Makes the delegates the actions hand on when the monster wakes, so that its first hunt makes none.</summary>
    void MakeActionDelegates()
    {
        _ = StrikeQuarry;
        _ = AfterBlowOnQuarry;
        _ = ReturnFromRetreatStart;
        _ = FleeDone;
        _ = SearchNext;
        _ = LegSwayer;
        _ = ChaseSwayer;
    }

    void Attack(SensorDataProvider? provider)
    {
        agent!.Speed = initialSpeed + presuitAdditionalSpeed;
        var sway = ChaseSway(NewPhase());
        _quarry = provider;
        StartAction(MonsterAction.MoveToTarget(provider, attackDistance, sway, StrikeQuarry), "pursuit");
    }

    void Strike(SensorDataProvider provider)
    {
        var at = provider.Entity.Position;
        // Turn about the vertical only, so a creature on the floor does not tip towards the player's middle.
        Entity.LookAt(new Vector3(at.X, Entity.Position.Y, at.Z));
        BeginRoutine(MonsterAction.DoApplyDamage(provider, AfterBlowOnQuarry));
    }

    void AfterBlow(SensorDataProvider provider)
    {
        if (retreatAfterHit) StartRunning();
        else StartAction(MonsterAction.WaitAndAttack(provider), "re-attack wait");
    }

    // The steps of a blow.
    const int BlowLands = 1, BlowRecovered = 2;

    /// <summary>A blow: wind up, then pass the damage when the provider is still within reach.</summary>
    bool DoApplyDamage(ref MonsterAction a, out Wait wait)
    {
        wait = default;
        var provider = a.Provider!;
        switch (a.Step)
        {
            case 0:
                if (!canAttack)
                {
                    a.OnDone!();
                    return false;
                }
                canAttack = false;
                CallLater(nameof(AllowToAttack), minimumAttackDelay);
                agent!.Stop();
                onHit?.Invoke();
                return Then(ref a, BlowLands, Wait.Seconds(damageDelay), out wait);
            case BlowLands:
                if (provider.IsGone)
                {
                    StartDefaultPatrol();
                    return false;
                }
                if (Vector3.Distance(Entity.Position, provider.Entity.Position) > attackDistance)
                {
                    a.OnDone!();
                    agent!.Resume();
                    return false;
                }
                if (provider.Entity.GetInTree<PlayerDamageHandler>() is { } victim)
                {
                    (_blow.amount, _blow.source, _blow.originator, _blow.kind) = (damage, Entity, Entity, DamageKind.Unspecified);
                    victim.TakeDamage(_blow);
                }
                return Then(ref a, BlowRecovered, Wait.Seconds(resumeMovingAfterAttackTime), out wait);
            case BlowRecovered:
                agent!.Resume();
                a.OnDone!();
                return false;
            default:
                return false;
        }
    }

    void AllowToAttack() => canAttack = true;

    bool WaitAndAttack(ref MonsterAction a, out Wait wait)
    {
        if (a.Step == 0) return Then(ref a, 1, Wait.Seconds(minimumAttackDelay), out wait);
        wait = default;
        Attack(a.Provider);
        return false;
    }

    void StartRunning()
    {
        runningAway = true;
        var start = Entity.Position;
        var time = World.Random.Range(retreatMinTime, retreatMaxTime);
        _retreatStart = start;
        StartAction(MonsterAction.Patrool(time, ReturnFromRetreatStart, false, false), "retreat");
    }

    void ReturnFromRetreat(Vector3 start)
    {
        runningAway = false;
        StartAction(MonsterAction.MoveToPoint(start, attackDistance, null, _patrol, 0f), "return");
    }

    // The steps of a flight: weighing the waypoint of the index, then the next one.
    const int FleeWeigh = 1, FleeNext = 2;

    bool RunAway(ref MonsterAction a, out Wait wait)
    {
        wait = default;
        while (true)
        {
            switch (a.Step)
            {
                case 0:
                    runningAway = true;
                    a.Waypoint = null;
                    a.BestDistance = float.MinValue;
                    a.Index = 0;
                    a.Step = FleeWeigh;
                    break;
                case FleeNext:
                    a.Index++;
                    a.Step = FleeWeigh;
                    break;
                case FleeWeigh:
                    if (a.Index < RegistryCount)
                    {
                        var w = RegistryAt(a.Index);
                        if (w is null)
                        {
                            a.Step = FleeNext;
                            break;
                        }
                        var d = Vector3.Distance(w.Entity.Position, Entity.Position);
                        if (d > a.BestDistance)
                        {
                            a.Waypoint = w;
                            a.BestDistance = d;
                        }
                        return Then(ref a, FleeNext, Wait.Frame, out wait);
                    }
                    var best = a.Waypoint;
                    if (best is null || best.IsGone)
                    {
                        // Nowhere to run to: give the flight up rather than stay in it for ever.
                        runningAway = false;
                        StartDefaultPatrol();
                        return false;
                    }
                    StartAction(MonsterAction.MoveToPoint(best.Entity.Position, attackDistance, null, FleeDone, 0f), "flee");
                    return false;
                default:
                    return false;
            }
        }
    }

    void FleeArrived()
    {
        runningAway = false;
        StartDefaultPatrol();
    }

    void StartFlee() => StartAction(MonsterAction.RunAway(), "flee");

    /// <summary>Follows the lost target's live position for a while, then walks to where it was and searches.</summary>
    bool OnInvisible(ref MonsterAction a, out Wait wait)
    {
        wait = default;
        var provider = a.Provider!;
        if (a.Step == 0)
        {
            a.EndTime = World.Time.SinceStart + presuitEndDelay;
            a.Step = 1;
        }
        if (World.Time.SinceStart < a.EndTime)
        {
            if (provider.IsGone)
            {
                StartDefaultPatrol();
                return false;
            }
            agent!.SetDestination(provider.Entity.Position);
            return Then(ref a, 1, Wait.Frame, out wait);
        }
        if (provider.IsGone)
        {
            StartDefaultPatrol();
            return false;
        }
        var last = provider.Entity.Position;
        if (PathComplete(last)) StartAction(MonsterAction.MoveToPoint(last, attackDistance, null, SearchNext, 0f), "follow");
        else StartDefaultPatrol();
        return false;
    }

    void StartSearch() => StartAction(MonsterAction.MoveAround(), "search");

    bool MoveAround(ref MonsterAction a, out Wait wait)
    {
        if (a.Step == 0)
        {
            a.Count = World.Random.Range(moveAfterInvisibleMinCount, moveAfterInvisibleMaxCount);
            a.Index = 0;
        }
        else a.Index++;
        if (a.Index < a.Count)
        {
            var time = World.Random.Range(moveAfterInvisibleMinTime, moveAfterInvisibleMaxTime);
            a.Child = BeginRoutine(MonsterAction.Patrool(time, null, true, true));
            return Then(ref a, 1, Wait.For(a.Child), out wait);
        }
        wait = default;
        StartDefaultPatrol();
        return false;
    }

    void Investigate(AudioSensorDataProvider provider)
    {
        var at = provider.Entity.Position;
        if (PathComplete(at)) StartAction(MonsterAction.MoveToPoint(at, attackDistance, null, _patrol, 0f), "investigate");
        else StartDefaultPatrol();
    }
}
