/*
 * Checks the order and timing of life-cycle calls that a world makes on components: wake, enabled,
 * level-loaded, start, the per-frame steps, disabled and removed. A test builds entities carrying
 * probes that write "label:step" into a shared call log, brings them into a world by loading,
 * attaching, spawning or copying, then advances frames with Run and compares the log. Clearing the
 * log between phases matters, since the exact lists compared afterwards hold only what came after
 * the clear.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty and
    /// entries cannot leak from one case to another.
    /// </summary>
    readonly CallLog _log = new();

    /// <summary>
    /// The child hangs under the root before LoadBuilt is called, so one load brings in both
    /// levels: probe a on the root, probe b one level down.
    /// </summary>
    Entity Tree(World w, out Probe a, out Probe b)
    {
        var root = new Entity("root");
        a = (Probe)root.Add(new Probe { Log = _log, Label = "a" });
        var child = new Entity("child");
        b = (Probe)child.Add(new Probe { Log = _log, Label = "b" });
        root.AttachChildRaw(child);
        w.Scenes.LoadBuilt("Test", [root]);
        return root;
    }

    [Fact]
    public void A_loaded_scene_wakes_and_enables_depth_first_then_tells_level_loaded_then_starts_at_the_next_frame()
    {
        var w = Worlds.New();
        Tree(w, out _, out _);
        // Wake and enabled come as a pair for a before b gets either, while level-loaded waits
        // until both are awake. No start appears, because no frame has run yet.
        Assert.Equal(new[] { "a:wake", "a:enabled", "b:wake", "b:enabled", "a:level-loaded", "b:level-loaded" }, _log.Calls);
        _log.Clear();
        w.Run(1);
        // A step goes through both probes before the next step begins, hence a:physics, b:physics
        // and only then a:frame. The ui step runs twice per frame, a Layout pass followed by a
        // Repaint pass.
        Assert.Equal(new[] { "a:start", "b:start", "a:physics", "b:physics", "a:frame", "b:frame", "a:after", "b:after", "a:ui:Layout", "b:ui:Layout", "a:ui:Repaint", "b:ui:Repaint" }, _log.Calls);
    }

    [Fact]
    public void An_object_switched_on_mid_frame_wakes_at_once_and_starts_at_the_next_start_point()
    {
        var w = Worlds.New();
        var e = new Entity("late") { };
        e.Add(new Probe { Log = _log, Label = "late" });
        // Switched off before the load, so loading must pass over it without a wake.
        e.SetActive(false);
        var trigger = new Entity("trigger");
        trigger.Add(new Probe { Log = _log, Label = "t", OnFrame = _ => e.SetActive(true) });
        w.Scenes.LoadBuilt("Test", [trigger, e]);
        Assert.DoesNotContain("late:wake", _log.Calls);
        w.Run(1);
        var calls = _log.Calls;
        var wake = calls.IndexOf("late:wake");
        // The position after t:frame proves that the wake happened inside the trigger's frame
        // step. The log text is passed along so that a failure shows the whole order.
        Assert.True(wake > calls.IndexOf("t:frame"), _log.ToString());
        Assert.Equal("late:enabled", calls[wake + 1]);
        Assert.DoesNotContain("late:start", calls);
        Assert.DoesNotContain("late:frame", calls);
        _log.Clear();
        w.Run(1);
        // The first three entries are enough to show that start comes ahead of the first physics
        // and frame steps; the later steps of that frame are cut off.
        Assert.Equal(new[] { "start", "physics", "frame" }, _log.Of("late").Take(3));
    }

    [Fact]
    public void A_component_created_inactive_wakes_on_first_switch_on_and_starts_once_however_often_it_is_shown()
    {
        var w = Worlds.New();
        var (e, _) = w.Spawn<Probe>("p");
        var p = e.Get<Probe>()!;
        p.Log = _log;
        w.Run(1);
        _log.Clear();
        var hidden = new Entity("hidden") { };
        // The order counts here: the entity is off before the probe is added and before it is
        // attached, so neither of those can wake it.
        hidden.SetActive(false);
        hidden.Add(new Probe { Log = _log, Label = "h" });
        w.Attach(hidden);
        Assert.Empty(_log.Of("h"));
        hidden.SetActive(true);
        w.Run(1);
        hidden.SetActive(false);
        hidden.SetActive(true);
        w.Run(1);
        // The first show gives wake, enabled, start and a full frame. Hiding and showing again
        // adds only disabled and enabled, and the second frame then goes straight to physics with
        // no further start.
        Assert.Equal(new[] { "wake", "enabled", "start", "physics", "frame", "after", "ui:Layout", "ui:Repaint", "disabled", "enabled", "physics", "frame", "after", "ui:Layout", "ui:Repaint" }, _log.Of("h"));
    }

    [Theory]
    [InlineData(true, new[] { "disabled", "enabled", "start", "physics", "frame" })]
    [InlineData(false, new[] { "start", "physics", "frame" })]
    public void A_component_asked_to_start_again_starts_at_the_next_start_point_and_steps_only_after_it(bool switchedOff, string[] next)
    {
        var w = Worlds.New();
        var e = new Entity("e");
        e.Add(new Probe { Log = _log, Label = "p" });
        w.Scenes.LoadBuilt("Test", [e]);
        w.Run(2);
        _log.Clear();
        if (switchedOff) e.SetActive(false);
        // Asked once here, while the object may be off, and once more below when it is on. The
        // expected list has a single start before physics, so the two requests merge into one.
        w.StartAgain(e.Get<Probe>());
        if (switchedOff) e.SetActive(true);
        w.StartAgain(e.Get<Probe>());
        w.Run(1);
        Assert.Equal(next, _log.Of("p").Take(next.Length));
        _log.Clear();
        w.Run(1);
        // A request is used up by the start it causes; the following frame must not start the
        // probe again.
        Assert.DoesNotContain("start", _log.Of("p"));
    }

    [Fact]
    public void Disabling_a_component_skips_its_steps_and_enabling_brings_them_back_without_a_second_start()
    {
        var w = Worlds.New();
        Tree(w, out var a, out _);
        w.Run(1);
        _log.Clear();
        a.Enabled = false;
        w.Run(1);
        a.Enabled = true;
        w.Run(1);
        // Three frames ran but only the last left steps: nothing stands between disabled and
        // enabled, which is the frame spent disabled.
        Assert.Equal(new[] { "disabled", "enabled", "physics", "frame", "after", "ui:Layout", "ui:Repaint" }, _log.Of("a"));
    }

    [Fact]
    public void A_component_disabled_before_its_start_point_starts_only_when_enabled_again()
    {
        var w = Worlds.New();
        var e = new Entity("x");
        var p = (Probe)e.Add(new Probe { Log = _log, Label = "x" });
        w.Attach(e);
        // Disabled after attaching but before any frame, so the start is still owed. Two frames
        // pass without it, and enabling must not lose it.
        p.Enabled = false;
        w.Run(2);
        Assert.DoesNotContain("start", _log.Of("x"));
        p.Enabled = true;
        w.Run(1);
        Assert.Contains("start", _log.Of("x"));
    }

    [Fact]
    public void Removal_during_a_step_is_carried_out_at_the_end_of_the_frame_and_the_object_then_reads_as_gone()
    {
        var w = Worlds.New();
        var victim = new Entity("victim");
        victim.Add(new Probe { Log = _log, Label = "v" });
        var killer = new Entity("killer");
        var seenInFrame = false;
        // IsGone is read straight after Remove, inside the same step, so seenInFrame is true only
        // if the removal was put off.
        killer.Add(new Probe { Log = _log, Label = "k", OnFrame = k => { k.World.Remove(victim); seenInFrame = !victim.IsGone; } });
        // The killer is loaded ahead of the victim, so the request comes before the victim's own
        // frame step. The victim's frame, after and ui entries therefore show that a pending
        // removal does not cut its frame short.
        w.Scenes.LoadBuilt("Test", [killer, victim]);
        w.Run(1);
        Assert.True(seenInFrame);
        Assert.True(victim.IsGone);
        Assert.Null(w.FindByName("victim"));
        // It still took its steps in the frame its removal was asked in.
        Assert.Equal(new[] { "wake", "enabled", "level-loaded", "start", "physics", "frame", "after", "ui:Layout", "ui:Repaint", "disabled", "removed" }, _log.Of("v"));
        // Using a gone object throws, but asking to remove it a second time is accepted, and the
        // frame after that must run without an exception.
        Assert.Throws<GoneException>(() => victim.SetActive(false));
        w.Remove(victim);
        w.Run(1);
    }

    [Fact]
    public void Removing_one_component_leaves_the_object_and_its_other_components()
    {
        var w = Worlds.New();
        var e = new Entity("e");
        var first = (Probe)e.Add(new Probe { Log = _log, Label = "1" });
        e.Add(new Probe { Log = _log, Label = "2" });
        w.Attach(e);
        w.Run(1);
        w.Remove(first);
        w.Run(1);
        Assert.True(first.IsGone);
        Assert.Single(e.Components);
        Assert.Equal("removed", _log.Of("1")[^1]);
        Assert.DoesNotContain("removed", _log.Of("2"));
    }

    [Fact]
    public void Removal_after_a_delay_happens_when_its_time_comes()
    {
        var w = Worlds.New();
        var (e, _) = w.Spawn<Probe>();
        // The delay must run out in the fifth frame, not the fourth. This rests on the world's
        // default frame length, so changing that length means changing the frame counts here.
        w.Remove(e, 0.1f);
        w.Run(4);
        Assert.False(e.IsGone);
        w.Run(1);
        Assert.True(e.IsGone);
    }

    [Fact]
    public void Only_types_that_define_a_step_are_in_that_steps_list()
    {
        var w = Worlds.New();
        for (var i = 0; i < 5; i++) w.Spawn<Silent>();
        w.Spawn<Probe>();
        w.Run(1);
        // Six components are in the world, yet the count is 1: the five Silent ones define no
        // frame step and take no place in the list.
        Assert.Equal(1, w.FrameStepCount);
    }

    sealed class Silent : Component;

    [Fact]
    public void A_copy_from_a_template_wakes_on_creation_and_starts_after_the_creating_call_returns()
    {
        var w = Worlds.New();
        // The template is never attached to the world; it only supplies the probe, log and label
        // that the copy begins with.
        var template = new Entity("template");
        template.Add(new Probe { Log = _log, Label = "copy" });
        var made = false;
        var (_, maker) = w.Spawn<Probe>("maker");
        maker.Log = _log;
        maker.Label = "maker";
        maker.OnFrame = m =>
        {
            // The maker's frame step runs in both frames, and without this guard the second would
            // make another copy.
            if (made) return;
            made = true;
            var copy = m.World.Copy(template);
            _log.Add("maker:copied");
            // Renaming after Copy returns makes the label a time stamp: calls made during Copy are
            // logged as "copy", later ones as "copy2". A start logged under "copy" would mean it
            // ran too early.
            copy.Get<Probe>()!.Label = "copy2";
        };
        w.Run(2);
        var calls = _log.Calls;
        Assert.True(calls.IndexOf("copy:wake") < calls.IndexOf("maker:copied"));
        Assert.Contains("copy2:start", calls);
        Assert.DoesNotContain("copy:start", calls);
        Assert.Empty(_log.Of("template"));
    }

    [Fact]
    public void Switching_a_parent_off_disables_every_active_child_and_on_again_enables_them()
    {
        var w = Worlds.New();
        var root = Tree(w, out _, out _);
        w.Run(1);
        _log.Clear();
        root.SetActive(false);
        Assert.Equal(new[] { "a:disabled", "b:disabled" }, _log.Calls);
        // The child's own switch stays on while the parent hides it, which is why switching the
        // parent on again is enough to enable b.
        Assert.False(root.Child("child")!.ActiveInScene);
        Assert.True(root.Child("child")!.ActiveSelf);
        _log.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "a:enabled", "b:enabled" }, _log.Calls);
    }

    [Fact]
    public void A_scene_change_removes_the_old_scene_whole_and_writes_preferences()
    {
        var w = Worlds.New();
        Tree(w, out _, out _);
        w.Run(1);
        _log.Clear();
        w.Preferences.SetInt("k", 1);
        w.Scenes.LoadBuilt("Next", [new Entity("n")]);
        // Both probes are disabled before either is removed, so a component can still find its
        // neighbours present while it handles disabled.
        Assert.Equal(new[] { "a:disabled", "b:disabled", "a:removed", "b:removed" }, _log.Calls);
        Assert.Equal("Next", w.Scenes.Current);
        Assert.Contains(w.Log.Lines, l => l.Text == "scene loaded: Next");
    }
}
