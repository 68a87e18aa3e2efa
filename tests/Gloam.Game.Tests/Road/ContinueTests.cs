/*
 * Checks that the stored "Level" number decides where a continue leads. One test plants the number
 * through Saved before the menu opens; the save-point tests let the rooms write it themselves and
 * then return by ContinueBackTo. The road taken is read from the list of loaded scenes, and a last
 * test covers a menu with no saved game.
 */
namespace Gloam.Game.Tests.Road;

public class ContinueTests
{
    static PlayThrough Saved(int level)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            prefs.SetInt("seting", 2);
            prefs.SetInt("CON", 1);
            prefs.SetInt("Level", level);
        }).Open("MainMenu");
        p.Wait(0.1f);
        return p;
    }

    /// <summary>Back to the menu, then continue: the saved checkpoint's room must come back.</summary>
    static void ContinueBackTo(PlayThrough p, string back)
    {
        p.Open("MainMenu");
        p.Wait(0.1f);
        p.Tap("Menu/Continue");
        p.Reach(back, 8);
    }

    /// <summary>
    /// Checkpoint and level numbers drift apart: 7 and 8 both lead to Level7, so 9 leads to Level8.
    /// Checkpoint 12 reaches Level11 with no loading scene between, and 1 starts at the intro.
    /// </summary>
    [Theory]
    [InlineData(1, "Intro")]
    [InlineData(2, "Load2 Level2")]
    [InlineData(3, "Load3 Level3")]
    [InlineData(4, "Load4 Level4")]
    [InlineData(5, "Load5 Level5")]
    [InlineData(6, "Load6 Level6")]
    [InlineData(7, "Load8 Level7")]
    [InlineData(8, "Load8 Level7")]
    [InlineData(9, "Load9 Level8")]
    [InlineData(10, "Load10 Level10")]
    [InlineData(11, "Load11 Level11")]
    [InlineData(12, "Level11")]
    public void Continue_goes_through_the_router_to_the_saved_checkpoints_scene(int level, string road)
    {
        var p = Saved(level);
        var expected = road.Split(' ');

        p.Tap("Menu/Continue");
        p.Reach(expected[^1], 8);

        // Comparing the whole list also catches an extra or repeated scene. For checkpoint 7 it
        // must be MainMenu, Continue, Load8, Level7.
        Assert.Equal(["MainMenu", "Continue", .. expected], p.Loaded);
        Assert.Equal("", p.Errors());
    }

    /// <summary>Each room's save point and the checkpoint a later continue comes back to.</summary>
    public static TheoryData<string, int, string> SavePoints() => new()
    {
        { "Level1", 1, "Intro" },
        { "Level2", 2, "Level2" },
        { "Level3", 3, "Level3" },
        { "Level4", 4, "Level4" },
        { "Level5", 5, "Level5" },
        { "Level6", 6, "Level6" },
        { "Level7", 7, "Level7" },
        { "Level8", 9, "Level8" },
        { "Level10", 10, "Level10" },
        { "Level11", 11, "Level11" },
    };

    [Theory]
    [MemberData(nameof(SavePoints))]
    public void Every_room_saves_on_arrival_and_continue_brings_the_player_back_there(string room, int checkpoint, string back)
    {
        var p = PlayThrough.Arrived(room);
        Assert.Equal(checkpoint, p.Prefs.GetInt("Level"));

        ContinueBackTo(p, back);
    }

    [Theory]
    [InlineData("Level7", 8, "Level7")]
    [InlineData("Level11", 12, "Level11")]
    public void A_second_save_point_on_the_way_to_the_door_moves_the_checkpoint_on(string room, int checkpoint, string back)
    {
        // Arriving has already stored the room's first checkpoint, 7 or 11 here, so the higher
        // number read below can only come from the second save point.
        var p = PlayThrough.Arrived(room);

        p.ToTheSecondSave();
        Assert.Equal(checkpoint, p.Prefs.GetInt("Level"));

        ContinueBackTo(p, back);
    }

    [Fact]
    public void Without_a_saved_game_the_continue_panel_is_the_inactive_twin_and_takes_no_tap()
    {
        var p = new PlayThrough(prefs => prefs.SetInt("LengSett", 1)).Open("MainMenu");
        p.Wait(0.1f);

        p.Tap("Menu/ContinueInactive");
        p.Wait(2);

        // The two seconds before this give a wrongly started scene change time to show in the
        // list.
        Assert.Equal(["MainMenu"], p.Loaded);
    }
}
