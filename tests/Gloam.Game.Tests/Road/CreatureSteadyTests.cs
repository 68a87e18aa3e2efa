using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Road;

[Collection(Tests.Support.SteadyFrames.Name)]
public class CreatureSteadyTests
{
    [Theory]
    // The first level's monster leaves its den, finds the player standing in the hall and hunts him
    // to his death, first walks through rooms its physics and paths have not met yet: no frame of
    // that settles. Kept here to be measured again once the first level has a place to stand unseen.
    [InlineData("Level1", 15, Skip = "the first level's monster hunts a standing player down; its frames never settle")]
    [InlineData("Level2", 15)]
    // The third level's two nests have let out their spiders long before a minute is up; the
    // spiders then crawl and let themselves down on their threads.
    [InlineData("Level3", 60)]
    [InlineData("Level4", 15)]
    [InlineData("Level5", 15)]
    public void A_level_with_its_creatures_about_allocates_nothing_per_frame_while_the_player_stands(string level, float warm)
    {
        var p = PlayThrough.InRoom(level);
        // Each pool and path used once first.
        p.Wait(warm);

        Assert.Equal(0, SteadyState.LeastAllocated(() => p.W.RunFrame(0.02f)));
        Assert.Equal(level, p.W.Scenes.Current);
    }
}
