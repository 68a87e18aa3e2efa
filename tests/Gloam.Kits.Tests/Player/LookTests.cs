/*
 * Checks how pointer movement becomes yaw on the player's root and pitch on its camera. The angle
 * is pixels times sensitivity, with yaw wrapped into 0 to 360 and pitch stopped at a limit. The
 * other tests settle which movement counts: drags in the open, motion with the right button held
 * or the cursor locked, but not drags begun on the joystick. Those tests use the default
 * sensitivities, 0.4 across and 0.3 up and down.
 */
using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Player;

public class LookTests
{
    static readonly Vector2 Middle = new(640, 300);

    /// <summary>
    /// 100 px * 0.4 gives 40 degrees, and -50 px gives -20, read as 340. Dragging up is negative in
    /// pixels but raises the view: -20 * 1.8 becomes a pitch of +36. In the last row 400 * 0.95
    /// would be 380, so the limit of 80 applies.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Drags => new()
    {
        // sensitivities, drag in pixels, expected yaw and pitch in degrees
        { 0.4f, 0.3f, 100, 0, 40, 0 },
        { 0.4f, 0.3f, -50, 0, 340, 0 },
        { 1.9f, 1.8f, 10, -20, 19, 36 },
        { 0.65f, 0.55f, 0, 40, 0, -22 },
        // Tilt stops at the limit however far the drag goes.
        { 1.1f, 0.95f, 0, -400, 0, 80 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_turns_the_root_and_tilts_the_camera_by_the_set_sensitivity(float h, float v, float dx, float dy, float yaw, float pitch)
    {
        var w = new Room().Load();
        w.Look().HorizontalSensitivity = h;
        w.Look().VerticalSensitivity = v;
        w.Drag(Middle, new Vector2(dx, dy));
        Assert.Equal(yaw, w.Look().Yaw, 0.01f);
        Assert.Equal(pitch, w.Look().Pitch, 0.01f);
        Assert.Equal(yaw, w.PlayerRoot().EulerAngles.Y, 0.05f);
        // The camera carries the tilt; looking up raises its forward axis.
        var forward = w.PlayerCamera().Forward;
        // For a unit forward axis the height equals the sine of the pitch, for example 0.588 at 36
        // degrees.
        Assert.Equal(MathF.Sin(pitch * MathX.Deg2Rad), forward.Y, 0.001f);
    }

    [Fact]
    public void Mouse_motion_turns_the_view_while_the_right_button_is_held_and_not_otherwise()
    {
        var w = new Room().Load();
        w.Input.SetPointer(Middle);
        // Places the pointer first, so that the 50 px afterwards are the only motion in question.
        w.Run(1);
        w.Input.MovePointer(new Vector2(50, 0));
        w.Run(1);
        Assert.Equal(0, w.Look().Yaw);
        w.Input.ButtonDown(1);
        w.Run(1);
        w.Input.MovePointer(new Vector2(50, 0));
        w.Run(1);
        // Only the second 50 px count: 50 * 0.4 = 20. The motion made before the button went down
        // is not added later.
        Assert.Equal(20, w.Look().Yaw, 0.01f);
    }

    [Fact]
    public void With_the_cursor_locked_plain_mouse_motion_turns_the_view()
    {
        var w = new Room().Load();
        w.Input.CursorLocked = true;
        w.Input.MovePointer(new Vector2(-25, 10));
        w.Run(1);
        // -25 * 0.4 is -10, wrapped to 350; 10 px downward times 0.3 lowers the view by 3.
        Assert.Equal(350, w.Look().Yaw, 0.01f);
        Assert.Equal(-3, w.Look().Pitch, 0.01f);
    }

    [Fact]
    public void A_drag_that_starts_on_the_joystick_moves_the_stick_and_not_the_view()
    {
        var w = new Room().Load();
        var stick = w.Joystick().Collider!.Entity.Get<Gloam.Engine.Interface.Widgets.Widget>()!.ScreenRect.Center;
        w.Drag(stick, new Vector2(80, 0));
        Assert.Equal(0, w.Look().Yaw);
        // The same 80 px from open screen turn the view by 32, so it was the starting point that
        // kept the first drag from counting.
        w.Drag(Middle, new Vector2(80, 0));
        Assert.Equal(32, w.Look().Yaw, 0.01f);
    }

    [Fact]
    public void The_look_keeps_the_facing_the_scene_gave_the_player()
    {
        var w = new Room { PlayerYaw = 90 }.Load();
        w.Drag(Middle, new Vector2(10, 0));
        // 10 px add 4 degrees to the 90 from the scene; a look that began at zero would give 4.
        Assert.Equal(94, w.Look().Yaw, 0.01f);
    }
}
