/*
 * Checks level scripts that act on elapsed time: life counters, delayed switches, fading and
 * flickering lights, lightning, a siren and a cycle of ambient sounds. Each test builds its own
 * world, puts a script into it through Place, moves simulated time on with Run or RunSeconds, and
 * then reads the state of the objects the script drives. Time passes only in those calls, so
 * results depend on frame counts and not on the speed of the machine. Many checks come in pairs,
 * one shortly before the expected moment and one shortly after, which pins the moment without
 * demanding an exact frame.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class TimedEffectTests
{
    /// <summary>
    /// Creates the script by its registry name, so one class can be tested under several names,
    /// such as "Sparks01" and "SparksOFFLife" for LifeCounter. The wiring runs before the entity is
    /// attached, so the script enters the world with its fields set. When an entity is passed in,
    /// it is not attached here: the caller must do that, after adding whatever else the script
    /// needs beside it.
    /// </summary>
    static T Place<T>(World w, string member, Action<T>? wire = null, Entity? on = null) where T : Component
    {
        var c = (T)w.Registry.Create(member)!;
        var e = on ?? new Entity(member);
        e.Add(c);
        wire?.Invoke(c);
        if (on is null) w.Attach(e);
        return c;
    }

    static Entity Thing(World w, string name, bool shown)
    {
        var e = w.CreateEntity(name);
        e.SetActive(shown);
        return e;
    }

    /// <summary>
    /// The two runs bracket the end of the life: the object is still there at 5.08 s and must be
    /// gone by 5.14 s. No LifeTime is set, so the test relies on the value that comes with the
    /// registry name.
    /// </summary>
    [Fact]
    public void Sparks01_goes_away_on_the_first_physics_step_past_its_life_not_at_it()
    {
        var w = GameWorlds.New();
        var sparks = Place<LifeCounter>(w, "Sparks01");
        w.RunSeconds(5.08f);
        Assert.False(sparks.Entity.IsGone);

        w.RunSeconds(0.06f);

        Assert.True(sparks.Entity.IsGone);
    }

    [Fact]
    public void SparksOFFLife_hides_its_object_after_its_life_and_keeps_it_hidden_but_stays()
    {
        var w = GameWorlds.New();
        var off = Thing(w, "Off", true);
        var counter = Place<LifeCounter>(w, "SparksOFFLife", c => (c.off, c.LifeTime) = (off, 1f));
        w.RunSeconds(1.1f);
        Assert.False(off.ActiveSelf);

        // Showing the object again by hand proves that the counter keeps hiding it once its life
        // is over. A script that hid it only once would leave it visible after these two frames.
        off.SetActive(true);
        w.Run(2);

        Assert.Equal((false, false), (off.ActiveSelf, counter.Entity.IsGone));
    }

    [Fact]
    public void A_life_counter_kept_disabled_does_not_count()
    {
        var w = GameWorlds.New();
        var sparks = Place<LifeCounter>(w, "Sparks01", c => c.Enabled = false);
        // Six seconds is longer than a running "Sparks01" lasts, so a counter that ignored Enabled
        // would have counted and removed its object by now.
        w.RunSeconds(6);
        Assert.Equal(0f, sparks.RespawnTime);
    }

    [Theory]
    [InlineData("Sparks04", 0f)]
    [InlineData("Sparks04", 1.5f)]
    [InlineData("TimeActObj", 0f)]
    [InlineData("TimeActObj", 2f)]
    public void A_delayed_show_acts_after_its_delay_and_a_zero_delay_on_the_next_frame(string member, float delay)
    {
        var w = GameWorlds.New();
        var obj = Thing(w, "Obj", false);
        // Both delay fields get the same value, so this one body serves both registry names
        // whichever field a name goes by.
        Place<DelayedSwitch>(w, member, c => { c.OBJ = obj; c.Vrema = delay; c.TimeOBJ = delay; });
        // Even with a zero delay the object must still be hidden after this first frame; the
        // switch may act from the next one on.
        w.Run(1);
        Assert.False(obj.ActiveSelf);

        // For a delay of 1.5 s this stops 1.46 s after the first frame, with the object still
        // hidden, and the next run goes on to 1.52 s. For a zero delay the argument is negative,
        // so the hidden check is made only for positive delays.
        w.RunSeconds(delay - 0.04f);
        if (delay > 0) Assert.False(obj.ActiveSelf);
        w.RunSeconds(0.06f);

        Assert.True(obj.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 0f)]
    public void Sparks05_shows_and_hides_on_two_independent_timers(float hideAfter, float showAfter)
    {
        var w = GameWorlds.New();
        var (shown, hidden) = (Thing(w, "True", false), Thing(w, "False", true));
        // Vrema times the hiding and Vrema1 the showing. With 0.5 and 2 the hiding comes first,
        // which shows that neither timer waits for the other.
        Place<DelayedSwitch>(w, "Sparks05", c => (c.OBJTrue, c.OBJFalse, c.Vrema, c.Vrema1) = (shown, hidden, hideAfter, showAfter));
        w.Run(1);
        Assert.Equal((false, true), (shown.ActiveSelf, hidden.ActiveSelf));

        var frames = 0;
        int? showFrame = null, hideFrame = null;
        // Notes the first frame at which each change is seen, counted from the frame after the
        // start. The limit of 200 ends the loop if a change never comes; its frame then stays null
        // and the comparison below fails.
        while (frames < 200 && (showFrame is null || hideFrame is null))
        {
            w.Run(1);
            frames++;
            if (showFrame is null && shown.ActiveSelf) showFrame = frames;
            if (hideFrame is null && !hidden.ActiveSelf) hideFrame = frames;
        }

        // A delay is expected to take its length in whole frames, but at least one, so a zero
        // delay acts on the first counted frame.
        Assert.Equal(Math.Max(1, (int)Math.Round(showAfter / GameWorlds.Dt)), showFrame);
        Assert.Equal(Math.Max(1, (int)Math.Round(hideAfter / GameWorlds.Dt)), hideFrame);
    }

    [Fact]
    public void Sparks03_stops_its_emitter_after_its_delay_and_the_live_particles_run_on()
    {
        var w = GameWorlds.New();
        var e = new Entity("Sparks");
        var emitter = e.Add<ParticleSystem>();
        // At 50 particles a second, the second before the stop leaves live particles, which the
        // final count needs in order to show that stopping the emitter does not clear them.
        emitter.emissionRate = 50;
        Place<DelayedSwitch>(w, "Sparks03", c => c.Vrema = 1f, on: e);
        w.Attach(e);
        w.RunSeconds(0.9f);
        Assert.True(emitter.IsEmitting);

        w.RunSeconds(0.2f);

        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.ParticleCount > 0);
    }

    /// <summary>
    /// The third value is how long the fade should last: a fadeTime of 0 gives one second, and -4
    /// counts as 4. The row with intensity 0.7 also lasts one second, so the length does not follow
    /// the brightness.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f)]
    [InlineData(2f, -4f, 4f)]
    [InlineData(2f, 0.5f, 0.5f)]
    [InlineData(0.7f, 0f, 1f)]
    public void FadeLight_fades_over_its_time_or_a_second_and_ends_at_exactly_0(float intensity, float fadeTime, float lasts)
    {
        var w = GameWorlds.New();
        var e = new Entity("Lamp");
        var light = e.Add<Light>();
        light.Intensity = intensity;
        var fade = Place<FadeLight>(w, "FadeLight", c => (c.fadeTime, c.delay) = (fadeTime, 0.5f), on: e);
        w.Attach(e);
        // The script's delay is 0.5 s as well, so the light must still have its full intensity
        // here.
        w.RunSeconds(0.5f);
        Assert.Equal(intensity, light.Intensity);

        w.RunSeconds(lasts * 0.5f);
        // Halfway through, the light should be near half strength; for an intensity of 2 the
        // accepted range is 0.8 to 1.2.
        Assert.InRange(light.Intensity, intensity * 0.4f, intensity * 0.6f);
        w.RunSeconds(lasts * 0.5f + 0.1f);

        Assert.Equal(0f, light.Intensity);
        Assert.Equal(0f, fade.intensity);
        // The script writes the positive time back into its own field, so -4 reads as 4
        // afterwards.
        Assert.Equal(Math.Abs(fadeTime), fade.fadeTime);
    }

    [Fact]
    public void FadeLight_without_a_light_removes_only_itself()
    {
        var w = GameWorlds.New();
        var fade = Place<FadeLight>(w, "FadeLight");

        w.Run(2);

        Assert.True(fade.IsGone);
        Assert.False(fade.Entity.IsGone);
    }

    /// <summary>
    /// The second row has equal limits, so whenever that lamp is on its intensity must be exactly
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData("Lamp", 0.2f, 0.8f)]
    [InlineData("LightFlicker", 0.5f, 0.5f)]
    public void A_lamp_flickers_on_and_off_within_its_intensities(string member, float min, float max)
    {
        var w = GameWorlds.New(seed: 7);
        var e = new Entity("Bulb");
        var light = e.Add<Light>();
        Place<Lamp>(w, member, c => (c.minLightIntensity, c.maxLightIntensity) = (min, max), on: e);
        w.Attach(e);

        var (on, off) = (0, 0);
        for (var i = 0; i < 200; i++)
        {
            w.Run(1);
            // Intensity is checked only while the light is enabled; a frame with the light
            // disabled just counts as off.
            if (light.Enabled)
            {
                on++;
                Assert.InRange(light.Intensity, min, max);
            }
            else off++;
        }

        // The fixed seed makes the flicker repeatable. More than 20 frames of each state in 200
        // rules out a lamp that stays almost wholly on or off.
        Assert.True(on > 20 && off > 20, $"on {on}, off {off}");
    }

    /// <summary>
    /// Builds a hidden flash object and a sky entity holding the sound source and the script. The
    /// source is added first and told not to play by itself, so sounds in the log come from the
    /// strikes. Passing no clips gives the script an empty Thunder array, not null.
    /// </summary>
    static (World w, Entity flash, Lightning bolt, SoundLog sounds) Storm(int seed, params SoundClip[] thunder)
    {
        var w = GameWorlds.New(seed: seed);
        var flash = Thing(w, "Flash", false);
        var e = new Entity("Sky");
        e.Add<SoundSource>().playOnEnable = false;
        var bolt = Place<Lightning>(w, "Lightning", c => (c.lightning, c.Thunder) = (flash, thunder), on: e);
        w.Attach(e);
        return (w, flash, bolt, w.Listen());
    }

    [Fact]
    public void Lightning_waits_5_to_30_s_flashes_and_thunders_just_before_the_flash_ends()
    {
        var (w, flash, _, sounds) = Storm(3, Sounds.Clip("boom1"), Sounds.Clip("boom2"));
        var frame = 0;
        while (!flash.ActiveSelf && frame < 2000) { w.Run(1); frame++; }
        Assert.InRange(frame * GameWorlds.Dt, 5f, 30.05f);

        var lit = 0;
        // The flash is already lit when this loop starts, so the count is its length in frames. By
        // the time it ends, exactly one of the two thunder clips must have been heard.
        while (flash.ActiveSelf) { w.Run(1); lit++; }

        Assert.InRange(lit * GameWorlds.Dt, 0.28f, 2.12f);
        Assert.Single(sounds.Clips, c => c.StartsWith("boom"));
    }

    [Fact]
    public void Lightning_with_no_thunder_strikes_silently_keeps_looping_and_warns_once()
    {
        var (w, flash, _, _) = Storm(5);
        var flashes = 0;
        var was = false;
        for (var i = 0; i < 100 * 120; i++)
        {
            w.Run(1);
            // Counts only the change from hidden to shown, so a flash that stays lit for many
            // frames is one flash.
            if (flash.ActiveSelf && !was) flashes++;
            was = flash.ActiveSelf;
        }

        Assert.True(flashes >= 4, $"{flashes} flashes");
        // At least four strikes have happened by now, so a single warning proves that it is not
        // repeated at each strike.
        var warning = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("'Thunder' holds no clips", warning.Text);
        Assert.Equal(0, w.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void Lightning_switched_off_and_on_starts_a_new_long_wait()
    {
        var (w, flash, bolt, _) = Storm(9, Sounds.Clip("boom"));
        w.RunSeconds(4);
        bolt.Entity.SetActive(false);
        w.Run(1);
        bolt.Entity.SetActive(true);

        // The shortest wait is 5 s, so a wait begun when the object came back cannot have ended
        // after 4.9 s. The old wait, had it carried on from its first 4 s, could have. The count
        // of one below shows that the old sequence does not run on beside the new one.
        w.RunSeconds(4.9f);

        Assert.False(flash.ActiveSelf);
        Assert.Equal(1, bolt.RunningSequenceCount());
    }

    [Fact]
    public void The_siren_steps_its_volume_down_and_goes_away_after_57_493_s()
    {
        var w = GameWorlds.New();
        var siren = w.Source("Siren");
        siren.Volume = 1;
        var off = Place<SirenaOFF>(w, "SirenaOFF", c => c.Sirena = siren);
        // Takes a time since the world's start and runs only what is left to reach it, so calls
        // must go forward in time: after At(50.4f), At(50.6f) runs 0.2 s.
        float At(float t)
        {
            w.RunSeconds(t - (float)w.Time.SinceStart);
            return siren.Volume;
        }

        Assert.Equal(1f, At(50.4f));
        Assert.Equal(0.2f, At(50.6f));
        Assert.Equal(0.1f, At(53.6f));
        Assert.Equal(0f, At(56.6f));
        Assert.False(off.Entity.IsGone);
        At(57.6f);
        Assert.True(off.Entity.IsGone);
    }

    [Fact]
    public void The_ambient_cycle_plays_its_ten_sounds_in_order_at_their_times_and_starts_again()
    {
        var w = GameWorlds.New();
        var source = w.Source("Ambient");
        var sounds = w.Listen();
        Place<SaundRandomVawe>(w, "SaundRandomVawe", c =>
        {
            c.SaundPlay = source.Entity;
            c.openvolum = 0.6f;
            (c.Sound1, c.Sound2, c.Sound3, c.Sound4, c.Sound5) = (Sounds.Clip("s1", 1), Sounds.Clip("s2", 1), Sounds.Clip("s3", 1), Sounds.Clip("s4", 1), Sounds.Clip("s5", 1));
            (c.Sound6, c.Sound7, c.Sound8, c.Sound9, c.Sound10) = (Sounds.Clip("s6", 1), Sounds.Clip("s7", 1), Sounds.Clip("s8", 1), Sounds.Clip("s9", 1), Sounds.Clip("s10", 1));
        });
        // Lead-in, one second of sound and the pause of each step, as times since the start.
        var leadIns = new[] { 6f, 4, 4, 4, 5, 7, 6, 4, 4, 5 };
        // A step takes its lead-in, one second of sound and its pause. The first starts its sound
        // at 6 s and ends at 17 s, so the second is due at 17 + 4 = 21 s. Over ten steps that is
        // 49 + 10 + 64 = 123 s.
        var pauses = new[] { 10f, 7, 5, 5, 5, 10, 7, 5, 5, 5 };
        var starts = new List<float>();
        var t = 0f;
        for (var i = 0; i < 10; i++)
        {
            starts.Add(t + leadIns[i]);
            t += leadIns[i] + 1 + pauses[i];
        }
        Assert.Equal(123f, t);

        var heardAt = new List<(string, float)>();
        var count = 0;
        // Runs to 130 s, far enough to hear the first sound again at 129 s but short of the second
        // one's return at 144 s. That is why exactly eleven sounds are expected.
        for (var f = 0; f < (int)((t + 7) / GameWorlds.Dt); f++)
        {
            w.Run(1);
            if (sounds.Heard.Count > count)
            {
                heardAt.Add((sounds.Heard[count].Clip, (float)w.Time.SinceStart));
                count++;
            }
        }

        Assert.Equal(Enumerable.Range(1, 10).Select(i => "s" + i).Append("s1"), heardAt.Select(h => h.Item1));
        for (var i = 0; i < 10; i++) Assert.InRange(heardAt[i].Item2, starts[i], starts[i] + 0.1f);
        Assert.InRange(heardAt[10].Item2, t + 6, t + 6.1f);
        Assert.All(sounds.Heard, h => Assert.Equal(0.6f, h.Volume, 3));
    }

    [Fact]
    public void The_ambient_cycle_goes_round_again_without_garbage()
    {
        var w = GameWorlds.New();
        var source = w.Source("Ambient");
        Place<SaundRandomVawe>(w, "SaundRandomVawe", c =>
        {
            c.SaundPlay = source.Entity;
            c.openvolum = 0.6f;
            (c.Sound1, c.Sound2, c.Sound3, c.Sound4, c.Sound5) = (Sounds.Clip("s1", 1), Sounds.Clip("s2", 1), Sounds.Clip("s3", 1), Sounds.Clip("s4", 1), Sounds.Clip("s5", 1));
            (c.Sound6, c.Sound7, c.Sound8, c.Sound9, c.Sound10) = (Sounds.Clip("s6", 1), Sounds.Clip("s7", 1), Sounds.Clip("s8", 1), Sounds.Clip("s9", 1), Sounds.Clip("s10", 1));
        });
        // Once round: 123 seconds.
        w.RunSeconds(124f);

        // This counter covers only the current thread. The measured 123 s is a full round, so
        // every step of the cycle falls inside it, and even one allocated byte fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.RunSeconds(123f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
