/*
 * Follows a player who starts with empty or nearly empty preferences from the start-up scene
 * through the language choice to the menu and into a new game. What steers the road is LengSett:
 * without it the language scene comes first, with it the menu follows directly. The tests compare
 * the scenes loaded and the preferences written on the way.
 */
using Gloam.Engine.Display;

namespace Gloam.Game.Tests.Road;

public class FirstRunTests
{
    [Theory]
    [InlineData("Russian", 1)]
    [InlineData("English", 2)]
    public void A_first_run_asks_for_the_language_and_goes_on_to_the_menu(string button, int language)
    {
        var p = new PlayThrough().Start();
        p.Reach("Leng", 6);
        p.Wait(1);

        p.Tap(button);
        p.Reach("MainMenu", 4);

        Assert.Equal([PlayThrough.StartupScene, "Leng", "MainMenu"], p.Loaded);
        // Compared as one tuple, so a failure shows all four values. Only NewLeng depends on the
        // button: 1 for Russian, 2 for English.
        Assert.Equal((language, 1, 2, 0), (p.Prefs.GetInt("NewLeng"), p.Prefs.GetInt("LengSett"), p.Prefs.GetInt("seting"), p.Prefs.GetInt("Sen")));
        Assert.Equal(4, DisplaySettings.Of(p.W).QualityIndex);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_start_up_scene_waits_four_seconds_before_the_language_choice()
    {
        var p = new PlayThrough().Start();

        // Together with the 0.2 seconds below, this pins the change of scene between 3.9 and 4.1
        // seconds.
        p.Wait(3.9f);
        Assert.Equal([PlayThrough.StartupScene], p.Loaded);
        p.Reach("Leng", 0.2f);
    }

    [Fact]
    public void Once_the_language_is_chosen_the_start_up_scene_goes_straight_to_the_menu_in_that_language()
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 1);
        }).Start();

        p.Reach("MainMenu", 6);
        p.Wait(0.1f);

        Assert.Equal([PlayThrough.StartupScene, "MainMenu"], p.Loaded);
        // ActiveSelf looks at the label's own switch, so exactly the Russian one of the pair must
        // be turned on.
        Assert.True(p.W.FindByPath("Menu/NewGame/Label/RU")!.ActiveSelf);
        Assert.False(p.W.FindByPath("Menu/NewGame/Label/ENG")!.ActiveSelf);
    }

    [Fact]
    public void Before_any_game_the_menu_shows_the_inactive_continue_and_new_game_goes_straight_to_the_intro()
    {
        var p = new PlayThrough(prefs => prefs.SetInt("LengSett", 1)).Open("MainMenu");
        p.Wait(0.1f);
        Assert.False(p.Shows("Menu/Continue"));
        Assert.True(p.Shows("Menu/ContinueInactive"));

        p.Tap("Menu/NewGame");
        p.Reach("Intro", 2);
        p.Wait(0.1f);

        // Starting a new game marks a saved game in CON and sets the checkpoint to 1, which is
        // what a later continue reads.
        Assert.Equal((1, 1, 0), (p.Prefs.GetInt("CON"), p.Prefs.GetInt("Level"), p.Prefs.GetInt("Camera")));
    }
}
