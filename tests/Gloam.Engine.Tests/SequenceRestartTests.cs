/*
 * Checks that an ended sequence can be started again in the same object, without being woken by
 * waits left from its earlier run and without allocating. Runner's iterator writes a step when it
 * starts and another when it resumes, each with the frame number, and the tests read those steps
 * to see which run moved. OneFrame is a hand-written routine that can be armed repeatedly, which a
 * compiler-made iterator cannot, and so serves the allocation test.
 */
using System.Collections;
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Tests;

public class SequenceRestartTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Steps = new();

        public IEnumerator<Wait> Once(string tag, Wait wait)
        {
            Steps.Add($"{tag}@{World.Time.FrameCount}");
            yield return wait;
            Steps.Add($"{tag}-resumed@{World.Time.FrameCount}");
        }
    }

    /// <summary>A routine object used again and again: each arming makes it wait one frame, then end.</summary>
    sealed class OneFrame : IEnumerator<Wait>
    {
        /// <summary>
        /// Counts MoveNext calls since the last arming: the first sees 0 and returns true, giving
        /// one wait, and the second sees 1 and returns false, ending the run.
        /// </summary>
        int _step;
        /// <summary>
        /// Goes up by one per Dispose and is not cleared by Arm, so it adds up over the runs.
        /// </summary>
        public int Ends;

        public OneFrame Arm()
        {
            _step = 0;
            return this;
        }

        public Wait Current => Wait.Frame;
        object IEnumerator.Current => Current;
        public bool MoveNext() => _step++ == 0;
        public void Reset() => _step = 0;
        public void Dispose() => Ends++;
    }

    static (World, Runner) Make()
    {
        var w = Worlds.New();
        var (_, r) = w.Spawn<Runner>("runner");
        w.Run(1);
        return (w, r);
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("seconds")]
    [InlineData("condition")]
    [InlineData("end of frame")]
    [InlineData("another sequence")]
    public void A_restarted_sequence_runs_at_once_and_the_waits_of_its_ended_run_never_resume_it(string oldWait)
    {
        var (w, r) = Make();
        // Started before the switch because the last case waits on it; it also runs in the other
        // cases, so the final checks hold for all five.
        var inner = r.StartSequence(r.Once("inner", Wait.Seconds(0.1f)));
        var wait = oldWait switch
        {
            "frame" => Wait.Frame,
            "seconds" => Wait.Seconds(0.05f),
            "condition" => Wait.Until(() => true),
            "end of frame" => Wait.EndOfFrame,
            _ => Wait.For(inner),
        };
        var seq = r.StartSequence(r.Once("old", wait));
        r.StopSequence(seq);
        // A 100 second wait keeps the new run parked, so a "new-resumed" step could only come from
        // a leftover wait.
        var again = r.RestartSequence(seq, r.Once("new", Wait.Seconds(100)));

        Assert.Same(seq, again);
        // Read before any further frame runs, which proves that the restart ran the routine up to
        // its first yield at once.
        Assert.Equal($"new@{w.Time.FrameCount}", r.Steps[^1]);
        // Twenty frames must outlast the 0.05 and 0.1 second waits; the inner-resumed check below
        // confirms the longer one has passed.
        w.Run(20);
        Assert.True(again.IsRunning);
        Assert.DoesNotContain(r.Steps, s => s.StartsWith("old-", StringComparison.Ordinal) || s.StartsWith("new-", StringComparison.Ordinal));
        Assert.Contains(r.Steps, s => s.StartsWith("inner-resumed", StringComparison.Ordinal));
        // The inner sequence has ended by now, so only the restarted one is counted.
        Assert.Equal(1, r.RunningSequenceCount());
    }

    [Fact]
    public void Only_an_ended_sequence_of_the_same_component_started_from_an_iterator_is_used_again()
    {
        var (w, r) = Make();
        var (_, other) = w.Spawn<Runner>("other");
        w.Run(1);
        var running = r.StartSequence(r.Once("a", Wait.Seconds(100)));
        var othersEnded = other.StartSequence(other.Once("b", Wait.Seconds(100)));
        other.StopSequence(othersEnded);

        // The sequence passed in is still running, so a different one must come back and the old
        // one must go on.
        Assert.NotSame(running, r.RestartSequence(running, r.Once("c", Wait.Frame)));
        Assert.NotSame(othersEnded, r.RestartSequence(othersEnded, r.Once("d", Wait.Frame)));
        Assert.True(running.IsRunning);
        Assert.False(othersEnded.IsRunning);
    }

    [Fact]
    public void Restarting_an_ended_sequence_with_a_routine_object_of_its_own_makes_no_garbage()
    {
        var (w, r) = Make();
        var routine = new OneFrame();
        var seq = r.StartSequence(routine.Arm());
        var waiter = r.StartSequence(r.Once("w", Wait.For(seq)));
        w.Run(2);
        Assert.False(seq.IsRunning);
        Assert.Contains(r.Steps, s => s.StartsWith("w-resumed", StringComparison.Ordinal));

        Assert.Equal(0, Diagnostics.SteadyState.LeastAllocated(() =>
        {
            // Stopping this run before it has finished puts both ways of ending, being stopped and
            // running out, inside the measured work.
            seq = r.RestartSequence(seq, routine.Arm());
            r.StopSequence(seq);
            seq = r.RestartSequence(seq, routine.Arm());
            w.Run(2);
        }));
        Assert.False(seq.IsRunning);
        // One run ended before the measurement and each measured pass ends two, so a single pass
        // already gives 3.
        Assert.True(routine.Ends > 2);
    }
}
