/*
 * Settles who receives a tap when a lock container, the HUD and the notebook compete for it. The
 * tests place the player by a container, send pointer input, and then look at three signs: a
 * running puzzle, an open notebook, a frozen player. A short tap anywhere opens a container in
 * range, so each tap on a HUD button here is also a possible tap on the container. While a puzzle
 * runs it hides the player and the HUD canvases, so the pixels of HUD buttons have to be read
 * before it opens.
 */
using System.Numerics;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Physics;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Road;

/// <summary>A tap on the HUD beside a lock container, the notebook and the inventory around a running puzzle, in the levels where players met them.</summary>
public class PuzzleScreenTests
{
    const string Pause = "Wexu/Canvas/Pause";
    const string Paper = "Wexu/Notebook/Book/Canvas/Paper";
    const string Bag = "Wexu/Inventory/Canvas/Bag";

    /// <summary>
    /// Locate gives no pixel when the object cannot be tapped, and its reason becomes the
    /// exception's message.
    /// </summary>
    static Vector2 PixelOf(PlayThrough p, string path) =>
        p.W.Service<TapService>()!.Locate(p.W.FindByPath(path)!, out var whyNot) ?? throw new InvalidOperationException(whyNot);

    /// <summary>
    /// Taps a bare pixel instead of an object, which lets a test press where a hidden button used
    /// to be. The press lasts one frame, and the two frames after release let its effects happen.
    /// </summary>
    static void TapAt(PlayThrough p, Vector2 pixel)
    {
        p.W.Input.SetPointer(pixel);
        p.W.Input.ButtonDown(0);
        p.W.Run(1);
        p.W.Input.ButtonUp(0);
        p.W.Run(2);
    }

    /// <summary>
    /// Reads the text commands of the drawn interface, so it tells what is on screen and not merely
    /// which objects exist.
    /// </summary>
    static List<string> Texts(PlayThrough p) => p.W.Ui.Commands.Where(c => c.Kind == Engine.Interface.DrawKind.Text).Select(c => c.Text!).ToList();

    static bool Frozen(PlayThrough p) => FirstPersonPlayer.Of(p.W)!.IsFrozen;

    /// <summary>
    /// A puzzle counts as running only if it is active and carries a PuzzleScreen; a
    /// ContainerPuzzle found without one is left out.
    /// </summary>
    static bool PuzzleUp(PlayThrough p) => p.W.FindAll<ContainerPuzzle>().Any(c => c.Entity.ActiveInScene && c.Entity.Get<PuzzleScreen>() is not null);

    [Theory]
    [InlineData("Level3", "Safe", -3f, 9.3f)]
    [InlineData("Level5", "Bomb", -2.8f, 9.4f)]
    public void The_pause_button_beside_a_container_opens_the_notebook_alone_and_closing_it_lets_the_player_go(string level, string spot, float x, float z)
    {
        var p = PlayThrough.InRoom(level);
        p.GoToSpot(spot, x, z);
        // Guards the test itself: out of the container's range, the later checks for no puzzle
        // would pass without proving anything.
        Assert.True(p.W.FindFirst<Zorvcontainer>()!.activatorDetected);

        var caption = level == "Level3" ? "Locked safe" : "A bomb";
        // The caption must be drawn first, so that its absence under the notebook means it was
        // hidden.
        Assert.Contains(caption, Texts(p));

        p.Tap(Pause);
        Assert.True(p.Shows("Wexu/Notebook/Book"));
        Assert.False(PuzzleUp(p));
        Assert.True(Frozen(p));
        // The notebook hides the world, and the container's caption with it.
        Assert.DoesNotContain(caption, Texts(p));

        // A tap on the open notebook's page is a tap on the notebook, never on the container behind it.
        p.TapScreen();
        // Leaves three seconds for a puzzle or a scene change to follow from the tap before both
        // are ruled out.
        p.Wait(3);
        Assert.False(PuzzleUp(p));
        Assert.Empty(p.Since());

        p.Tap(Paper + "/Menu/Close");
        Assert.False(p.Shows("Wexu/Notebook/Book"));
        Assert.False(Frozen(p));
        Assert.Equal("", p.Errors());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_short_drag_between_the_hud_and_the_world_opens_nothing(bool fromHud)
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Safe");
        // One end of the drag is the pause button and the other the middle of the screen, where a
        // tap would open the safe. Pressing on one and releasing on the other must count as a tap
        // on neither.
        var pause = PixelOf(p, Pause);
        var world = new Vector2(640, 360);
        p.W.Input.SetPointer(fromHud ? pause : world);
        p.W.Input.ButtonDown(0);
        p.W.Run(1);
        p.W.Input.SetPointer(fromHud ? world : pause);
        p.W.Run(1);
        p.W.Input.ButtonUp(0);
        p.W.Run(3);

        Assert.False(PuzzleUp(p));
        Assert.False(p.Shows("Wexu/Notebook/Book"));
        Assert.True(p.Shows("Player"));
        Assert.False(Frozen(p));
    }

    [Fact]
    public void While_the_safe_is_up_the_hud_notebook_and_inventory_are_hidden_and_giving_up_gives_everything_back()
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Safe");
        var pause = PixelOf(p, Pause);
        var bag = PixelOf(p, Bag);
        p.TapScreen();
        // Running uses Single, so this also fails if the tap opened no safe or more than one.
        var safe = p.Running<ZorvsafeLock>();
        // Kept in a variable because the safe is gone by the time the hidden canvases are checked
        // for being enabled again.
        var screen = safe.Entity.Get<PuzzleScreen>()!;
        // Matched by the end of the path: "Wexu/Canvas" picks the HUD and cannot match
        // "Wexu/Inventory/Canvas", which has its own check.
        Assert.Contains(screen.Hidden, c => c.Entity.Path.EndsWith("Wexu/Canvas", StringComparison.Ordinal));
        Assert.Contains(screen.Hidden, c => c.Entity.Path.EndsWith("Inventory/Canvas", StringComparison.Ordinal));
        // The cellar takes running away until it is found again; the bar is hidden only where it shows.
        if (p.Shows("Stamina")) Assert.Contains(screen.Hidden, c => c.Entity.Path.EndsWith("Stamina/Canvas", StringComparison.Ordinal));
        Assert.False(WidgetSystem.Of(p.W).IsPointerOverElement());

        // Where the pause button and the bag were, nothing answers while the safe owns the screen.
        TapAt(p, pause);
        TapAt(p, bag);
        Assert.False(p.Shows("Wexu/Notebook/Book"));
        Assert.False(p.Shows("Wexu/Inventory/Canvas/Panel"));
        // Neither tap may close the safe either; it has to survive until the abort button is used.
        Assert.False(safe.Entity.IsGone);

        // Ten pixels in from the rectangle's corner, so the tap lands on the abort button and not
        // on its edge.
        TapAt(p, new Vector2(safe.abortRect.X + 10, safe.abortRect.Y + 10));
        p.Wait(0.2f);
        Assert.True(safe.Entity.IsGone);
        Assert.True(p.Shows("Player"));
        Assert.False(Frozen(p));
        Assert.All(screen.Hidden, c => Assert.True(c.Enabled));

        // The HUD answers again: the notebook opens, and closing it lets the player walk.
        p.Tap(Pause);
        Assert.True(Frozen(p));
        p.Tap(Paper + "/Menu/Close");
        Assert.False(Frozen(p));
        var at = p.PlayerPosition;
        p.Hold("S", 0.5f);
        Assert.True(p.PlayerPosition.Z < at.Z - 0.3f);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_bomb_does_not_tick_under_the_notebook_a_tap_on_the_pause_button_opened()
    {
        var p = PlayThrough.InRoom("Level5");
        p.GoTo("Bomb");
        p.Tap(Pause);
        // A bomb running unseen gets 110 seconds to do something; the empty list of loads then
        // shows that it led to no scene change.
        p.Wait(110);
        Assert.DoesNotContain(p.W.FindAll<ZorvbombLockTest>(), b => b.Entity.ActiveInScene && b.Entity.Get<PuzzleScreen>() is not null);
        Assert.Empty(p.Since());
        Assert.True(p.Shows("Wexu/Notebook/Book"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void A_player_hidden_by_a_puzzle_is_still_unfrozen_by_the_notebooks_close()
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Safe");
        p.TapScreen();
        var safe = p.Running<ZorvsafeLock>();
        // Looked up while the puzzle hides the player, so Of must find a player whose object is
        // inactive.
        var player = FirstPersonPlayer.Of(p.W)!;
        Assert.False(player.Entity.ActiveInScene);
        // Whatever froze the player meanwhile, the unfreeze object still finds it.
        player.Freeze();
        var unfreeze = p.W.FindByPath("Wexu/Notebook/Unfreeze")!;
        // Switched off first so that the next call is a real activation, whatever state the object
        // was in. No frame runs before the check, so the unfreezing has to happen within SetActive
        // itself.
        unfreeze.SetActive(false);
        unfreeze.SetActive(true);
        Assert.False(player.IsFrozen);
        safe.Exit();
        p.Wait(0.1f);
        Assert.Equal("", p.Errors());
    }
}
