/*
 * Drives CameraONOF through its timed change between normal and night view, in both directions.
 * Build makes a switch in either starting state, Rig.View condenses everything it toggles into one
 * string, and the tests step time around the one-second view change and the state change half a
 * second later.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Game.Player;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player;

public class NightViewSwitchTests
{
    static readonly string[] ViewObjects = ["CameraPlay", "Camera1", "Camera2", "Camera3", "Camera4", "Point"];

    sealed record Rig(World W, CameraONOF Switch, Entity Camera, SoundClip On, SoundClip Off)
    {
        /// <summary>
        /// Finds the switch's field by name, so the names in ViewObjects must match public fields
        /// of CameraONOF; a name without a field throws.
        /// </summary>
        public Entity Field(string name) => (Entity)typeof(CameraONOF).GetField(name)!.GetValue(Switch)!;

        /// <summary>
        /// One sign per entry of ViewObjects, in that order, then CameraStop and the two effects.
        /// Normal view reads "------/stop night:False grading:True".
        /// </summary>
        public string View => string.Concat(ViewObjects.Select(f => Field(f).ActiveSelf ? '+' : '-')) + (Field("CameraStop").ActiveSelf ? "/stop" : "/-")
            + $" night:{Camera.Get<NightVision>()!.Enabled} grading:{Camera.Get<ColorGrading>()!.Enabled}";
    }

    static Rig Build(bool nightOn)
    {
        var w = GameWorlds.New();
        var root = new Entity("NightView");
        var s = root.Add<CameraONOF>();
        foreach (var f in ViewObjects.Append("CameraStop").Append("Sound"))
        {
            var e = new Entity(f);
            e.SetParent(root, keepWorldPlacement: false);
            typeof(CameraONOF).GetField(f)!.SetValue(s, e);
            // CameraStop is on exactly when the others are off.
            e.SetActive(f == "CameraStop" ? !nightOn : nightOn);
        }
        // The loop leaves Sound off when night view starts off, so it is switched on here for both
        // directions.
        s.Sound!.SetActive(true);
        s.Sound.QuietSource();
        var camera = new Entity("PlayerCamera");
        camera.SetParent(root, keepWorldPlacement: false);
        camera.Add<NightVision>().Enabled = nightOn;
        camera.Add<ColorGrading>().Enabled = !nightOn;
        s.PlayerCamera = camera;
        // Five seconds outlasts the 3.2 s of the two-press test, so both voices can still be
        // counted at its end.
        s.CameraOnSaund = SoundClip.Silent("on", 5f);
        s.CameraOffSaund = SoundClip.Silent("off", 5f);
        s.dclosed = !nightOn;
        w.Attach(root);
        w.Run(1);
        return new Rig(w, s, camera, s.CameraOnSaund, s.CameraOffSaund);
    }

    [Theory]
    [InlineData(false, "------/stop night:False grading:True", "++++++/- night:True grading:False")]
    [InlineData(true, "++++++/- night:True grading:False", "------/stop night:False grading:True")]
    public void The_switch_sounds_fades_to_black_changes_the_view_after_one_second_and_fades_back_half_a_second_later(
        bool nightOn, string before, string after)
    {
        var rig = Build(nightOn);
        var sound = nightOn ? rig.Off : rig.On;

        rig.Switch.CameraONOFF();
        rig.W.Run(1);
        Assert.Equal([0.5f], rig.W.VolumesOf(sound));
        Assert.Equal((1, 0.5f), (FadeInOut.Of(rig.W).fadeDir, FadeInOut.Of(rig.W).fadeSpeed));
        // With the frame already run, this stops just short of one second; the next single frame
        // crosses it.
        rig.W.RunSeconds(0.96f);
        Assert.Equal(before, rig.View);

        rig.W.Run(1);
        Assert.Equal(after, rig.View);
        // Still the starting value: the view has changed but the state has not.
        Assert.Equal(!nightOn, rig.Switch.dclosed);
        Assert.Equal(1, FadeInOut.Of(rig.W).fadeDir);

        rig.W.RunSeconds(0.5f);
        Assert.Equal(nightOn, rig.Switch.dclosed);
        Assert.Equal((-1, 0.5f), (FadeInOut.Of(rig.W).fadeDir, FadeInOut.Of(rig.W).fadeSpeed));
    }

    [Fact]
    public void Two_presses_within_the_switch_both_run_the_same_way_since_the_state_changes_only_at_the_end()
    {
        var rig = Build(nightOn: false);

        rig.Switch.CameraONOFF();
        rig.W.RunSeconds(1.2f);
        // At 1.2 s the view has changed but dclosed has not, so this press takes the same
        // direction. The runs end at about 1.5 s and 2.7 s, both setting dclosed to false.
        rig.Switch.CameraONOFF();
        rig.W.RunSeconds(2f);

        Assert.Equal(2, rig.W.Playing(rig.On));
        Assert.Equal(0, rig.W.Playing(rig.Off));
        Assert.False(rig.Switch.dclosed);
        Assert.Equal("++++++/- night:True grading:False", rig.View);
    }
}
