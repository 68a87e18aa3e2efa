/*
 * Opens rooms in a fresh world for each case and works the in-game notebook by tapping objects
 * along their scene paths. The results are read from three places: the stored preferences, the
 * state of scene objects, and the list of scenes loaded. Most tests start with PlayThrough.InRoom,
 * which waits out the level's opening and marks its scene loads as seen, so a later Since() holds
 * just what the notebook caused. Taps follow the menu's own order: Pause first, then a Menu entry,
 * then the page or dialog behind it.
 */
using Gloam.Engine.Display;

namespace Gloam.Game.Tests.Road;

public class NotebookRoadTests
{
    /// <summary>
    /// Path from the scene root in the level scenes. The Intro keeps its objects under "Room/", so
    /// tests that open it must put that prefix in front.
    /// </summary>
    const string Paper = "Wexu/Notebook/Book/Canvas/Paper";

    [Theory]
    [InlineData("Level1", "2")]
    [InlineData("Level2", "3 4")]
    public void Walking_up_to_a_rooms_notes_picks_them_up_and_the_notebook_lists_them(string room, string notes)
    {
        var p = PlayThrough.InRoom(room);
        // "3 4" becomes [3, 4]. The checks on pickup flags and notebook entries cover the whole
        // list, while found[0] stands for the group where one note is enough.
        var found = notes.Split(' ').Select(int.Parse).ToList();

        // A level marks the walk past its notes as a route (which PastTheNotes follows) or the one note's place.
        if (p.W.FindByPath($"{Spots.Root}/Notes") is null && p.W.FindByPath($"{Spots.Root}/Note{found[0]}") is not null) p.GoTo($"Note{found[0]}");
        else p.PastTheNotes();
        // Picking up note n stores 1 under "ZapR" + n, so the Level2 case needs both ZapR3 and
        // ZapR4 set.
        Assert.All(found, n => Assert.Equal(1, p.Prefs.GetInt("ZapR" + n)));
        Assert.False(p.Shows($"Note{found[0]}/Paper"));

        p.Tap("Wexu/Canvas/Pause");
        p.Tap(Paper + "/Menu/Investigation");
        p.Tap(Paper + "/Rasledovanie/Tab3");

        var entries = Paper + "/Rasledovanie/ZamOK3";
        // InRoom chose English, so the ENG text has to be visible with its parents. For the RU
        // text below, its own switch must be off, which holds whatever page is open.
        Assert.All(found, n => Assert.True(p.W.FindByPath($"{entries}/Entry{n}/RasZPENG/Text")!.ActiveInScene));
        Assert.False(p.W.FindByPath($"{entries}/Entry{found[0]}/RasZPRU/Text")!.ActiveSelf);
        Assert.Equal("", p.Errors());
    }

    [Theory]
    [InlineData("Level1", "")]
    [InlineData("Intro", "Room/")]
    public void Looking_at_the_pinned_note_offers_take_and_taking_it_lists_it_in_the_notebook(string room, string under)
    {
        // Built by hand instead of through InRoom, so "Camera", "RUN" and "seting" stay unset and
        // the note is met as in a new game.
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            prefs.SetInt("CON", 1);
        }).Open(room);
        // The Intro gives the room to the player after about 100 seconds; Level1 has no opening,
        // so half a second is enough.
        p.Wait(room == "Intro" ? PlayThrough.IntroPlayable : 0.5f);
        var take = under + "Wexu/Inventory/Canvas/Take";
        // Read before the note is taken, because the paper is no longer shown afterwards and the
        // player still has to be aimed at it.
        var note = p.W.FindByPath(under + "Note1/Paper")!.Position;

        Assert.False(p.Shows(take));

        p.GoTo("Note1", near: 0.2f);
        p.LookAt(note);
        p.Wait(0.6f);
        Assert.True(p.Shows(take));
        p.Tap(take);
        Assert.Equal(1, p.Prefs.GetInt("ZapR1"));
        Assert.False(p.Shows(under + "Note1/Paper"));
        // The prompt gets the same 0.6 seconds to go away as it had to appear; checking at once
        // could still find it on screen.
        p.Wait(0.6f);
        Assert.False(p.Shows(take));

        p.Tap(under + "Wexu/Canvas/Pause");
        p.Tap(under + Paper + "/Menu/Investigation");
        p.Tap(under + Paper + "/Rasledovanie/Tab3");
        Assert.True(p.Shows(under + Paper + "/Rasledovanie/ZamOK3/Entry1/RasZPENG/Text"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_open_notebook_holds_the_player_still_and_closing_it_lets_the_player_walk_again()
    {
        var p = PlayThrough.InRoom("Level3");
        p.Tap("Wexu/Canvas/Pause");
        var at = p.PlayerPosition;

        p.Hold("W", 1);
        // Compared to two decimals, so a second of holding W may not move the player visibly. The
        // same key press after closing must cover more than 2 units, which proves that the first
        // check was not passing for want of a working key.
        Assert.Equal(at.Z, p.PlayerPosition.Z, 2);

        p.Tap(Paper + "/Menu/Close");
        p.Hold("W", 1);
        Assert.True(p.PlayerPosition.Z > at.Z + 2);
    }

    [Theory]
    [InlineData("Level1", "MainMenu", "ZapR1")]
    [InlineData("Level5", "MainMenu", "ZapR6")]
    [InlineData("Level11", "LoadMenu MainMenu", null)]
    public void Leaving_through_the_notebook_returns_to_the_menu_and_clears_the_levels_notes(string room, string road, string? flag)
    {
        var p = PlayThrough.InRoom(room);
        // Set after the room has opened, so a 0 at the end must come from leaving and not from the
        // level's start. Level11 passes null and skips this check.
        if (flag is not null) p.Prefs.SetInt(flag, 1);
        var checkpoint = p.Prefs.GetInt("Level");
        var expected = road.Split(' ');

        p.Tap("Wexu/Canvas/Pause");
        p.Tap(Paper + "/Menu/ToMenu");
        p.Tap(Paper + "/Confirm/Yes");
        // Waits for the last scene of the road. Reach does not move the marker that Since() uses,
        // so the next check still sees the whole road, such as LoadMenu and then MainMenu for
        // Level11.
        p.Reach(expected[^1], 10);

        Assert.Equal(expected, p.Since());
        Assert.Equal(checkpoint, p.Prefs.GetInt("Level"));
        if (flag is not null) Assert.Equal(0, p.Prefs.GetInt(flag));
    }

    [Fact]
    public void The_intros_notebook_leaves_through_the_menus_loading_scene()
    {
        var p = new PlayThrough(prefs => prefs.SetInt("LengSett", 1)).Open("Intro");
        p.Wait(PlayThrough.IntroPlayable);
        // Throws away the load of the Intro itself, which InRoom would have done. Without this
        // call the list at the end would begin with "Intro".
        p.Since();

        p.Tap("Room/Wexu/Canvas/Pause");
        p.Tap("Room/" + Paper + "/Menu/ToMenu");
        p.Tap("Room/" + Paper + "/Confirm/Yes");
        p.Reach("MainMenu", 6);

        Assert.Equal(["LoadMenu", "MainMenu"], p.Since());
    }

    [Fact]
    public void No_keeps_the_player_in_the_level_with_the_notebook_open()
    {
        var p = PlayThrough.InRoom("Level2");
        p.Tap("Wexu/Canvas/Pause");
        p.Tap(Paper + "/Menu/ToMenu");

        p.Tap(Paper + "/Confirm/No");
        // Gives a scene change started by mistake four seconds to show up before the list of loads
        // is checked for being empty.
        p.Wait(4);

        Assert.Empty(p.Since());
        Assert.False(p.Shows(Paper + "/Confirm"));
        Assert.True(p.Shows(Paper + "/Menu/Close"));
    }

    [Theory]
    [InlineData("Low", 4, 0, false, 17f)]
    [InlineData("Ultra", 1, 4, true, 32f)]
    public void A_quality_chosen_in_the_notebook_is_saved_applied_and_switches_the_room(string preset, int seting, int engineLevel, bool ultraLamps, float fogEnd)
    {
        var p = PlayThrough.InRoom("Level4");
        p.Tap("Wexu/Canvas/Pause");
        p.Tap(Paper + "/Menu/Settings");

        p.Tap(Paper + "/Options/" + preset);

        // The saved number and the engine's quality index are separate scales: Low saves 4 but
        // selects index 0, Ultra saves 1 but selects index 4. InRoom starts from 2, so either case
        // is a real change.
        Assert.Equal(seting, p.Prefs.GetInt("seting"));
        Assert.Equal(engineLevel, DisplaySettings.Of(p.W).QualityIndex);
        Assert.Equal(ultraLamps, p.Shows("Ultra"));
        Assert.Equal(fogEnd, Engine.Rendering.RenderWorld.Of(p.W).Settings.fogEndDistance);
        // Any preset other than "Low" is checked against ULTRAON, so a new data row for a third
        // preset needs its own marker name here.
        Assert.True(p.W.FindByPath($"{Paper}/Options/{(preset == "Low" ? "LOWON" : "ULTRAON")}")!.ActiveSelf);
    }

    [Theory]
    [InlineData(4, "SolnceLow", 17f, false)]
    [InlineData(3, "SolnceLow", 17f, false)]
    [InlineData(2, "SolnceUltra", 32f, true)]
    [InlineData(5, "SolnceUltra", 32f, true)]
    public void A_room_opens_with_the_sun_fog_and_bloom_of_the_saved_preset(int seting, string sun, float fogEnd, bool bloom)
    {
        // The preset must be stored before Open, since this test is about what the room reads on
        // loading. No wait follows: the look has to be right after the single frame that Open
        // runs, while Level5's opening is still going on.
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("seting", seting);
        }).Open("Level5");

        Assert.True(p.Shows(sun));
        Assert.False(p.Shows(sun == "SolnceLow" ? "SolnceUltra" : "SolnceLow"));
        Assert.Equal(fogEnd, Engine.Rendering.RenderWorld.Of(p.W).Settings.fogEndDistance);
        // The camera must carry the Bloom component under both looks; only its Enabled flag
        // differs, and a missing component fails the test.
        Assert.Equal(bloom, p.W.FindByPath("Player/PlayerCamera")!.Get<Kits.Effects.Bloom>()!.Enabled);
    }

    [Fact]
    public void A_sensitivity_chosen_in_the_notebook_reaches_the_players_look_and_is_saved()
    {
        var p = PlayThrough.InRoom("Level4");
        p.Tap("Wexu/Canvas/Pause");
        p.Tap(Paper + "/Menu/Settings");

        p.Tap(Paper + "/Options/HighSen");

        var look = p.W.FindWithTag("Player")!.Get<Kits.Player.FirstPersonLook>()!;
        // One choice sets two different values, 1.9 across and 1.8 up and down, so swapping them
        // would fail here.
        Assert.Equal((1.9f, 1.8f), (look.HorizontalSensitivity, look.VerticalSensitivity));
        Assert.Equal(3, p.Prefs.GetInt("Sen"));
        Assert.True(p.W.FindByPath(Paper + "/Options/HighON")!.ActiveSelf);
    }
}
