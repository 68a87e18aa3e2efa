/*
 * Drives a CharacterController through small hand-built worlds and checks where it ends up, what
 * it reports and what it does to the bodies it meets. Walker sets up a floor and a player, and
 * Walk feeds the controller one move per frame, each followed by one world step. Most expected
 * positions follow from the walking speed, the near faces of the obstacles and the capsule's
 * radius of 0.5. ContactLog components on the player and on a trigger record the hits and trigger
 * calls that the tests then inspect.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class CharacterControllerTests
{
    const float Speed = 3f;

    /// <summary>
    /// The centre is raised by 1 so that the entity's own position lies at the feet: standing on
    /// the floor, whose top is at y = 0, gives a Y close to 0.
    /// </summary>
    static (World, Entity, CharacterController, ContactLog) Walker(Vector3 at)
    {
        var w = Worlds.New();
        w.Floor();
        var e = new Entity("Player") { Tag = "Player" };
        e.LocalPosition = at;
        var cc = e.Add<CharacterController>();
        cc.Center = new Vector3(0, 1, 0);
        var log = e.Add<ContactLog>();
        w.Attach(e);
        return (w, e, cc, log);
    }

    /// <summary>Walks along <paramref name="direction"/> at <see cref="Speed"/> with gravity, one move a frame.</summary>
    static void Walk(World w, CharacterController cc, Vector3 direction, float seconds)
    {
        var fall = 0f;
        // Rounding keeps a quotient that lands just below a whole number from losing a frame.
        var frames = (int)MathF.Round(seconds / Worlds.Dt);
        for (var i = 0; i < frames; i++)
        {
            // IsGrounded here is the result of the previous move. On the ground a steady downward
            // speed of 1 keeps each move pressing on the floor, so the controller stays grounded;
            // in the air the speed grows with gravity.
            fall = cc.IsGrounded ? 1f : fall + 9.81f * Worlds.Dt;
            cc.Move(Vector3.Normalize(direction) * Speed * Worlds.Dt + new Vector3(0, -fall * Worlds.Dt, 0));
            w.Run(1);
        }
    }

    [Fact]
    public void It_stands_on_the_floor_and_is_grounded_only_while_it_does()
    {
        var (w, e, cc, _) = Walker(new Vector3(0, 0.5f, 0));
        Walk(w, cc, Vector3.UnitX, 0.5f);
        Assert.True(cc.IsGrounded);
        Assert.InRange(e.Position.Y, 0f, 0.12f);
        // No world step follows this jump, so the grounded state has to be brought up to date by
        // Move itself.
        cc.Move(new Vector3(0, 3, 0));
        Assert.False(cc.IsGrounded);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it_and_reports_the_hit()
    {
        var (w, e, cc, log) = Walker(Vector3.Zero);
        w.Box("Wall", new Vector3(2, 1, 0), new Vector3(1, 2, 20));
        w.Run(1);
        Walk(w, cc, new Vector3(1, 0, 1), 2f);
        // The wall's near face is at x = 1.5, so a capsule of radius 0.5 stops at about x = 1. The
        // range leaves room for a small gap.
        Assert.InRange(e.Position.X, 0.85f, 1.0f);
        // Unhindered, the diagonal walk covers 3 * 0.707 * 2, about 4.2, along Z. Passing 2.5
        // shows that the wall took away only the motion into it.
        Assert.True(e.Position.Z > 2.5f, $"it should have slid along the wall, at {e.Position}");
        var hit = log.Hits.First(h => h.Entity.Name == "Wall");
        Assert.Equal(-1f, hit.Normal.X, 0.05f);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).X, hit.MoveDirection.X, 0.1f);
        Assert.True(hit.MoveLength > 0);
        Assert.Null(hit.RigidBody);
        Assert.True((cc.Flags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.45f, false)]
    public void It_climbs_a_ledge_no_higher_than_its_step_height_and_stops_at_a_higher_one(float height, bool climbs)
    {
        var (w, e, cc, _) = Walker(Vector3.Zero);
        // The box spans x from 2 to 8 and its top is exactly at the given height. The walk is 4.5
        // long, so a climber ends well past x = 2.2, while a blocked capsule stops near x = 1.5.
        w.Box("Step", new Vector3(5, height / 2, 0), new Vector3(6, height, 4));
        w.Run(1);
        Walk(w, cc, Vector3.UnitX, 1.5f);
        if (climbs)
        {
            Assert.True(e.Position.Y > height - 0.01f && e.Position.Y < height + 0.12f, $"on the ledge? {e.Position}");
            Assert.True(e.Position.X > 2.2f);
        }
        else
        {
            Assert.InRange(e.Position.Y, 0f, 0.12f);
            Assert.True(e.Position.X < 1.6f, $"it should stop at the ledge, at {e.Position}");
        }
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(60f, false)]
    public void It_walks_up_a_slope_within_its_limit_and_stops_at_a_steeper_one(float degrees, bool climbs)
    {
        var (w, e, cc, _) = Walker(Vector3.Zero);
        var angle = degrees * MathF.PI / 180f;
        const float length = 8f;
        var ramp = new Entity("Ramp");
        // The centre lies half a length up the slope from (2, -0.1), which puts the ramp's foot at
        // x = 2 with its upper face about level with the floor, leaving no lip to climb. At 25
        // degrees the centre is at about (5.6, 1.6).
        ramp.LocalPosition = new Vector3(2 + MathF.Cos(angle) * length / 2, MathF.Sin(angle) * length / 2 - 0.1f, 0);
        ramp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        ramp.Add<BoxCollider>().Size = new Vector3(length, 0.2f, 6);
        w.Attach(ramp);
        w.Run(1);
        Walk(w, cc, Vector3.UnitX, 2f);
        if (climbs) Assert.True(e.Position.Y > 1f, $"it should be up the slope, at {e.Position}");
        else
        {
            Assert.InRange(e.Position.Y, 0f, 0.35f);
            Assert.True(e.Position.X < 2f, $"it should stop at the foot, at {e.Position}");
        }
    }

    [Fact]
    public void Walking_into_a_trigger_fires_it_with_the_controller_as_the_visitor()
    {
        var (w, _, cc, log) = Walker(Vector3.Zero);
        // The zone spans x from 1.5 to 2.5 and the walk is 4.5 long, so the controller passes
        // right through: one enter and one exit, and no hit, because a trigger does not block.
        var zone = w.Box("Zone", new Vector3(2, 1, 0), new Vector3(1, 2, 2), trigger: true);
        var zoneLog = zone.Add<ContactLog>();
        w.Run(1);
        Walk(w, cc, Vector3.UnitX, 1.5f);
        Assert.Equal("trigger-enter:Player", zoneLog.Calls[0]);
        Assert.Equal(1, zoneLog.Count("trigger-exit"));
        Assert.Equal(1, log.Count("trigger-enter"));
        Assert.DoesNotContain(log.Calls, c => c == "hit:Zone");
    }

    [Fact]
    public void A_body_in_the_way_is_reported_with_its_rigid_body_and_blocks_but_is_not_pushed()
    {
        var (w, e, cc, log) = Walker(Vector3.Zero);
        var crate = w.Box("Crate", new Vector3(2, 0.5f, 0), Vector3.One);
        var body = crate.Body();
        // The crate settles first, so that movement from settling is not mistaken for a push when
        // its position is compared later.
        w.RunSeconds(1);
        var before = crate.Position;
        Walk(w, cc, Vector3.UnitX, 1f);
        var hit = log.Hits.First(h => h.Entity.Name == "Crate");
        Assert.Same(body, hit.RigidBody);
        Assert.Equal(before.X, crate.Position.X, 0.05f);
        // With the crate's near face at x = 1.5, the capsule should halt at about x = 1.
        Assert.True(e.Position.X < 1.1f);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.3f, false)]
    [InlineData(2f, true)]
    public void A_light_body_crawling_under_a_standing_controller_does_not_lift_it_but_a_heavy_one_does(float mass, bool lifts)
    {
        var (w, e, cc, _) = Walker(Vector3.Zero);
        // Moved by code each frame, as a crawling creature is, from one side under the feet to the other.
        var crawler = w.Ball("Crawler", new Vector3(1.2f, 0.13f, 0), 0.13f);
        var body = crawler.Body(mass);
        body.Constraints = BodyConstraints.FreezeRotation;
        // Ten frames at rest let the controller settle, so that the standing height taken next is
        // a fair baseline for measuring a lift.
        for (var i = 0; i < 10; i++)
        {
            cc.SimpleMove(Vector3.Zero);
            w.Run(1);
        }
        var standing = e.Position.Y;
        var highest = standing;
        var nearest = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            // 120 steps of 0.02 add up to 2.4, enough to carry the crawler from x = 1.2 to -1.2 if
            // nothing holds it back. Height and distance are sampled after every world step, so a
            // brief lift is caught too.
            crawler.Position += new Vector3(-0.02f, 0, 0);
            cc.SimpleMove(Vector3.Zero);
            w.Run(1);
            highest = MathF.Max(highest, e.Position.Y);
            nearest = MathF.Min(nearest, MathF.Abs(crawler.Position.X - e.Position.X));
        }
        // Pushed back by the capsule or gone under it, it pressed against the feet (radius 0.5).
        Assert.True(nearest < 0.6f, $"the crawler came no nearer than {nearest}");
        if (lifts) Assert.True(highest > standing + 0.1f, $"a heavy body holds the controller up: highest {highest}, standing {standing}");
        else Assert.True(highest < standing + 0.02f, $"lifted from {standing} to {highest}");
    }

    [Fact]
    public void Walking_into_a_light_body_pushes_it_aside_instead_of_stopping_or_climbing()
    {
        var (w, e, cc, log) = Walker(Vector3.Zero);
        var pebble = w.Ball("Pebble", new Vector3(2, 0.13f, 0.2f), 0.13f);
        pebble.Body(0.05f);
        w.RunSeconds(0.5f);
        Walk(w, cc, Vector3.UnitX, 1.5f);
        // The full walk is 4.5 long, so passing 3.5 leaves only a little room for being slowed by
        // the pebble at x = 2.
        Assert.True(e.Position.X > 3.5f, $"it walked on: at {e.Position}");
        Assert.InRange(e.Position.Y, 0f, 0.12f);
        Assert.DoesNotContain(log.Calls, c => c == "hit:Pebble");
        // The capsule went through where it lay: it was shoved out of the way, not walked through.
        Assert.True(Vector3.Distance(pebble.Position, new Vector3(2, 0.13f, 0.2f)) > 0.3f, $"the pebble was moved aside: at {pebble.Position}");
    }

    [Fact]
    public void A_controller_put_inside_a_box_by_code_is_pushed_out_on_its_next_move()
    {
        var (w, e, cc, _) = Walker(Vector3.Zero);
        // The pillar spans x from 0.05 to 0.55, so it starts just beside the capsule's axis and
        // deep inside its radius. Even a move of zero length has to resolve that overlap.
        w.Box("Pillar", new Vector3(0.3f, 1, 0), new Vector3(0.5f, 2, 2));
        w.Run(1);
        cc.Move(Vector3.Zero);
        var c = cc.WorldCenter;
        // The probe is slightly narrower than the capsule and, centred at about height 1, stays
        // clear of the floor. A single collider found is accepted; a second one fails the test.
        Assert.False(w.P().OverlapSphere(c, 0.45f, new List<Collider>()) > 1, $"still inside at {e.Position}");
    }

    [Fact]
    public void Its_velocity_is_the_distance_of_the_last_move_over_the_frame_time()
    {
        var (w, _, cc, _) = Walker(Vector3.Zero);
        w.Run(1);
        cc.Move(new Vector3(0.06f, 0, 0));
        // The frame time is 0.02, so a move of 0.06 gives 0.06 / 0.02 = 3.
        Assert.Equal(3f, cc.Velocity.X, 0.01f);
    }
}
