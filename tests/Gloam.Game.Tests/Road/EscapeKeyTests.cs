/*
 * Presses Escape on different screens and checks what closes, opens or stays. What lies in front
 * goes first: a drawing or the leave question, then the notebook page, then the notebook itself,
 * and with nothing open the notebook appears. The safe and the bomb take the key instead of the
 * notebook while they run. Results are read from what is shown, from the player's frozen state and
 * from the puzzle's entity.
 */
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Road;

/// <summary>Escape on the desktop does what a player would tap: the pause button, the notebook's way back, the safe's give-up.</summary>
public class EscapeKeyTests
{
    const string Book = "Wexu/Notebook/Book";
    const string Paper = Book + "/Canvas/Paper";

    static void Escape(PlayThrough p)
    {
        // The key is down for one frame, so one call is one press; two more frames after the
        // release let the change take effect before the caller looks.
        p.W.Input.KeyDown("Escape");
        p.W.Run(1);
        p.W.Input.KeyUp("Escape");
        p.W.Run(2);
    }

    static bool Frozen(PlayThrough p) => FirstPersonPlayer.Of(p.W)!.IsFrozen;

    [Fact]
    public void Escape_opens_the_notebook_and_escape_again_closes_it()
    {
        var p = PlayThrough.InRoom("Level3");
        Escape(p);
        Assert.True(p.Shows(Book));
        Assert.True(Frozen(p));

        Escape(p);
        Assert.False(p.Shows(Book));
        Assert.False(Frozen(p));
        Assert.Equal("", p.Errors());
    }

    /// <summary>
    /// A row pairs a menu button with the page it opens, as the two have different names: Notes
    /// opens Zametki.
    /// </summary>
    [Theory]
    [InlineData("Investigation", "Rasledovanie")]
    [InlineData("Notes", "Zametki")]
    [InlineData("Settings", "Options")]
    public void On_a_notebook_page_escape_goes_back_to_the_menu_and_then_closes_the_notebook(string button, string page)
    {
        var p = PlayThrough.InRoom("Level3");
        Escape(p);
        p.Tap($"{Paper}/Menu/{button}");
        Assert.True(p.Shows($"{Paper}/{page}"));

        Escape(p);
        Assert.False(p.Shows($"{Paper}/{page}"));
        Assert.True(p.Shows($"{Paper}/Menu"));
        Assert.True(p.Shows(Book));

        Escape(p);
        Assert.False(p.Shows(Book));
    }

    [Fact]
    public void Escape_closes_a_drawing_and_the_leave_question_before_anything_behind_them()
    {
        var p = PlayThrough.InRoom("Level3");
        Escape(p);
        p.Tap($"{Paper}/Menu/Investigation");
        p.Tap($"{Paper}/Rasledovanie/Tab2");
        p.Tap($"{Paper}/Rasledovanie/ZamOK2/Drawing1");
        Assert.True(p.Shows($"{Paper}/RisunokMenu"));
        Escape(p);
        Assert.False(p.Shows($"{Paper}/RisunokMenu"));
        Assert.True(p.Shows($"{Paper}/Rasledovanie"));
        // Two presses are needed here: the first goes from the investigation page to the menu, the
        // second closes the notebook.
        Escape(p);
        Escape(p);
        Assert.False(p.Shows(Book));

        Escape(p);
        p.Tap($"{Paper}/Menu/ToMenu");
        Assert.True(p.Shows($"{Paper}/Confirm"));
        Escape(p);
        Assert.False(p.Shows($"{Paper}/Confirm"));
        Assert.True(p.Shows(Book));
        // No scene was loaded, so escaping from the question did not count as a yes.
        Assert.Empty(p.Since());
    }

    [Fact]
    public void Inside_the_safe_escape_gives_up_and_does_not_open_the_notebook()
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Safe");
        p.TapScreen();
        // Fetched while the puzzle still runs, because the test needs this reference to see
        // afterwards that its entity is gone.
        var safe = p.Running<ZorvsafeLock>();

        Escape(p);
        Assert.True(safe.Entity.IsGone);
        Assert.True(p.Shows("Player"));
        Assert.False(p.Shows(Book));
        // Giving up must not count as solving: the container stays locked.
        Assert.True(p.W.FindFirst<Zorvcontainer>()!.locked);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void Inside_the_bomb_which_has_no_way_back_escape_does_nothing()
    {
        var p = PlayThrough.InRoom("Level5");
        p.GoTo("Bomb");
        p.TapScreen();
        var bomb = p.Running<ZorvbombLockTest>();

        Escape(p);
        Assert.False(bomb.Entity.IsGone);
        Assert.False(p.Shows(Book));
    }
}
