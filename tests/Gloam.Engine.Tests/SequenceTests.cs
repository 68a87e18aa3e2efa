/*
 * Checks how sequences, which are iterators that yield Wait values, start, wait, stop and clean up
 * on a component. Runner supplies most of the iterators and writes their steps with the frame
 * number into Steps, so a test can tell in which frame something ran. Make builds a world with one
 * Runner and runs one frame, so a sequence started straight after it records frame 1. The tests
 * then step frames with Run and read Steps, Cleanups or the running counts.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Tests;

public class SequenceTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Steps = new();
        public int Cleanups;
        public Func<Wait> NextWait = () => Wait.Frame;
        /// <summary>
        /// Called after a step is recorded and before its yield, so a callback that stops the
        /// sequence already sees that step in Steps.
        /// </summary>
        public Action<Runner>? MidStep;

        /// <summary>
        /// With the default wait, Counting("a", 3) started in frame 1 records a0@1, a1@2, a2@3 and
        /// then aend@4.
        /// </summary>
        public IEnumerator<Wait> Counting(string tag, int steps)
        {
            try
            {
                for (var i = 0; i < steps; i++)
                {
                    Steps.Add($"{tag}{i}@{World.Time.FrameCount}");
                    MidStep?.Invoke(this);
                    yield return NextWait();
                }
                Steps.Add($"{tag}end@{World.Time.FrameCount}");
            }
            finally
            {
                // Reached when the loop completes and also when the iterator is disposed while
                // suspended at the yield, so one sequence adds exactly one.
                Cleanups++;
            }
        }

        /// <summary>
        /// Takes no arguments because tests start it by its name as a string. A thousand steps
        /// outlast every test, so it ends only by being stopped.
        /// </summary>
        public IEnumerator<Wait> Named() => Counting("n", 1000);

        public IEnumerator<Wait> Waiting(float seconds)
        {
            Steps.Add($"before@{World.Time.FrameCount}");
            yield return Wait.Seconds(seconds);
            Steps.Add($"after@{World.Time.FrameCount}");
        }

        /// <summary>
        /// The first step succeeds inside the starting call; the exception comes at the next
        /// resume, while the world is running a frame.
        /// </summary>
        public IEnumerator<Wait> Throws()
        {
            Steps.Add("first");
            yield return Wait.Frame;
            throw new InvalidOperationException("boom");
        }
    }

    static (World, Runner) Make()
    {
        var w = Worlds.New();
        var (_, r) = w.Spawn<Runner>("runner");
        w.Run(1);
        return (w, r);
    }

    [Fact]
    public void The_first_step_runs_inside_the_starting_call()
    {
        var (w, r) = Make();
        r.StartSequence(r.Counting("a", 3));
        Assert.Equal(new[] { "a0@1" }, r.Steps);
    }

    /// <summary>
    /// Frames last 0.02 seconds. After one frame 0.03 seconds are not yet over, so it takes two; 1
    /// second takes 1 / 0.02 = 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]       // zero seconds: the next frame
    [InlineData(0.02f, 1)]
    [InlineData(0.03f, 2)]
    [InlineData(1f, 50)]
    [InlineData(4f, 200)]
    public void Waiting_seconds_resumes_after_that_much_game_time(float seconds, int frames)
    {
        var (w, r) = Make();
        r.StartSequence(r.Waiting(seconds));
        // Stops one frame short to prove the wait does not end early. With frames = 1 this runs
        // nothing.
        w.Run(frames - 1);
        Assert.DoesNotContain(r.Steps, s => s.StartsWith("after", StringComparison.Ordinal));
        w.Run(1);
        // The wait began in frame 1, so 0.03 seconds gives after@3.
        Assert.Contains($"after@{1 + frames}", r.Steps);
    }

    [Fact]
    public void Each_kind_of_wait_resumes_at_its_place_in_the_frame()
    {
        var w = Worlds.New();
        var order = new List<string>();
        var (_, r) = w.Spawn<Runner>();
        var (_, probe) = w.Spawn<Probe>();
        // Entries look like "probe:frame". The part after the colon is kept for these three calls,
        // and others such as "probe:start" are ignored.
        probe.Sink = s => { if (s.EndsWith(":frame") || s.EndsWith(":after") || s.EndsWith(":physics")) order.Add(s.Split(':')[1]); };
        w.Run(1);
        IEnumerator<Wait> Kind(string name, Wait wait)
        {
            yield return wait;
            order.Add(name);
        }
        r.StartSequence(Kind("frame-wait", Wait.Frame));
        r.StartSequence(Kind("end-of-frame", Wait.EndOfFrame));
        r.StartSequence(Kind("physics-wait", Wait.PhysicsStep));
        r.StartSequence(Kind("until", Wait.Until(() => true)));
        // Drops what the probe noted in the set-up frame. The sequences have only reached their
        // yields, so none of their entries are lost.
        order.Clear();
        w.Run(1);
        // The waits were started in a different order from this one, so the result comes from
        // their places in the frame and not from the order of starting.
        Assert.Equal(new[] { "physics", "physics-wait", "frame", "frame-wait", "until", "after", "end-of-frame" }, order);
    }

    [Fact]
    public void A_sequence_waits_for_another_and_ends_with_it_when_that_one_is_stopped()
    {
        var (w, r) = Make();
        var inner = r.StartSequence(r.Counting("i", 3));
        // Reads the captured variable inner when its body runs, not when the function is declared,
        // so it waits for whichever handle inner holds at its start.
        IEnumerator<Wait> Outer()
        {
            try
            {
                yield return Wait.For(inner);
                r.Steps.Add("outer-resumed");
            }
            finally
            {
                r.Steps.Add("outer-cleanup");
            }
        }
        var outer = r.StartSequence(Outer());
        w.Run(5);
        Assert.Contains("outer-resumed", r.Steps);

        // Clears the first round's "outer-resumed", which would otherwise make the check below
        // fail.
        r.Steps.Clear();
        var inner2 = r.StartSequence(r.Counting("j", 100));
        // Must come before the second Outer starts, because its first step runs in the starting
        // call and would otherwise wait for the finished sequence.
        inner = inner2;
        var outer2 = r.StartSequence(Outer());
        w.Run(1);
        r.StopSequence(inner2);
        w.Run(2);
        Assert.DoesNotContain("outer-resumed", r.Steps);
        Assert.Contains("outer-cleanup", r.Steps);
        Assert.False(outer2.IsRunning);
        Assert.False(outer.IsRunning);
    }

    [Fact]
    public void Several_instances_run_at_once_and_a_stop_by_name_ends_every_one_of_them_on_that_component_only()
    {
        var w = Worlds.New();
        var (_, r) = w.Spawn<Runner>("r");
        var (_, other) = w.Spawn<Runner>("other");
        w.Run(1);
        r.StartSequence("Named");
        r.StartSequence("Named");
        r.StartSequence(r.Counting("direct", 1000));
        other.StartSequence("Named");
        w.Run(3);
        Assert.Equal(2, r.RunningSequenceCount("Named"));
        r.StopSequence("Named");
        Assert.Equal(0, r.RunningSequenceCount("Named"));
        // The one left was started from an iterator instead of by name, so the stop by name passes
        // it over.
        Assert.Equal(1, r.RunningSequenceCount());
        Assert.Equal(1, other.RunningSequenceCount("Named"));
        Assert.Equal(2, r.Cleanups);
    }

    /// <summary>
    /// These strings must match the switch in the test below. "stop itself from inside" has no case
    /// there, because the MidStep callback does that stop.
    /// </summary>
    public static TheoryData<string> StopCauses => new()
    {
        "stop by name", "stop all", "stop itself from inside", "object switched off", "object removed", "component removed", "scene change",
    };

    [Theory]
    [MemberData(nameof(StopCauses))]
    public void Every_way_a_sequence_ends_runs_its_cleanup_exactly_once_and_it_never_resumes(string cause)
    {
        var (w, r) = Make();
        // Steps reach three entries in frame 3, so the stop happens within the four frames run
        // before the switch.
        if (cause == "stop itself from inside")
            r.MidStep = self => { if (self.Steps.Count == 3) self.StopSequence("Named"); };
        r.StartSequence("Named");
        w.Run(4);
        switch (cause)
        {
            case "stop by name": r.StopSequence("Named"); break;
            case "stop all": r.StopAllSequences(); break;
            case "object switched off": r.Entity.SetActive(false); break;
            case "object removed": w.Remove(r.Entity); break;
            case "component removed": w.Remove(r); break;
            case "scene change": w.Scenes.LoadBuilt("Other", []); break;
        }
        w.Run(1);
        // Counted one frame after the stop, so a stop that takes effect late in a frame still
        // passes; the later frames must add nothing.
        var count = r.Steps.Count;
        // Switching the object back on must not revive the sequence that ended when it went off.
        if (cause == "object switched off") r.Entity.SetActive(true);
        w.Run(5);
        Assert.Equal(1, r.Cleanups);
        Assert.Equal(count, r.Steps.Count);
        if (cause == "stop itself from inside") Assert.Equal(3, count);
    }

    [Fact]
    public void A_stop_from_inside_lets_the_current_step_run_on_to_its_next_wait()
    {
        var (w, r) = Make();
        IEnumerator<Wait> SelfStopping()
        {
            r.Steps.Add("a");
            // The iterator is in the middle of a step here, so "b" is still recorded. The stop
            // takes hold at the yield, and the code after it never runs.
            r.StopAllSequences();
            r.Steps.Add("b");
            yield return Wait.Frame;
            r.Steps.Add("never");
        }
        var s = r.StartSequence(SelfStopping());
        w.Run(3);
        Assert.Equal(new[] { "a", "b" }, r.Steps);
        Assert.False(s.IsRunning);
    }

    [Fact]
    public void Sequences_keep_running_while_the_component_is_disabled()
    {
        var (w, r) = Make();
        r.StartSequence(r.Counting("d", 10));
        r.Enabled = false;
        w.Run(3);
        // One step comes from the starting call and one from each of the three frames.
        Assert.Equal(4, r.Steps.Count);
    }

    [Fact]
    public void Stop_all_ends_the_sequences_of_that_component_and_of_no_other()
    {
        var w = Worlds.New();
        var (e, a) = w.Spawn<Runner>();
        // Both runners sit on the same object, so this shows that a stop reaches one component and
        // not the whole object.
        var b = e.Add<Runner>();
        w.Run(1);
        a.StartSequence(a.Counting("a", 100));
        b.StartSequence(b.Counting("b", 100));
        a.StopAllSequences();
        w.Run(2);
        Assert.Equal(0, a.RunningSequenceCount());
        Assert.Equal(1, b.RunningSequenceCount());
    }

    [Fact]
    public void An_exception_in_a_step_abandons_only_that_sequence_and_is_logged_once_with_the_object()
    {
        var (w, r) = Make();
        r.StartSequence(r.Throws());
        var healthy = r.StartSequence(r.Counting("ok", 100));
        w.Run(3);
        Assert.True(healthy.IsRunning);
        Assert.Contains("first", r.Steps);
        Assert.Single(w.Log.Lines, l => l.Text.Contains("boom", StringComparison.Ordinal));
        // One line must carry both the object name given in Make and the exception's message.
        Assert.Contains(w.Log.Lines, l => l.Text.Contains("runner", StringComparison.Ordinal) && l.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sequence_on_an_inactive_object_does_not_run_and_says_why()
    {
        var (w, r) = Make();
        r.Entity.SetActive(false);
        // A handle comes back even though the start is refused. Steps stays empty, so not even the
        // first step ran.
        var s = r.StartSequence(r.Counting("x", 2));
        Assert.False(s.IsRunning);
        Assert.Empty(r.Steps);
        Assert.Contains(w.Log.Lines, l => l.Text.Contains("not active", StringComparison.Ordinal));
    }

    [Fact]
    public void Waiting_sequences_allocate_nothing_per_frame()
    {
        var (w, r) = Make();
        // A wait of 1000 seconds is 50,000 frames and never comes due here, while the second
        // hundred resume in every frame. Both the idle and the resuming path are measured.
        for (var i = 0; i < 100; i++) r.StartSequence(r.Waiting(1000));
        for (var i = 0; i < 100; i++) r.StartSequence(WaitForever());
        // These frames run before the measurement, so the cost of starting the sequences and of
        // their first resumes is left out.
        w.Run(10);
        Assert.Equal(0, Diagnostics.SteadyState.LeastAllocated(() => w.Run(1)));

        static IEnumerator<Wait> WaitForever()
        {
            while (true) yield return Wait.Frame;
        }
    }
}
