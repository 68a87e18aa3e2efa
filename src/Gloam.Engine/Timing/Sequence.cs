using Gloam.Engine.Core;

namespace Gloam.Engine.Timing;

/// <summary>
/// A running timed sequence: an iterator owned by a component. It ends when it finishes, when it is
/// stopped (by itself, by name, or all at once), or when its object is switched off or removed.
/// Ending disposes the iterator exactly once, so its cleanup blocks run once. An ended sequence may be
/// started again by its owner (<see cref="Component.RestartSequence"/>): whoever held it sees the new run.
/// </summary>
public sealed class Sequence
{
    internal IEnumerator<Wait>? routine;
    internal readonly Component owner;
    internal SequenceState state;
    internal bool stopRequested;
    internal Wait waitingOn;
    internal double resumeAt;
    internal List<QueuedSequence>? waiters, spareWaiters;
    // Stamps the queue place of the wait under way; places stamped otherwise are left over from an earlier wait or run.
    internal long ticket;

    internal Sequence(Component owner, IEnumerator<Wait> routine, string? name)
    {
        this.owner = owner;
        this.routine = routine;
        Name = name;
    }

    /// <summary>The method name it was started by, or null for one started from an iterator.</summary>
    public string? Name { get; }

    public Component Owner => owner;

    /// <summary>True until it has finished or been stopped.</summary>
    public bool IsRunning => state is SequenceState.Running or SequenceState.Waiting;

    /// <summary>True when it ran to its end (not stopped, not failed).</summary>
    public bool Completed => state == SequenceState.Completed;

    public override string ToString() => $"{Name ?? "sequence"} on {owner} ({state})";
}

internal enum SequenceState : byte
{
    Running,
    Waiting,
    Completed,
    Stopped,
    Failed,
}
