/*
 * Checks the engine's seeded random numbers and gradient noise. Draws come from GameRandom objects
 * with fixed seeds, so a failure repeats on the next run; Noise.Gradient is called statically and
 * needs no seed.
 */
using Gloam.Engine.Maths;

namespace Gloam.Engine.Tests;

public class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        // The two generators are drawn in step, so one extra draw on either side would break the
        // match from there on.
        for (var i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        Assert.NotEqual(new GameRandom(1).Range(0, 1_000_000), new GameRandom(2).Range(0, 1_000_000));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 4)]
    [InlineData(5, 5)]
    [InlineData(7, 2)]
    public void Whole_numbers_lie_in_the_half_open_range_and_an_empty_range_gives_its_low_end(int lo, int hi)
    {
        var r = new GameRandom(7);
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(lo, hi);
            // With -3 and 4 the results may be -3 to 3; with 7 and 2 the range is empty and must
            // give 7.
            if (hi <= lo) Assert.Equal(lo, v);
            else Assert.InRange(v, lo, hi - 1);
        }
    }

    [Fact]
    public void Float_ranges_include_both_ends_and_reach_near_them()
    {
        var r = new GameRandom(3);
        float min = 1, max = 0;
        for (var i = 0; i < 20000; i++)
        {
            var v = r.Range(0f, 1f);
            Assert.InRange(v, 0f, 1f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        Assert.True(min < 0.001f && max > 0.999f);
    }

    [Fact]
    public void Gradient_noise_stays_in_zero_to_one_and_is_smooth()
    {
        for (var x = -20f; x < 20f; x += 0.37f)
        {
            for (var y = -5f; y < 5f; y += 0.41f)
            {
                var v = Noise.Gradient(x, y);
                Assert.InRange(v, 0f, 1f);
                // A step of 0.001 may change the value by less than 0.01, which rules out jumps
                // between neighbouring points.
                Assert.True(MathF.Abs(Noise.Gradient(x + 0.001f, y) - v) < 0.01f);
            }
        }
        Assert.Equal(Noise.Gradient(1.3f, 2.7f), Noise.Gradient(1.3f, 2.7f));
    }
}
