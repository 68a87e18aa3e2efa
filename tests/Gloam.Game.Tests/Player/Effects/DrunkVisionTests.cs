/*
 * Checks the timing of AmnesiaEffect, which switches the camera's DrunkVision and a heart object
 * on and off together, some time after each call. Build makes a world with both off and runs one
 * frame; Schedule turns a text such as "ON 0, OFF 2" into timed calls on a StateTimeline, whose
 * RunUntil gives back the changes seen. The state the timeline watches also compares warp and
 * heart at each look, so a test fails as soon as the two disagree.
 */
using System.Globalization;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player.Effects;

public class DrunkVisionTests
{
    static readonly SoundClip Ends = SoundClip.Silent("ends", 0.4f);
    static readonly SoundClip Begins = SoundClip.Silent("begins", 0.4f);

    sealed record Daze(World W, AmnesiaEffect Effect, DrunkVision Warp, Entity Heart, SoundSource Sound);

    static Daze Build()
    {
        var w = GameWorlds.New();
        var camera = w.Obj("PlayerCamera");
        var warp = camera.Add<DrunkVision>();
        // The warp and the heart both start off, so the first change a timeline can report is an
        // "on".
        warp.Enabled = false;
        var heart = w.Obj("SaundSerdce", shown: false);
        var sound = w.Speaker();
        sound.playOnEnable = false;
        var effect = w.Make<AmnesiaEffect>("AmnesiaEffect", a =>
        {
            a.PlayerCamera = camera;
            a.SaundSerdce = heart;
            a.SaundEffect = sound;
            a.Zvuk = Ends;
            a.Zvuk2 = Begins;
        });
        w.Run(1);
        return new Daze(w, effect, warp, heart, sound);
    }

    /// <summary>Calls written "ON 0, OFF 0.2": the operation and the time of the call, in seconds.</summary>
    static StateTimeline Schedule(Daze d, string calls)
    {
        var timeline = new StateTimeline(d.W, () =>
        {
            Assert.Equal(d.Warp.Enabled, d.Heart.ActiveSelf);
            return d.Warp.Enabled;
        });
        foreach (var call in calls.Split(", "))
        {
            // The invariant culture keeps "0.2" a fifth of a second on machines that write
            // decimals with a comma.
            var (name, at) = (call.Split(' ')[0], double.Parse(call.Split(' ')[1], CultureInfo.InvariantCulture));
            timeline.At(at, name == "ON" ? d.Effect.AmnesiaON : d.Effect.AmnesiaOFF);
        }
        return timeline;
    }

    /// <summary>
    /// Every call keeps its own delay: ON at t switches on at t + 0.5, OFF at t switches off at t +
    /// 1. So "OFF 0, ON 0.3" gives on at 0.8 and off at 1, and in "ON 0, ON 0.2, OFF 0.4" the
    /// second ON, due at 0.7, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("ON 0", "0.5 on")]
    [InlineData("ON 0, OFF 2", "0.5 on, 3 off")]
    [InlineData("ON 0, OFF 0.2", "0.5 on, 1.2 off")]
    [InlineData("ON 0, OFF 0.5", "0.5 on, 1.5 off")]
    [InlineData("OFF 0, ON 0.3", "0.8 on, 1 off")]
    [InlineData("ON 0, ON 0.2, OFF 0.4", "0.5 on, 1.4 off")]
    [InlineData("ON 0, OFF 0.2, ON 1.5", "0.5 on, 1.2 off, 2 on")]
    public void The_warp_comes_half_a_second_after_its_call_and_goes_a_second_after_its_call(string calls, string changes)
    {
        var d = Build();

        var seen = Schedule(d, calls).RunUntil(5);

        Assert.Equal(changes, string.Join(", ", seen));
    }

    [Fact]
    public void The_warp_begins_with_one_sound_and_ends_with_the_other_as_the_source_plays_them()
    {
        var d = Build();
        var timeline = Schedule(d, "ON 0, OFF 1");

        // ON 0 takes effect at 0.5 and OFF 1 at 2, so both stops fall on the step whose clip is
        // checked.
        timeline.RunUntil(0.5);
        Assert.Same(Begins, d.Sound.clip);
        Assert.True(d.Sound.IsPlaying);
        timeline.RunUntil(2);
        Assert.Same(Ends, d.Sound.clip);
        Assert.True(d.Sound.IsPlaying);
        Assert.Equal([("ends", 1f)], d.W.Heard());
    }

    [Fact]
    public void A_pending_step_ends_when_the_effect_object_is_switched_off()
    {
        var d = Build();
        // The object goes off at 0.3, before the step due at 0.5, so no change may show at all.
        var timeline = Schedule(d, "ON 0").At(0.3, () => d.Effect.Entity.SetActive(false));

        Assert.Empty(timeline.RunUntil(2));
    }
}
