namespace Gloam.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken in the first step in which all its
/// conditions hold and, when it has an exit time, the state's normalised time has reached it.
/// Over <see cref="Duration"/> seconds the two states are blended; the target starts at <see cref="Offset"/>.
/// </summary>
public sealed class GraphTransition
{
    /// <summary><see cref="From"/> of a transition that leaves any state.</summary>
    public const int AnyState = -1;

    public GraphTransition(int from, int to, IReadOnlyList<GraphCondition> conditions, float? exitTime, float duration, float offset, bool toSelf)
    {
        From = from;
        To = to;
        Conditions = conditions;
        ExitTime = exitTime;
        Duration = duration;
        Offset = offset;
        ToSelf = toSelf;
    }

    public int From { get; }
    public int To { get; }
    public IReadOnlyList<GraphCondition> Conditions { get; }

    /// <summary>Normalised time of the state being left (1 is the end of its first round), or null for none.</summary>
    public float? ExitTime { get; }

    /// <summary>Seconds of blending; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>Normalised time the target state starts at.</summary>
    public float Offset { get; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool ToSelf { get; }
}
