using System.Numerics;
using Gloam.Engine.Timing;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Monster;

/// <summary>
/// One of the monster's actions under way: its kind, what it was started with and how far it has
/// got, stepped by its <see cref="MonsterRoutine"/> from one wait to the next. Only the fields its
/// kind reads are set.
/// </summary>
internal struct MonsterAction
{
    public MonsterActionKind Kind;

    /// <summary>Where the next step goes on from; 0 at the start.</summary>
    public int Step;

    /// <summary>A patrol's length (below 0: for ever), or a move's time limit (0: none).</summary>
    public float Time;

    public bool SimplePatrool, ForceRandom;

    /// <summary>Called when the action is over: a patrol's end, a move's arrival, a blow's passing.</summary>
    public Action? OnDone;

    /// <summary>What a pursuit, a blow, a re-attack or a lost sight is after.</summary>
    public SensorDataProvider? Provider;

    public Func<float>? Variation;
    public Vector3 Point;
    public float StoppingDistance;

    // How far it has got.
    public double EndTime, LegEnd;
    public bool Moving, Waited;
    public Waypoint? Waypoint;
    public int Count, Index;
    public float BestDistance;

    /// <summary>The patrol a search waits for.</summary>
    public Sequence? Child;

    public static MonsterAction Patrool(float time, Action? onEnd, bool simplePatrool, bool forceRandom) =>
        new() { Kind = MonsterActionKind.Patrool, Time = time, OnDone = onEnd, SimplePatrool = simplePatrool, ForceRandom = forceRandom };

    public static MonsterAction MoveToTarget(SensorDataProvider? provider, float stopingDistance, Func<float>? variation, Action? onReached) =>
        new() { Kind = MonsterActionKind.MoveToTarget, Provider = provider, StoppingDistance = stopingDistance, Variation = variation, OnDone = onReached };

    public static MonsterAction DoApplyDamage(SensorDataProvider provider, Action onApplied) =>
        new() { Kind = MonsterActionKind.DoApplyDamage, Provider = provider, OnDone = onApplied };

    public static MonsterAction WaitAndAttack(SensorDataProvider provider) =>
        new() { Kind = MonsterActionKind.WaitAndAttack, Provider = provider };

    public static MonsterAction RunAway() => new() { Kind = MonsterActionKind.RunAway };

    public static MonsterAction OnInvisible(SensorDataProvider provider) =>
        new() { Kind = MonsterActionKind.OnInvisible, Provider = provider };

    public static MonsterAction MoveAround() => new() { Kind = MonsterActionKind.MoveAround };

    public static MonsterAction MoveToPoint(Vector3 point, float stopingDistance, Func<float>? variation, Action? onReached, float maxTime) =>
        new() { Kind = MonsterActionKind.MoveToPoint, Point = point, StoppingDistance = stopingDistance, Variation = variation, OnDone = onReached, Time = maxTime };
}
