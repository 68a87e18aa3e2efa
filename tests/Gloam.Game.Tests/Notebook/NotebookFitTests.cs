/*
 * Checks that the notebook's contents stay within its paper at four screen sizes. The test enters
 * Level3, resizes the screen, opens the notebook through the pause button and shows everything
 * under the paper at once. It then compares each visible widget, note text and drawing with the
 * paper's rectangle in screen pixels, and lists those that stick out.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Road;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

/// <summary>Every page of the notebook stays on its paper, on a wide screen and on a square-ish one.</summary>
public class NotebookFitTests
{
    const string Paper = "Wexu/Notebook/Book/Canvas/Paper";

    /// <summary>
    /// One pixel of overhang is allowed on each side to absorb rounding: on a 1280-wide screen a
    /// left edge at -1 passes and one at -2 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.X + inner.Width <= outer.X + outer.Width + 1 && inner.Y + inner.Height <= outer.Y + outer.Height + 1;

    /// <summary>
    /// Note areas are fractions of the screen, while widget rectangles are in pixels. On a
    /// 1280-wide screen an X of 0.5 becomes 640.
    /// </summary>
    static Rect OnScreen(Rect fractions, World w) =>
        new(fractions.X * w.Screen.Width, fractions.Y * w.Screen.Height, fractions.Width * w.Screen.Width, fractions.Height * w.Screen.Height);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public void Every_page_tab_entry_and_drawing_of_the_notebook_lies_on_its_paper(int width, int height)
    {
        var p = PlayThrough.InRoom("Level3");
        p.W.Screen.Resize(width, height);
        p.W.Run(2);
        p.Tap("Wexu/Canvas/Pause");
        var paper = p.W.FindByPath(Paper)!;
        // Every page, tab page and entry shown at once: what fits so fits whichever is shown. Twice,
        // as a page hides its tabs when it first shows.
        for (var round = 0; round < 2; round++)
        {
            foreach (var e in paper.SelfAndDescendants().ToList())
                if (e.Name is not ("RU" or "ENG")) e.SetActive(true);
            p.W.Run(1);
        }
        // The loop below skips anything not active in the scene, so this makes sure that a deeply
        // nested drawing really is shown and gets checked.
        Assert.True(p.W.FindByPath(Paper + "/Rasledovanie/ZamOK2/Drawing6")!.ActiveInScene);
        var sheet = paper.Get<Widget>()!.ScreenRect;
        Assert.True(Inside(sheet, new Rect(0, 0, width, height)), $"the paper {sheet} is off the {width} x {height} screen");

        var outside = new List<string>();
        foreach (var e in paper.SelfAndDescendants())
        {
            if (!e.ActiveInScene) continue;
            if (e.Get<Widget>() is { } w && !Inside(w.ScreenRect, sheet)) outside.Add($"{e.Path} {w.ScreenRect}");
            if (e.Get<NoteText>() is { } t && !Inside(OnScreen(t.area, p.W), sheet)) outside.Add($"{e.Path} (note text)");
            if (e.Get<NoteDrawing>() is { } d && !Inside(OnScreen(d.area, p.W), sheet)) outside.Add($"{e.Path} (drawing)");
        }
        Assert.True(outside.Count == 0, $"off the paper {sheet}: " + string.Join("; ", outside));
    }
}
