/*
 * Checks which camera effects the camcorder switches when recording starts and stops, and how its
 * horror flicker runs. The quality tests compare three effects, written as a string of signs,
 * before, during and after recording. The flicker tests step game time through Pattern and read
 * the noise and the Serdce object. Preferences are set before Place and recording starts after it.
 */
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player;

public class CamcorderEffectTests
{
    /// <summary>Bloom, colour curves, depth of field ('+' on, '-' off) before recording, while recording, and after stopping.</summary>
    [Theory]
    [InlineData(2, 1, "-++", "---", "+--")]
    [InlineData(1, 5, "-++", "---", "+--")]
    [InlineData(3, 5, "-++", "---", "---")]
    [InlineData(4, 1, "+++", "+--", "+--")]
    [InlineData(5, 2, "---", "--+", "---")]
    [InlineData(5, 3, "---", "-++", "---")]
    public void The_quality_preset_decides_which_effects_recording_switches(int preset, int level, string before, string recording, string after)
    {
        // Stopping does not simply restore the old state: with presets 1 and 2 bloom is off before
        // recording and on afterwards, while with 3 it stays off. With preset 5 the level matters,
        // as level 3 adds colour curves to the depth of field that level 2 switches on.
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("seting", preset);
        rig.W.Preferences.SetInt("Level", level);
        rig.Effect<Bloom>().Enabled = before[0] == '+';
        rig.Effect<ColorCorrectionCurves>().Enabled = before[1] == '+';
        rig.Effect<DepthOfField>().Enabled = before[2] == '+';
        rig.Place(batteries: 1);

        rig.StartRecording();
        Assert.Equal(recording, States(rig));
        rig.Camera.StopRecord();
        Assert.Equal(after, States(rig));
    }

    /// <summary>
    /// The signs stand in the order of the test's rows: bloom, colour curves, depth of field.
    /// </summary>
    static string States(CamcorderRig rig) =>
        string.Concat(new[] { rig.Effect<Bloom>().Enabled, rig.Effect<ColorCorrectionCurves>().Enabled, rig.Effect<DepthOfField>().Enabled }.Select(on => on ? '+' : '-'));

    /// <summary>On and off spans of the flicker, in seconds from the start of recording, sampled in their middles.</summary>
    static readonly (float Span, bool On)[] Pattern = [(0.5f, true), (0.5f, false), (0.2f, true), (0.3f, false), (0.4f, true), (0.2f, false), (0.3f, true), (13f, false)];

    [Fact]
    public void With_horror_on_the_noise_and_heartbeat_blink_in_their_pattern_and_repeat_while_recording()
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("CameraHoror", 1);
        rig.Place(batteries: 1);
        rig.StartRecording();

        var seen = new List<string>();
        // One round lasts 15.4 s, so the second one proves that the pattern starts over.
        for (var round = 0; round < 2; round++)
        {
            foreach (var (span, on) in Pattern)
            {
                // Half a span before the check and half after it keep each sample away from the
                // switching moments: the first falls at 0.25 s, the second at 0.75 s.
                rig.W.RunSeconds(span / 2);
                seen.Add($"{rig.Effect<TvNoise>().Enabled}/{rig.Shown("Serdce")}");
                Assert.True(on == rig.Effect<TvNoise>().Enabled, $"round {round}, span of {span} s should be {(on ? "on" : "off")}");
                rig.W.RunSeconds(span / 2);
            }
        }
        // Mixed pairs such as True/False would mean that noise and heartbeat had come apart.
        Assert.All(seen, s => Assert.True(s is "True/True" or "False/False", s));
    }

    /// <summary>
    /// Only 1 turns the flicker on in these tests; 2 stands for other values that are not zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_horror_the_noise_and_heartbeat_stay_off(int horror)
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("CameraHoror", horror);
        rig.Place(batteries: 1);
        rig.StartRecording();

        // Twenty steps cover 2 s, in which the pattern would have been on three times: from 0, 1.0
        // and 1.5 s.
        for (var i = 0; i < 20; i++)
        {
            rig.W.RunSeconds(0.1f);
            Assert.False(rig.Effect<TvNoise>().Enabled);
            Assert.False(rig.Shown("Serdce"));
        }
    }

    [Fact]
    public void Stopping_switches_the_flicker_off_and_its_loop_ends_at_its_next_on_step()
    {
        var rig = new CamcorderRig();
        rig.W.Preferences.SetInt("CameraHoror", 1);
        rig.Place(batteries: 1);
        rig.StartRecording();
        // Lands in the middle of the first half-second on span, so stopping has something to
        // switch off.
        rig.W.RunSeconds(0.25f);
        Assert.True(rig.Effect<TvNoise>().Enabled);

        rig.Camera.StopRecord();
        Assert.False(rig.Effect<TvNoise>().Enabled);
        // Longer than a whole 15.4 s round, so a loop that was still alive would have reached an
        // on step and shown itself.
        rig.W.RunSeconds(20f);

        Assert.False(rig.Effect<TvNoise>().Enabled);
        Assert.False(rig.Shown("Serdce"));
        Assert.Equal(0, rig.Camera.RunningSequenceCount());
    }

    [Fact]
    public void Start_effect_does_nothing_while_not_recording()
    {
        var rig = new CamcorderRig().Place(batteries: 1);

        // The camcorder is placed but StartRecording was not called, so the call must neither show
        // noise nor leave a sequence running.
        rig.Camera.StartEffect();

        Assert.False(rig.Effect<TvNoise>().Enabled);
        Assert.Equal(0, rig.Camera.RunningSequenceCount());
    }
}
