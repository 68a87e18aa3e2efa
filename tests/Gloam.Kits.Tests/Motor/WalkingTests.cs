/*
 * Checks the player's motor in a loaded Room by holding keys, or dragging the on-screen joystick,
 * and measuring how far the player root moved. Holds of one second are handy because the distance
 * in units then equals the speed. The cases cover speed limits per direction, diagonals, sliding
 * on a wall, falling with control off, jumping, and stopping when the stick is released.
 */
using System.Numerics;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Motor;

public class WalkingTests
{
    /// <summary>
    /// The limits are 3 forward, 2 backward and 2.5 sideways. With yaw 90 forward points along +x,
    /// and with yaw 180 the player's left is +x, hence the positive 2.5 for A.
    /// </summary>
    public static TheoryData<string, float, float, float> Directions => new()
    {
        // key, yaw of the player, expected world velocity x and z (units per second)
        { "W", 0, 0, 3 },
        { "S", 0, 0, -2 },
        { "D", 0, 2.5f, 0 },
        { "Left", 0, -2.5f, 0 },
        { "Up", 90, 3, 0 },
        { "A", 180, 2.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Each_movement_key_walks_at_its_own_limit_along_the_players_own_axes(string key, float yaw, float vx, float vz)
    {
        // The yaw goes in before Load, so the player starts with that facing.
        var w = new Room { PlayerYaw = yaw }.Load();
        var start = w.PlayerRoot().Position;
        w.Hold(1f, key);
        var moved = w.PlayerRoot().Position - start;
        Assert.Equal(vx, moved.X, 0.15f);
        Assert.Equal(vz, moved.Z, 0.15f);
        Assert.Equal(0, moved.Y, 0.05f);
    }

    [Fact]
    public void A_diagonal_keeps_within_the_limits_of_both_axes()
    {
        var w = new Room().Load();
        var start = w.PlayerRoot().Position;
        w.Hold(1f, "W", "D");
        var moved = w.PlayerRoot().Position - start;
        Assert.True(moved.X is > 1.2f and < 2.5f, $"sideways {moved.X}");
        Assert.True(moved.Z is > 1.2f and < 3f, $"forward {moved.Z}");
        // Adding both full limits would give a length of about 3.9 (2.5 and 3 at right angles), so
        // the axes may not be limited separately.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 3.01f);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        // At 45 degrees and speed 3 each axis gets about 2.1 per second. The 1.6 units to the wall
        // take some 0.75 s, by which time x is only about 1.6; x above 3 after 2 s therefore needs
        // movement along the wall.
        var room = new Room { PlayerPosition = "[0, 0.95, 8]", PlayerYaw = 45 };
        var w = room.Load();
        w.Hold(2f, "W");
        var p = w.PlayerRoot().Position;
        // The north wall's face is at z = 10; the capsule (radius 0.4) stops short of it.
        Assert.True(p.Z < 10f - 0.38f, $"went into the wall: z = {p.Z}");
        Assert.True(p.Z > 9.3f, $"never reached the wall: z = {p.Z}");
        // Sliding: the part of the walk along the wall carried on.
        Assert.True(p.X > 3f, $"stuck at the wall: x = {p.X}");
    }

    [Fact]
    public void With_the_input_switch_off_the_keys_move_nothing_but_the_character_still_falls()
    {
        // Starting at y = 3 puts the player in the air, so gravity can be seen working while the W
        // key is ignored.
        var w = new Room { PlayerPosition = "[0, 3, 0]" }.Load();
        w.Motor().canControl = false;
        w.Hold(1.5f, "W");
        var p = w.PlayerRoot().Position;
        Assert.Equal(0, p.X, 0.01f);
        Assert.Equal(0, p.Z, 0.01f);
        // About 0.9 is the height of the player's root when it stands on the floor.
        Assert.Equal(0.9f, p.Y, 0.12f);
        Assert.True(w.Motor().IsGrounded);
    }

    [Fact]
    public void A_jump_lifts_the_character_and_ends_when_it_lands()
    {
        var w = new Room().Load();
        var ground = w.PlayerRoot().Position.Y;
        // The key is down for a single frame, so one press must carry the whole jump.
        w.Input.KeyDown("Space");
        w.Run(1);
        w.Input.KeyUp("Space");
        Assert.True(w.Motor().IsJumping);
        var top = ground;
        // The height is sampled after each frame because the peak lies somewhere inside the jump.
        // The 60 frames must also be enough for the landing checked below.
        for (var i = 0; i < 60; i++)
        {
            w.Run(1);
            top = MathF.Max(top, w.PlayerRoot().Position.Y);
        }
        Assert.Equal(1f, top - ground, 0.15f);
        Assert.False(w.Motor().IsJumping);
        Assert.Equal(ground, w.PlayerRoot().Position.Y, 0.05f);
    }

    [Fact]
    public void The_hud_joystick_walks_the_player_while_held_and_lets_it_stand_when_let_go()
    {
        var w = new Room().Load();
        var stick = w.Joystick();
        // The stick is grabbed at the centre of its widget, so the later pointer offset is also
        // its tilt.
        var centre = stick.Collider!.Entity.Get<Gloam.Engine.Interface.Widgets.Widget>()!.ScreenRect.Center;
        w.Input.SetPointer(centre);
        w.Input.ButtonDown(0);
        w.Run(1);
        Assert.True(stick.IsHeld);
        // Full tilt up the screen: straight ahead.
        w.Input.MovePointer(new Vector2(0, -200));
        w.RunSeconds(1);
        // Screen y grows downward, so -200 is up. The value is held to length 1 however far the
        // pointer is pulled.
        Assert.Equal(new Vector2(0, 1), stick.Value);
        var z = w.PlayerRoot().Position.Z;
        Assert.True(z > 2.5f, $"walked only to z = {z}");
        w.Input.ButtonUp(0);
        w.Run(2);
        Assert.Equal(Vector2.Zero, stick.Value);
        var stopped = w.PlayerRoot().Position;
        w.RunSeconds(0.5f);
        // The two positions are compared exactly: after release and two frames there may be no
        // drift left.
        Assert.Equal(stopped, w.PlayerRoot().Position);
    }
}
