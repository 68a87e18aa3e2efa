/*
 * Plays the disk quest in one pass through a loaded demo scene, each stage needing the state the
 * last one left, so the order of taps and waits matters. Progress is read from which objects are
 * active and from mainDialog, which is 1 before the disk is tapped and 2 right after.
 */
using Gloam.Engine.Core;
using Gloam.Game.Player.Devices;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Templates;

public class DiskQuestTests
{
    const string Quest = "Level2DiskQuest";

    /// <summary>
    /// A path that finds nothing also gives false, so a False check alone doesn't prove that the
    /// object exists.
    /// </summary>
    static bool Shown(World w, string path) => w.FindByPath(path) is { ActiveInScene: true };

    [Fact]
    public void The_disk_quest_runs_from_the_first_answer_through_the_disk_to_the_open_exit()
    {
        var w = DemoScenes.Load("DiskDemo");
        Assert.Equal(0, w.Errors());
        Assert.False(w.CanTap($"{Quest}/Disk"));

        w.Tap($"{Quest}/Computer");
        Assert.True(Shown(w, $"{Quest}/Screen/Task/Start"));
        Assert.True(Shown(w, $"{Quest}/Screen/Task/DiskLogo/Empty"));
        Assert.False(w.CanTap($"{Quest}/Computer"));
        // The computer refuses taps after the first answer starts; without this wait the next tap
        // would come too early.
        w.RunSeconds(6);

        w.Tap($"{Quest}/Computer");
        Assert.True(Shown(w, $"{Quest}/Screen/Stop"));
        w.RunSeconds(6);
        Assert.False(Shown(w, $"{Quest}/Screen/Stop"));
        Assert.Equal(1, PCEnergy.Of(w).mainDialog);

        w.Tap($"{Quest}/Disk");
        Assert.Equal(2, PCEnergy.Of(w).mainDialog);
        Assert.True(Shown(w, $"{Quest}/Screen/Task/DiskLogo/In"));
        Assert.False(Shown(w, $"{Quest}/Disk"));

        w.Tap($"{Quest}/Computer");
        Assert.False(Shown(w, $"{Quest}/Screen/Task"));
        Assert.True(Shown(w, $"{Quest}/Computer/Pages/Data"));
        Assert.True(Shown(w, $"{Quest}/Doors/Closed"));
        // The doors are still closed right after the tap, so the wait runs just past ten seconds
        // to let them open.
        w.RunSeconds(10.1f);

        Assert.False(Shown(w, $"{Quest}/Doors/Closed"));
        Assert.False(Shown(w, $"{Quest}/Doors/Sign"));
        Assert.True(Shown(w, $"{Quest}/Doors/Open"));
        Assert.True(Shown(w, $"{Quest}/Screen/Final"));
        Assert.True(Shown(w, $"{Quest}/Computer/Pages/Data/Done"));
        // Unlike the refusal after the first tap, this one must outlast a long wait.
        w.RunSeconds(30);
        Assert.False(w.CanTap($"{Quest}/Computer"));
        Assert.Equal(0, w.Errors());
    }
}
