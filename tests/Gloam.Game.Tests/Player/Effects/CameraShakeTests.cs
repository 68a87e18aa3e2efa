/*
 * Measures how a CameraShake moves its object around the place where it started. Shake() runs a
 * fresh world with a given seed and records the offset from home after each frame, and the tests
 * compare those lists for reach, direction, speed, smoothness and repeatability. Because the world
 * is seeded, two runs with the same settings can be compared frame by frame.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Effects;

public class CameraShakeTests
{
    static readonly Vector3 Home = new(6, 2, -1);

    /// <summary>A shaken object standing at <see cref="Home"/> (under a parent, so its own place differs); its offsets from home frame by frame.</summary>
    static List<Vector3> Shake(float bigRadius, float smallRadius, float seconds, int seed = 1, float bigSpeed = 0.5f, float smallSpeed = 2f)
    {
        var w = GameWorlds.New(seed: seed);
        var parent = w.Obj("Rig");
        parent.LocalPosition = new Vector3(1, 0, 0);
        var shake = w.Make<CameraShake>("CameraShake", s =>
        {
            s.bigRadius = bigRadius;
            s.smallRadius = smallRadius;
            s.bigSpeed = bigSpeed;
            s.smallSpeed = smallSpeed;
        });
        shake.Entity.SetParent(parent, keepWorldPlacement: false);
        // Home is a world position, so the parent's place is taken off: (6, 2, -1) minus (1, 0, 0)
        // gives a local (5, 2, -1).
        shake.Entity.LocalPosition = Home - parent.Position;
        var offsets = new List<Vector3>();
        for (var i = 0; i < (int)Math.Round(seconds / GameWorlds.Dt); i++)
        {
            w.Run(1);
            offsets.Add(shake.Entity.Position - Home);
        }
        // Shows that the shake took the world position as its home; the local one would have X =
        // 5.
        Assert.Equal(Home, shake.initPos);
        return offsets;
    }

    /// <summary>
    /// The largest offset on a single axis, not the length of the offset, because the radii limit
    /// sideways and upward movement separately. Z is left out, as it must stay 0.
    /// </summary>
    static float Largest(List<Vector3> offsets) => offsets.Max(o => MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y)));

    /// <summary>
    /// Pairs each offset with the next one, so n frames give n - 1 steps.
    /// </summary>
    static float MeanStep(List<Vector3> offsets) => offsets.Zip(offsets.Skip(1), (a, b) => Vector3.Distance(a, b)).Average();

    [Theory]
    [InlineData(3f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.2f, 0.2f)]
    public void The_shake_stays_within_both_radii_of_home_and_really_moves_that_far_sideways_and_up_but_never_forwards(float big, float small)
    {
        var offsets = Shake(big, small, 60);

        var reach = big + small;
        // For radii 3 and 0.5 the largest offset must lie between 1.05 and 3.5. The lower bound
        // fails a shake that hardly moves, and the small extra at the top allows for float
        // rounding.
        Assert.InRange(Largest(offsets), 0.3f * reach, reach + 1e-4f);
        Assert.All(offsets, o => Assert.Equal(0f, o.Z, 1e-4f));
        Assert.True(offsets.Min(o => o.X) < 0 && offsets.Max(o => o.X) > 0, "the shake goes both ways sideways");
        Assert.True(offsets.Min(o => o.Y) < 0 && offsets.Max(o => o.Y) > 0, "and both ways up and down");
    }

    [Fact]
    public void With_both_radii_at_zero_the_object_stays_home()
    {
        Assert.All(Shake(0f, 0f, 5), o => Assert.Equal(Vector3.Zero, o));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_offset_grows_in_step_with_the_radii(float factor)
    {
        // Both runs use the default seed, so the noise is the same and only the radii differ; a
        // factor of 2 must double each frame's offset.
        var baseline = Shake(3f, 0.5f, 10);
        var scaled = Shake(3f * factor, 0.5f * factor, 10);

        for (var i = 0; i < baseline.Count; i++)
        {
            Assert.Equal(baseline[i].X * factor, scaled[i].X, 1e-3f);
            Assert.Equal(baseline[i].Y * factor, scaled[i].Y, 1e-3f);
        }
    }

    [Fact]
    public void The_small_jitter_moves_much_faster_than_the_wide_sway()
    {
        // Setting one radius to 0 leaves only the other movement. The default speeds are 0.5 and
        // 2, a ratio of 4, and the test asks for more than 2.5 to leave room for the noise.
        var sway = Shake(1f, 0f, 30);
        var jitter = Shake(0f, 1f, 30);

        Assert.True(MeanStep(jitter) > 2.5f * MeanStep(sway), $"jitter {MeanStep(jitter)} against sway {MeanStep(sway)}");
    }

    [Fact]
    public void The_shake_is_smooth_from_frame_to_frame()
    {
        var offsets = Shake(3f, 0.5f, 30);

        // At these speeds the noise travels under 0.03 of its cell a frame; a jump this big would be a fresh random draw.
        var steps = offsets.Zip(offsets.Skip(1), (a, b) => Vector3.Distance(a, b));
        Assert.True(steps.Max() < 0.2f, $"largest step {steps.Max()}");
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way_and_another_seed_does_not()
    {
        var first = Shake(3f, 0.5f, 5, seed: 7);
        var again = Shake(3f, 0.5f, 5, seed: 7);
        var other = Shake(3f, 0.5f, 5, seed: 8);

        // The lists are compared element by element with no tolerance, so the same seed must give
        // exactly the same offsets.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }
}
