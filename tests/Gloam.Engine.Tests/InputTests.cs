/*
 * Tests input from two sides: the text scripts that play input back, and the state that game code
 * reads. `InputScript.Parse` turns lines into timed events, and `ScriptedInput`, added to the
 * world's input as a feeder, presses and releases keys as frames run. The tests run one frame at a
 * time and note what is visible after each, so the expected lists read as one entry per frame. A
 * frame lasts 0.02 s.
 */
using System.Numerics;
using Gloam.Engine.Input;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class InputTests
{
    [Fact]
    public void A_script_parses_every_action_sorted_by_time_and_skips_comments()
    {
        var events = InputScript.Parse([
            "# the road",
            "2 key Escape",
            "0.5 tap Menu/StartButton",
            "1 click 640 360",
            "1.5 hold W 2",
            "3 move -5 2.5",
            "3.5 turn 90 -4",
            "4 screenshot out/menu.png",
            "0.5 tap @StartGame",
        ]);
        Assert.Equal(
            new[] { (0.5, ScriptAction.Tap, "Menu/StartButton"), (0.5, ScriptAction.Tap, "@StartGame"), (1, ScriptAction.Click, ""), (1.5, ScriptAction.Hold, "W"), (2, ScriptAction.Key, "Escape"), (3, ScriptAction.Move, ""), (3.5, ScriptAction.Turn, ""), (4, ScriptAction.Screenshot, "out/menu.png") },
            events.Select(e => (e.Time, e.Action, e.Target)));
        // Indexes refer to the sorted list: 2 is the click, 3 the hold and 6 the turn.
        Assert.Equal((640f, 360f), (events[2].X, events[2].Y));
        Assert.Equal(2f, events[3].Seconds);
        Assert.Equal((90f, -4f), (events[6].X, events[6].Y));
    }

    [Theory]
    [InlineData("soon key W", "input:1: 'soon' is not a time in seconds")]
    [InlineData("1 jump", "input:1: unknown action 'jump'")]
    [InlineData("1 click 10", "input:1: click needs X Y")]
    [InlineData("1 hold W", "input:1: hold needs NAME SECONDS")]
    [InlineData("1 tap", "input:1: tap needs an object path")]
    [InlineData("1 turn 5", "input:1: turn needs DX DY")]
    [InlineData("-1 key W", "input:1: '-1' is not a time in seconds")]
    [InlineData("1 key Escpae", "input:1: unknown key name 'Escpae'")]
    [InlineData("1 key w", "input:1: unknown key name 'w'")]
    [InlineData("1 hold Shift 2", "input:1: unknown key name 'Shift'")]
    [InlineData("after", "input:1: after needs one scene name")]
    [InlineData("after Level1 Level2", "input:1: after needs one scene name")]
    public void A_bad_line_names_the_file_and_line(string line, string message)
    {
        // The line is parsed alone and without a file name, hence the "input:1" at the start of
        // each message.
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse([line]));
        Assert.StartsWith(message, ex.Message);
    }

    [Fact]
    public void Scripted_keys_are_pressed_in_their_frame_released_in_the_next_and_holds_last_their_seconds()
    {
        var w = Worlds.New();
        var script = new ScriptedInput(w, InputScript.Parse(["0.04 key Space", "0.04 hold W 0.1"]));
        w.Input.AddFeeder(script);
        var seen = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            w.Run(1);
            seen.Add($"{(w.Input.GetKeyDown("Space") ? "S" : "")}{(w.Input.GetKey("W") ? "W" : "")}");
        }
        // Time 0.04 is reached in the second frame. The hold of 0.1 s covers five frames, the
        // second to the sixth, while Space is newly down in just one.
        Assert.Equal(new[] { "", "SW", "W", "W", "W", "W", "", "", "", "" }, seen);
        Assert.True(script.Finished);
    }

    [Fact]
    public void Lines_after_a_scene_count_from_its_load_and_wait_for_it()
    {
        var w = Worlds.New();
        var script = new ScriptedInput(w, InputScript.Parse([
            "0.04 key Space",
            "after Room",
            "0.04 key W",
            "after Room",
            "0 key A",
        ]));
        w.Input.AddFeeder(script);
        var seen = new List<string>();
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                w.Run(1);
                seen.Add($"{(w.Input.GetKeyDown("Space") ? "S" : "")}{(w.Input.GetKeyDown("W") ? "W" : "")}{(w.Input.GetKeyDown("A") ? "A" : "")}");
            }
        }
        // Six frames go well past 0.04 s, yet W stays unpressed because its group has not begun.
        Frames(6);
        // Another scene's load does not begin the group that waits for "Room".
        w.Scenes.LoadText("Hall", """{"name": "Hall", "objects": []}""");
        Frames(2);
        w.Scenes.LoadText("Room", """{"name": "Room", "objects": []}""");
        Frames(4);
        w.Scenes.LoadText("Room", """{"name": "Room", "objects": []}""");
        Frames(2);
        // The first frame after a load counts as time zero, so W at 0.04 s comes in the third
        // frame after "Room" loads. A waits for the second load of "Room" and, at time 0, comes in
        // the very next frame.
        Assert.Equal(new[] { "", "S", "", "", "", "", "", "", "", "", "W", "", "A", "" }, seen);
        Assert.True(script.Finished);
    }

    [Fact]
    public void A_scripted_turn_moves_the_pointer_with_the_right_button_held_for_one_frame_and_touches_nothing()
    {
        var w = Worlds.New();
        w.Input.AddFeeder(new ScriptedInput(w, InputScript.Parse(["0.04 turn 30 -6"])));
        var seen = new List<(bool Right, Vector2 Delta, int Touches)>();
        for (var i = 0; i < 4; i++)
        {
            w.Run(1);
            seen.Add((w.Input.GetButton(1), w.Input.PointerDelta, w.Input.TouchCount));
        }
        // Button 1 and the movement show together in the second frame and are both gone in the
        // third. The touch count stays 0 because the left button is the one that acts as a touch.
        Assert.Equal(new[] { (false, Vector2.Zero, 0), (true, new Vector2(30, -6), 0), (false, Vector2.Zero, 0), (false, Vector2.Zero, 0) }, seen);
    }

    [Fact]
    public void The_left_mouse_button_is_touch_zero_through_its_phases()
    {
        var w = Worlds.New();
        w.Input.SetPointer(new Vector2(10, 10));
        w.Input.ButtonDown(0);
        w.Run(1);
        // Each phase is read straight after its frame, because the next frame replaces it.
        var phases = new List<TouchPhase> { w.Input.GetTouch(0).Phase };
        w.Run(1);
        phases.Add(w.Input.GetTouch(0).Phase);
        w.Input.MovePointer(new Vector2(3, 0));
        w.Run(1);
        phases.Add(w.Input.GetTouch(0).Phase);
        w.Input.ButtonUp(0);
        w.Run(1);
        // The touch can still be read in the frame of its release, with the phase Ended; one frame
        // later the count is 0.
        phases.Add(w.Input.GetTouch(0).Phase);
        w.Run(1);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
        Assert.Equal(0, w.Input.TouchCount);
    }

    [Fact]
    public void Named_axes_follow_their_keys_and_pointer_motion()
    {
        var w = Worlds.New();
        w.Input.KeyDown("D");
        w.Input.MovePointer(new Vector2(10, -20));
        w.Run(1);
        Assert.Equal(1f, w.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, w.Input.GetAxisRaw("Vertical"));
        // Pointer motion is scaled by a tenth, and the vertical axis is flipped: 10 gives 1, and
        // -20 gives 2.
        Assert.Equal((1f, 2f), (w.Input.GetAxis("Mouse X"), w.Input.GetAxis("Mouse Y")));
        // The raw axis jumps to 1 at once, while the smoothed one is still on its way there after
        // a single frame.
        Assert.True(w.Input.GetAxis("Horizontal") is > 0 and < 1);
    }
}
