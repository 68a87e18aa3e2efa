/*
 * Shows that an exception thrown by one component's callback is caught and logged while the world
 * goes on running the other components. `Faulty` throws from its frame step, and on request from
 * its wake, while `Probe` and `Counter` stand beside it as healthy witnesses. Errors are counted
 * as well as caught: a component that throws in every frame adds one line, not one per frame.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class ErrorIsolationTests
{
    public sealed class Faulty : Component
    {
        public int Frames;
        public bool FailWake;

        protected internal override void Wake()
        {
            if (FailWake) throw new InvalidOperationException("wake broke");
        }

        protected internal override void FrameStep()
        {
            // Counted before the throw, so the number shows that the step is still called after
            // earlier failures.
            Frames++;
            throw new InvalidOperationException("step broke");
        }
    }

    [Fact]
    public void A_throwing_step_is_logged_once_with_the_object_path_and_the_others_still_run_every_frame()
    {
        var w = Worlds.New();
        var parent = w.CreateEntity("Room");
        var (_, bad) = w.Spawn<Faulty>("Lamp", parent);
        var (_, good) = w.Spawn<Probe>("Fine");
        var log = new CallLog();
        good.Log = log;
        w.Run(10);
        Assert.Equal(10, bad.Frames);
        Assert.Equal(10, log.Of("probe").Count(c => c == "frame"));
        var line = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Room/Lamp", line.Text);
        Assert.Contains("FrameStep", line.Text);
        Assert.Contains("step broke", line.Text);
    }

    public sealed class Counter : Component
    {
        public int Frames;

        protected internal override void FrameStep() => Frames++;
    }

    [Theory]
    [InlineData("BGG")]
    [InlineData("GGB")]
    [InlineData("GBBG")]
    [InlineData("BBBB")]
    [InlineData("BGBGB")]
    public void Throwing_steps_anywhere_in_the_walk_leave_every_other_step_running_once_a_frame(string layout)
    {
        var w = Worlds.New();
        var faulty = new List<Faulty>();
        var fine = new List<Counter>();
        for (var i = 0; i < layout.Length; i++)
        {
            if (layout[i] == 'B') faulty.Add(w.Spawn<Faulty>("Bad" + i).Item2);
            else fine.Add(w.Spawn<Counter>("Good" + i).Item2);
        }
        w.Run(5);
        Assert.All(faulty, f => Assert.Equal(5, f.Frames));
        Assert.All(fine, f => Assert.Equal(5, f.Frames));
        // One line for each faulty component, not for each type: "GBBG" throws ten times in five
        // frames and logs two errors.
        Assert.Equal(faulty.Count, w.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void A_throwing_wake_does_not_stop_the_rest_of_the_scene_from_waking()
    {
        var w = Worlds.New();
        var a = new Entity("a");
        a.Add(new Faulty { FailWake = true });
        var b = new Entity("b");
        var log = new CallLog();
        b.Add(new Probe { Log = log });
        // The failing object comes first in the list, so `b` wakes only if the load carries on
        // past the exception.
        w.Scenes.LoadBuilt("S", [a, b]);
        Assert.Contains("wake", log.Of("probe"));
        Assert.True(w.Log.Contains("wake broke"));
    }
}
