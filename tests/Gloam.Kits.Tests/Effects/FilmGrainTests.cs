/*
 * Checks the values a FilmGrain effect hands out for given moments, with nothing drawn. Write runs
 * WriteParameters against a recorder whose clock stands still at the chosen time, and the tests
 * read the floats and vectors back by name. Tests of spread and range sample one moment per film
 * frame through FilmFrames, while the holding test picks moments close to a frame's edges.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Rendering;
using Gloam.Kits.Effects;
using EngineColor = Gloam.Engine.Maths.Color;

namespace Gloam.Kits.Tests.Effects;

public class FilmGrainTests
{
    /// <summary>
    /// The Vector2, colour and texture overloads throw with the parameter's name, so an effect that
    /// starts writing one of those kinds fails here.
    /// </summary>
    sealed class Written(float time) : IEffectParameters
    {
        public readonly Dictionary<string, float> Floats = new();
        public readonly Dictionary<string, Vector3> Vectors = new();
        public float Time => time;
        public void Set(string name, float value) => Floats[name] = value;
        public void Set(string name, Vector2 value) => throw new InvalidOperationException(name);
        public void Set(string name, Vector3 value) => Vectors[name] = value;
        public void Set(string name, EngineColor value) => throw new InvalidOperationException(name);
        public void Set(string name, Texture? value) => throw new InvalidOperationException(name);

        /// <summary>
        /// Reading a missing name throws, so all three scratches must be written even when none
        /// shows; a hidden one has Z, its opacity, at 0.
        /// </summary>
        public Vector3[] Scratches => [Vectors["scratch0"], Vectors["scratch1"], Vectors["scratch2"]];
    }

    static Written Write(FilmGrain fx, float time)
    {
        var w = new Written(time);
        fx.WriteParameters(w);
        return w;
    }

    /// <summary>
    /// The added half puts each sample mid-frame, where rounding cannot tip it into a neighbour: i
    /// = 10 falls 10.5 film frames in.
    /// </summary>
    static IEnumerable<float> FilmFrames(int count) => Enumerable.Range(0, count).Select(i => (i + 0.5f) / FilmGrain.FilmFramesPerSecond);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(1f, 1f)]
    public void About_the_share_of_scratches_asked_for_shows_over_many_film_frames(float scratches, float share)
    {
        var fx = new FilmGrain { scratches = scratches };
        var all = FilmFrames(3000).SelectMany(t => Write(fx, t).Scratches).ToList();
        // 3000 film frames of three scratches make 9000 samples, so a share of 0.2 passes with
        // about 1440 to 2160 shown.
        var shown = all.Count(s => s.Z > 0f) / (float)all.Count;
        Assert.InRange(shown, share - 0.04f, share + 0.04f);
        Assert.All(all, s => Assert.True(s.Z is 0f or FilmGrain.ScratchOpacity, $"opacity {s.Z}"));
        Assert.All(all, s => Assert.InRange(s.X, 0f, 1f));
        Assert.All(all, s => Assert.InRange(s.Y, 0.0015f, 0.0035f));
    }

    [Fact]
    public void Scratches_spread_over_the_whole_width_and_jump_between_film_frames()
    {
        var fx = new FilmGrain { scratches = 1f };
        var xs = FilmFrames(600).Select(t => Write(fx, t).Scratches[0].X).ToList();
        for (var tenth = 0; tenth < 10; tenth++)
            Assert.Contains(xs, x => x >= tenth / 10f && x < (tenth + 1) / 10f);
        // 600 samples make 599 neighbouring pairs, and at least 591 must differ, which leaves room
        // for eight repeats.
        Assert.True(xs.Zip(xs.Skip(1)).Count(p => p.First != p.Second) > 590, "the scratches hardly move between film frames");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.08f)]
    [InlineData(0.5f)]
    public void The_flicker_darkens_by_at_most_its_amount_and_changes_between_film_frames(float flicker)
    {
        var fx = new FilmGrain { flicker = flicker };
        var brightness = FilmFrames(500).Select(t => Write(fx, t).Floats["brightness"]).ToList();
        Assert.All(brightness, b => Assert.InRange(b, 1f - flicker, 1f));
        // A flicker of 0.08 must spread the brightness by more than 0.064; at 0 the spread is 0
        // and could not pass a strict comparison.
        if (flicker > 0f) Assert.True(brightness.Max() - brightness.Min() > flicker * 0.8f, "the flicker barely varies");
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.1f, 0.6f)]
    [InlineData(0f, 0f)]
    public void The_grain_swings_inside_its_range(float min, float max)
    {
        var fx = new FilmGrain();
        // The larger bound goes in first, the reverse of this test's own parameters.
        fx.SetGrainRange(max, min);
        var grain = FilmFrames(500).Select(t => Write(fx, t).Floats["grain"]).ToList();
        Assert.All(grain, g => Assert.InRange(g, min, max));
        // Equal bounds give a spread of 0, which passes because the comparison allows equality.
        Assert.True(grain.Max() - grain.Min() >= (max - min) * 0.8f, "the grain does not use its range");
    }

    [Fact]
    public void Within_one_film_frame_everything_holds_and_the_next_one_moves_on()
    {
        var fx = new FilmGrain { scratches = 1f, grainMin = 0.1f, grainMax = 0.6f };
        // The first two moments lie just inside the two ends of film frame 10; the third comes
        // 0.002 seconds after the second, across the edge.
        var start = Write(fx, 10f / FilmGrain.FilmFramesPerSecond + 0.001f);
        var later = Write(fx, 11f / FilmGrain.FilmFramesPerSecond - 0.001f);
        var next = Write(fx, 11f / FilmGrain.FilmFramesPerSecond + 0.001f);
        Assert.Equal(start.Floats, later.Floats);
        Assert.Equal(start.Vectors, later.Vectors);
        Assert.Equal(10f, start.Floats["filmFrame"]);
        Assert.Equal(11f, next.Floats["filmFrame"]);
        Assert.NotEqual(start.Scratches, next.Scratches);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    public void The_colour_rows_mix_the_picture_with_its_sepia_by_the_amount(float sepia)
    {
        var w = Write(new FilmGrain { sepia = sepia }, 1f);
        var colour = new Vector3(0.2f, 0.5f, 0.9f);
        var toSepia = new Vector3(
            Vector3.Dot(colour, new Vector3(0.393f, 0.769f, 0.189f)),
            Vector3.Dot(colour, new Vector3(0.349f, 0.686f, 0.168f)),
            Vector3.Dot(colour, new Vector3(0.272f, 0.534f, 0.131f)));
        // Red at 0.4: its sepia is 0.0786 + 0.3845 + 0.1701 = 0.6332, so the mix is 0.2 + 0.4 *
        // 0.4332 = 0.3733.
        var expected = Vector3.Lerp(colour, toSepia, sepia);
        var got = new Vector3(Vector3.Dot(colour, w.Vectors["toRed"]), Vector3.Dot(colour, w.Vectors["toGreen"]), Vector3.Dot(colour, w.Vectors["toBlue"]));
        Assert.True(Vector3.Distance(expected, got) < 1e-5f, $"{got} is not {expected}");
    }
}
