/*
 * Checks three props that change by themselves as frames pass: a monster mesh shown or hidden by a
 * random draw, a lamp swapping two colours at uneven intervals, and sparks that switch themselves
 * off. Each test builds its own small world and steps it. The random ones check ranges and counts
 * over many frames rather than exact sequences.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Effects;

public class FlickeringPropsTests
{
    [Fact]
    public void The_monster_shows_exactly_on_the_frames_whose_draw_is_below_50_about_half_of_them()
    {
        // The fixed seed is meant to give the same draws on each run, so the counts below do not
        // vary by chance.
        var w = GameWorlds.New(seed: 3);
        var monster = w.Obj("Monster");
        var mesh = monster.Add<MeshRenderer>();
        var flicker = w.Make<CharacterMesh>("CharacterMesh", c => c.Monstr = monster);
        w.Run(1);

        var shown = 0;
        var draws = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            w.Run(1);
            Assert.InRange(flicker.rand, 0, 99);
            Assert.Equal(flicker.rand < 50, mesh.Enabled);
            draws.Add(flicker.rand);
            if (mesh.Enabled) shown++;
        }
        // With an even chance, 400 frames average 200 shown with a standard deviation of 10, so
        // the band reaches five deviations to each side.
        Assert.InRange(shown, 150, 250);
        Assert.True(draws.Count > 80, "the draws spread over 0 to 99");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.3f)]
    public void The_lamp_swaps_between_its_own_colour_and_the_distorted_one_every_half_to_whole_period(float period)
    {
        var w = GameWorlds.New();
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var lamp = w.Obj("Lamp");
        var light = lamp.Add<Light>();
        light.color = red;
        // The fields are set before the component joins the lamp, so it starts with its final
        // period and colour.
        var blink = new distortedLight { distortColor = blue, blinkFrequency = period };
        lamp.Add(blink);
        w.Run(1);

        var swaps = new List<(double At, Color Colour)>();
        var last = light.color;
        // Forty periods are run. With gaps of at most one period that leaves room for about 40
        // swaps, and an average gap of 0.75 makes it about 53.
        for (var i = 0; i < (int)(40 * period / GameWorlds.Dt); i++)
        {
            w.Run(1);
            if (light.color == last) continue;
            last = light.color;
            swaps.Add((w.Time.SinceStart, last));
        }

        Assert.Equal(red, blink.baseColor);
        Assert.True(swaps.Count >= 40, $"{swaps.Count} swaps");
        // The lamp starts red, so swaps with an even index go to blue and those with an odd index
        // go back.
        for (var i = 0; i < swaps.Count; i++) Assert.Equal(i % 2 == 0 ? blue : red, swaps[i].Colour);
        var gaps = swaps.Zip(swaps.Skip(1), (a, b) => b.At - a.At).ToList();
        // A swap is only seen at the end of a frame, so a gap may be off by one 0.02 s frame;
        // 0.021 adds a little for rounding.
        Assert.All(gaps, g => Assert.InRange(g, 0.5 * period - 0.021, period + 0.021));
        Assert.True(gaps.Max() - gaps.Min() > 0.25 * period, "the gaps are uneven");
    }

    [Fact]
    public void Sparks_go_out_2_2_seconds_after_they_first_show_and_stay_out()
    {
        var w = GameWorlds.New();
        var sparks = w.Make<SparksOFF>("SparksOFF", shown: false);
        w.Run(1);
        // The timeline is made after this switch, so being shown is its starting state and not a
        // reported change.
        sparks.Entity.SetActive(true);

        var timeline = new StateTimeline(w, () => sparks.Entity.ActiveSelf);
        // The start comes at the next frame: 2.2 s after that frame.
        Assert.Equal(["2.22 off"], timeline.RunUntil(6));
    }
}
