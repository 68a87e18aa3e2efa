using Gloam.Desktop.Audio;
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests.Audio;

/// <summary>
/// Raylib's device in this process, opened on a capture that writes what it mixes to a file. The
/// device plays as fast as it is fed, so the tests count what is heard (samples and their
/// frequency), never how long anything took.
/// </summary>
public class RaylibSoundDeviceTests
{
    const int Rate = 44100;
    static readonly VoiceMix Flat = new(1f, 0f, 1f, false);

    /// <summary>Mono tone segments, one after another: (seconds, hertz).</summary>
    static ClipSamples Tone(params (double Seconds, double Hz)[] parts) => Tone(12000, parts);

    static ClipSamples Tone(int amplitude, params (double Seconds, double Hz)[] parts)
    {
        var samples = new List<short>();
        foreach (var (seconds, hz) in parts)
            for (var i = 0; i < (int)Math.Round(seconds * Rate); i++)
                samples.Add((short)(amplitude * Math.Sin(2 * Math.PI * hz * i / Rate)));
        return new ClipSamples([.. samples], Rate, 1);
    }

    /// <summary>A steady level: easy to tell from a tone wherever it turns up.</summary>
    static ClipSamples Level(short value, double seconds = 1.0) => new(Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray(), Rate, 1);

    /// <summary>Feeds the device until <paramref name="done"/>; the bound only keeps a broken device from hanging the run.</summary>
    static void FeedUntil(RaylibSoundDevice device, Func<bool> done)
    {
        for (var i = 0; i < 20_000 && !done(); i++)
        {
            device.Feed();
            Thread.Sleep(1);
        }
        Assert.True(done(), "the device stopped taking samples");
    }

    /// <summary>Waits until everything handed over so far has been played: a silent loop is refilled until the halves queued before it have gone.</summary>
    static void PlayOut(RaylibSoundDevice device, ClipSamples? filler = null)
    {
        var silence = device.Start(filler ?? new ClipSamples(new short[Rate], Rate, 1), 0f, Flat with { Loop = true });
        var target = device.Refills + 6;
        FeedUntil(device, () => device.Refills >= target);
        device.Stop(silence);
    }

    static (short[] Left, short[] Right) Capture(Action<RaylibSoundDevice> play)
    {
        using var capture = new SoundCapture();
        using (var device = capture.OpenHere()) play(device);
        return capture.Read();
    }

    static int Heard(short[] channel) => channel.Count(s => s != 0);

    [NeedsCaptureHereFact]
    public void A_one_shot_is_heard_once_for_exactly_its_samples()
    {
        var (left, right) = Capture(device =>
        {
            var voice = device.Start(Tone((0.25, 440)), 0f, Flat);
            FeedUntil(device, () => device.Drained(voice));
            PlayOut(device);
        });

        // 0.25 s at the capture's 48 kHz.
        Assert.InRange(Heard(left), 11_400, 12_300);
        Assert.InRange(SoundCapture.Frequency(left), 420, 460);
        Assert.InRange(Heard(right), Heard(left) - 50, Heard(left) + 50);
    }

    [NeedsCaptureHereFact]
    public void A_voice_started_part_way_plays_only_the_rest_of_its_clip()
    {
        var (left, _) = Capture(device =>
        {
            var voice = device.Start(Tone((0.5, 440), (0.25, 880)), 0.5f, Flat);
            FeedUntil(device, () => device.Drained(voice));
            PlayOut(device);
        });

        Assert.InRange(Heard(left), 11_400, 12_300);
        Assert.InRange(SoundCapture.Frequency(left), 840, 920);
    }

    [NeedsCaptureHereFact]
    public void A_loop_shorter_than_a_refill_goes_round_without_a_break_until_stopped()
    {
        long handed = 0;
        var (left, _) = Capture(device =>
        {
            // 0.01 s holds exactly ten rounds of 1 kHz, so the loop joins without a step.
            var voice = device.Start(Tone((0.01, 1000)), 0f, Flat with { Loop = true });
            var start = device.Refills;
            FeedUntil(device, () => device.Refills >= start + 10);
            handed = device.Refills - start;
            device.Stop(voice);
        });

        Assert.True(Heard(left) > 20 * 441, $"only {Heard(left)} samples of the loop were heard");
        Assert.InRange(SoundCapture.Frequency(left), 960, 1040);
        Assert.True(handed >= 10);
    }

    [NeedsCaptureHereTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_voice_held_at_pitch_zero_and_stopped_leaves_nothing_behind_for_the_next_voice(bool heldFromItsStart)
    {
        // The held voice is a high steady level, a marker of a low one follows it, then a quieter tone:
        // after the marker, nothing of the held voice may be heard.
        var (left, _) = Capture(device =>
        {
            var held = device.Start(Level(12000), 0f, Flat with { Pitch = heldFromItsStart ? 0f : 1f });
            if (!heldFromItsStart)
            {
                var target = device.Refills + 1;
                FeedUntil(device, () => device.Refills >= target);
                device.Adjust(held, Flat with { Pitch = 0f });
            }
            PlayOut(device, filler: Level(-12000));
            device.Stop(held);
            FeedUntil(device, () => device.Settling == 0);
            var next = device.Start(Tone(6000, (0.25, 880)), 0f, Flat);
            Assert.Equal(held, next);
            FeedUntil(device, () => device.Drained(next));
            PlayOut(device);
        });

        var afterMarker = left[(Array.FindLastIndex(left, v => v < -8000) + 1)..];
        Assert.DoesNotContain(afterMarker, v => v > 8000);
        Assert.InRange(Heard(afterMarker), 11_400, 12_300);
        Assert.InRange(SoundCapture.Frequency(afterMarker), 840, 920);
        if (heldFromItsStart) Assert.DoesNotContain(left, v => v > 8000);
    }

    [NeedsCaptureHereFact]
    public void Voices_of_one_layout_reuse_their_streams_and_the_device_refuses_more_than_it_can_mix()
    {
        Capture(device =>
        {
            var clip = Tone((0.1, 440));
            var first = Enumerable.Range(0, 3).Select(_ => device.Start(clip, 0f, Flat)).ToArray();
            foreach (var v in first) device.Stop(v);
            FeedUntil(device, () => device.Settling == 0);
            var again = Enumerable.Range(0, 3).Select(_ => device.Start(clip, 0f, Flat)).ToArray();
            Assert.Equal(first.Order(), again.Order());
            Assert.Equal(3, device.StreamCount);

            var rest = Enumerable.Range(0, RaylibSoundDevice.MaxVoices).Select(_ => device.Start(clip, 0f, Flat)).ToArray();
            Assert.Equal(RaylibSoundDevice.MaxVoices - 3, rest.Count(v => v >= 0));
            Assert.Equal(3, rest.Count(v => v < 0));
        });
    }

    [NeedsCaptureHereFact]
    public void Feeding_playing_voices_allocates_nothing()
    {
        Capture(device =>
        {
            var loop = Tone((0.05, 1000));
            device.Start(loop, 0f, Flat with { Loop = true });
            device.Start(loop, 0.02f, Flat with { Loop = true, Pan = 0.5f });
            device.Start(Tone((0.5, 440)), 0f, Flat);
            device.Feed();
            var start = device.Refills;

            long allocated = 0;
            for (var i = 0; i < 20_000 && device.Refills < start + 30; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                device.Feed();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                Thread.Sleep(1);
            }

            Assert.True(device.Refills >= start + 30, "the device stopped taking samples");
            Assert.Equal(0, allocated);
        });
    }
}
