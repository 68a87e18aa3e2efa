namespace Gloam.Engine.Timing;

/// <summary>
/// A sequence's place in one of the sequencer's queues, stamped with the ticket of the wait it was
/// queued for: a sequence that ended and was started again leaves its old places behind, and they
/// must not resume its new run.
/// </summary>
internal readonly struct QueuedSequence(Sequence sequence, long ticket)
{
    public readonly Sequence Sequence = sequence;
    public readonly long Ticket = ticket;

    /// <summary>The sequence still waits on the wait this place was made for.</summary>
    public bool Current => Sequence.state == SequenceState.Waiting && Sequence.ticket == Ticket;
}
