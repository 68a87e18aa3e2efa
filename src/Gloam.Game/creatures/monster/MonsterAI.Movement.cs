using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Engine.Timing;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Monster;

// The movement routines: walking to a point, chasing a perceived thing, and the sideways sway.
public partial class MonsterAI
{
    /// <summary>
    /// Walks to <paramref name="point"/> until within <paramref name="stopingDistance"/>, the path is
    /// lost or <paramref name="maxTime"/> (above 0) has run out; always ends by calling
    /// <paramref name="onReached"/>, also when no complete path leads there.
    /// </summary>
    internal IEnumerator<Wait> MoveToPoint(Vector3 point, float stopingDistance, Func<float>? variation, Action? onReached, float maxTime) =>
        new MonsterRoutine(this) { Action = MonsterAction.MoveToPoint(point, stopingDistance, variation, onReached, maxTime) };

    bool MoveToPoint(ref MonsterAction a, out Wait wait)
    {
        wait = default;
        if (a.Step == 0)
        {
            a.EndTime = BeginMove(a.Point, a.Time, out a.Moving);
            a.Step = 1;
        }
        if (a.Moving && StillMoving(a.Point, a.StoppingDistance, a.EndTime, a.Time))
        {
            Variate(a.Variation);
            return Then(ref a, 1, Wait.Frame, out wait);
        }
        a.OnDone?.Invoke();
        return false;
    }

    /// <summary>The first step of a move: resume, head for the point, check that a complete path leads there. Returns the end time.</summary>
    double BeginMove(Vector3 point, float maxTime, out bool moving)
    {
        var a = agent!;
        a.Resume();
        a.SetDestination(point);
        moving = PathComplete(point);
        return World.Time.SinceStart + maxTime;
    }

    /// <summary>False once the move is over: close enough, the path lost, or the time limit (above 0) run out.</summary>
    bool StillMoving(Vector3 point, float stopingDistance, double endTime, float maxTime)
    {
        if (Vector3.Distance(Entity.Position, point) <= stopingDistance) return false;
        if (agent!.PathStatus != PathStatus.Complete) return false;
        return !(maxTime > 0 && endTime <= World.Time.SinceStart);
    }

    /// <summary>
    /// Chases the provider's live position until within the stopping distance, then calls the
    /// action's end. Ends silently when there is no provider or no complete path at the start; a
    /// provider removed during the chase sends the monster back to its patrol.
    /// </summary>
    bool MoveToTarget(ref MonsterAction a, out Wait wait)
    {
        wait = default;
        var agent = this.agent!;
        var provider = a.Provider;
        if (a.Step == 0)
        {
            if (Component.IsNullOrGone(provider)) return false;
            agent.Resume();
            agent.SetDestination(provider!.Entity.Position);
            if (agent.PathStatus != PathStatus.Complete) return false;
            a.Step = 1;
        }
        if (provider!.IsGone)
        {
            StartDefaultPatrol();
            return false;
        }
        if (agent.HasPath && !(Vector3.Distance(Entity.Position, provider.Entity.Position) <= a.StoppingDistance))
        {
            agent.SetDestination(provider.Entity.Position);
            Variate(a.Variation);
            return Then(ref a, 1, Wait.Frame, out wait);
        }
        a.OnDone?.Invoke();
        return false;
    }

    /// <summary>One sway step: a sideways push of the sway's speed for this frame, dropped when it would leave the surface.</summary>
    internal void Variate(Func<float>? variation)
    {
        if (variation is null) return;
        var a = agent!;
        var side = MathX.Normalized(Vector3.Cross(Entity.Up, a.Velocity));
        var offset = side * (variation() * World.Time.Delta);
        if (offset == Vector3.Zero) return;
        if (!World.Navigation().Raycast(Entity.Position + offset, a.NextPosition, NavigationAreas.AllAreas, out _)) a.Move(offset);
    }

    internal Func<float> PatrolSway(int phase) => () => Sway(phase, 0.1f, patroolingVariation);

    // The patrol's legs share one sway bound once, reading the phase of the leg under way, so a
    // patrol allocates nothing from leg to leg.
    int _legPhase;
    Func<float>? _legSway;

    Func<float> LegSway(int phase)
    {
        _legPhase = phase;
        return LegSwayer;
    }

    Func<float> LegSwayer => _legSway ??= () => Sway(_legPhase, 0.1f, patroolingVariation);

    internal Func<float> PursuitSway(int phase) => () => Sway(phase, 0.5f, pursuitVariation);

    // The pursuits share one sway bound once, as the patrol's legs do: one pursuit runs at a time.
    int _chasePhase;
    Func<float>? _chaseSway;

    Func<float> ChaseSway(int phase)
    {
        _chasePhase = phase;
        return ChaseSwayer;
    }

    Func<float> ChaseSwayer => _chaseSway ??= () => Sway(_chasePhase, 0.5f, pursuitVariation);

    float Sway(int phase, float share, float cap) =>
        MathF.Sin((float)World.Time.SinceStart + phase) * MathF.Min(agent!.RemainingDistance * share, cap);

    int NewPhase() => World.Random.Range(-100, 100);

    bool PathComplete(Vector3 to) =>
        World.Navigation().CalculatePath(Entity.Position, to, NavigationAreas.AllAreas, _pathCheck) && _pathCheck.Status == PathStatus.Complete;
}
