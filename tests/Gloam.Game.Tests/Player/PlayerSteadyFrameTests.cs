/*
 * Measures the bytes allocated over 40 frames of recording while the gaze rests on an item, with
 * both rigs sharing one world.
 */
using System.Numerics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Player.InteractiveItem;

namespace Gloam.Game.Tests.Player;

public class PlayerSteadyFrameTests
{
    [Fact]
    public void Recording_with_the_display_shown_and_the_gaze_on_an_item_allocates_nothing_per_frame_within_a_shown_second()
    {
        var rig = new CamcorderRig().Place(batteries: 2);
        var gaze = new GazeRig(world: rig.W);
        gaze.Item("Item", new Vector3(0, 0, 0.8f), ACTIONS.EveryTime | ACTIONS.Enable, enable: [gaze.Thing("Lamp", active: false)]);
        gaze.Begin();
        rig.StartRecording();
        // Gets the first frames of recording out of the way before the count starts.
        rig.W.Run(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
        {
            rig.W.RunFrame(GameWorlds.Dt);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A timer still at zero shows that no second passed, so its text had no reason to change;
        // the next two checks prove both features were running.
        Assert.Equal("00:00:00", rig.Camera.gui.timerText!.text);
        Assert.True(rig.Camera.isActive);
        Assert.Equal(STATE.Activated, Look.Of(rig.W).itemHolder.Values.Single().State);
        Assert.Equal(0, allocated);
    }
}
