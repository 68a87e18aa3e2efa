/*
 * Checks how FPSInteraction pushes rigid bodies that a CharacterController runs into. Build lays
 * out a floor, a box and a player; WalkInto moves the controller in small steps until the
 * HitRecorder on the player has noted the box, then reads the body's velocity. Most tests judge
 * that velocity before the world takes another frame, and some then run the world to see where the
 * box ends up. The last test drives a whole player through the keyboard instead.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Effects;

public class PusherTests
{
    sealed record Scene(World W, CharacterController Player, HitRecorder Hits, Entity Box);

    /// <summary>A floor, a 1-unit box resting on it at x = 2, and the player's controller just left of it.</summary>
    static Scene Build(string body, float pushPower = 2f)
    {
        var w = GameWorlds.New();
        var floor = w.Obj("Floor");
        // The floor is 1 thick and centred at -0.5, so its top lies at y = 0, where the box's
        // underside and the player's feet are.
        floor.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.Add<BoxCollider>().Size = new Vector3(40, 1, 40);
        var box = w.Obj("Box");
        box.LocalPosition = new Vector3(2, 0.5f, 0);
        box.Add<BoxCollider>().Size = Vector3.One;
        // "none" leaves a bare collider and "kinematic" a body that forces do not move; any other
        // word gives a loose body.
        if (body != "none")
        {
            var rb = box.Add<RigidBody>();
            rb.IsKinematic = body == "kinematic";
        }
        var player = new Entity("Player") { Tag = "Player" };
        var cc = player.Add<CharacterController>();
        cc.Center = new Vector3(0, 0.9f, 0);
        cc.Height = 1.8f;
        cc.Radius = 0.4f;
        player.Add<FPSInteraction>().pushPower = pushPower;
        var hits = player.Add<HitRecorder>();
        w.Attach(player);
        // A few frames let the bodies settle before a test reads a position or starts to walk.
        w.Run(5);
        return new Scene(w, cc, hits, box);
    }

    /// <summary>
    /// A box without a body counts as having zero velocity, so for "none" only the later position
    /// check can show a push.
    /// </summary>
    static Vector3 VelocityOf(Entity box) => box.Get<RigidBody>()?.Velocity ?? Vector3.Zero;

    /// <summary>Moves the controller along <paramref name="direction"/> until it runs into the box; the body's velocity right after.</summary>
    static Vector3 WalkInto(Scene s, Vector3 direction)
    {
        var step = Vector3.Normalize(direction) * 0.05f;
        // The player's side is at x = 0.4 and the box's face at 1.5, so a level walk needs about
        // 22 steps of 0.05. The limit of 80 ends the loop if the box is missed, and the assertion
        // below then fails.
        for (var i = 0; i < 80 && !s.Hits.Hits.Contains("Box"); i++) s.Player.Move(step);
        Assert.Contains("Box", s.Hits.Hits);
        return VelocityOf(s.Box);
    }

    static void AssertStill(Vector3 velocity) => Assert.True(velocity.Length() < 1e-3f, $"the body moves at {velocity}");

    /// <summary>
    /// The expected velocity is the unit walking direction times 2 with its vertical part dropped,
    /// not stretched back to full length. For (1, -0.2, 0) the length is 1.0198, so x becomes 1 /
    /// 1.0198 * 2 = 1.961.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 2f, 0f)]
    [InlineData(1f, 0f, 0.5f, 1.789f, 0.894f)]
    [InlineData(1f, -0.2f, 0f, 1.961f, 0f)]
    [InlineData(1f, 0.3f, 0f, 1.916f, 0f)]
    public void A_loose_body_walked_into_moves_along_the_level_in_the_walking_direction_at_push_power(float x, float y, float z, float vx, float vz)
    {
        var s = Build("dynamic");

        var v = WalkInto(s, new Vector3(x, y, z));

        Assert.Equal(vx, v.X, 0.01f);
        Assert.Equal(0f, v.Y);
        Assert.Equal(vz, v.Z, 0.01f);
    }

    [Fact]
    public void The_push_scales_with_push_power()
    {
        var s = Build("dynamic", pushPower: 5f);

        Assert.Equal(5f, WalkInto(s, Vector3.UnitX).X, 0.01f);
    }

    [Theory]
    [InlineData("kinematic")]
    [InlineData("none")]
    public void A_kinematic_body_or_a_collider_without_one_is_never_pushed(string body)
    {
        var s = Build(body);
        var at = s.Box.Position;

        AssertStill(WalkInto(s, Vector3.UnitX));
        s.W.Run(20);
        Assert.Equal(at, s.Box.Position);
        Assert.Equal(0, s.W.Errors());
    }

    /// <summary>
    /// The unit directions here have y of about -0.447 and -0.981, while the -0.2 case that does
    /// push has only -0.196.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.5f)]
    [InlineData(0.2f, -1f)]
    public void A_body_the_player_comes_down_onto_steeply_is_not_pushed(float x, float y)
    {
        var s = Build("dynamic");
        // The feet start at 1.1, just above the box's top at 1, and back along x by 0.6 of the
        // direction, so the descent meets the box from above.
        s.Player.Entity.Position = new Vector3(2 - x * 0.6f, 1.1f, 0);
        s.W.Run(1);

        AssertStill(WalkInto(s, new Vector3(x, y, 0)));
    }

    [Fact]
    public void A_pushed_box_slides_away_and_stops_on_the_floor()
    {
        var s = Build("dynamic");
        var at = s.Box.Position;

        WalkInto(s, Vector3.UnitX);
        s.W.RunSeconds(3);

        Assert.True(s.Box.Position.X > at.X + 0.2f, $"the box went to {s.Box.Position}");
        // The height must stay the same within 0.05: the box slides and neither tips up nor sinks.
        Assert.Equal(at.Y, s.Box.Position.Y, 0.05f);
        Assert.True(VelocityOf(s.Box).Length() < 0.05f);
    }

    [Fact]
    public void The_running_player_shoves_a_loose_crate_ahead_of_it()
    {
        var room = new PlayerRoom();
        // The extra text begins with a comma because it continues a JSON list of components. The
        // additions have to come before Load, which builds the world from them.
        room.After.Add(PlayerRoom.Box("Crate", 0, 0.5f, 2.5f, 1f, extra: """, { "type": "RigidBody" }"""));
        room.PlayerComponents.Add("""{ "type": "FPSInteraction" }""");
        var w = room.Load();
        var crate = w.FindByPath("Crate")!;

        w.Hold(2f, "W", "LeftShift");

        Assert.True(crate.Position.Z > 4f, $"the crate is at {crate.Position}");
        Assert.Equal(0f, crate.Position.X, 0.05f);
        Assert.True(w.PlayerRoot().Position.Z < crate.Position.Z, "the player stays behind it");
    }
}
