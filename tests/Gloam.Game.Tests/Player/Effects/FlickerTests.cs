/*
 * Checks the repeating on-off rhythm with which CameraEffect drives the camera's TvNoise and a
 * heart object. Build makes a world with both off and runs one frame, then each test gives a
 * StateTimeline the times of StartEffect and StopEffect and compares the changes it reports.
 * NoiseWithHeart supplies the watched state and fails the test whenever noise and heart differ.
 */
using Gloam.Engine.Core;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player.Effects;

public class FlickerTests
{
    sealed record Scare(World W, CameraEffect Effect, TvNoise Noise, Entity Heart);

    static Scare Build()
    {
        var w = GameWorlds.New();
        var camera = w.Obj("PlayerCamera");
        var noise = camera.Add<TvNoise>();
        noise.Enabled = false;
        var heart = w.Obj("Serdce", shown: false);
        var effect = w.Make<CameraEffect>("CameraEffect", c =>
        {
            c.PlayerCamera = camera;
            c.Serdce = heart;
        });
        w.Run(1);
        return new Scare(w, effect, noise, heart);
    }

    /// <summary>The noise's state, checked to match the heart's at every look.</summary>
    static Func<bool> NoiseWithHeart(Scare s) => () =>
    {
        Assert.Equal(s.Noise.Enabled, s.Heart.ActiveSelf);
        return s.Noise.Enabled;
    };

    [Fact]
    public void The_noise_and_the_heart_flicker_in_the_fixed_rhythm_and_the_rhythm_starts_over()
    {
        var s = Build();

        var changes = new StateTimeline(s.W, NoiseWithHeart(s)).At(0, s.Effect.StartEffect).RunUntil(9.4);

        // One round takes 7.4 s: four flashes, the last ending at 2.4, then 5 s of rest. The
        // second round repeats the first shifted by 7.4, so its second flash runs from 8.4 to 8.6.
        Assert.Equal(
            ["0 on", "0.5 off", "1 on", "1.2 off", "1.5 on", "1.9 off", "2.1 on", "2.4 off",
             "7.4 on", "7.9 off", "8.4 on", "8.6 off", "8.9 on", "9.3 off"],
            changes);
    }

    /// <summary>
    /// The stops fall in the first flash, in the gap after it, in the long rest and in the first
    /// flash of the second round. The 20 s that follow span more than two rounds, so a surviving
    /// sequence would show itself.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(0.7)]
    [InlineData(3.0)]
    [InlineData(7.6)]
    public void Stopping_during_any_step_leaves_the_noise_off_and_the_heart_hidden_for_good(double stopAt)
    {
        var s = Build();

        new StateTimeline(s.W, NoiseWithHeart(s)).At(0, s.Effect.StartEffect).At(stopAt, s.Effect.StopEffect).RunUntil(stopAt + 20);

        Assert.False(s.Noise.Enabled);
        Assert.False(s.Heart.ActiveSelf);
        Assert.Equal(0, s.Effect.RunningSequenceCount());
    }

    [Fact]
    public void Starting_twice_runs_two_rhythms_over_the_same_noise_until_one_stop_ends_both()
    {
        var s = Build();
        var timeline = new StateTimeline(s.W, NoiseWithHeart(s)).At(0, s.Effect.StartEffect).At(0.26, s.Effect.StartEffect);

        var changes = timeline.RunUntil(2.7);

        Assert.Equal(2, s.Effect.RunningSequenceCount());
        // The second rhythm is the first shifted by 0.26, and the last switch wins. Its on at 0.26
        // and off at 0.76 change nothing, but its on at 1.26 relights what the first put out at
        // 1.2, and its off at 2.16 cuts short the flash begun at 2.1.
        Assert.Equal(
            ["0 on", "0.5 off", "1 on", "1.2 off", "1.26 on", "1.46 off", "1.5 on", "1.9 off", "2.1 on", "2.16 off", "2.36 on", "2.4 off"],
            changes);
        var count = changes.Count;
        timeline.At(3, s.Effect.StopEffect).RunUntil(20);
        Assert.Equal(count, changes.Count);
        Assert.Equal(0, s.Effect.RunningSequenceCount());
    }

    [Fact]
    public void Starting_again_after_a_stop_brings_the_rhythm_back()
    {
        var s = Build();

        var changes = new StateTimeline(s.W, NoiseWithHeart(s))
            .At(0, s.Effect.StartEffect).At(0.7, s.Effect.StopEffect).At(4, s.Effect.StartEffect).RunUntil(4.9);

        // The restart at 4 begins a new round with its full 0.5 s flash instead of going on from
        // where 0.7 left it.
        Assert.Equal(["0 on", "0.5 off", "4 on", "4.5 off"], changes);
    }

    [Fact]
    public void A_camera_without_the_noise_effect_is_named_once_and_the_heart_still_beats()
    {
        var s = Build();
        // The camera is swapped after the first frame, so the effect has to look for the noise on
        // the camera it holds when started.
        s.Effect.PlayerCamera = s.W.Obj("BareCamera");

        // Only the heart is watched, since the noise on the first camera no longer follows it.
        var changes = new StateTimeline(s.W, () => s.Heart.ActiveSelf).At(0, s.Effect.StartEffect).RunUntil(1.1);

        Assert.Equal(["0 on", "0.5 off", "1 on"], changes);
        // Three steps have run by 1.1 s, yet the missing component is logged a single time.
        Assert.Equal(1, s.W.Errors());
        Assert.True(s.W.Log.Contains("carries no TvNoise effect"));
    }
}
