/*
 * Drops, shoots and rests bodies against other colliders and checks which collision calls each
 * side receives. Each test builds a fresh world, attaches ContactLog components before stepping,
 * and then reads the logged calls, relative velocities and contact points. Other cases cover what
 * must not collide: colliders of one pass group, ignored pairs, triggers, and pairs in which
 * neither side moves.
 */
using System.Numerics;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class CollisionTests
{
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.5f, true)]
    [InlineData(5.0f, false)]
    public void A_dropped_ball_meets_the_floor_once_at_the_speed_it_fell(float drop, bool ballMadeFirst)
    {
        var w = Worlds.New();
        // Making the ball before or after the floor swaps their creation order. The results below
        // must not depend on it, in particular which collider counts as this one and which way the
        // normal points.
        var ball = ballMadeFirst ? w.Ball("Ball", new Vector3(0, 0.5f + drop, 0), 0.5f) : null;
        var floorLog = w.Floor().Add<ContactLog>();
        ball ??= w.Ball("Ball", new Vector3(0, 0.5f + drop, 0), 0.5f);
        ball.Body();
        var ballLog = ball.Add<ContactLog>();
        w.RunSeconds(3);
        // A fall from rest through height h ends at the square root of 2gh: a drop of 2.5 gives
        // about 7.0. The ball's centre starts one radius above the drop height, so its underside
        // falls exactly that far.
        var expected = MathF.Sqrt(2 * 9.81f * drop);
        Assert.Equal(1, ballLog.Count("collision-enter"));
        Assert.Equal(1, floorLog.Count("collision-enter"));
        Assert.Equal(expected, ballLog.RelativeVelocities[0].Length(), expected * 0.1f);
        // The floor stands still, so the ball sees it coming up at it.
        Assert.True(ballLog.RelativeVelocities[0].Y > 0);
        Assert.Equal(-ballLog.RelativeVelocities[0], floorLog.RelativeVelocities[0]);
        // Taking one element and requiring a single one fails when there are no contact points,
        // but accepts several.
        var point = Assert.Single(ballLog.EnterPoints.Take(1));
        Assert.Equal(1f, point.Normal.Y, 0.05f);
        Assert.Equal("Ball", point.ThisCollider.Entity.Name);
        Assert.Equal("Floor", point.OtherCollider.Entity.Name);
        Assert.Equal(-1f, floorLog.EnterPoints[0].Normal.Y, 0.05f);
        Assert.Equal(0f, point.Point.Y, 0.1f);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    public void A_ball_dropped_onto_one_of_its_own_pass_group_falls_through_it_and_onto_others(int lowerGroup, int upperGroup, bool meet)
    {
        var w = Worlds.New();
        w.Floor();
        var lower = w.Ball("Lower", new Vector3(0, 0.5f, 0), 0.5f);
        lower.Body();
        // Equal groups pass through each other only when they are not zero: 1 and 1 pass, while 0
        // and 0 still collide, as do different groups.
        lower.Get<SphereCollider>()!.PassGroup = lowerGroup;
        var upper = w.Ball("Upper", new Vector3(0.3f, 2.5f, 0), 0.5f);
        upper.Body();
        upper.Get<SphereCollider>()!.PassGroup = upperGroup;
        var log = upper.Add<ContactLog>();
        w.RunSeconds(2);

        Assert.Equal(meet, log.Calls.Contains("collision-enter:Lower"));
        // Having fallen through the lower ball, the upper one must rest on the floor, its centre
        // one radius up.
        if (!meet) Assert.Equal(0.5f, upper.Position.Y, 0.05f);
        // Rays still find a ball of any group.
        Assert.True(w.P().Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10));
        Assert.NotEqual("Floor", hit.Entity.Name);
    }

    [Fact]
    public void A_resting_contact_stays_until_the_body_sleeps_and_exits_when_lifted_away()
    {
        var w = Worlds.New();
        w.Floor();
        var crate = w.Box("Crate", new Vector3(0, 0.6f, 0), Vector3.One);
        var body = crate.Body();
        var log = crate.Add<ContactLog>();
        w.RunSeconds(3);
        Assert.True(body.IsSleeping);
        var stays = log.Count("collision-stay");
        Assert.True(stays > 10);
        // A sleeping body gets no further stay calls, yet its contact has not ended, so there is
        // no exit either until the crate is moved away.
        w.Run(10);
        Assert.Equal(stays, log.Count("collision-stay"));
        Assert.Equal(0, log.Count("collision-exit"));
        crate.Position = new Vector3(0, 5, 0);
        w.Run(2);
        Assert.Equal(1, log.Count("collision-exit"));
    }

    [Fact]
    public void Triggers_and_two_unmoving_colliders_make_no_collision_calls()
    {
        var w = Worlds.New();
        var floorLog = w.Floor().Add<ContactLog>();
        // The wall's underside touches the floor's top at y = 0, so the two are in contact, but
        // neither has a body and no call may follow.
        var wall = w.Box("Wall", new Vector3(0, 0.5f, 0), Vector3.One);
        var wallLog = wall.Add<ContactLog>();
        w.Box("Zone", new Vector3(3, 0.5f, 0), Vector3.One, trigger: true);
        var crate = w.Box("Crate", new Vector3(3, 0.5f, 0), new Vector3(0.5f, 0.5f, 0.5f));
        crate.Body().UseGravity = false;
        w.Run(20);
        Assert.Equal(0, floorLog.Count("collision-enter"));
        Assert.Equal(0, wallLog.Count("collision-enter"));
        // The crate starts in the middle of the zone and has no gravity, so any shift would mean
        // the trigger had pushed it.
        Assert.Equal(new Vector3(3, 0.5f, 0), crate.Position, new VectorNear(1e-3f));
    }

    [Fact]
    public void Two_colliders_told_to_ignore_each_other_pass_through()
    {
        var w = Worlds.New();
        var floor = w.Floor();
        var ball = w.Ball("Ball", new Vector3(0, 2, 0), 0.5f);
        ball.Body();
        var log = ball.Add<ContactLog>();
        w.P().IgnoreCollision(floor.Get<BoxCollider>()!, ball.Get<SphereCollider>()!);
        w.RunSeconds(1.5f);
        // Free fall for 1.5 seconds covers about 11 units, so a ball that the floor does not stop
        // is far below -1 by now.
        Assert.True(ball.Position.Y < -1);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void A_shot_body_meets_a_character_controller_and_both_sides_hear_of_it()
    {
        var w = Worlds.New();
        var player = new Gloam.Engine.Core.Entity("Player");
        player.Add<CharacterController>().Center = new Vector3(0, 1, 0);
        var playerLog = player.Add<ContactLog>();
        w.Attach(player);
        var shot = w.Ball("Shot", new Vector3(-5, 1, 0), 0.1f);
        var body = shot.Body(0.1f);
        body.UseGravity = false;
        // The shot has 4.4 units to cover before its surface reaches the capsule, about 0.22
        // seconds at this speed. The controller itself never moves in this test, so the contact
        // comes from the body's motion alone.
        body.Velocity = new Vector3(20, 0, 0);
        var shotLog = shot.Add<ContactLog>();
        w.Run(30);
        Assert.Equal("collision-enter:Player", shotLog.Calls[0]);
        Assert.Equal("collision-enter:Shot", playerLog.Calls[0]);
        Assert.Equal(20f, shotLog.RelativeVelocities[0].Length(), 1f);
        Assert.True(shot.Position.X < -0.4f, "the controller stands in the way");
    }
}
