using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Road;

[Collection(Tests.Support.SteadyFrames.Name)]
public class CreatureSteadyTests
{
    [Theory]
    // The first level's monster walks its agent through the house's new rooms and that walk still
    // allocates (128 B a frame, gone with the agent switched off): a known fault, shown here until mended.
    [InlineData("Level1", 15, Skip = "the first level's monster's navigation walk allocates per frame")]
    [InlineData("Level2", 15)]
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
