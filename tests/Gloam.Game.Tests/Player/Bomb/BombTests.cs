/*
 * Plays the wire-cutting bomb through simulated pointer input and game time, and checks its
 * countdown, beeps, wire roles, cutting, outcomes and camera orbit. Each scene test builds a
 * BombRig, whose world, bomb and lock objects it then drives and reads. Outcomes come in two
 * steps: success or failure is set at once, while the messages to the container follow after a
 * delay. Many tests therefore stop one frame before a deadline, check that nothing has happened,
 * and run one more frame.
 */
using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Bomb;

public class BombTests
{
    /// <summary>
    /// Tenths are cut off, not rounded: 61.25 is 1 minute, 1 second and 2 tenths, and 9.99 stays at
    /// 9 seconds and 9 tenths. Minutes take two digits, as 600.5 shows.
    /// </summary>
    [Theory]
    [InlineData(99f, "01:39:0")]
    [InlineData(61.25f, "01:01:2")]
    [InlineData(600.5f, "10:00:5")]
    [InlineData(9.99f, "00:09:9")]
    [InlineData(0.05f, "00:00:0")]
    public void The_countdown_shows_minutes_seconds_and_tenths(float timeLeft, string text) =>
        Assert.Equal(text, new CountdownText().Of(timeLeft));

    [Fact]
    public void The_display_counts_down_from_the_first_frame()
    {
        var rig = new BombRig();
        Assert.Equal("01:38:9", rig.Display);
        rig.W.RunSeconds(10);
        Assert.Equal("01:28:9", rig.Display);
        // The whole parts of the time left: 1 × 60 + 28 = 88 seconds, with the tenths only in the
        // display.
        Assert.Equal((1, 28), (rig.Bomb.minutes, rig.Bomb.seconds));
    }

    [Fact]
    public void The_beeper_starts_at_ten_seconds_left_and_beeps_faster_from_five_and_every_frame_in_the_last_two()
    {
        var rig = new BombRig(configure: b => b.timeLeft = 10.5f);
        // Leaves about 0.2 s on the clock, so the beeps of the last two seconds are heard but the
        // bomb does not go off.
        rig.W.RunSeconds(10.3f);
        var beeps = rig.BeepTimes;
        // The bomb started at 0.06 s of game time, so "t seconds left" is game time 10.56 - t.
        double Left(double at) => 10.56 - at;
        Assert.InRange(Left(beeps[0]), 9.95, 10.0);
        // Pairs each beep with the one after it and files the gap under the time left at the later
        // beep.
        var gaps = beeps.Zip(beeps.Skip(1), (a, b) => (Left: Left(b), Gap: b - a)).ToList();
        // Gaps between 5.5 and 4.5 seconds left go unchecked, because the interval halves from
        // 0.92 to 0.46 around five. The band around two is skipped likewise.
        Assert.All(gaps.Where(g => g.Left > 5.5), g => Assert.Equal(0.92, g.Gap, 2));
        Assert.All(gaps.Where(g => g.Left is < 4.5 and > 2.5), g => Assert.Equal(0.46, g.Gap, 2));
        Assert.All(gaps.Where(g => g.Left < 1.9 && g.Left > 0.3), g => Assert.Equal(0.02, g.Gap, 2));
        // Assert.All passes on an empty list, so this makes sure that there were beeps in the last
        // two seconds.
        Assert.Contains(gaps, g => g.Left < 1.9);
    }

    [Fact]
    public void Cutting_the_win_wire_disarms_the_bomb_and_two_seconds_later_the_container_opens_and_the_bomb_leaves()
    {
        var rig = new BombRig();
        rig.Cut(rig.Wire(ZorvbombLockTest.WinName));
        Assert.True(rig.Bomb.success);
        var shown = rig.Display;
        // Together with the single frame below this makes two seconds. The display must stand
        // still meanwhile, which shows that the countdown has stopped.
        rig.W.RunSeconds(1.98f);
        Assert.Equal(shown, rig.Display);
        Assert.Empty(rig.Lock.Probe.Calls);
        rig.W.Run(1);
        Assert.Equal(["Box.Open"], rig.Lock.Probe.Calls);
        Assert.True(rig.Lock.Player.ActiveSelf);
        Assert.True(rig.Lock.Box.ActiveSelf);
        Assert.Equal([true, true, true, true], rig.Lock.View);
        // Sorting the first two clips other than beeps lets the cut and disarm sounds come in
        // either order.
        Assert.Equal(["cut", "disarmed"], rig.Lock.Ear.Clips.Where(c => c != "beep").Take(2).Order());
        Assert.True(rig.Bomb.IsGone);
    }

    [Fact]
    public void Cutting_the_fail_wire_says_goodbye_at_once_and_the_fail_messages_go_out_a_second_later()
    {
        var rig = new BombRig();
        rig.Cut(rig.Wire(ZorvbombLockTest.FailName));
        Assert.Equal(ZorvbombLockTest.Goodbye, rig.Display);
        Assert.True(rig.Bomb.failure);
        // The failure flag and the goodbye text are already there. Only the messages wait, and
        // 0.98 s plus one frame completes their second.
        rig.W.RunSeconds(0.98f);
        Assert.Empty(rig.Lock.Probe.Calls);
        rig.W.Run(1);
        Assert.Equal(["Box.Boom"], rig.Lock.Probe.Calls);
        Assert.True(rig.Lock.Container.locked);
        Assert.True(rig.Lock.Player.ActiveSelf);
        Assert.Contains("bang", rig.Lock.Ear.Clips);
    }

    [Fact]
    public void Each_timer_wire_makes_the_countdown_run_faster_by_its_factor()
    {
        var rig = new BombRig(wires: 4, configure: b => b.timerWiresCount = 2);
        var timers = rig.Bomb.wires.Where(w => w!.Name == ZorvbombLockTest.TimerName).ToList();
        Assert.Equal(2, timers.Count);
        rig.HoldCut(timers[0]!, 1.1f);
        // The factor is 1.1 for each timer wire and they multiply, so the second cut gives 1.1 ×
        // 1.1 = 1.21.
        Assert.Equal(1.1f, rig.Bomb.timerSpeed, 4);
        rig.W.RunSeconds(1.1f);
        rig.HoldCut(timers[1]!, 1.1f);
        Assert.Equal(1.21f, rig.Bomb.timerSpeed, 4);
        var before = rig.Bomb.timeLeft;
        rig.W.Run(10);
        // At the raised speed ten frames of 0.02 s take 0.242 s off the clock instead of 0.2 s.
        Assert.Equal(before - 10 * GameWorlds.Dt * 1.21f, rig.Bomb.timeLeft, 3);
        Assert.False(rig.Bomb.success || rig.Bomb.failure);
    }

    [Fact]
    public void Letting_go_before_a_second_cuts_nothing_and_the_cutter_opens_again_at_once()
    {
        var rig = new BombRig();
        var win = rig.Wire(ZorvbombLockTest.WinName);
        // A cut needs a full second of holding, so 0.9 s leaves the wire whole.
        rig.HoldCut(win, 0.9f);
        Assert.False(win.IsGone);
        Assert.False(rig.Bomb.isCuttingWire);
        rig.W.Run(1);
        var cutter = rig.Bomb.cutterObject!.Get<Engine.Animation.ClipPlayer>()!["SnipSnip"]!;
        // A negative speed plays the cutter's clip backwards, which is how it opens again.
        Assert.Equal(-1f, cutter.Speed);
        Assert.True(rig.Bomb.wireCutTimeCount > 0.5f);
        // Pressing again while the cutter still opens keeps the progress not yet given back.
        rig.HoldCut(win, 0.3f);
        // A hold of 0.3 s is far too short on its own, so the wire can only be gone because the
        // earlier progress counted.
        Assert.True(win.IsGone);
        Assert.True(rig.Bomb.success);
    }

    [Fact]
    public void When_the_countdown_runs_out_the_display_says_goodbye_that_frame_and_the_fail_messages_go_out_a_second_later()
    {
        // One frame has passed once the rig is built, leaving 0.47 s. After 0.46 s more there is
        // 0.01 s left, and the next frame takes the clock below zero.
        var rig = new BombRig(configure: b => b.timeLeft = 0.49f);
        rig.W.RunSeconds(0.46f);
        Assert.False(rig.Bomb.failure);
        rig.W.Run(1);
        Assert.True(rig.Bomb.failure);
        Assert.Equal(ZorvbombLockTest.Goodbye, rig.Display);
        rig.W.RunSeconds(0.98f);
        Assert.Empty(rig.Lock.Probe.Calls);
        rig.W.Run(1);
        Assert.Equal(["Box.Boom"], rig.Lock.Probe.Calls);
    }

    [Fact]
    public void Once_the_bomb_has_gone_off_further_cuts_are_ignored_and_the_outcome_runs_once()
    {
        var rig = new BombRig(wires: 3);
        var win = rig.Wire(ZorvbombLockTest.WinName);
        rig.HoldCut(rig.Wire(ZorvbombLockTest.FailName), 1.1f);
        // Falls within the second between the failure and its messages, while the bomb is still in
        // the scene.
        rig.HoldCut(win, 0.5f);
        Assert.False(win.IsGone);
        Assert.False(rig.Bomb.success);
        // Long enough for the delayed outcome to come and for a second one to show itself. The
        // single message and single bang below prove that there was none.
        rig.W.RunSeconds(3);
        Assert.Equal(["Box.Boom"], rig.Lock.Probe.Calls);
        Assert.True(rig.Lock.Container.locked);
        Assert.Equal(1, rig.Lock.Ear.Count("bang"));
    }

    [Fact]
    public void Once_disarmed_a_fail_wire_cannot_be_cut_and_the_container_opens_once()
    {
        var rig = new BombRig(configure: b => b.cutsToWin = 1);
        var fail = rig.Wire(ZorvbombLockTest.FailName);
        rig.HoldCut(rig.Wire(ZorvbombLockTest.WinName), 1.1f);
        // Holds longer than a cut takes, yet ends before the two-second exit of the disarmed bomb,
        // so it is the disarmed state that protects the wire.
        rig.HoldCut(fail, 1.2f);
        Assert.False(fail.IsGone);
        rig.W.RunSeconds(3);
        Assert.Equal(["Box.Open"], rig.Lock.Probe.Calls);
        Assert.False(rig.Bomb.failure);
    }

    [Fact]
    public void Pointing_away_from_the_wires_lets_go_of_the_aimed_wire_so_a_press_there_cuts_nothing()
    {
        var rig = new BombRig();
        var win = rig.Wire(ZorvbombLockTest.WinName);
        rig.PointAt(win.Position);
        rig.W.Run(1);
        Assert.Same(win, rig.Bomb.currentWire);
        // Aiming at a wire hides its IconCut child, and aiming elsewhere brings it back.
        Assert.False(win.Child("IconCut")!.ActiveSelf);
        rig.W.Input.SetPointer(new Vector2(20, 20));
        rig.W.Run(1);
        Assert.Null(rig.Bomb.currentWire);
        Assert.True(win.Child("IconCut")!.ActiveSelf);
        rig.W.Input.ButtonDown(0);
        // Longer than the second a cut takes, so a wire still held as the target would be gone by
        // now.
        rig.W.RunSeconds(1.5f);
        Assert.False(win.IsGone);
        Assert.False(rig.Bomb.isCuttingWire);
    }

    [Fact]
    public void The_aimed_wire_is_lit_and_the_others_rest()
    {
        var rig = new BombRig();
        var win = rig.Wire(ZorvbombLockTest.WinName);
        rig.PointAt(win.Position);
        rig.W.Run(1);
        foreach (var wire in rig.Bomb.wires)
            Assert.Equal(ReferenceEquals(wire, win) ? "Self-Illumin/Diffuse" : Shader.StandardName, wire!.Get<Renderer>()!.material!.Shader.Name);
    }

    [Fact]
    public void Four_wires_and_three_roles_leave_one_wire_with_its_own_name_and_colour_and_cutting_it_only_removes_it()
    {
        var rig = new BombRig(wires: 4, colors: 4);
        var names = rig.Bomb.wires.Select(w => w!.Name).OrderBy(n => n).ToList();
        Assert.Equal(3, names.Count(n => n is ZorvbombLockTest.WinName or ZorvbombLockTest.FailName or ZorvbombLockTest.TimerName));
        // Single throws unless exactly one wire has kept a name starting with Wire, whichever wire
        // the deal left over.
        var plain = rig.Bomb.wires.Single(w => w!.Name.StartsWith("Wire"))!;
        Assert.Equal(Engine.Maths.Color.White, plain.Get<Renderer>()!.material!.color);
        // Each role's wire and its cut piece wear the same dealt colour, and no two roles share one.
        var dealt = rig.Bomb.wires.Where(w => w != plain).Select(w => w!.Get<Renderer>()!.material!.color).ToList();
        Assert.Equal(3, dealt.Distinct().Count());
        // The cut piece has a renderer of its own, so it must be given the colour separately.
        Assert.All(rig.Bomb.wires.Where(w => w != plain), w => Assert.Equal(w!.Get<Renderer>()!.material!.color, w.Child("WireCut")!.Get<Renderer>()!.material!.color));
        rig.HoldCut(plain, 1.1f);
        Assert.True(plain.IsGone);
        Assert.False(rig.Bomb.success || rig.Bomb.failure);
        Assert.Equal(1f, rig.Bomb.timerSpeed);
    }

    [Fact]
    public void With_two_colours_no_wire_gets_a_role_and_the_countdown_still_runs()
    {
        // Three roles need three different colours. With two, the deal is given up with a warning
        // and every wire keeps its own name.
        var rig = new BombRig(colors: 2);
        Assert.True(rig.W.Log.Contains("Must have at least 3 wire colors", LogLevel.Warning));
        Assert.All(rig.Bomb.wires, w => Assert.StartsWith("Wire", w!.Name));
        var left = rig.Bomb.timeLeft;
        rig.W.Run(5);
        Assert.True(rig.Bomb.timeLeft < left);
    }

    [Fact]
    public void Too_few_wires_for_the_roles_is_a_warning()
    {
        // One win, one fail and one timer wire make three roles, one more than the two wires here.
        var rig = new BombRig(wires: 2);
        Assert.True(rig.W.Log.Contains("The number of win/fail/timer wires is larger than the total number of wires available", LogLevel.Warning));
    }

    [Fact]
    public void Shaking_the_view_past_the_allowance_sets_the_bomb_off()
    {
        var rig = new BombRig();
        rig.W.Input.ButtonDown(2);
        for (var i = 0; i < 60 && !rig.Bomb.failure; i++)
        {
            // Swings the view back and forth by 40 each frame to use up rotateFailTime. The limit
            // of 60 frames ends the loop even if the bomb never fails.
            rig.W.Input.MovePointer(new Vector2(i % 2 == 0 ? 40 : -40, 0));
            rig.W.Run(1);
        }
        Assert.True(rig.Bomb.failure);
        Assert.True(rig.Bomb.rotateFailTime <= 0);
    }

    [Fact]
    public void A_slow_orbit_keeps_the_camera_at_its_distance_and_uses_none_of_the_allowance()
    {
        var rig = new BombRig();
        var eye = rig.Bomb.cameraObject!;
        var distance = Vector3.Distance(eye.Position, rig.Bomb.Entity.Position);
        rig.W.Input.ButtonDown(2);
        for (var i = 0; i < 30; i++)
        {
            // Small steps in one direction, 90 in all, must leave rotateFailTime at its full 1.
            rig.W.Input.MovePointer(new Vector2(3, 0));
            rig.W.Run(1);
        }
        Assert.Equal(1f, rig.Bomb.rotateFailTime);
        Assert.Equal(distance, Vector3.Distance(eye.Position, rig.Bomb.Entity.Position), 3);
        // A camera that stayed put would keep its distance too, so the test also looks for a
        // sideways offset.
        Assert.True(eye.Position.X != 0);
    }
}
