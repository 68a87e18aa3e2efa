/*
 * Checks the rules for starting and stopping a run, first on a bare PlayerActivity and then in a
 * loaded Room with keys and the motor. Start conditions are named tests that must all agree, and
 * stop conditions are asked by TryStop but not by Stop. A component can join through Register,
 * which finds its CanStart_Run method by name; Budget is such a component and counts how often it
 * is asked. In the Room, LeftShift starts the run and the motor's speed rises by a factor of 1.8.
 */
using Gloam.Kits.Player;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Player;

public class RunTests
{
    /// <summary>A component that takes part in the run the way the stamina does: by its CanStart_Run.</summary>
    sealed class Budget
    {
        public bool Allow = true;
        public int Asked;

        /// <summary>
        /// Nothing calls this directly: Register finds it by its name, although it is private.
        /// </summary>
        bool CanStart_Run()
        {
            Asked++;
            return Allow;
        }
    }

    [Fact]
    public void A_run_is_refused_while_a_registered_condition_says_no_and_starts_once_it_says_yes()
    {
        var run = new PlayerActivity("Run");
        var allow = false;
        // The lambda reads the variable at each attempt, so changing allow later changes the
        // answer without registering again.
        run.AddStartCondition("stamina", () => allow);
        Assert.False(run.TryStart());
        Assert.False(run.Active);
        allow = true;
        Assert.True(run.TryStart());
        Assert.True(run.Active);
        // The condition still says yes; the refusal comes from the run being active already.
        Assert.False(run.TryStart());
    }

    [Fact]
    public void Every_condition_must_agree_and_a_name_registered_again_replaces_its_test()
    {
        var run = new PlayerActivity("Run");
        run.AddStartCondition("a", () => true);
        run.AddStartCondition("b", () => false);
        Assert.False(run.CanStart());
        run.AddStartCondition("b", () => true);
        // The second b took the place of the first, so there are two conditions and not three.
        Assert.Equal(2, run.StartConditionCount);
        Assert.True(run.TryStart());
        Assert.True(run.RemoveStartCondition("a"));
        // The result tells whether there was something to remove, so a second removal is harmless
        // and returns false.
        Assert.False(run.RemoveStartCondition("a"));
    }

    [Fact]
    public void Stop_if_allowed_asks_the_stop_conditions_and_a_plain_stop_does_not()
    {
        var run = new PlayerActivity("Run");
        var mayStop = false;
        run.AddStopCondition("animation", () => mayStop);
        run.TryStart();
        Assert.False(run.TryStop());
        Assert.True(run.Active);
        // mayStop is still false, so this shows that Stop passes over the condition that held
        // TryStop back.
        run.Stop();
        Assert.False(run.Active);
        run.TryStart();
        mayStop = true;
        Assert.True(run.TryStop());
    }

    [Fact]
    public void A_registered_component_gates_the_run_through_its_start_method_until_it_unregisters()
    {
        var w = new Room().Load();
        var events = w.Events();
        var budget = new Budget { Allow = false };
        // The result is the number of methods taken up, one for Budget.
        Assert.Equal(1, events.Register(budget));
        events.StartRun();
        Assert.False(events.Run.Active);
        // Exactly one call: registering does not ask, only the attempt to start does.
        Assert.Equal(1, budget.Asked);
        // Registering twice keeps one condition.
        events.Register(budget);
        Assert.Equal(1, events.Run.StartConditionCount);
        events.Unregister(budget);
        // Allow is still false, so the run can start only because the component is no longer
        // asked.
        events.StartRun();
        Assert.True(events.Run.Active);
    }

    [Fact]
    public void Left_shift_runs_faster_and_letting_go_walks_again()
    {
        var w = new Room().Load();
        var start = w.PlayerRoot().Position.Z;
        w.Input.KeyDown("W");
        w.Input.KeyDown("LeftShift");
        w.RunSeconds(1);
        Assert.True(w.Events().Run.Active);
        var ran = w.PlayerRoot().Position.Z - start;
        w.Input.KeyUp("LeftShift");
        // The release is noticed during this frame; the walking distance is measured from after
        // it, so no running is mixed in.
        w.Run(1);
        Assert.False(w.Events().Run.Active);
        var mid = w.PlayerRoot().Position.Z;
        w.RunSeconds(1);
        var walked = w.PlayerRoot().Position.Z - mid;
        // 3 * 1.8 makes 5.4 units in the second of running, against 3 in the second of walking.
        Assert.Equal(3f * 1.8f, ran, 0.2f);
        Assert.Equal(3f, walked, 0.1f);
    }

    [Fact]
    public void Shift_cannot_start_a_run_that_a_condition_refuses()
    {
        var w = new Room().Load();
        w.Events().Run.AddStartCondition("tired", () => false);
        w.Input.KeyDown("LeftShift");
        w.Run(2);
        Assert.False(w.Events().Run.Active);
        // The refusal must reach the motor too: a multiplier other than 1 would mean running speed
        // without a run.
        Assert.Equal(1f, w.Motor().speedMultiplier);
    }
}
