using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Timing;

/// <summary>
/// Runs the world's sequences. Each wait kind has its own queue; queues for "next frame" are
/// double-buffered so that a sequence resumed in a pass never resumes twice in it.
/// Nothing here allocates while sequences merely wait.
/// </summary>
internal sealed class Sequencer
{
    /// <summary>Waits this close to due count as due: frame times are floats.</summary>
    internal const double DueSlack = 1e-6;

    readonly World _world;
    List<QueuedSequence> _frame = new(), _frameNext = new();
    List<QueuedSequence> _conditions = new(), _conditionsNext = new();
    List<QueuedSequence> _endOfFrame = new(), _endOfFrameNext = new();
    List<QueuedSequence> _physics = new(), _physicsNext = new();
    readonly PriorityQueue<Sequence, DueKey> _timed = new();
    long _serial;
    Sequence? _current;

    public Sequencer(World world) => _world = world;

    /// <summary>Sequences not yet ended (for tests and the bench).</summary>
    public int WaitingCount => _frame.Count + _frameNext.Count + _conditions.Count + _conditionsNext.Count
        + _endOfFrame.Count + _endOfFrameNext.Count + _physics.Count + _physicsNext.Count + _timed.Count;

    public Sequence Start(Component owner, IEnumerator<Wait> routine, string? name)
    {
        var seq = new Sequence(owner, routine, name);
        (owner.sequences ??= new List<Sequence>()).Add(seq);
        Advance(seq);
        return seq;
    }

    /// <summary>Runs <paramref name="routine"/> on <paramref name="ended"/>, a sequence of its owner that has ended, as <see cref="Start"/> would on a new one.</summary>
    public Sequence Restart(Sequence ended, IEnumerator<Wait> routine)
    {
        ended.routine = routine;
        ended.state = SequenceState.Running;
        ended.stopRequested = false;
        ended.waitingOn = default;
        (ended.owner.sequences ??= new List<Sequence>()).Add(ended);
        Advance(ended);
        return ended;
    }

    /// <summary>Starts a sequence that has already ended, for calls that may not start one.</summary>
    public Sequence Ended(Component owner, string? name)
    {
        var seq = new Sequence(owner, EmptyRoutine(), name) { state = SequenceState.Failed, routine = null };
        return seq;
    }

    static IEnumerator<Wait> EmptyRoutine()
    {
        yield break;
    }

    /// <summary>At the start of a frame: what waited for "a frame" or a condition during the last frame is due now.</summary>
    public void BeginFrame()
    {
        (_frame, _frameNext) = (_frameNext, _frame);
        (_conditions, _conditionsNext) = (_conditionsNext, _conditions);
    }

    /// <summary>Resumes due sequences: one-frame waits, then timed waits by due time, then conditions.</summary>
    public void ResumeFrameWaits()
    {
        for (var i = 0; i < _frame.Count; i++) ResumeIfWaiting(_frame[i]);
        _frame.Clear();

        var now = _world.Time.SinceStart + DueSlack;
        while (_timed.TryPeek(out var seq, out var key) && key.Due <= now)
        {
            _timed.Dequeue();
            ResumeIfWaiting(new QueuedSequence(seq, key.Serial));
        }

        for (var i = 0; i < _conditions.Count; i++)
        {
            var queued = _conditions[i];
            if (!queued.Current) continue;
            var seq = queued.Sequence;
            bool ready;
            try
            {
                ready = IsReady(seq.waitingOn);
            }
            catch (Exception ex)
            {
                Fail(seq, ex);
                continue;
            }
            if (ready) Advance(seq);
            else _conditionsNext.Add(queued);
        }
        _conditions.Clear();
    }

    /// <summary>
    /// Swapping here rather than in BeginFrame lets a wait yielded earlier in the frame end in this
    /// same frame. One yielded during this pass lands in the other list and waits for the next
    /// call.
    /// </summary>
    public void ResumeEndOfFrame()
    {
        (_endOfFrame, _endOfFrameNext) = (_endOfFrameNext, _endOfFrame);
        for (var i = 0; i < _endOfFrame.Count; i++) ResumeIfWaiting(_endOfFrame[i]);
        _endOfFrame.Clear();
    }

    public void ResumePhysicsWaits()
    {
        (_physics, _physicsNext) = (_physicsNext, _physics);
        for (var i = 0; i < _physics.Count; i++) ResumeIfWaiting(_physics[i]);
        _physics.Clear();
    }

    static bool IsReady(in Wait wait) => wait.Kind switch
    {
        WaitKind.Until => ((Func<bool>)wait.Target!)(),
        WaitKind.Load => ((LoadHandle)wait.Target!).IsDone,
        _ => true,
    };

    void ResumeIfWaiting(in QueuedSequence queued)
    {
        if (queued.Current) Advance(queued.Sequence);
    }

    void Advance(Sequence seq)
    {
        var routine = seq.routine!;
        // Running marks the iterator as mid-step, which makes Stop leave a request instead of
        // disposing it under its own feet.
        seq.state = SequenceState.Running;
        var outer = _current;
        _current = seq;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception ex)
        {
            _current = outer;
            Fail(seq, ex);
            return;
        }
        _current = outer;

        // Tested before the end of the iterator, so a sequence that asks to stop and then runs out
        // counts as stopped, not completed, and its waiters end too.
        if (seq.stopRequested)
        {
            End(seq, SequenceState.Stopped);
            return;
        }
        if (!more)
        {
            End(seq, SequenceState.Completed);
            return;
        }
        Schedule(seq, routine.Current);
    }

    void Schedule(Sequence seq, Wait wait)
    {
        seq.state = SequenceState.Waiting;
        seq.waitingOn = wait;
        var queued = new QueuedSequence(seq, seq.ticket = ++_serial);
        switch (wait.Kind)
        {
            case WaitKind.Frame:
                _frameNext.Add(queued);
                break;
            case WaitKind.Seconds when !(wait.Duration > 0):
                _frameNext.Add(queued);
                break;
            case WaitKind.Seconds:
                seq.resumeAt = _world.Time.SinceStart + wait.Duration;
                _timed.Enqueue(seq, new DueKey(seq.resumeAt, queued.Ticket));
                break;
            case WaitKind.EndOfFrame:
                _endOfFrameNext.Add(queued);
                break;
            case WaitKind.PhysicsStep:
                _physicsNext.Add(queued);
                break;
            case WaitKind.Until:
            case WaitKind.Load:
                _conditionsNext.Add(queued);
                break;
            case WaitKind.Sequence:
                var target = (Sequence)wait.Target!;
                if (target.IsRunning && !ReferenceEquals(target, seq)) (target.waiters ??= TakeSpareWaiters(target)).Add(queued);
                else if (target.state is SequenceState.Stopped) End(seq, SequenceState.Stopped);
                else _frameNext.Add(queued);
                break;
        }
    }

    /// <summary>Stops one sequence. Called from inside it (or one it started), the step runs on to its next wait first.</summary>
    public void Stop(Sequence seq)
    {
        if (!seq.IsRunning) return;
        if (seq.state == SequenceState.Running)
        {
            seq.stopRequested = true;
            return;
        }
        End(seq, SequenceState.Stopped);
    }

    public void StopByName(Component owner, string name)
    {
        var list = owner.sequences;
        if (list is null) return;
        // Walks backwards because End removes entries from this list. Stopping one sequence can
        // also end others of the same owner that wait on it: if stopping the last of three ends
        // all three, the next index is past the end and is skipped.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var s = list[i];
            if (s.Name == name) Stop(s);
        }
    }

    public void StopAll(Component owner)
    {
        var list = owner.sequences;
        if (list is null) return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            Stop(list[i]);
        }
    }

    /// <summary>Forgets every sequence without running any cleanup of game code (scene change: their objects are gone).</summary>
    public void Clear()
    {
        _frame.Clear(); _frameNext.Clear();
        _conditions.Clear(); _conditionsNext.Clear();
        _endOfFrame.Clear(); _endOfFrameNext.Clear();
        _physics.Clear(); _physicsNext.Clear();
        _timed.Clear();
    }

    void Fail(Sequence seq, Exception ex)
    {
        _world.ReportFailure(seq.owner, ComponentCall.Sequence, ex, seq.Name ?? "sequence");
        End(seq, SequenceState.Failed);
    }

    void End(Sequence seq, SequenceState how)
    {
        if (!seq.IsRunning && seq.routine is null) return;
        seq.state = how;
        seq.stopRequested = false;
        var routine = seq.routine;
        seq.routine = null;
        seq.owner.sequences?.Remove(seq);
        if (routine is not null)
        {
            try
            {
                routine.Dispose();
            }
            catch (Exception ex)
            {
                _world.ReportFailure(seq.owner, ComponentCall.Sequence, ex, (seq.Name ?? "sequence") + " cleanup");
            }
        }
        var waiters = seq.waiters;
        seq.waiters = null;
        if (waiters is null) return;
        for (var i = 0; i < waiters.Count; i++)
        {
            var w = waiters[i];
            if (!w.Current) continue;
            if (how == SequenceState.Completed) _frameNext.Add(w);
            else End(w.Sequence, SequenceState.Stopped);
        }
        // Kept for the sequence's next run, should it be started again.
        waiters.Clear();
        seq.spareWaiters = waiters;
    }

    static List<QueuedSequence> TakeSpareWaiters(Sequence target)
    {
        var spare = target.spareWaiters;
        target.spareWaiters = null;
        return spare ?? new List<QueuedSequence>();
    }
}
