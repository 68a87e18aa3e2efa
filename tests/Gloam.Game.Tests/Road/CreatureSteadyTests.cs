using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Road;

[Collection(Tests.Support.SteadyFrames.Name)]
public class CreatureSteadyTests
{
    [Theory]
    [InlineData("Level1")]
    [InlineData("Level2")]
    [InlineData("Level4")]
    [InlineData("Level5")]
    public void A_level_with_its_creatures_about_allocates_nothing_per_frame_while_the_player_stands(string level)
    {
        var p = PlayThrough.InRoom(level);
        // Once round every creature's cycle first, so that each pool and path has been used once.
        p.Wait(15);

        Assert.Equal(0, SteadyState.LeastAllocated(() => p.W.RunFrame(0.02f)));
    }
}
