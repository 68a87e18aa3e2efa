/*
 * Tests the monster's movement pieces one by one: MoveToPoint as a sequence, the sideways push of
 * Variate and the sway function that PursuitSway returns. The arenas have no senses, waypoints or
 * player, so nothing gives the monster a goal of its own. Tests that need a walking agent set its
 * destination directly and run some frames first.
 */
using System.Numerics;
using Gloam.Game.Tests.Creatures.Support;

namespace Gloam.Game.Tests.Creatures;

public class MovementTests
{
    static Arena Open(float floorDepth = 40)
    {
        // A depth of 40 reaches from z = -20 to 20, so the targets at z = 18 lie on the surface.
        var a = new Arena().Floor(12, floorDepth).AddMonster(0, 0, sensors: false);
        return a.Load();
    }

    [Fact]
    public void A_move_to_a_point_off_the_surface_ends_at_once_and_still_reports_arrival()
    {
        var a = Open();
        var reached = 0;
        a.Monster!.StartSequence(a.Monster.MoveToPoint(new Vector3(100, 0, 0), 1f, null, () => reached++, 0f));
        // No frame has been run, so the arrival is reported within StartSequence itself. Callers
        // waiting on the callback are not left hanging by an unreachable point.
        Assert.Equal(1, reached);
    }

    /// <summary>
    /// A limit of 0 means no limit: the monster walks 17 of the 18 units, stopping 1 short, in 8.4
    /// to 9 s, about 2 units a second. With 0.5 it is cut off by time, far from the target, and
    /// still reports.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.56f)]
    [InlineData(0f, 8.4f, 9f)]
    public void A_move_ends_at_its_time_limit_or_within_the_stopping_distance(float maxTime, float earliest, float latest)
    {
        var a = Open();
        double? at = null;
        var target = new Vector3(0, 0, 18);
        a.Monster!.StartSequence(a.Monster.MoveToPoint(target, 1f, null, () => at = a.W.Time.SinceStart, maxTime));
        var start = a.W.Time.SinceStart;

        Assert.True(a.RunUntil(() => at is not null, 15f));

        Assert.InRange(at!.Value - start, earliest, latest);
        if (maxTime > 0) Assert.True(a.MonsterDistanceTo(target) > 10f);
        else Assert.True(a.MonsterDistanceTo(target) <= 1.05f);
    }

    [Fact]
    public void A_standing_agent_gets_no_sway_and_a_walking_one_is_pushed_sideways()
    {
        var a = Open();
        var m = a.Monster!;
        var before = m.Entity.Position;
        m.Variate(() => 3f);
        Assert.Equal(before, m.Entity.Position);

        a.Agent.SetDestination(new Vector3(0, 0, 18));
        a.Run(10);
        var x = m.Entity.Position.X;
        m.Variate(() => 3f);
        // The value is a sideways speed: 3 * 0.02 s = 0.06 in one call. The agent walks along Z,
        // so the push shows in X.
        Assert.Equal(3f * 0.02f, MathF.Abs(m.Entity.Position.X - x), 3);
    }

    [Fact]
    public void A_sway_that_would_leave_the_surface_is_dropped()
    {
        var a = new Arena().Floor(1.6f, 40).AddMonster(0, -18, sensors: false).Load();
        a.Agent.SetDestination(new Vector3(0, 0, 18));
        a.Run(10);
        var x = a.Monster!.Entity.Position.X;
        // 400 * 0.02 = 8 units, while the edge is 0.8 from the middle. The push is dropped whole,
        // not shortened to the edge.
        a.Monster.Variate(() => 400f);
        Assert.Equal(x, a.Monster.Entity.Position.X, 4);
    }

    [Theory]
    [InlineData(40f, 4f)]
    [InlineData(2f, 1f)]
    public void The_pursuit_sway_swings_up_to_half_the_remaining_distance_capped_at_four(float remaining, float swing)
    {
        var a = new Arena().Floor(12, 100).AddMonster(0, -45, sensors: false).Load();
        a.Agent.SetDestination(new Vector3(0, 0, -45 + remaining));
        // Stopping keeps the remaining distance fixed while the sway is sampled, since the cap
        // depends on it.
        a.Agent.Stop();
        var sway = a.Monster!.PursuitSway(7);
        var most = 0f;
        for (var i = 0; i < 350; i++)
        {
            most = MathF.Max(most, MathF.Abs(sway()));
            a.Run(1);
        }
        // Half of 40 is 20, capped at 4; half of 2 is 1. The peak is sampled frame by frame, so it
        // is compared to one decimal.
        Assert.Equal(swing, most, 1);
    }
}
