/*
 * Checks what starting a new game keeps and what it forgets. The tests open the main menu over
 * chosen preferences and tap NewGame. With a saved game this leads to the ContinueStop question,
 * and without one straight to the intro. They then read the loaded scenes, the remaining
 * preferences, or the state of the intro's room.
 */
using Gloam.Game.Player;

namespace Gloam.Game.Tests.Road;

public class NewGameTests
{
    /// <summary>
    /// Opens the menu with a saved game: CON is set, Level is 5 and one notebook entry is unlocked.
    /// The later checks rely on these values.
    /// </summary>
    static PlayThrough StartedBefore()
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            prefs.SetInt("CON", 1);
            prefs.SetInt("Level", 5);
            prefs.SetInt("ZapR6", 1);
        }).Open("MainMenu");
        p.Wait(0.1f);
        return p;
    }

    [Fact]
    public void Yes_starts_the_game_over_in_the_intro_whose_save_point_rewrites_the_checkpoint()
    {
        var p = StartedBefore();
        p.Tap("Menu/NewGame");
        p.Reach("ContinueStop", 2);
        p.Wait(0.5f);

        p.Tap("Yes");
        p.Reach("Intro", 2);
        p.Wait(0.1f);

        // Loaded holds the whole history from the first menu on, so an extra scene in between
        // would fail too.
        Assert.Equal(["MainMenu", "ContinueStop", "Intro"], p.Loaded);
        // Level was 5 in the saved game, so the 1 here shows that the intro wrote its own
        // checkpoint.
        Assert.Equal((1, 1), (p.Prefs.GetInt("CON"), p.Prefs.GetInt("Level")));
    }

    [Fact]
    public void No_returns_to_the_menu_with_the_saved_game_as_it_was()
    {
        var p = StartedBefore();
        p.Tap("Menu/NewGame");
        p.Reach("ContinueStop", 2);
        p.Wait(0.5f);

        p.Tap("No");
        p.Reach("MainMenu", 2);

        Assert.Equal(["MainMenu", "ContinueStop", "MainMenu"], p.Loaded);
        // The same three values that StartedBefore put in, which proves that No has changed none
        // of them.
        Assert.Equal((1, 5, 1), (p.Prefs.GetInt("CON"), p.Prefs.GetInt("Level"), p.Prefs.GetInt("ZapR6")));
    }

    /// <summary>What the intro's room shows of the game before: the notebook's entries, the camcorder and the unlocks.</summary>
    sealed record IntroState(string Listed, float Recorded, int Batteries, string Keys);

    /// <summary>
    /// The keys a new game has to clear. Language and quality settings are left out on purpose of
    /// the checks, since they must survive.
    /// </summary>
    static readonly string[] OldGameKeys = ["ZapR1", "ZapR2", "ZapR3", "ZapR4", "ZapR5", "ZapR6", "RUN", "Camera", "CameraHoror", "Time", "BatteryCount", "BatteryCharge"];

    /// <summary>
    /// Plays from the menu into the intro, with or without an old game, and returns what the room
    /// shows, so that both runs can be compared as one value.
    /// </summary>
    static IntroState IntroOfNewGame(bool overAnOldGame)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            if (!overAnOldGame) return;
            prefs.SetInt("CON", 1);
            prefs.SetInt("Level", 6);
            for (var n = 1; n <= 6; n++) prefs.SetInt("ZapR" + n, 1);
            prefs.SetInt("RUN", 1);
            prefs.SetInt("Camera", 1);
            prefs.SetInt("CameraHoror", 1);
            prefs.SetFloat("Time", 812.5f);
            prefs.SetInt("BatteryCount", 4);
            prefs.SetFloat("BatteryCharge", 37f);
        }).Open("MainMenu");
        p.Wait(0.1f);
        p.Tap("Menu/NewGame");
        // The question comes up only over an old game, so the other run must not wait for it.
        if (overAnOldGame)
        {
            p.Reach("ContinueStop", 2);
            p.Wait(0.5f);
            p.Tap("Yes");
        }
        p.Reach("Intro", 2);
        p.Wait(PlayThrough.IntroPlayable);

        const string paper = "Room/Wexu/Notebook/Book/Canvas/Paper";
        p.Tap("Room/Wexu/Canvas/Pause");
        p.Tap(paper + "/Menu/Investigation");
        p.Tap(paper + "/Rasledovanie/Tab3");
        // Joins the numbers of the visible entries: entries 2 and 5 would give "2 5", and none
        // gives an empty string.
        var listed = string.Join(" ", Enumerable.Range(1, 6).Where(n => p.Shows($"{paper}/Rasledovanie/ZamOK3/Entry{n}/RasZPENG/Text")));
        var camcorder = CineCamera.Of(p.W).Instance!;
        // The keys are of mixed type, Time being a float and RUN an int. The float is asked for
        // with the int as its default, so either kind shows its value.
        var keys = string.Join(" ", OldGameKeys.Where(p.Prefs.HasKey).Select(k => $"{k}={p.Prefs.GetFloat(k, p.Prefs.GetInt(k))}"));
        Assert.Equal("", p.Errors());
        return new IntroState(listed, camcorder.time, camcorder.BatteryCount, keys);
    }

    [Fact]
    public void A_new_game_over_an_old_one_opens_the_intro_as_the_first_game_does()
    {
        var first = IntroOfNewGame(overAnOldGame: false);
        var over = IntroOfNewGame(overAnOldGame: true);

        // Checked on its own because two runs that both listed old notes would still be equal to
        // each other.
        Assert.Equal("", first.Listed);
        // Records compare by value, so this one line covers the notes, recorded time, batteries
        // and remaining keys.
        Assert.Equal(first, over);
    }

    [Fact]
    public void Yes_forgets_the_old_games_notes_unlocks_and_camcorder_but_keeps_the_settings()
    {
        var p = StartedBefore();
        p.Prefs.SetInt("RUN", 1);
        p.Prefs.SetInt("Camera", 1);
        p.Prefs.SetFloat("Time", 40f);
        p.Prefs.SetInt("seting", 4);
        p.Tap("Menu/NewGame");
        p.Reach("ContinueStop", 2);
        p.Wait(0.5f);

        p.Tap("Yes");

        Assert.Equal([], OldGameKeys.Where(p.Prefs.HasKey));
        // Read right after the tap, before the intro is reached, so Level is still 5 here. The
        // checkpoint is rewritten only in the intro.
        Assert.Equal((1, 5, 2, 4), (p.Prefs.GetInt("CON"), p.Prefs.GetInt("Level"), p.Prefs.GetInt("NewLeng"), p.Prefs.GetInt("seting")));
    }

    [Fact]
    public void A_first_game_forgets_what_the_test_room_left_before_the_intro()
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("ZapR3", 1);
            prefs.SetInt("RUN", 1);
        }).Open("MainMenu");
        p.Wait(0.1f);

        p.Tap("Menu/NewGame");
        // Checked before waiting for the intro, so the clearing must be done by the tap itself.
        Assert.Equal([], OldGameKeys.Where(p.Prefs.HasKey));
        p.Reach("Intro", 2);
    }
}
