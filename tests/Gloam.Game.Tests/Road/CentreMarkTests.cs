/*
 * Reads the interface's draw commands to find the bright fill lying over the screen's centre
 * pixel. One test follows it from walking to the notebook, back, and into the safe puzzle; the
 * other checks its width at two screen sizes. Both let the game run a moment first, so that there
 * are commands to inspect.
 */
using Gloam.Engine.Interface;

namespace Gloam.Game.Tests.Road;

/// <summary>The small mark at the screen's centre, where the gaze looks, while the player looks through the view.</summary>
public class CentreMarkTests
{
    /// <summary>The small light fills drawn over the screen's centre pixel this frame.</summary>
    static int MarksAtCentre(PlayThrough p)
    {
        var cx = p.W.Screen.Width / 2f;
        var cy = p.W.Screen.Height / 2f;
        // The width limit keeps out full-screen fills and panels, which also cover the centre, and
        // the red threshold keeps out dark ones.
        return p.W.Ui.Commands.Count(c => c.Kind == DrawKind.Fill && c.Rect.Width <= 12 && c.Rect.Contains(new System.Numerics.Vector2(cx, cy)) && c.Color.R > 0.9f);
    }

    [Fact]
    public void The_mark_shows_while_walking_and_not_under_the_notebook_or_a_puzzle()
    {
        var p = PlayThrough.InRoom("Level3");
        p.Wait(0.1f);
        Assert.Equal(1, MarksAtCentre(p));

        p.Tap("Wexu/Canvas/Pause");
        Assert.Equal(0, MarksAtCentre(p));
        p.Tap("Wexu/Notebook/Book/Canvas/Paper/Menu/Close");
        Assert.Equal(1, MarksAtCentre(p));

        p.GoTo("Safe");
        p.TapScreen();
        Assert.Equal(0, MarksAtCentre(p));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_mark_is_a_few_pixels_wide_at_any_size(int width, int height)
    {
        var p = PlayThrough.InRoom("Level1");
        p.W.Screen.Resize(width, height);
        p.Wait(0.1f);
        var all = p.W.Ui.Commands.Where(c => c.Kind == DrawKind.Fill && c.Rect.Contains(new System.Numerics.Vector2(width / 2f, height / 2f)) && c.Rect.Width < 20).ToList();
        Assert.NotEmpty(all);
        // The bound grows with the height: 12 pixels at 720 and 18 at 1080. Both lie below the
        // filter's 20, so a mark slightly too wide is still collected and fails here.
        Assert.All(all, c => Assert.InRange(c.Rect.Width, 2, height / 60f));
    }
}
