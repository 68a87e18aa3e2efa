/*
 * Exercises calls a component asks for by method name, to run later, repeat or be cancelled.
 * `Make` spawns a `Caller` and runs one frame, so each test starts at frame 1, and the methods of
 * `Caller` note the frame they ran in. A frame lasts 0.02 s here, so a delay turns into an exact
 * frame number: 0.1 s asked for at frame 1 falls due at frame 6.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class DelayedCallTests
{
    sealed class Caller : Component
    {
        public readonly List<long> Calls = new();
        public readonly List<long> Ticks = new();
        public int Beats;
        public int Rounds;
        void Ring() => Calls.Add(World.Time.FrameCount);
        // Asks for itself again from its own run, as a blow's cooldown does, a few times over.
        void Again()
        {
            Calls.Add(World.Time.FrameCount);
            // The count goes up before the test, so runs one and two ask again and the third ends
            // the chain.
            if (++Rounds < 3) CallLater(nameof(Again), 0.02f);
        }
        void Beat() => Beats++;
        bool Answer()
        {
            Calls.Add(World.Time.FrameCount);
            return true;
        }
        public void Tick()
        {
            Ticks.Add(World.Time.FrameCount);
            // Cancels from inside its own run, so the world must cope with a repeating request
            // being dropped while it fires.
            if (Ticks.Count == 3) CancelCall(nameof(Tick));
        }
    }

    static (World, Caller) Make()
    {
        var w = Worlds.New();
        var (_, c) = w.Spawn<Caller>();
        w.Run(1);
        return (w, c);
    }

    [Fact]
    public void A_private_method_is_called_by_name_after_the_delay_and_two_requests_make_two_calls()
    {
        var (w, c) = Make();
        c.CallLater("Ring", 0.1f);
        c.CallLater("Ring", 0.1f);
        w.Run(4);
        // Frames 2 to 5 have run, one short of the delay.
        Assert.Empty(c.Calls);
        w.Run(1);
        Assert.Equal(new long[] { 6, 6 }, c.Calls);
    }

    [Fact]
    public void A_repeating_call_fires_every_interval_until_it_cancels_itself()
    {
        var (w, c) = Make();
        c.CallRepeating("Tick", 0.02f, 0.04f);
        w.Run(20);
        // The first delay of 0.02 s leads to frame 2, then each interval of 0.04 s adds two
        // frames; the third run cancels, so nothing comes at frame 8.
        Assert.Equal(new long[] { 2, 4, 6 }, c.Ticks);
        Assert.False(c.IsCallPending());
    }

    [Fact]
    public void A_repeating_call_makes_no_garbage_from_its_first_call_on()
    {
        var (w, c) = Make();
        // Lets the world settle before measuring. The repeating call itself is requested outside
        // the measured span, so the cost of asking for it is not counted.
        w.Run(5);
        c.CallRepeating("Beat", 0.02f, 0.02f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Run(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10, c.Beats);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void One_time_calls_asked_for_over_and_over_make_no_garbage_once_warm()
    {
        var (w, c) = Make();
        // Three warm-up rounds pay the one-off costs. Their beats count too, hence 3 + 10 = 13 at
        // the end.
        for (var i = 0; i < 3; i++)
        {
            c.CallLater("Beat", 0.02f);
            w.Run(1);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            c.CallLater("Beat", 0.02f);
            w.Run(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(13, c.Beats);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_call_asked_for_from_its_own_run_fires_each_time_and_a_cancelled_one_never_returns()
    {
        var (w, c) = Make();
        c.CallLater("Ring", 0.02f);
        c.CancelCall("Ring");
        // Asked for while the cancelled request still waits in the queue for its time.
        c.CallLater("Again", 0.02f);
        c.CallLater("Ring", 0.04f);
        w.Run(6);
        // `Again` runs at frames 2, 3 and 4, and the second `Ring` at frame 3. Had the cancelled
        // `Ring` come back, frame 2 would appear twice.
        Assert.Equal(new long[] { 2, 3, 3, 4 }, c.Calls);
        Assert.Equal(0, w.PendingDelayedCallCount);
    }

    [Fact]
    public void A_method_that_returns_a_value_is_called_later_too()
    {
        var (w, c) = Make();
        c.CallLater("Answer", 0.04f);
        w.Run(3);
        Assert.Equal(new long[] { 3 }, c.Calls);
        Assert.DoesNotContain(w.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Delayed_calls_survive_disabling_and_switch_off_and_end_with_the_component()
    {
        var (w, c) = Make();
        c.CallLater("Ring", 0.04f);
        c.Enabled = false;
        c.Entity.SetActive(false);
        // The call is due at frame 3, while both the component and its object are off, and still
        // fires.
        w.Run(3);
        Assert.Single(c.Calls);

        c.Entity.SetActive(true);
        c.CallLater("Ring", 0.04f);
        // Removing the component, unlike switching it off, drops the waiting call, so the count
        // stays at one.
        w.Remove(c);
        w.Run(5);
        Assert.Single(c.Calls);
    }

    [Fact]
    public void Cancel_by_name_drops_only_that_name_and_cancel_all_drops_the_rest()
    {
        var (w, c) = Make();
        c.CallLater("Ring", 0.02f);
        c.CallLater("Tick", 0.02f);
        c.CancelCall("Ring");
        w.Run(2);
        Assert.Empty(c.Calls);
        // `Tick` was due in the same frame as the cancelled `Ring`, which shows that the cancel
        // went by name and not by time.
        Assert.Single(c.Ticks);
        c.CallLater("Ring", 0.02f);
        c.CallLater("Tick", 0.02f);
        c.CancelAllCalls();
        w.Run(2);
        Assert.Empty(c.Calls);
        Assert.Single(c.Ticks);
    }

    [Fact]
    public void A_name_with_no_method_is_one_logged_error()
    {
        var (w, c) = Make();
        c.CallLater("Missing", 0);
        c.CallLater("Missing", 0);
        w.Run(2);
        // Two requests for the same missing name must leave a single line in the log.
        Assert.Single(w.Log.Lines, l => l.Text.Contains("'Missing'", StringComparison.Ordinal));
    }
}
