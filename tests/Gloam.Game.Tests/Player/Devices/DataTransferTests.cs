/*
 * Checks the timed pages of a DATAPC transfer screen, which does its work once its object is
 * shown. ShowTransferScreen() builds the screen hidden, starts a timeline at the next frame and
 * then turns the screen on, so the times count from the screen's first active frame. Both tests
 * run 15 seconds, past the last change at 11.
 */
using Gloam.Engine.Core;
using Gloam.Game.Player.Devices;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Devices;

public class DataTransferTests
{
    static ObjectTimeline ShowTransferScreen()
    {
        var w = GameWorlds.New();
        var parts = w.Objs(
            ("Dialog1Disk", false), ("VideoOfPc", true), ("VideoData", false), ("VideoData1", true), ("VideoLoad", false),
            ("VideoLoad2", false), ("Door1", true), ("Door2", true), ("Door3", false));
        var screen = w.Make<DATAPC>("DATAPC", d =>
        {
            d.Dialog1Disk = parts["Dialog1Disk"]; d.VideoOfPc = parts["VideoOfPc"]; d.VideoData = parts["VideoData"];
            d.VideoData1 = parts["VideoData1"]; d.VideoLoad = parts["VideoLoad"]; d.VideoLoad2 = parts["VideoLoad2"];
            d.Door1 = parts["Door1"]; d.Door2 = parts["Door2"]; d.Door3 = parts["Door3"];
        }, shown: false);
        screen.Entity.Name = "Screen";
        // The screen's own entity is watched as well, so that its removal shows up in the
        // timeline.
        parts["Screen"] = screen.Entity;
        w.Run(1);
        var timeline = ObjectTimeline.FromNextFrame(w).Watch([.. parts.Values]);
        screen.Entity.SetActive(true);
        return timeline;
    }

    /// <summary>
    /// The second page starts at 6 and the doors swap at 6 + 4 = 10. A null change means the part
    /// must have no entry at all.
    /// </summary>
    [Theory]
    [InlineData("VideoOfPc", "0 hidden")]
    [InlineData("VideoData", "0 shown")]
    [InlineData("VideoData1", "6 hidden")]
    [InlineData("VideoLoad", "6 shown")]
    [InlineData("Door1", "10 hidden")]
    [InlineData("Door2", "10 hidden")]
    [InlineData("Door3", "10 shown")]
    [InlineData("Dialog1Disk", "10 shown")]
    [InlineData("VideoLoad2", null)]
    public void The_transfer_pages_run_6_and_4_seconds_and_then_swap_the_exit_doors(string part, string? change)
    {
        var timeline = ShowTransferScreen();

        timeline.RunUntil(15);

        Assert.Equal(change is null ? [] : [change], timeline.Of(part));
    }

    [Fact]
    public void The_transfer_screen_removes_itself_a_second_after_the_doors()
    {
        var timeline = ShowTransferScreen();

        timeline.RunUntil(15);

        // Only the last entry is checked, as the screen being turned on can come before it; the
        // removal is due at 10 + 1 = 11.
        Assert.Equal("11 removed", timeline.Of("Screen").Last());
    }
}
