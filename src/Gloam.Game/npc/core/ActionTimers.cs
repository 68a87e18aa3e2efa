using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>
/// An NPC's timed actions (blows, shots, reloads), each a chain of waits run from its after-frame
/// step: a wait ends on the frame a timed sequence's would, and the waits due in one frame are
/// handed out in the order the sequences would resume (next-frame waits first, then by due time,
/// then by when they were set), without a sequence's garbage. Several actions of one kind may run
/// at once, as sequences of one name could; stopping a kind stops them all.
/// </summary>
internal sealed class ActionTimers
{
    // Waits this close to due count as due, as the engine's timed waits do: frame times are floats.
    const double DueSlack = 1e-6;

    struct Slot
    {
        public bool Running, NextFrame;
        public double EndsAt;
        public long BegunIn, Serial;
        public int Action, Step;
    }

    Slot[] _slots = new Slot[8];
    long _serial;
    int _taken = -1;

    /// <summary>Starts an action of kind <paramref name="action"/>: <paramref name="step"/> is due after <paramref name="seconds"/> (the next frame for none).</summary>
    public void Begin(World world, int action, float seconds, int step)
    {
        var i = FreeSlot();
        _slots[i].Action = action;
        Schedule(ref _slots[i], world, seconds, step);
    }

    /// <summary>Goes on with the action last taken: its next step is due after <paramref name="seconds"/>.</summary>
    public void Then(World world, float seconds, int step)
    {
        if (_taken < 0) return;
        Schedule(ref _slots[_taken], world, seconds, step);
    }

    /// <summary>The next step due in this frame, in resumption order; false once none is left.</summary>
    public bool TakeDue(World world, out int action, out int step)
    {
        _taken = -1;
        var now = world.Time.SinceStart + DueSlack;
        var frame = world.Time.FrameCount;
        var best = -1;
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var s = ref _slots[i];
            if (!s.Running || !(s.NextFrame ? frame > s.BegunIn : s.EndsAt <= now)) continue;
            if (best < 0 || ResumesBefore(in s, in _slots[best])) best = i;
        }
        if (best < 0)
        {
            action = step = 0;
            return false;
        }
        ref var due = ref _slots[best];
        due.Running = false;
        _taken = best;
        action = due.Action;
        step = due.Step;
        return true;
    }

    /// <summary>Stops every running action of kind <paramref name="action"/>.</summary>
    public void Stop(int action)
    {
        for (var i = 0; i < _slots.Length; i++)
            if (_slots[i].Action == action) _slots[i].Running = false;
    }

    public void StopAll()
    {
        for (var i = 0; i < _slots.Length; i++) _slots[i].Running = false;
    }

    void Schedule(ref Slot s, World world, float seconds, int step)
    {
        s.Running = true;
        s.Step = step;
        s.NextFrame = !(seconds > 0);
        s.EndsAt = world.Time.SinceStart + seconds;
        s.BegunIn = world.Time.FrameCount;
        s.Serial = ++_serial;
    }

    static bool ResumesBefore(in Slot a, in Slot b)
    {
        if (a.NextFrame != b.NextFrame) return a.NextFrame;
        if (!a.NextFrame && a.EndsAt != b.EndsAt) return a.EndsAt < b.EndsAt;
        return a.Serial < b.Serial;
    }

    int FreeSlot()
    {
        for (var i = 0; i < _slots.Length; i++)
            if (!_slots[i].Running) return i;
        // Only a pile-up of hits lets this many run at once.
        var n = _slots.Length;
        Array.Resize(ref _slots, 2 * n);
        return n;
    }
}
