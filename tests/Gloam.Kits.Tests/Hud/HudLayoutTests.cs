/*
 * Loads the kit's HUD into a test room and checks it as a player meets it: where the controls are
 * drawn, which touches they take, and how a blow shows. Controls are found by tag, and their
 * current ScreenRect supplies the points to click, so the tests hold no fixed button positions.
 * Two layout tests run over several window sizes; the others start from Load's default and vary
 * one thing, such as a collider, the camera or the window size.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Kits.Hud;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Hud;

public class HudLayoutTests
{
    /// <summary>
    /// Order matters: the layout test indexes its rects as 0 for pause, 1 for camcorder and 2 for
    /// joystick.
    /// </summary>
    static readonly string[] ControlTags = ["Suka1", "Suka2", "Suka3"];

    public static TheoryData<int, int> Windows => new()
    {
        { 1280, 720 },
        { 1920, 1080 },
        { 1024, 768 },
        { 800, 600 },
    };

    static Rect RectOf(World w, string tag) => w.FindWithTag(tag)!.Get<Widget>()!.ScreenRect;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_three_controls_lie_inside_the_window_apart_from_each_other(int width, int height)
    {
        var w = new Room().Load(width, height);
        var rects = ControlTags.Select(t => RectOf(w, t)).ToArray();
        foreach (var r in rects)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{r} leaves the {width} x {height} window");
            Assert.True(r.Width >= 40, $"{r} is too small to touch");
        }
        // Starting j after i compares each pair once: 0-1, 0-2 and 1-2.
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"{ControlTags[i]} {rects[i]} overlaps {ControlTags[j]} {rects[j]}");
        // The pause button at the top, the camcorder button and the joystick at the bottom corners.
        Assert.True(rects[0].Y < height / 4f && rects[0].X > width / 2f);
        // Y grows downwards: in a window 720 high the two lower controls must reach below 540,
        // while the pause button must start above 180.
        Assert.True(rects[1].YMax > height * 0.75f && rects[1].X > width / 2f);
        Assert.True(rects[2].YMax > height * 0.75f && rects[2].XMax < width / 2f);
    }

    /// <summary>
    /// The comparisons are strict, so rects that only share an edge, one ending at X 100 and the
    /// next starting there, do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_tap_on_a_button_reaches_it_where_it_is_drawn_and_not_beside_it(int width, int height)
    {
        var w = new Room().Load(width, height);
        foreach (var tag in new[] { "Suka1", "Suka2" })
        {
            var button = w.HudButton(tag);
            var r = RectOf(w, tag);
            w.Click(r.Center);
            // A point 3 pixels inside the lower left corner still counts, giving 2 taps with the
            // centre; the clicks 6 pixels outside must leave the count at 2.
            w.Click(new Vector2(r.X + 3, r.YMax - 3));
            Assert.Equal(2, button.TapCount);
            w.Click(new Vector2(r.X - 6, r.Center.Y));
            w.Click(new Vector2(r.Center.X, r.YMax + 6));
            Assert.Equal(2, button.TapCount);
        }
    }

    [Fact]
    public void A_tap_calls_the_methods_bound_to_the_button_in_order()
    {
        var room = new Room();
        room.Objects.Add("""{ "name": "Listener", "id": "listener", "components": [ { "type": "TapRecorder" } ] }""");
        room.HudSet.Add("""{ "path": "Canvas/Pause", "type": "HudButton", "onTap": [ { "target": { "ref": "listener" }, "method": "First" }, { "target": { "ref": "listener" }, "method": "Second" } ] }""");
        var w = room.Load();
        w.Click(RectOf(w, "Suka1").Center);
        Assert.Equal(["First", "Second"], w.FindByPath("Listener")!.Get<TapRecorder>()!.Calls);
    }

    [Fact]
    public void With_its_collider_off_a_control_takes_no_touch_and_with_it_on_again_it_does()
    {
        var w = new Room().Load();
        var pause = w.HudButton("Suka1");
        // Taken once, so both clicks land on the same point and only the collider's state differs.
        var centre = RectOf(w, "Suka1").Center;
        w.FindWithTag("Suka1")!.Get<Collider>()!.Enabled = false;
        w.FindWithTag("Suka3")!.Get<Collider>()!.Enabled = false;
        w.Click(centre);
        Assert.Equal(0, pause.TapCount);
        w.Drag(RectOf(w, "Suka3").Center, new Vector2(0, -100));
        Assert.False(w.Joystick().IsHeld);
        w.FindWithTag("Suka1")!.Get<Collider>()!.Enabled = true;
        w.Click(centre);
        Assert.Equal(1, pause.TapCount);
    }

    [Fact]
    public void With_the_hud_camera_off_the_hud_neither_shows_nor_takes_touches()
    {
        var w = new Room().Load();
        w.HudCamera().Enabled = false;
        w.Click(RectOf(w, "Suka1").Center);
        Assert.Equal(0, w.HudButton("Suka1").TapCount);
        Assert.False(w.FindWithTag("Suka1")!.Get<Widget>()!.Canvas!.IsShown);
    }

    [Fact]
    public void After_the_window_changes_size_the_colliders_follow_the_new_layout()
    {
        var w = new Room().Load();
        w.Screen.Resize(1024, 768);
        w.Run(1);
        // The rect is read after the frame that follows the resize, so the click goes to the new
        // position.
        w.Click(RectOf(w, "Suka2").Center);
        Assert.Equal(1, w.HudButton("Suka2").TapCount);
    }

    [Fact]
    public void A_blow_to_the_player_flashes_the_hud_red_and_the_flash_fades()
    {
        var w = new Room().Load();
        var veil = w.FindByPath("Wexu/Canvas/HurtFlash")!.Get<Widget>()!;
        w.Run(1);
        Assert.Equal(0, veil.color.A);
        w.PlayerRoot().Send("Damage", 5f);
        w.Run(1);
        var first = veil.color.A;
        Assert.True(first > 0.3f, $"alpha {first}");
        // The alpha must lie strictly between zero and its first value 0.3 seconds later, and be
        // exactly zero after 0.5 more, so the fade has to end within about 0.8 seconds.
        w.RunSeconds(0.3f);
        Assert.True(veil.color.A < first && veil.color.A > 0);
        w.RunSeconds(0.5f);
        Assert.Equal(0, veil.color.A);
    }
}
