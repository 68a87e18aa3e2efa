using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Road;

[Collection(Tests.Support.SteadyFrames.Name)]
public class CreatureSteadyTests
{
    [Theory]
    [InlineData("Level1", "Porch")]
    [InlineData("Level2", null)]
    [InlineData("Level4", null)]
    [InlineData("Level5", null)]
    public void A_level_with_its_creatures_about_allocates_nothing_per_frame_while_the_player_stands(string level, string? where)
    {
        var p = PlayThrough.InRoom(level);
        // Out of the hunting monster's way: a hunt that ends in a death is not a steady frame.
        if (where is not null) p.GoTo(where);
        // Once round every creature's cycle first, so that each pool and path has been used once.
        p.Wait(15);

        Assert.Equal(0, SteadyState.LeastAllocated(() => p.W.RunFrame(0.02f)));
        Assert.Equal(level, p.W.Scenes.Current);
    }
}
