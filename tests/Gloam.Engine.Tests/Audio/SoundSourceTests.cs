/*
 * Checks how sound sources start, time, mix and end their sounds, using silent clips and no audio
 * device. A test asks a source to play, advances the world in frames of 0.02 s, and then reads
 * IsPlaying on the source or the Audible list of the world's SoundService. IsPlaying answers at
 * once and covers one-shots as well as the source's own sound, while Audible is brought up to date
 * by running a frame, so tests run one before reading it.
 */
using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Tests.Audio;

public class SoundSourceTests
{
    static readonly SoundClip Second = SoundClip.Silent("second", 1f);
    static readonly SoundClip Tick = SoundClip.Silent("tick", 0.1f);

    /// <summary>
    /// The clip is set after Spawn has put the source into the world. A source plays its clip when
    /// switched on, so a clip set earlier would already be sounding before the test calls Play.
    /// </summary>
    static (World, SoundSource) Make(SoundClip? clip = null)
    {
        var w = Worlds.New();
        var (_, s) = w.Spawn<SoundSource>("speaker");
        s.clip = clip;
        return (w, s);
    }

    static SoundService Sound(World w) => w.Service<SoundService>()!;

    /// <summary>
    /// The expected time is the clip's 1 s divided by the pitch, and a pitch of -1 takes as long as
    /// 1. The test stops one frame short of the end, then steps over it, so an error of a single
    /// frame fails.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2.0f)]
    [InlineData(-1f, 1.0f)]
    public void A_sound_plays_for_its_length_over_the_pitch_with_no_device(float pitch, float seconds)
    {
        var (w, s) = Make(Second);
        s.Pitch = pitch;
        s.Play();
        w.RunSeconds(seconds - 0.02f);
        Assert.True(s.IsPlaying);
        w.Run(1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_sequence_waiting_the_clips_length_finds_the_source_silent()
    {
        var (w, s) = Make(Second);
        var probe = s.Entity.Add<Probe>();
        // Nullable so that a sequence that never reaches its last line fails too: Assert.False
        // rejects null. The wait is exactly as long as the clip, so the sound must already have
        // ended when the sequence resumes in that frame.
        bool? playing = null;
        probe.OnStart = _ => probe.StartSequence(Step());
        w.RunSeconds(1.5f);
        Assert.False(playing);

        IEnumerator<Wait> Step()
        {
            s.PlayOneShot(Second, 0.6f);
            yield return Wait.Seconds(Second.Length);
            playing = s.IsPlaying;
        }
    }

    [Fact]
    public void One_shots_overlap_and_never_cut_each_other_or_the_sources_own_sound()
    {
        var (w, s) = Make(Second);
        s.Play();
        w.RunSeconds(0.2f);
        s.PlayOneShot(Second);
        w.RunSeconds(0.3f);
        s.PlayOneShot(Second);
        w.Run(1);
        Assert.Equal(3, Sound(w).Audible.Count);
        // Measured from the first Play, the sounds end at 1.0, 1.2 and 1.5 s. The checks fall at
        // 0.52, 1.12, 1.32 and 1.52 s and find 3, 2, 1 and 0 of them.
        w.RunSeconds(0.6f);
        Assert.Equal(2, Sound(w).Audible.Count);
        w.RunSeconds(0.2f);
        Assert.Single(Sound(w).Audible);
        Assert.True(s.IsPlaying);
        w.RunSeconds(0.2f);
        Assert.False(s.IsPlaying);
        Assert.Empty(Sound(w).Audible);
    }

    [Fact]
    public void Play_starts_the_sources_own_sound_over_as_a_new_voice()
    {
        var (w, s) = Make(Second);
        s.Play();
        w.RunSeconds(0.6f);
        var first = Sound(w).Audible.Single();
        s.Play();
        w.Run(1);
        var second = Sound(w).Audible.Single();
        Assert.NotEqual(first.Voice, second.Voice);
        // Asked for between frames, it started at the time of the last frame.
        Assert.Equal(0.02f, second.ClipTime, 1e-4f);
        Assert.Equal(0.6, second.StartTime, 1e-4);
        // Brings the new voice to 0.98 s, and the next frame ends it at 1 s. Had the first start
        // still counted, the sound would have been over long before.
        w.RunSeconds(0.96f);
        Assert.True(s.IsPlaying);
        w.Run(1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_plays_on_and_ends_with_its_round_once_looping_is_switched_off()
    {
        var (w, s) = Make(Second);
        s.Loop = true;
        s.Play();
        w.RunSeconds(3.4f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.4f, Sound(w).Audible.Single().ClipTime, 1e-3f);
        // The sound is 0.4 s into its fourth round. Switching looping off lets that round finish,
        // so it still plays at 3.98 s and ends at 4 s.
        s.Loop = false;
        w.RunSeconds(0.58f);
        Assert.True(s.IsPlaying);
        w.Run(1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_while_playing_times_the_rest_of_the_sound_at_the_new_rate()
    {
        var (w, s) = Make(Second);
        s.Play();
        w.RunSeconds(0.5f);
        // Half of the clip is left, and at half the rate it takes 1 s more: still playing after
        // 0.98 s, over one frame later.
        s.Pitch = 0.5f;
        w.RunSeconds(0.98f);
        Assert.True(s.IsPlaying);
        w.Run(1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Many_one_shots_a_second_all_play_out_and_end()
    {
        var (w, s) = Make();
        var probe = s.Entity.Add<Probe>();
        var fired = 0;
        probe.OnFrame = _ =>
        {
            if (fired++ < 100) s.PlayOneShot(Tick, 0.5f);
        };
        w.RunSeconds(1f);
        // One a frame, each 0.1 s long: the five started in the last 0.1 s still play.
        Assert.Equal(5, Sound(w).Audible.Count);
        Assert.All(Sound(w).Audible, v => Assert.Equal(0.5f, v.Volume));
        // The other 50 shots take one more second to fire and the last needs 0.1 s to fade from
        // the list, so 1.2 s is enough. VoiceCount at 0 shows that finished voices are dropped and
        // do not pile up.
        w.RunSeconds(1.2f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, Sound(w).VoiceCount);
    }

    [Fact]
    public void Overlapping_one_shots_of_a_source_that_played_before_make_no_garbage()
    {
        var (w, s) = Make();
        // Playing once beforehand gets the first-use allocations done. The four shots that follow
        // start one frame apart and last five frames each, so they do overlap.
        s.PlayOneShot(Tick);
        w.RunSeconds(0.2f);
        Assert.False(s.IsPlaying);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4; i++)
        {
            s.PlayOneShot(Tick);
            w.Run(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(4, Sound(w).Audible.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_source_given_room_takes_that_many_overlapping_one_shots_for_the_first_time_without_garbage()
    {
        var (w, s) = Make();
        s.MakeRoomForOneShots(40);
        w.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++) s.PlayOneShot(Second);
        w.Run(1);
        // Taken before Audible is read and asserted on, to keep the cost of checking out of the
        // figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(40, Sound(w).Audible.Count);
        Assert.Equal(0, allocated);
        // Room is not a limit: more play over them all the same.
        for (var i = 0; i < 10; i++) s.PlayOneShot(Second);
        w.Run(1);
        Assert.Equal(50, Sound(w).Audible.Count);
    }

    [Fact]
    public void Stop_silences_the_sources_own_sound_and_its_one_shots()
    {
        var (w, s) = Make(Second);
        s.Play();
        s.PlayOneShot(Second);
        w.Run(2);
        s.Stop();
        Assert.False(s.IsPlaying);
        w.Run(1);
        Assert.Empty(Sound(w).Audible);
    }

    [Fact]
    public void Stopping_only_the_sources_own_sound_lets_its_one_shots_play_to_their_end()
    {
        var (w, s) = Make(Second);
        s.Play();
        s.PlayOneShot(Tick);
        w.Run(1);
        // Only the one-shot is left, and it alone keeps IsPlaying true until its 0.1 s are up. The
        // final Play shows that the source can still be started after its own sound was stopped.
        s.StopOwnSound();
        w.Run(1);
        Assert.Equal(["tick"], Sound(w).Audible.Select(v => v.Clip.Name));
        Assert.True(s.IsPlaying);
        w.RunSeconds(0.1f);
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.True(s.IsPlaying);
    }

    /// <summary>
    /// The limit applies to the product, not to the scale: 0.8 × 2 = 1.6 is heard as 1, while a
    /// scale of 2 on a quieter source would still double it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.7f, 0.35f)]
    [InlineData(0.8f, 2f, 1f)]
    [InlineData(0f, 5f, 0f)]
    public void A_one_shots_volume_is_the_source_volume_times_its_scale_kept_within_one(float volume, float scale, float heard)
    {
        var (w, s) = Make();
        s.Volume = volume;
        s.PlayOneShot(Second, scale);
        w.Run(1);
        Assert.Equal(heard, Sound(w).Audible.Single().Volume, 1e-5f);
    }

    [Fact]
    public void A_one_shot_follows_the_sources_volume_while_it_plays()
    {
        var (w, s) = Make();
        s.Volume = 0.5f;
        s.PlayOneShot(Second, 0.5f);
        w.Run(1);
        // The one-shot keeps its own scale of 0.5, and the source's volume is applied anew in each
        // frame: 0.2 × 0.5 = 0.1.
        s.Volume = 0.2f;
        w.Run(1);
        Assert.Equal(0.1f, Sound(w).Audible.Single().Volume, 1e-5f);
    }

    [Fact]
    public void Switching_a_source_off_stops_it_and_asking_it_to_play_while_off_is_logged_once()
    {
        var (w, s) = Make(Second);
        s.Play();
        w.Run(1);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        s.Play();
        s.PlayOneShot(Second);
        s.Play();
        w.Run(1);
        Assert.Empty(Sound(w).Audible);
        // Three requests give two warnings: the second Play is not reported again, but PlayOneShot
        // has a warning of its own.
        Assert.Equal(2, w.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("'speaker'") && l.Text.Contains("switched off")));
    }

    [Fact]
    public void A_source_plays_its_clip_each_time_it_is_switched_on()
    {
        var w = Worlds.New();
        var e = new Entity("siren");
        var s = e.Add<SoundSource>();
        // Set before Attach, unlike in Make, so that attaching the entity already starts the
        // sound.
        s.clip = Second;
        w.Attach(e);
        Assert.True(s.IsPlaying);
        e.SetActive(false);
        Assert.False(s.IsPlaying);
        e.SetActive(true);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_sound_played_at_a_point_outlives_the_object_that_asked_for_it()
    {
        var w = Worlds.New();
        var (npc, _) = w.Spawn<Probe>("npc");
        SoundSource.PlayAtPoint(w, Second, new Vector3(3, 0, 0), 0.8f);
        w.Remove(npc);
        w.RunSeconds(0.9f);
        Assert.True(npc.IsGone);
        var heard = Sound(w).Audible.Single();
        // The numbers place the hearing at the origin: at 3 units the 0.8 falls to a third, and a
        // sound on the +x side is panned fully right.
        Assert.Equal(0.8f / 3f, heard.Volume, 1e-4f);
        Assert.Equal(1f, heard.Pan, 1e-4f);
        w.RunSeconds(0.1f);
        Assert.Empty(Sound(w).Audible);
    }

    /// <summary>
    /// With a minimum of 2 and a maximum of 10, linear gives (10 - 6) / 8 = 0.5 at 6 and nothing
    /// from 10 on. Inverse gives 2 / 8 = 0.25 at 8 and then holds its value at the maximum, 2 / 10
    /// = 0.2, so a distant sound stays faintly audible.
    /// </summary>
    public static TheoryData<RollOff, float, float> RollOffs => new()
    {
        { RollOff.Linear, 0.5f, 1f },
        { RollOff.Linear, 2f, 1f },
        { RollOff.Linear, 6f, 0.5f },
        { RollOff.Linear, 10f, 0f },
        { RollOff.Linear, 40f, 0f },
        { RollOff.Inverse, 1f, 1f },
        { RollOff.Inverse, 8f, 0.25f },
        { RollOff.Inverse, 40f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(RollOffs))]
    public void A_spatial_sound_is_heard_after_roll_off_between_its_minimum_and_maximum_distance(RollOff rollOff, float distance, float heard)
    {
        var w = Worlds.New();
        w.Spawn<SoundListener>("ears");
        var (e, s) = w.Spawn<SoundSource>("bell");
        e.Position = new Vector3(0, 0, distance);
        (s.spatial, s.rollOff, s.minDistance, s.maxDistance, s.Volume) = (true, rollOff, 2f, 10f, 1f);
        s.PlayOneShot(Second);
        w.Run(1);
        Assert.Equal(heard, Sound(w).Audible.Single().Volume, 1e-4f);
    }

    [Theory]
    [InlineData(true, 5f, 0f, -1f)]
    [InlineData(true, -4f, 0f, 1f)]
    [InlineData(true, 0f, 4f, 0f)]
    [InlineData(false, 5f, 0f, 0f)]
    public void A_spatial_sound_is_panned_from_the_listeners_facing_and_a_flat_one_is_not(bool spatial, float x, float z, float pan)
    {
        var w = Worlds.New();
        var (ears, _) = w.Spawn<SoundListener>("ears");
        // Turning the listener half round swaps its sides, so +x is now heard on the left (-1). A
        // sound on the z axis stays in the middle.
        ears.LocalEulerAngles = new Vector3(0, 180, 0);
        var (e, s) = w.Spawn<SoundSource>("drip");
        e.Position = new Vector3(x, 0, z);
        s.spatial = spatial;
        s.PlayOneShot(Second);
        w.Run(1);
        Assert.Equal(pan, Sound(w).Audible.Single().Pan, 1e-4f);
    }

    [Fact]
    public void Without_a_listener_the_main_camera_hears()
    {
        var w = Worlds.New();
        var (cam, _) = w.Spawn<Gloam.Engine.Rendering.Camera>("camera");
        cam.Position = new Vector3(0, 0, 10);
        var (e, s) = w.Spawn<SoundSource>("bell");
        (s.spatial, s.rollOff, s.minDistance, s.maxDistance) = (true, RollOff.Linear, 0f, 20f);
        s.PlayOneShot(Second);
        w.Run(1);
        Assert.Equal(0.5f, Sound(w).Audible.Single().Volume, 1e-4f);
        // The camera is 10 units from the bell, half of the 20 unit range. The new listener stands
        // at the origin with the bell and takes over in the next frame, even for a sound that is
        // already playing.
        w.Spawn<SoundListener>("ears");
        w.Run(1);
        Assert.Equal(1f, Sound(w).Audible.Single().Volume, 1e-4f);
    }

    [Fact]
    public void A_scene_change_silences_every_sound()
    {
        var (w, s) = Make(Second);
        // Looping keeps the sound from ending by itself, and the point sound has most of its
        // second left, so only the scene change can empty the list.
        s.Loop = true;
        s.Play();
        SoundSource.PlayAtPoint(w, Second, Vector3.Zero);
        w.Run(1);
        w.Scenes.LoadBuilt("Next", []);
        w.Run(1);
        Assert.Empty(Sound(w).Audible);
        Assert.Equal(0, Sound(w).VoiceCount);
    }

    [Fact]
    public void Volume_and_pitch_are_kept_within_their_ranges()
    {
        var (_, s) = Make();
        s.Volume = 1.7f;
        s.Pitch = 9f;
        Assert.Equal((1f, 3f), (s.Volume, s.Pitch));
        s.Volume = -2f;
        // NaN passes through ordinary comparisons unnoticed, so it needs a result of its own: the
        // pitch becomes 1, the normal rate.
        s.Pitch = float.NaN;
        Assert.Equal((0f, 1f), (s.Volume, s.Pitch));
    }
}
