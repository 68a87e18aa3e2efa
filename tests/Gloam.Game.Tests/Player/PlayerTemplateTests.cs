/*
 * Places a copy of each named template in a fresh world and runs three frames, so that a warning
 * from reading, placing or starting it is in the log by the time that is checked.
 */
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player;

public class PlayerTemplateTests
{
    [Theory]
    [InlineData("Gaze")]
    [InlineData("GazeKey")]
    [InlineData("GazeNote")]
    [InlineData("KeyDoor")]
    [InlineData("MonsterDoor")]
    [InlineData("InventoryPanel")]
    [InlineData("Camcorder")]
    [InlineData("CamcorderPickup")]
    [InlineData("CamcorderBattery")]
    [InlineData("CamcorderSave")]
    [InlineData("CamcorderClear")]
    public void Each_template_reads_cleanly_and_places_in_a_running_scene_without_a_warning(string name)
    {
        var w = GameWorlds.New();

        w.Copy(w.Template(name));
        w.Run(3);

        Assert.DoesNotContain(w.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
    }
}
