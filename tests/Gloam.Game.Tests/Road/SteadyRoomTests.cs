/*
 * Opens Level2 with the notebook shut or open, waits until the scene has settled, and requires
 * that SteadyState.LeastAllocated report zero for one more Run.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Road;

[Collection(Tests.Support.SteadyFrames.Name)]
public class SteadyRoomTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_room_with_the_player_standing_allocates_nothing_per_frame_with_the_notebook_shut_or_open(bool notebookOpen)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            prefs.SetInt("seting", 5);
        }).Open("Level2");
        // The level's opening is waited out, plus 1, so its start-up work stays outside the
        // measurement.
        p.Wait(1 + PlayThrough.OpeningOf("Level2"));
        if (notebookOpen)
        {
            p.Tap("Wexu/Canvas/Pause");
            p.Tap("Wexu/Notebook/Book/Canvas/Paper/Menu/Investigation");
            p.Tap("Wexu/Notebook/Book/Canvas/Paper/Rasledovanie/Tab3");
        }
        // Gives the taps above time to finish.
        p.Wait(1);

        Assert.Equal(0, SteadyState.LeastAllocated(() => p.W.Run(1)));
    }
}
