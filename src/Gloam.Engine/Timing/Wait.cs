namespace Gloam.Engine.Timing;

/// <summary>
/// What a sequence waits for between two steps. Yield one from a sequence:
/// <c>yield return Wait.Seconds(1);</c>. The default value waits one frame.
/// </summary>
public readonly struct Wait
{
    public readonly WaitKind Kind;
    public readonly float Duration;
    public readonly object? Target;

    Wait(WaitKind kind, float duration, object? target)
    {
        Kind = kind;
        Duration = duration;
        Target = target;
    }

    /// <summary>One frame.</summary>
    public static Wait Frame => default;

    /// <summary>Seconds of game time; 0 or less means the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Until the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0, null);

    /// <summary>Until just after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0, null);

    /// <summary>Until the condition is true, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Until another sequence ends; if it is stopped, this one ends with it.</summary>
    public static Wait For(Sequence sequence) => new(WaitKind.Sequence, 0, sequence ?? throw new ArgumentNullException(nameof(sequence)));

    /// <summary>Until a background scene load is done.</summary>
    public static Wait For(Scenes.LoadHandle handle) => new(WaitKind.Load, 0, handle ?? throw new ArgumentNullException(nameof(handle)));

    public override string ToString() => Kind switch
    {
        WaitKind.Seconds => $"wait {Duration} s",
        _ => "wait " + Kind,
    };
}
