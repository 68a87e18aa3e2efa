/*
 * Tests the immediate interface, where components draw and read buttons inside InterfacePass. The
 * world calls that method for layout, for repaint and once more per input event in the frame.
 * Painter counts the passes and clicks, notes the colour it was handed and then changes colour and
 * depth on the shared Ui. The tests queue input, run frames and read those records and
 * w.Ui.Commands.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class InterfacePassTests
{
    public sealed class Painter : Component
    {
        public int DrawDepth;
        public float Alpha = 1;
        public int Passes;
        public int Clicks;
        public Color SeenColor;
        public string Name = "";
        /// <summary>
        /// Shared by the painters so that it shows their order relative to one another; the test
        /// that reads it clears it first.
        /// </summary>
        public static readonly List<string> Order = new();

        protected internal override void InterfacePass(Ui ui)
        {
            Passes++;
            // Read before this painter changes the colour, so it shows the state it was handed.
            SeenColor = ui.Color;
            // Noted in the repaint pass alone, otherwise a painter would be listed several times
            // in a frame.
            if (ui.Pass == UiPass.Repaint) Order.Add(Name);
            ui.Color = ui.Color.WithAlpha(Alpha);
            ui.Depth = DrawDepth;
            ui.Fill(new Rect(0, 0, 10, 10), Color.Black);
            if (ui.Button(new Rect(100, 100, 50, 20), "Go")) Clicks++;
        }
    }

    [Fact]
    public void A_frame_runs_a_layout_and_a_repaint_pass_and_one_more_per_input_event()
    {
        var w = Worlds.New();
        var (_, p) = w.Spawn<Painter>();
        w.Run(1);
        Assert.Equal(2, p.Passes);
        w.Input.KeyDown("Space");
        w.Input.ButtonDown(0);
        w.Run(1);
        // The second frame has two events, a key and a button, so it adds 2 + 2 = 4 passes to the
        // first frame's 2.
        Assert.Equal(2 + 4, p.Passes);
    }

    [Fact]
    public void Lower_depth_draws_later_and_colour_is_reset_before_each_component()
    {
        lock (Painter.Order)
        {
            var w = Worlds.New();
            var (_, front) = w.Spawn<Painter>("front");
            front.Name = "front";
            // The front painter is spawned first but has to draw last, so spawn order alone cannot
            // pass the test.
            front.DrawDepth = -1000;
            front.Alpha = 0;
            var (_, back) = w.Spawn<Painter>("back");
            back.Name = "back";
            w.Run(2);
            // Drops the entries of the first two frames, leaving one frame to compare.
            Painter.Order.Clear();
            w.Run(1);
            Assert.Equal(new[] { "back", "front" }, Painter.Order);
            // The front painter leaves alpha 0 on the same Ui, so 1 here means the colour was put
            // back in between.
            Assert.Equal(1f, back.SeenColor.A);
            Assert.Equal(-1000, w.Ui.Commands[^1].Depth);
            // The last command asks for no transparency itself; the 0 comes from the tint set on
            // the Ui before drawing.
            Assert.Equal(0f, w.Ui.Commands[^1].Color.A);
        }
    }

    [Fact]
    public void A_button_reports_a_click_once_however_many_passes_run()
    {
        var w = Worlds.New();
        var (_, p) = w.Spawn<Painter>();
        w.Run(1);
        w.Input.SetPointer(new Vector2(110, 110));
        w.Input.ButtonDown(0);
        // The extra key events add passes to the press and release frames, giving the button more
        // chances to report the click twice.
        w.Input.KeyDown("A");
        w.Run(1);
        w.Input.ButtonUp(0);
        w.Input.KeyUp("A");
        w.Run(3);
        Assert.Equal(1, p.Clicks);
    }

    [Fact]
    public void A_press_released_outside_the_button_is_no_click()
    {
        var w = Worlds.New();
        var (_, p) = w.Spawn<Painter>();
        w.Run(1);
        w.Input.SetPointer(new Vector2(110, 110));
        w.Input.ButtonDown(0);
        w.Run(1);
        // The press at 110, 110 is inside the 50x20 button at 100, 100, but the release is far
        // outside it.
        w.Input.SetPointer(new Vector2(400, 400));
        w.Input.ButtonUp(0);
        w.Run(1);
        Assert.Equal(0, p.Clicks);
    }
}
