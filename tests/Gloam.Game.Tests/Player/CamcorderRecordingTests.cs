/*
 * Follows a recording through its stages: the raise, the drain of the battery queue, and the end
 * by button, by empty battery or by hiding the camcorder. Each test builds a CamcorderRig with
 * some batteries, starts by the button or by call, steps the world in fixed frames and checks
 * energy, time, view effects, shown parts and texts. StartRecording leaves the rig in the frame
 * where the raise ends, and that frame already drains. Expected times therefore carry one extra
 * Dt.
 */
using Gloam.Engine.Core;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player;

public class CamcorderRecordingTests
{
    /// <summary>
    /// Ten seconds are 500 of these steps, so one step is 0.02 seconds; the tolerances below are
    /// smaller than that and catch a single frame too many or too few.
    /// </summary>
    const float Dt = GameWorlds.Dt;

    [Fact]
    public void The_record_button_raises_the_camcorder_for_two_seconds_then_records_in_night_view()
    {
        var rig = new CamcorderRig().Place(batteries: 1);

        rig.RecordButton.Click();
        rig.W.Run(1);
        // During the raise the camera is not yet active while its gui already is, so the two flags
        // must not be taken for one another.
        Assert.False(rig.Camera.isActive);
        // The button is locked for the length of the raise and freed in the frame that ends it.
        Assert.False(rig.RecordButton.interactable);
        Assert.Equal((true, false, false, false), (rig.Shown("CameraUP"), rig.Shown("BB"), rig.Shown("BB1"), rig.Shown("BB2")));
        Assert.Equal(1, rig.W.Playing(rig.On));
        Assert.Equal("", rig.Camera.gui.recordText!.text);
        Assert.True(rig.Camera.gui.isActive);

        // One frame has run, and 1.96 seconds add 98 more. That makes 99 of the 100 frames in two
        // seconds, so the single frame below must be the one that ends the raise.
        rig.W.RunSeconds(1.96f);
        Assert.False(rig.Camera.isActive);
        rig.W.Run(1);

        Assert.True(rig.Camera.isActive);
        Assert.True(rig.RecordButton.interactable);
        // Night view and normal grading swap places: exactly one of the two effects is on before,
        // during and after a recording.
        Assert.Equal((true, false), (rig.Effect<NightVision>().Enabled, rig.Effect<ColorGrading>().Enabled));
        Assert.All(new[] { "OBJCamera1", "OBJCamera2", "OBJCamera3", "PointL", "CameraON", "BB", "BB1", "BB2" }, f => Assert.True(rig.Shown(f), f));
        Assert.False(rig.Shown("CameraOFF"));
        Assert.False(rig.Shown("CameraUP"));
    }

    [Fact]
    public void Recording_drains_one_energy_a_second_from_the_front_battery_and_counts_the_time()
    {
        var rig = new CamcorderRig().Place(batteries: 2);
        rig.StartRecording();

        rig.W.RunSeconds(10f);

        // The frame the raise ends in is recorded too: 501 frames.
        var front = rig.Camera.batteryHolder.Peek();
        // 501 frames of 0.02 take 10.02 from the full 200 and leave 189.98, a fill of 0.9499. The
        // battery behind it is not touched.
        Assert.Equal(190f - Dt, front.Energy, 0.005f);
        Assert.Equal(200f, rig.Camera.batteryHolder.Last().Energy);
        Assert.Equal(10f + Dt, rig.Camera.time, 0.001f);
        Assert.Equal((190f - Dt) / 200f, rig.Fill, 0.00003f);
        Assert.Equal("00:00:10", rig.Camera.gui.timerText!.text);
    }

    [Fact]
    public void When_the_front_battery_runs_out_the_next_takes_over_in_the_same_frame()
    {
        var rig = new CamcorderRig().Place(batteries: 3);
        // Nearly empty, so that the change to the second battery falls inside a short run.
        rig.Camera.batteryHolder.Peek().Energy = 1f;
        rig.StartRecording();
        Assert.Equal(" 3", rig.Counter);

        rig.W.RunSeconds(1.5f);

        Assert.Equal(" 2", rig.Counter);
        Assert.Equal(2, rig.Camera.BatteryCount);
        // 76 frames have been recorded, 1.52 seconds, with no gap in the time where the batteries
        // change.
        Assert.Equal(1.5f + Dt, rig.Camera.time, 0.001f);
        // The second battery has paid for 25 of the 76 frames: 200 - 25 × 0.02 = 199.5. What the
        // first one was overdrawn by is not taken from it.
        Assert.Equal(200f - 0.5f, rig.Camera.batteryHolder.Peek().Energy, 0.005f);
        Assert.True(rig.Camera.isActive);
    }

    [Fact]
    public void A_full_battery_lasts_two_hundred_seconds_and_then_the_recording_ends_with_the_normal_view()
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        rig.StartRecording();

        // With the frame from the raise 199.92 has been drained, so 0.08 is left and the recording
        // must still run. The next 0.2 seconds use it up.
        rig.W.RunSeconds(199.9f);
        Assert.Equal(" 1", rig.Counter);
        Assert.True(rig.Camera.isActive);
        rig.W.RunSeconds(0.2f);

        Assert.Equal(" 0", rig.Counter);
        // Running dry must do all that a stop by hand does: sound, effects, shown parts, gui text
        // and the end of the drain sequence.
        Assert.False(rig.Camera.isActive);
        Assert.Equal(1, rig.W.Playing(rig.Off));
        Assert.Equal((false, true), (rig.Effect<NightVision>().Enabled, rig.Effect<ColorGrading>().Enabled));
        Assert.Equal((true, false, true), (rig.Shown("CameraDOWN"), rig.Shown("CameraON"), rig.Shown("CameraOFF")));
        Assert.Equal(CineCameraUI.start, rig.Camera.gui.recordText!.text);
        Assert.False(rig.Camera.gui.timerText!.Entity.ActiveSelf);
        Assert.Equal(0, rig.Camera.RunningSequenceCount("Record"));

        rig.W.RunSeconds(1f);
        // The lowering part is shown only for a short while and must hide itself with no recording
        // left to drive it.
        Assert.False(rig.Shown("CameraDOWN"));
    }

    [Fact]
    public void Stopping_ends_the_drain_brings_back_the_normal_view_and_lowers_the_camcorder_for_one_second()
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        rig.StartRecording();
        rig.W.RunSeconds(3f);

        // While recording, the same button stops instead of starting.
        rig.RecordButton.Click();
        rig.W.RunSeconds(5f);

        Assert.False(rig.Camera.isActive);
        // Five more seconds have gone by, yet the time stays at 3.02, so the drain ended with the
        // click itself.
        Assert.Equal(3f + Dt, rig.Camera.time, 0.001f);
        Assert.Equal(1, rig.Camera.BatteryCount);
        Assert.Equal((false, true), (rig.Effect<NightVision>().Enabled, rig.Effect<ColorGrading>().Enabled));
        Assert.Equal(CineCameraUI.start, rig.Camera.gui.recordText!.text);
        Assert.False(rig.Camera.gui.isActive);
        Assert.False(rig.Shown("CameraDOWN"));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("call")]
    public void A_second_start_during_the_raise_is_ignored_so_only_one_drain_ever_runs(string how)
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        rig.RecordButton.Click();
        rig.W.RunSeconds(1f);

        if (how == "button")
        {
            // The raise has locked the button, so the test frees it by force; otherwise the click
            // would not reach the camcorder and nothing would be tested.
            rig.RecordButton.interactable = true;
            rig.RecordButton.Click();
        }
        else rig.Camera.StartRecord();
        // One second finishes the first raise and ten are recorded.
        rig.W.RunSeconds(1f + 10f);

        Assert.Equal(1, rig.Camera.RunningSequenceCount("Record"));
        // A restarted raise would have cost a second of this time, and a second drain would have
        // counted it twice.
        Assert.Equal(10f + Dt, rig.Camera.time, 0.001f);
        Assert.Equal(190f - Dt, rig.Camera.batteryHolder.Peek().Energy, 0.005f);
    }

    [Fact]
    public void A_raise_cut_short_by_hiding_the_camcorder_does_not_block_the_next_recording()
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        rig.RecordButton.Click();
        rig.W.RunSeconds(1f);
        // Hidden and shown again with no frame between: the cut itself must clear the mark of a
        // running raise, or StartRecord would be refused as a second start.
        rig.Root.SetActive(false);
        rig.Root.SetActive(true);

        rig.Camera.StartRecord();
        rig.W.RunSeconds(2f);

        Assert.True(rig.Camera.isActive);
    }

    [Fact]
    public void A_raise_cut_short_by_hiding_the_camcorder_leaves_nothing_half_raised()
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        rig.RecordButton.Click();
        rig.W.RunSeconds(1f);

        // Here frames pass both while hidden and after, so a raise that was only paused would
        // finish and show up in the checks below.
        rig.Root.SetActive(false);
        rig.W.RunSeconds(2f);
        rig.Root.SetActive(true);
        rig.W.RunSeconds(2f);

        Assert.False(rig.Camera.isActive);
        // The parts the raise had switched are back as they were before it: CameraUP hidden, the
        // three BB parts shown.
        Assert.Equal((false, true, true, true), (rig.Shown("CameraUP"), rig.Shown("BB"), rig.Shown("BB1"), rig.Shown("BB2")));
        Assert.True(rig.RecordButton.interactable);
        Assert.Equal(CineCameraUI.start, rig.Camera.gui.recordText!.text);
        Assert.False(rig.Camera.gui.isActive);
        Assert.False(rig.Effect<NightVision>().Enabled);
    }

    [Fact]
    public void Hiding_the_camcorder_while_recording_ends_the_recording_so_nothing_is_left_half_on()
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        rig.StartRecording();
        rig.W.RunSeconds(1f);

        rig.Root.SetActive(false);
        rig.W.RunSeconds(1f);
        rig.Root.SetActive(true);
        rig.W.Run(1);

        Assert.False(rig.Camera.isActive);
        Assert.Equal((false, true), (rig.Effect<NightVision>().Enabled, rig.Effect<ColorGrading>().Enabled));
        // Hiding skips the lowering, so its part must not be left on screen when the camcorder
        // comes back.
        Assert.False(rig.Shown("CameraDOWN"));
        Assert.Equal(CineCameraUI.start, rig.Camera.gui.recordText!.text);
        // Back in a state from which a new recording may start.
        Assert.True(rig.Camera.CanRecord);
    }

    [Fact]
    public void Switching_only_the_camcorder_component_off_leaves_the_recording_running()
    {
        var rig = new CamcorderRig().Place(batteries: 1);
        rig.StartRecording();

        // Disabling the component is not the same as hiding the entity: the entity stays active,
        // and the running sequence goes on draining and counting.
        rig.Camera.Enabled = false;
        rig.W.RunSeconds(1f);

        Assert.True(rig.Camera.isActive);
        Assert.Equal(1f + Dt, rig.Camera.time, 0.001f);
    }

    [Fact]
    public void Without_a_battery_the_record_button_only_shows_start_record()
    {
        var rig = new CamcorderRig().Place();

        rig.RecordButton.Click();
        rig.W.RunSeconds(3f);

        Assert.False(rig.Camera.isActive);
        Assert.Equal(CineCameraUI.start, rig.Camera.gui.recordText!.text);
        Assert.False(rig.Camera.gui.isActive);
        // With an empty queue the raise is never begun, so not even its sound plays.
        Assert.Equal(0, rig.W.Playing(rig.On));
    }
}
