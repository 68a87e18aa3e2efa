/*
 * Tests canvas widgets: layout, pointer handling, drawing order and allocation. Hud builds a world
 * with one canvas, adds configured widgets to it and plays pointer input a frame at a time. Layout
 * is read from ScreenRect, drawing from the commands returned by WidgetSystem.Collect, and clicks
 * from a Recorder or a listener. Screen coordinates start at the top left with Y going down, and
 * the canvas scale is 1 at 1280x720, so at that size widget units are pixels.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Interface;

public class WidgetTests
{
    sealed class Hud
    {
        public readonly World W;
        public readonly Canvas Canvas;
        public readonly Entity Root;

        /// <summary>
        /// Width and height count only when no world is passed in. A caller that gives a camera
        /// also gives the world the camera lives in, as the canvas is attached there.
        /// </summary>
        public Hud(int width = 1280, int height = 720, Camera? camera = null, World? world = null)
        {
            W = world ?? new World(new WorldOptions { ScreenWidth = width, ScreenHeight = height, ComponentAssemblies = [typeof(Worlds).Assembly] });
            Root = new Entity("HUD") { Layer = Layers.Interface };
            Canvas = (Canvas)Root.Add(new Canvas { camera = camera });
            W.Attach(Root);
        }

        public T Add<T>(string name, Action<T> setup, Entity? parent = null) where T : Widget, new()
        {
            var e = new Entity(name) { Layer = Layers.Interface };
            var w = e.Add<T>();
            // Setup runs before the entity joins the world, so the widget is attached with its
            // final anchors, size and listeners. Without a parent it goes straight under the
            // canvas root, after the widgets already there.
            setup(w);
            W.Attach(e, parent ?? Root);
            return w;
        }

        public void Press(float x, float y)
        {
            // The pointer is placed before the button goes down, and one frame is run so that the
            // widgets handle the press at this spot.
            W.Input.SetPointer(new Vector2(x, y));
            W.Input.ButtonDown(0);
            W.Run(1);
        }

        public void Release(float x, float y)
        {
            W.Input.SetPointer(new Vector2(x, y));
            W.Input.ButtonUp(0);
            W.Run(1);
        }

        /// <summary>
        /// Takes two frames, so the press and the release are seen separately.
        /// </summary>
        public void Click(float x, float y)
        {
            Press(x, y);
            Release(x, y);
        }
    }

    /// <summary>
    /// 1280x720 is the reference size, 1920x1080 has the same shape at 1.5 times the size, and the
    /// other two are squarer than the reference.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 800, 600 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_widget_anchored_to_a_corner_stays_in_that_corner_at_its_scaled_size_on_wide_and_square_screens(int width, int height)
    {
        var hud = new Hud(width, height);
        var pause = hud.Add<Button>("Pause", b =>
        {
            // X 1 and Y 0 mean the top right corner. With the pivot there too, the position of
            // -20, 20 is the gap between the corners of the widget and the screen.
            b.anchorMin = b.anchorMax = b.pivot = new Vector2(1, 0);
            b.position = new Vector2(-20, 20);
            b.size = new Vector2(80, 80);
        });
        // The scale is the geometric mean of the width and height ratios. 1920x1080 gives sqrt(1.5
        // * 1.5) = 1.5, so the 80 unit button is 120 pixels wide and ends at 1920 - 30 = 1890;
        // 1024x768 gives sqrt(0.8 * 1.067), about 0.92.
        var scale = MathF.Sqrt(width / 1280f * (height / 720f));
        var r = pause.ScreenRect;
        Assert.Equal(width - 20 * scale, r.XMax, 2);
        Assert.Equal(20 * scale, r.Y, 2);
        Assert.Equal(80 * scale, r.Width, 2);
        // One scale serves both directions, so a square stays square on a screen of another shape.
        Assert.Equal(r.Width, r.Height, 3);
    }

    [Fact]
    public void A_stretched_widget_follows_its_parent_and_anchors_share_out_the_parent()
    {
        var hud = new Hud(1280, 720);
        // With anchors spread over the parent, size is added to the parent's size: 1280 - 40 =
        // 1240 and 720 - 40 = 680, which leaves 20 on each side.
        var panel = hud.Add<Widget>("Panel", p => { p.anchorMin = Vector2.Zero; p.anchorMax = Vector2.One; p.size = new Vector2(-40, -40); });
        var half = hud.Add<Image>("Left", i => { i.anchorMin = Vector2.Zero; i.anchorMax = new Vector2(0.5f, 1); i.size = Vector2.Zero; }, panel.Entity);
        Assert.Equal(new Rect(20, 20, 1240, 680), panel.ScreenRect);
        // The right anchor of 0.5 is taken of the panel and not of the screen: 1240 / 2 = 620.
        Assert.Equal(new Rect(20, 20, 620, 680), half.ScreenRect);
    }

    [Fact]
    public void A_click_calls_the_bound_methods_in_order_then_the_code_listeners()
    {
        var hud = new Hud();
        var target = hud.W.CreateEntity("Menu");
        var rec = target.Add<Recorder>();
        var order = new List<string>();
        var button = hud.Add<Button>("Start", b =>
        {
            b.onClick.Add(new ClickBinding(target, "Hit"));
            b.onClick.Add(new ClickBinding(target, "Other"));
        });
        // The listener notes what the recorder holds when it runs, so its text proves that both
        // bound methods came first.
        button.AddListener(() => order.Add("action:" + string.Join(",", rec.Calls)));
        hud.Click(640, 360);
        Assert.Equal(["Hit", "Other"], rec.Calls);
        Assert.Equal(["action:Hit,Other"], order);
    }

    /// <summary>
    /// Press point, release point and whether it counts. The 200x60 button is centred on 640, 360
    /// and spans 540 to 740 by 330 to 390, so 900, 360 lies outside. The second row moves between
    /// two points that are both inside.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> Gestures => new()
    {
        { 640, 360, 640, 360, true },
        { 600, 350, 680, 370, true },
        { 640, 360, 900, 360, false },
        { 900, 360, 640, 360, false },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Only_a_press_and_release_both_on_the_button_is_a_click(float downX, float downY, float upX, float upY, bool clicks)
    {
        var hud = new Hud();
        var rec = hud.W.CreateEntity("Menu").Add<Recorder>();
        hud.Add<Button>("Start", b => { b.size = new Vector2(200, 60); b.AddListener(rec.Entity, "Hit"); });
        hud.Press(downX, downY);
        // Checked between the two halves, since a click must wait for the release.
        Assert.Empty(rec.Calls);
        hud.Release(upX, upY);
        Assert.Equal(clicks ? 1 : 0, rec.Calls.Count);
    }

    [Fact]
    public void A_press_on_a_label_inside_a_button_clicks_the_button_and_one_covering_it_on_top_takes_the_press()
    {
        var hud = new Hud();
        var rec = hud.W.CreateEntity("Menu").Add<Recorder>();
        var button = hud.Add<Button>("Start", b => { b.size = new Vector2(200, 60); b.AddListener(rec.Entity, "Hit"); });
        // The label covers the whole button, so the press lands on the child and has to reach the
        // button behind it.
        hud.Add<Label>("Text", l => { l.text = "Начать"; l.size = new Vector2(200, 60); }, button.Entity);
        hud.Click(640, 360);
        Assert.Single(rec.Calls);

        // Added later under the same root, so it lies over the button. It has no listener but
        // still takes the press, and the count stays at one.
        hud.Add<Image>("Blocker", i => i.size = new Vector2(300, 300));
        hud.Click(640, 360);
        Assert.Single(rec.Calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_whose_camera_is_off_takes_no_click_and_is_not_drawn_by_that_camera()
    {
        // The world is made here because the camera has to exist before the canvas that refers to
        // it.
        var w = new World(new WorldOptions { ComponentAssemblies = [typeof(Worlds).Assembly] });
        var camera = w.CreateEntity("HudCamera").Add<Camera>();
        var hud = new Hud(camera: camera, world: w);
        var rec = w.CreateEntity("Menu").Add<Recorder>();
        var button = hud.Add<Button>("Start", b => b.AddListener(rec.Entity, "Hit"));
        button.interactable = false;
        hud.Click(640, 360);
        Assert.Empty(rec.Calls);

        button.interactable = true;
        camera.Enabled = false;
        hud.Click(640, 360);
        Assert.Empty(rec.Calls);
        Assert.Empty(WidgetSystem.Of(w).Collect());

        camera.Enabled = true;
        // Clears just the interface layer's bit, so the camera is on but does not show the layer
        // the widgets are on.
        camera.cullingMask = ~(1 << Layers.Interface);
        Assert.Empty(WidgetSystem.Of(w).Collect());
        camera.cullingMask = ~0;
        hud.Click(640, 360);
        // With everything restored the same click works, which shows that the empty results above
        // came from the switches and not from a missed button.
        Assert.Single(rec.Calls);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_widget_that_takes_it_on_a_shown_canvas()
    {
        var hud = new Hud();
        // Moved 300 to the left of the centre, so the icon's middle is at 340, 360.
        hud.Add<Image>("Icon", i => { i.position = new Vector2(-300, 0); i.size = new Vector2(50, 50); });
        hud.Add<Label>("Caption", l => l.size = new Vector2(200, 50));
        var widgets = WidgetSystem.Of(hud.W);
        bool Over(float x, float y)
        {
            hud.W.Input.SetPointer(new Vector2(x, y));
            // The new pointer position is taken up by a frame, so one is run before asking.
            hud.W.Run(1);
            return widgets.IsPointerOverElement();
        }
        Assert.True(Over(340, 360));
        // The caption is under the pointer here, but a label does not take it.
        Assert.False(Over(640, 360));
        Assert.False(Over(100, 100));
        hud.Root.SetActive(false);
        // The same point that hit the icon before now misses, because the whole canvas is switched
        // off.
        Assert.False(Over(340, 360));
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_widgets_in_scene_order_with_children_over_parents()
    {
        var hud = new Hud();
        var back = hud.Add<Image>("Back", i => i.color = Color.Red);
        hud.Add<Image>("OnBack", i => i.color = Color.Green, back.Entity);
        hud.Add<Image>("Front", i => i.color = Color.Blue);
        var overlayRoot = new Entity("Overlay") { Layer = Layers.Interface };
        overlayRoot.Add(new Canvas { sortOrder = 10 });
        var top = new Entity("Top");
        top.Add(new Image { color = Color.Black });
        // The child is joined to the loose root first, and the finished tree is attached to the
        // world further down.
        overlayRoot.AttachChildRaw(top);
        var under = new Entity("Under") { Layer = Layers.Interface };
        under.Add(new Canvas { sortOrder = -1 });
        var low = new Entity("Low");
        low.Add(new Image { color = Color.Yellow });
        under.AttachChildRaw(low);
        // Sort order 10 is attached before -1, so drawing in order of attachment would give the
        // wrong list.
        hud.W.Attach(overlayRoot);
        hud.W.Attach(under);
        var colors = WidgetSystem.Of(hud.W).Collect().Select(c => c.Color).ToArray();
        // Sort orders -1, the HUD's own and 10 follow one another. Inside the HUD, green is a
        // child of red and comes right after it, ahead of the sibling in blue.
        Assert.Equal([Color.Yellow, Color.Red, Color.Green, Color.Blue, Color.Black], colors);
    }

    /// <summary>
    /// The expected rectangles come from a 100x40 image. A quarter from the far end starts at 100 -
    /// 25 = 75; half in the vertical case keeps the lower 20 pixels, from Y 20 to 40; without a
    /// fill method the amount is ignored.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 0, 0, 25, 40)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 75, 0, 25, 40)]
    [InlineData(FillMethod.Vertical, false, 0.5f, 0, 20, 100, 20)]
    [InlineData(FillMethod.None, false, 0.1f, 0, 0, 100, 40)]
    public void An_image_shows_its_fill_amount_of_itself(FillMethod method, bool fromEnd, float fill, float x, float y, float w, float h)
    {
        var hud = new Hud();
        var tex = Assets.Texture.Solid(Color.White);
        var img = hud.Add<Image>("Battery", i =>
        {
            i.anchorMin = i.anchorMax = i.pivot = Vector2.Zero;
            i.size = new Vector2(100, 40);
            i.texture = tex;
            i.fillMethod = method;
            i.fillFromEnd = fromEnd;
            i.FillAmount = fill;
        });
        var cmd = Assert.Single(WidgetSystem.Of(hud.W).Collect());
        Assert.Equal(new Rect(x, y, w, h), cmd.Rect);
        // The source area shrinks by the same share as the rectangle, so the texture is cut off
        // and not squeezed. It is measured in fractions of the texture, so the expected number is
        // the fill itself.
        if (method != FillMethod.None) Assert.Equal(fill, method == FillMethod.Vertical ? cmd.Source!.Value.Height : cmd.Source!.Value.Width, 5);
        // Amounts above 1 are limited to 1.
        img.FillAmount = 7;
        Assert.Equal(1f, img.FillAmount);
    }

    [Fact]
    public void A_label_draws_its_text_at_the_canvas_scale()
    {
        var hud = new Hud(1920, 1080);
        hud.Add<Label>("Timer", l => { l.text = "00:00:05"; l.fontSize = 20; l.alignment = TextAlign.MiddleRight; });
        var cmd = Assert.Single(WidgetSystem.Of(hud.W).Collect());
        Assert.Equal(DrawKind.Text, cmd.Kind);
        Assert.Equal("00:00:05", cmd.Text);
        // 1920x1080 has a canvas scale of 1.5, and 20 * 1.5 = 30.
        Assert.Equal(30f, cmd.Style!.FontSize, 3);
        Assert.Equal(TextAlign.MiddleRight, cmd.Style.Align);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_and_tells_its_listeners_with_the_number()
    {
        var hud = new Hud();
        var rec = hud.W.CreateEntity("Rig").Add<Recorder>();
        var slider = hud.Add<Slider>("Red", s =>
        {
            s.anchorMin = s.anchorMax = s.pivot = Vector2.Zero;
            s.size = new Vector2(200, 20);
            s.maxValue = 10;
            s.wholeNumbers = true;
            s.AddListener(rec.Entity, "Take");
        });
        hud.Press(50, 10);
        // 50 of 200 pixels is a quarter of the range, 2.5, which whole numbers turn into 3.
        Assert.Equal(3f, slider.Value);
        // The button is still down, so moving the pointer drags: 190 of 200 pixels is 9.5, rounded
        // to 10.
        hud.W.Input.SetPointer(new Vector2(190, 10));
        hud.W.Run(1);
        Assert.Equal(10f, slider.Value);
        // Let go far past the right end. The value is already at its maximum, so the listeners
        // hear nothing more.
        hud.Release(400, 10);
        Assert.Equal(["Take:3", "Take:10"], rec.Calls);
        // Takes the silent way in: -4 is still limited to 0, but the number of recorded calls does
        // not change.
        slider.SetValueWithoutNotify(-4);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(2, rec.Calls.Count);
    }

    [Fact]
    public void Listing_a_steady_hud_allocates_nothing()
    {
        var hud = new Hud();
        // Twenty buttons, each with a label and a partly filled image, so text, textures and
        // cropping all take part in the measurement.
        for (var i = 0; i < 20; i++)
        {
            var b = hud.Add<Button>("B" + i, x => x.position = new Vector2(i * 5, 0));
            hud.Add<Label>("L", l => l.text = "Запись", b.Entity);
            hud.Add<Image>("I", im => { im.fillMethod = FillMethod.Horizontal; im.FillAmount = 0.5f; im.texture = Assets.Texture.Solid(Color.White); }, b.Entity);
        }
        var widgets = WidgetSystem.Of(hud.W);
        // Both calls run once beforehand, so that work done on first use is not measured.
        widgets.Collect();
        widgets.IsPointerOverElement();
        Assert.Equal(0, Diagnostics.SteadyState.LeastAllocated(() =>
        {
            widgets.Collect();
            widgets.IsPointerOverElement();
        }));
    }
}
