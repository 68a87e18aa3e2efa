/*
 * Checks how the game's audible voices are matched, frame by frame, to voices on a sound device. A
 * SoundWorld loads a scene of sources from JSON fragments, and its fake device records start, stop
 * and adjust calls in order. Step advances the game and has the matcher and device follow, while
 * some tests run the world and call Match themselves to separate the two. The clips' samples are
 * shared through DeviceData, so several tests also follow when those are read, kept and given up.
 */
using Gloam.Desktop.Audio;
using Gloam.Desktop.Tests.Support;
using Gloam.Engine.Audio;
using Gloam.Engine.Diagnostics;

namespace Gloam.Desktop.Tests.Audio;

public class VoiceMatcherTests
{
    [Fact]
    public void A_sound_starts_once_with_its_mix_and_stops_once_when_it_has_played_its_length()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/tone.wav\", \"volume\": 0.6");

        s.Step(3);
        var start = Assert.Single(s.Device.Calls);
        // It started as the scene loaded, so the first frame that hears it is one frame into it.
        Assert.Equal(("start", SoundWorld.Dt, new VoiceMix(0.6f, 0f, 1f, false)), (start.Kind, start.ClipTime, start.Mix));
        Assert.Equal(800 * 1, start.Clip!.Frames);

        s.Step(10);
        Assert.Equal(["start", "stop"], s.Device.Calls.Select(c => c.Kind));
        Assert.Equal(start.Voice, s.Device.Calls[1].Voice);
        // The device is fed once a step, 3 + 10 = 13, including the steps after the sound has
        // ended.
        Assert.Equal(13, s.Device.Feeds);
    }

    [Fact]
    public void Changes_of_volume_pitch_and_looping_reach_the_playing_voice_once_each()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\", \"loop\": true");
        s.Step(2);
        var source = s.Source(0);

        // Each change is followed by two steps: the first must send it, the second must not send
        // it again. Looping is part of the mix, so switching it off is an adjustment and not a new
        // start.
        source.Volume = 0.25f;
        s.Step(2);
        source.Pitch = 2f;
        s.Step(2);
        source.Loop = false;
        s.Step(2);

        Assert.Equal(
            [new VoiceMix(0.25f, 0f, 1f, true), new VoiceMix(0.25f, 0f, 2f, true), new VoiceMix(0.25f, 0f, 2f, false)],
            s.Device.Of("adjust").Select(c => c.Mix));
        Assert.Single(s.Device.Of("start"));
    }

    [Fact]
    public void One_shots_of_one_clip_overlap_each_on_its_own_voice_sharing_one_copy_of_the_samples()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\", \"playOnEnable\": false");
        var source = s.Source(0);
        // Four shots begin in the same frame and a fifth one frame later, so voices must be told
        // apart both within a frame and across frames.
        for (var i = 0; i < 4; i++) source.PlayOneShot(source.clip, 0.5f);
        s.Step();
        source.PlayOneShot(source.clip);
        s.Step();

        var starts = s.Device.Of("start").ToArray();
        Assert.Equal(5, starts.Length);
        Assert.Equal(5, starts.Select(c => c.Voice).Distinct().Count());
        Assert.Single(starts.Select(c => c.Clip).Distinct());
        Assert.Equal(1, s.Matcher.HeldClips);
        Assert.Equal(5, s.Matcher.Playing);
    }

    [Fact]
    public void A_voice_already_playing_when_the_device_first_hears_it_starts_where_the_game_has_it()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\", \"loop\": true, \"pitch\": 0.5");
        // Only the world runs here, so the game's clip time moves on while the device has heard
        // nothing.
        for (var i = 0; i < 30; i++) s.World.RunFrame(SoundWorld.Dt);

        s.Matcher.Match(s.Audible);

        var start = Assert.Single(s.Device.Calls);
        Assert.Equal(s.Audible[0].ClipTime, start.ClipTime);
        // At half pitch the clip advances half a frame time per frame, so 30 frames bring it to 15
        // × Dt.
        Assert.InRange(start.ClipTime, 0.25f, 0.35f);
    }

    [Fact]
    public void Playing_a_source_again_stops_its_old_voice_before_starting_the_new_one()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\"");
        s.Step(2);

        s.Source(0).Play();
        s.Step();

        // The order matters: the old voice is let go before the new one is asked for, so a replay
        // does not need two voices at once.
        Assert.Equal(["start", "stop", "start"], s.Device.Calls.Select(c => c.Kind));
        Assert.Equal(s.Device.Calls[0].Voice, s.Device.Calls[1].Voice);
        Assert.Equal(1, s.Matcher.Playing);
    }

    [Fact]
    public void A_stopped_source_falls_silent_on_the_device_and_its_voice_serves_the_next_sound()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\", \"loop\": true", "\"clip\": \"sounds/long.wav\", \"playOnEnable\": false");
        s.Step(2);

        s.Source(0).Stop();
        s.Step();
        s.Source(1).Play();
        s.Step();

        Assert.Equal(["start", "stop", "start"], s.Device.Calls.Select(c => c.Kind));
        Assert.Equal(1, s.Device.Playing);
    }

    /// <summary>
    /// Each row holds a label for the test's name, the way the file is broken, and the text the
    /// error line must contain.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BrokenAtPlay => new()
    {
        { "deleted", File.Delete, "does not exist any more" },
        { "overwritten", f => File.WriteAllBytes(f, [0x4f, 0x67, 0x67, 0x53, 1, 2, 3]), "does not start with a RIFF WAVE header" },
    };

    [Theory]
    [MemberData(nameof(BrokenAtPlay))]
    public void A_sound_file_broken_after_the_scene_loaded_is_one_line_naming_it_and_plays_silent(string _, Action<string> breakIt, string fault)
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/tone.wav\", \"playOnEnable\": false");
        // The scene has loaded but nothing has played, so the fault can only show when the first
        // shot needs the samples.
        breakIt(s.Sound("tone.wav"));

        for (var i = 0; i < 5; i++)
        {
            s.Source(0).PlayOneShot(s.Source(0).clip);
            s.Step(3);
        }

        // Five shots of the same broken clip must still give one error line, not one per attempt.
        var line = Assert.Single(s.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("'sounds/tone.wav'", line.Text);
        Assert.Contains(fault, line.Text);
        Assert.Contains("plays silent", line.Text);
        Assert.Empty(s.Device.Calls);
        // The last shot is three steps old and the tone lasts five frames, so the game still
        // counts it as playing although the device was never called.
        Assert.True(s.Source(0).IsPlaying, "the game still times the sound");
    }

    [Fact]
    public void A_clip_the_content_library_releases_stops_its_voices_and_gives_up_its_samples()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\", \"loop\": true", "\"clip\": \"sounds/tone.wav\", \"loop\": true");
        s.Step(2);
        var clips = s.Audible.Select(a => a.Clip).ToArray();
        Assert.All(clips, c => Assert.IsType<ClipSamples>(c.DeviceData));

        s.Load("\"clip\": \"sounds/tone.wav\", \"playOnEnable\": false");
        // No step has run since the load: the release of long.wav itself stops its voice and
        // clears its samples. The tone's voice is still playing, because the new scene uses that
        // clip too, and stops only in the steps below.
        Assert.Equal(["start", "start", "stop"], s.Device.Calls.Select(c => c.Kind));
        Assert.Null(clips[0].DeviceData);
        s.Step(3);

        Assert.Equal(2, s.Device.Of("stop").Count());
        Assert.Equal(0, s.Device.Playing);
        Assert.Equal(1, s.Matcher.HeldClips);
    }

    [Fact]
    public void A_clip_the_next_scene_still_uses_keeps_its_samples_and_is_not_read_again()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\"");
        s.Step(2);
        var before = s.Device.Calls[0].Clip;

        // With the file gone, a second read would log an error, so the restart can succeed only
        // from the samples already held.
        File.Delete(s.Sound("long.wav"));
        s.Load("\"clip\": \"sounds/long.wav\"");
        s.Step(2);

        var starts = s.Device.Of("start").ToArray();
        Assert.Equal(2, starts.Length);
        Assert.Same(before, starts[1].Clip);
        Assert.DoesNotContain(s.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Beyond_the_devices_voices_sounds_are_not_heard_with_one_warning_and_later_ones_play_again()
    {
        using var s = new SoundWorld(capacity: 2);
        s.Load("\"clip\": \"sounds/tone.wav\", \"playOnEnable\": false");
        var source = s.Source(0);
        for (var i = 0; i < 4; i++) source.PlayOneShot(source.clip);
        s.Step();
        // Both voices are still taken, so this fifth shot is refused too. It ends a frame later
        // than the shots that hold them, yet must not start late when they become free.
        source.PlayOneShot(source.clip);
        s.Step(10);
        source.PlayOneShot(source.clip);
        s.Step();

        // Two of the first four shots and the last one make three starts; the three refused shots
        // share one warning.
        Assert.Equal(3, s.Device.Of("start").Count());
        Assert.Equal(1, s.Device.Playing);
        Assert.Single(s.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("too many sounds at once"));
    }

    [Fact]
    public void A_clip_made_by_code_is_timed_but_never_sent_to_the_device()
    {
        using var s = new SoundWorld();
        s.Load("\"playOnEnable\": false");
        s.Source(0).PlayOneShot(SoundClip.Silent("beep", 0.5f));
        s.Step(3);

        // The game lists the voice as audible, yet the device gets no call and the log no warning
        // or error, as a clip without a file is no fault.
        Assert.Single(s.Audible);
        Assert.Empty(s.Device.Calls);
        Assert.DoesNotContain(s.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Matching_a_steady_set_of_voices_allocates_nothing()
    {
        using var s = new SoundWorld();
        s.Load([.. Enumerable.Repeat("\"clip\": \"sounds/long.wav\", \"loop\": true", 12), "\"clip\": \"sounds/tone.wav\", \"playOnEnable\": false"]);
        var looping = s.Source(3);
        var shots = s.Source(12);
        // Room for the recorded calls is set aside first, because a growing list would count as an
        // allocation inside Match.
        s.Device.Calls.Capacity = 10_000;

        long allocated = 0;
        for (var i = 0; i < 80; i++)
        {
            // Voices come and go at a steady pace: a one-shot every other frame, each lasting five.
            looping.Volume = i % 2 == 0 ? 0.5f : 0.7f;
            if (i % 2 == 0) shots.PlayOneShot(shots.clip);
            s.World.RunFrame(SoundWorld.Dt);
            var before = GC.GetAllocatedBytesForCurrentThread();
            s.Matcher.Match(s.Audible);
            // The first 20 frames are a warm-up and are not counted; the world's own frame stays
            // outside the measurement throughout.
            if (i >= 20) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        // A shot on each even frame of 80 gives 40 starts, told from the loops by the tone's 800
        // frames.
        Assert.Equal(40, s.Device.Of("start").Count(c => c.Clip!.Frames == 800));
        // The volume changes each frame, but the first value goes out with the start, which leaves
        // 79 adjustments.
        Assert.True(s.Device.Of("adjust").Count() >= 79);
    }

    [Fact]
    public void Closing_stops_every_voice_and_lets_go_of_every_clip()
    {
        using var s = new SoundWorld();
        s.Load("\"clip\": \"sounds/long.wav\", \"loop\": true", "\"clip\": \"sounds/tone.wav\", \"loop\": true");
        s.Step(2);
        var clips = s.Audible.Select(a => a.Clip).ToArray();

        s.Matcher.Dispose();

        Assert.Equal(0, s.Device.Playing);
        Assert.Equal(0, s.Matcher.HeldClips);
        // Cleared DeviceData shows that the clips themselves no longer hold on to the samples,
        // beyond the matcher having forgotten them.
        Assert.All(clips, c => Assert.Null(c.DeviceData));
    }
}
