/*
 * Checks that ScreenText captions reach the interface's draw commands with the right text and
 * style, and that showing or fading them allocates nothing once the code is warm. Each test sets
 * up a world with an 800 by 600 screen, runs frames so that commands are produced, and reads back
 * the last text command. The allocation checks count bytes on the current thread, so every warm-up
 * step has to come before the measured part.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class ScreenTextTests
{
    /// <summary>
    /// Takes the last text command of the latest frame, and throws if no text was drawn.
    /// </summary>
    static DrawCommand LastText(World w) => w.Ui.Commands.Last(c => c.Kind == DrawKind.Text);

    [Fact]
    public void A_text_fading_frame_by_frame_draws_in_its_colour_and_makes_no_garbage()
    {
        var w = Worlds.New();
        w.Screen.Resize(800, 600);
        var e = new Entity("Caption");
        var caption = e.Add<ScreenText>();
        caption.text = "Lena";
        caption.fontSize = 30;
        caption.alignment = TextAlign.MiddleCenter;
        w.Attach(e);
        w.Run(2);
        var alpha = 1f;

        Assert.Equal(0, Diagnostics.SteadyState.LeastAllocated(() =>
        {
            // Alpha falls by 0.01 a frame and jumps back to 1 near the bottom, so the colour
            // differs at each frame and a style made per colour would show up as garbage.
            alpha = alpha > 0.01f ? alpha - 0.01f : 1f;
            caption.color = new Color(1f, 0.5f, 0.25f, alpha);
            w.Run(1);
        }));
        var drawn = LastText(w);
        // Only the product of the two colours has to match, so the fade may be carried by the
        // command while the style stays the same.
        Assert.Equal(caption.color, drawn.Style!.Color * drawn.Color);
        Assert.Equal(30, drawn.Style.FontSize);
        Assert.Equal(TextAlign.MiddleCenter, drawn.Style.Align);
        Assert.Equal("Lena", drawn.Text);
    }

    [Fact]
    public void A_caption_shown_later_in_the_look_of_one_before_it_draws_without_allocating()
    {
        var w = Worlds.New();
        w.Screen.Resize(800, 600);
        ScreenText Caption(string name, string text)
        {
            var e = new Entity(name);
            var c = e.Add<ScreenText>();
            c.text = text;
            // A look no other test uses, so this test makes its style first.
            c.fontSize = 31.5f;
            c.alignment = TextAlign.LowerRight;
            c.bold = true;
            w.Attach(e);
            return c;
        }
        Caption("First", "Lena");
        w.Run(2);
        var later = Caption("Later", "Max");
        // Shows and hides one caption before measuring, so that the path of a caption coming on
        // has already run with this look.
        later.Entity.SetActive(false);
        w.Run(2);
        later.Entity.SetActive(true);
        w.Run(2);
        later.Entity.SetActive(false);
        var once = Caption("Once", "Anna");
        var again = Caption("Again", "Vetrov");
        // Both are switched off before any frame runs, so neither has been drawn when its turn to
        // be measured comes.
        once.Entity.SetActive(false);
        again.Entity.SetActive(false);
        w.Run(2);

        long Shown(ScreenText c)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            c.Entity.SetActive(true);
            // The frame belongs to the measurement, since a style could be made on drawing as well
            // as on switching on.
            w.Run(1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two captions shown in turn: a caption that made its own style would allocate both times,
        // while a one-off of the runtime's (code compiled while the test runs) can touch only one.
        var first = Shown(once);
        once.Entity.SetActive(false);
        var second = Shown(again);

        Assert.Equal(0, Math.Min(first, second));
        // The caption named First is still shown, so this also relies on the newest caption being
        // drawn last.
        var drawn = LastText(w);
        Assert.Equal("Vetrov", drawn.Text);
        Assert.Equal(31.5f, drawn.Style!.FontSize);
        Assert.Equal(TextAlign.LowerRight, drawn.Style.Align);
        Assert.True(drawn.Style.Bold);
    }

    [Fact]
    public void A_caption_under_an_object_the_scene_starts_with_off_has_its_style_from_the_load()
    {
        var w = Worlds.New();
        w.Screen.Resize(800, 600);
        var slide = new Entity("Slide");
        slide.SetActive(false);
        var caption = new Entity("Caption");
        var text = caption.Add<ScreenText>();
        text.text = "Vibor";
        // A look no other test uses, so no caption before it has made its style.
        text.fontSize = 27.25f;
        text.alignment = TextAlign.UpperRight;
        caption.SetParent(slide, false);
        var warm = new Entity("Warm");
        warm.SetActive(false);
        warm.Add<ScreenText>().text = "Lena";
        // The slide is off throughout the load, so its caption gets no chance to be drawn before
        // the measured part.
        w.Scenes.LoadBuilt("Slides", [warm, slide]);
        // The first slide shown takes the one-off costs of the code path itself.
        warm.SetActive(true);
        w.Run(2);
        warm.SetActive(false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        slide.SetActive(true);
        w.Run(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Zero bytes here means the style for size 27.25 was already there before the slide was
        // first shown.
        Assert.Equal(0, allocated);
        var drawn = LastText(w);
        Assert.Equal("Vibor", drawn.Text);
        Assert.Equal(27.25f, drawn.Style!.FontSize);
        Assert.Equal(TextAlign.UpperRight, drawn.Style.Align);
    }
}
