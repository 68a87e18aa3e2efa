/*
 * Follows a death from the red glow to the scene the game ends in, then checks the game over
 * scene's words. The first test compares the scenes loaded since arrival with the row's road and
 * makes sure the checkpoint survives.
 */
namespace Gloam.Game.Tests.Road;

public class DeathTests
{
    [Theory]
    [InlineData("Level1", "Dead MainMenu", 1, "ZapR1")]
    [InlineData("Level2", "Dead MainMenu", 2, null)]
    [InlineData("Level3", "Dead MainMenu", 3, null)]
    [InlineData("Level4", "Dead MainMenu", 4, "ZapR5")]
    [InlineData("Level6", "Load7 Vibor", 6, null)]
    [InlineData("Level8", "Dead MainMenu", 9, null)]
    [InlineData("Level10", "Dead MainMenu", 10, null)]
    [InlineData("Level11", "Dead MainMenu", 11, null)]
    public void Walking_into_the_red_glow_kills_and_the_game_over_returns_to_the_menu_with_the_checkpoint_kept(string room, string road, int checkpoint, string? clearedFlag)
    {
        var p = PlayThrough.Arrived(room);
        // Set to 1 only after arrival, so the 0 read at the end shows that dying cleared it.
        if (clearedFlag is not null) p.Prefs.SetInt(clearedFlag, 1);
        // Drops the scenes loaded so far; the later call then returns only the road after death.
        p.Since();
        var expected = road.Split(' ');

        p.IntoTheGlow();
        p.Reach(expected[^1], 40);

        Assert.Equal(expected, p.Since());
        Assert.Equal(checkpoint, p.Prefs.GetInt("Level"));
        if (clearedFlag is not null) Assert.Equal(0, p.Prefs.GetInt(clearedFlag));
    }

    [Fact]
    public void The_game_over_scene_shows_its_words_in_the_players_language_after_the_lid_has_closed()
    {
        var p = new PlayThrough(prefs => prefs.SetInt("NewLeng", 1)).Open("Dead");

        // At 5.9 s the words must still be hidden; 0.3 s later, at 6.2 s, they must show.
        p.Wait(3 + 1.6f + 1.3f);
        Assert.False(p.Shows("Leng"));
        p.Wait(0.3f);

        Assert.True(p.W.FindByPath("Leng/RU")!.ActiveInScene);
        Assert.False(p.W.FindByPath("Leng/ENG")!.ActiveSelf);
    }
}
