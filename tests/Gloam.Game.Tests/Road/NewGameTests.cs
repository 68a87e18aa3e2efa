/*
 * Checks both answers to the question asked when a new game would replace a started one.
 * StartedBefore seeds a checkpoint at level 5 with a note flag, and the tests follow the scenes
 * from the menu through ContinueStop.
 */
namespace Gloam.Game.Tests.Road;

public class NewGameTests
{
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

        Assert.Equal(["MainMenu", "ContinueStop", "Intro"], p.Loaded);
        // CON is 1 before and after, so it is Level going from 5 to 1 that shows the rewrite.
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
        // Reach searches after the ContinueStop it found last, so the MainMenu opened at the start
        // does not count.
        p.Reach("MainMenu", 2);

        Assert.Equal(["MainMenu", "ContinueStop", "MainMenu"], p.Loaded);
        Assert.Equal((1, 5, 1), (p.Prefs.GetInt("CON"), p.Prefs.GetInt("Level"), p.Prefs.GetInt("ZapR6")));
    }
}
