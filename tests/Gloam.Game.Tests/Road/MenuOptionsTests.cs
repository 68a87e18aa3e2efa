/*
 * Works the options board of the main menu and checks what each panel saves, applies and shows.
 * The tests start in OnTheBoard, tap a panel by its path, and then read the preferences,
 * DisplaySettings or the marks on the board. The last test leaves the board out and compares the
 * resolution chosen by two scenes.
 */
using Gloam.Engine.Display;

namespace Gloam.Game.Tests.Road;

public class MenuOptionsTests
{
    /// <summary>
    /// Opens the menu with known settings and goes through to the options board. The 1.1 seconds
    /// after the tap let the camera swap finish, so callers can tap the board at once.
    /// </summary>
    static PlayThrough OnTheBoard(int language = 2)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", language);
            prefs.SetInt("seting", 2);
        }).Open("MainMenu");
        p.Wait(0.1f);
        p.Tap("Menu/Options");
        p.Wait(1.1f);
        return p;
    }

    [Fact]
    public void Options_swaps_to_the_second_camera_and_back_swaps_again()
    {
        var p = OnTheBoard();
        Assert.True(p.W.FindByPath("OptionsCamera")!.ActiveSelf);
        Assert.False(p.W.FindByPath("MenuCamera")!.ActiveSelf);

        p.Tap("OptionsBoard/Back");
        p.Wait(1.1f);

        Assert.True(p.W.FindByPath("MenuCamera")!.ActiveSelf);
        Assert.False(p.W.FindByPath("OptionsCamera")!.ActiveSelf);
    }

    /// <summary>
    /// The saved preset and the applied quality level are different numbers: Low saves 4 but
    /// applies level 0, and Medium saves 3 but applies level 2.
    /// </summary>
    [Theory]
    [InlineData("Low", 4, 0, "QualityLOWON")]
    [InlineData("Medium", 3, 2, "QualityMediumON")]
    [InlineData("UltraPC", 5, 5, "QualityULTRAPCON")]
    public void A_quality_panel_saves_its_preset_applies_its_level_and_moves_the_marks(string panel, int seting, int level, string mark)
    {
        var p = OnTheBoard();
        // OnTheBoard stores seting 2, which lights the HIGH mark. The tap must put it out as well
        // as light the new one.
        Assert.True(p.W.FindByPath("OptionsBoard/QualityHIGHON")!.ActiveSelf);

        p.Tap("OptionsBoard/" + panel);

        Assert.Equal(seting, p.Prefs.GetInt("seting"));
        Assert.Equal(level, DisplaySettings.Of(p.W).QualityIndex);
        Assert.True(p.W.FindByPath("OptionsBoard/" + mark)!.ActiveSelf);
        Assert.False(p.W.FindByPath("OptionsBoard/QualityHIGHON")!.ActiveSelf);
    }

    [Fact]
    public void The_chosen_quality_level_is_there_again_in_the_next_run()
    {
        var p = OnTheBoard();
        p.Tap("OptionsBoard/Low");

        // Builds a second world over the same preferences, which stands for starting the game
        // again.
        var nextRun = Support.GameWorlds.New(p.Prefs);

        Assert.Equal(0, DisplaySettings.Of(nextRun).QualityIndex);
    }

    [Theory]
    [InlineData("ENGO", 2, "OptionsBoard/ENG", "OptionsBoard/RUS")]
    [InlineData("RUSO", 1, "OptionsBoard/RUS", "OptionsBoard/ENG")]
    public void A_language_panel_switches_the_board_behind_a_fade_and_saves_the_language(string panel, int language, string shown, string hidden)
    {
        // Starts in the other language, since 3 - 2 is 1 and 3 - 1 is 2. Without that the switch
        // would have nothing to change.
        var p = OnTheBoard(3 - language);

        p.Tap("OptionsBoard/" + panel);
        p.Wait(1.1f);

        Assert.Equal(language, p.Prefs.GetInt("NewLeng"));
        Assert.True(p.W.FindByPath(shown)!.ActiveSelf);
        Assert.False(p.W.FindByPath(hidden)!.ActiveSelf);
    }

    [Fact]
    public void A_sensitivity_panel_saves_the_sensitivity_and_moves_its_mark()
    {
        var p = OnTheBoard();

        p.Tap("OptionsBoard/MediumSen");

        Assert.Equal(2, p.Prefs.GetInt("Sen"));
        Assert.True(p.W.FindByPath("OptionsBoard/LookMediumON")!.ActiveSelf);
        Assert.False(p.W.FindByPath("OptionsBoard/LookDefON")!.ActiveSelf);
    }

    [Theory]
    [InlineData("Updates", "Up", 2, true)]
    [InlineData("Lite", "Lite", 2, false)]
    [InlineData("TestRoom", "Level1-Test2", 1, true)]
    public void The_boards_bottom_row_leads_to_the_update_screen_the_lite_version_and_the_test_room(string panel, string scene, int language, bool menuStillDrawn)
    {
        var p = OnTheBoard();

        p.Tap("OptionsBoard/" + panel);
        p.Wait(0.1f);
        // Read 0.1 seconds after the tap, before Reach moves on to the new scene, to see whether
        // the menu is still being drawn meanwhile.
        var drawn = p.W.FindByPath("OptionsCamera")!.Get<Engine.Rendering.Camera>()!.IsActiveAndEnabled;
        p.Reach(scene, 5);

        Assert.Equal(menuStillDrawn, drawn);
        // The board was opened in language 2, so the test room's row expects the trip itself to
        // change it to 1.
        Assert.Equal(language, p.Prefs.GetInt("NewLeng"));
        Assert.Equal(0, p.Prefs.GetInt("CON"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_lite_version_draws_a_large_display_smaller_than_the_start_up_scene_does()
    {
        var p = new PlayThrough(prefs => prefs.SetInt("LengSett", 1));
        // The monitor has to be set before the first scene opens, because the resolution is worked
        // out from it. From 1920x1080 the start-up scene gives 1280x720, two thirds, and Lite
        // gives 1024x576, eight fifteenths.
        DisplaySettings.Of(p.W).SetMonitor(1920, 1080, 60);
        p.Open(PlayThrough.StartupScene);
        Assert.Equal("1280x720", DisplaySettings.Of(p.W).Resolution.ToString());

        p.Open("Lite");

        Assert.Equal("1024x576", DisplaySettings.Of(p.W).Resolution.ToString());
        Assert.True(DisplaySettings.Of(p.W).FullScreen);
    }
}
