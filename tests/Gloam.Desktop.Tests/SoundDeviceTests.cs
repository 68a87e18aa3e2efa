/*
 * Runs the program over a generated tone scene and checks what it reports and what is heard. The
 * first test accepts a machine with or without a sound device, the second captures the sound in a
 * file and measures it, and the third plays on the machine's own device. Attributes skip the tests
 * whose display, capture library or device is missing.
 */
using Gloam.Desktop.Audio;
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

public class SoundDeviceTests
{
    [NeedsDisplayFact]
    public void The_program_says_one_line_about_its_sound_device_and_lets_no_library_print_its_own()
    {
        using var tone = new ToneContent();
        var r = DesktopRunner.Run(tone.Run(5));

        Assert.Equal(0, r.ExitCode);
        // Fails on no match as well as on two, and returns the one line found.
        var line = Assert.Single(r.ErrorLines, l => l.Contains("sound", StringComparison.OrdinalIgnoreCase));
        Assert.True(line.EndsWith(SoundOutput.NoDeviceLine, StringComparison.Ordinal) || line.EndsWith(SoundOutput.DeviceLine, StringComparison.Ordinal), line);
        Assert.DoesNotContain(r.ErrorLines, l => l.StartsWith("ALSA", StringComparison.Ordinal));
        Assert.Contains("scene loaded: Tone", r.Errors);
    }

    /// <summary>
    /// A positive x is expected on the right and a negative one on the left. A pitch of -0.5 is
    /// expected at half the tone's frequency, as its size sets the rate.
    /// </summary>
    [NeedsSoundCaptureTheory]
    [InlineData(5f, 1f, false, 1f)]
    [InlineData(-5f, 2f, true, 2f)]
    [InlineData(5f, -0.5f, false, 0.5f)]
    public void A_looping_tone_is_heard_on_the_side_it_plays_from_at_its_pitch(float x, float pitch, bool left, float rate)
    {
        using var tone = new ToneContent(x, pitch);
        using var capture = new SoundCapture();

        var r = DesktopRunner.Run(tone.Run(8), capture.Environment);

        Assert.Equal(0, r.ExitCode);
        Assert.Contains(SoundOutput.DeviceLine, r.Errors);
        // Read after the program has ended, when it writes no more to the file.
        var (l, rr) = capture.Read();
        var (near, far) = left ? (l, rr) : (rr, l);
        Assert.True(SoundCapture.Level(near, far) > 1000, "the tone is not heard");
        // Both levels are averaged over the same frames, those where either channel sounds, so
        // their ratio is a fair measure of leakage.
        Assert.True(SoundCapture.Level(far, near) < 0.05 * SoundCapture.Level(near, far), "the tone is heard on the far side too");
        Assert.InRange(SoundCapture.Frequency(near), ToneContent.ToneHz * rate * 0.95, ToneContent.ToneHz * rate * 1.05);
    }

    [NeedsSoundDeviceFact]
    public void On_the_machines_own_sound_device_a_looping_tone_plays_through_to_the_end_of_the_run()
    {
        using var tone = new ToneContent();
        var r = DesktopRunner.Run(tone.Run(30));

        Assert.Equal(0, r.ExitCode);
        Assert.Contains(SoundOutput.DeviceLine, r.Errors);
        Assert.DoesNotContain(r.ErrorLines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}
