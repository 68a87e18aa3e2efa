/*
 * Checks the scanner that looks for an InteractiveItem along the player's gaze and activates or
 * undoes it. Each test places items and the objects they switch through a GazeRig, calls Begin for
 * the first scan, then turns the gaze and calls NextScan for each later one. The outcome is read
 * from three places: the switched objects, the item's State and the scanner's selectedItem. Items
 * count as near up to a distance of 1, so the positions decide which activations are refused.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Player.InteractiveItem;

namespace Gloam.Game.Tests.Player;

public class GazeActivationTests
{
    /// <summary>
    /// With EveryTime an item is undone when the gaze leaves it and can be activated again; Enable
    /// makes it switch its enable objects on.
    /// </summary>
    const ACTIONS Toggling = ACTIONS.EveryTime | ACTIONS.Enable;

    /// <summary>
    /// The limit itself is still in reach: 1.0 activates and 1.02 does not. A refused item stays at
    /// None and is not selected.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.0f, true)]
    [InlineData(1.02f, false)]
    [InlineData(3f, false)]
    public void An_item_activates_only_within_its_reach_of_the_scanner(float distance, bool activates)
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var item = rig.Item("Key", new Vector3(0, 0, distance), Toggling, enable: [lamp]);

        rig.Begin();

        Assert.Equal(activates, lamp.ActiveSelf);
        Assert.Equal(activates ? STATE.Activated : STATE.None, item.State);
        Assert.Equal(activates ? item : null, rig.Look.selectedItem);
    }

    /// <summary>
    /// The item is at z = 0.8. With the eye at -5 and the viewer at 0 the distance that counts is
    /// 0.8, and with the two swapped it is 5.8.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, true)]
    [InlineData(0f, -5f, false)]
    public void Reach_is_measured_from_the_scanners_object_not_from_the_camera(float eyeZ, float viewerZ, bool activates)
    {
        var rig = new GazeRig();
        rig.Viewer.LocalPosition = new Vector3(0, 0, viewerZ);
        // The eye gets its world position after the viewer has moved, so that move cannot shift
        // it.
        rig.Eye.Position = new Vector3(0, 0, eyeZ);
        var lamp = rig.Thing("Lamp", active: false);
        rig.Item("Key", new Vector3(0, 0, 0.8f), Toggling, enable: [lamp]);

        rig.Begin();

        Assert.Equal(activates, lamp.ActiveSelf);
    }

    [Fact]
    public void An_item_out_of_reach_is_asked_again_at_every_scan_and_activates_once_the_player_is_close()
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var item = rig.Item("Key", new Vector3(0, 0, 1.6f), Toggling, enable: [lamp]);
        rig.Begin();
        rig.NextScan();
        Assert.Equal(STATE.None, item.State);

        // This brings the distance from 1.6 down to 0.9. The item was left at None, so the next
        // scan may try it again.
        rig.Viewer.LocalPosition = new Vector3(0, 0, 0.7f);
        rig.NextScan();

        Assert.True(lamp.ActiveSelf);
        Assert.Equal(STATE.Activated, item.State);
    }

    [Fact]
    public void The_first_scan_runs_in_the_first_frame_and_then_one_every_half_second_whatever_update_time_becomes()
    {
        var rig = new GazeRig();
        var first = rig.Thing("First", active: false);
        var second = rig.Thing("Second", active: false);
        rig.Item("A", new Vector3(0, 0, 0.8f), Toggling, enable: [first]);
        // This spot is about 0.85 from the origin, so B is in reach as well and only the gaze
        // direction picks between A and B.
        rig.Item("B", new Vector3(0.6f, 0, 0.6f), Toggling, enable: [second]);

        rig.Begin();
        Assert.True(first.ActiveSelf);
        // The change comes after the scanning has begun, and the next scan is still due 0.5 s
        // after the first: 25 frames of 0.02 s, hence 24 and then 1 below.
        rig.Look.updateTime = 3f;
        rig.LookAt(new Vector3(0.6f, 0, 0.6f));

        rig.W.Run(24);
        Assert.False(second.ActiveSelf);
        rig.W.Run(1);
        Assert.True(second.ActiveSelf);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void Gazing_at_an_item_for_many_scans_activates_it_once()
    {
        var rig = new GazeRig();
        var template = rig.Thing("Spark", active: false);
        // Create makes a new copy at each activation, so a repeated activation would show as extra
        // Spark objects, which a mere switch could not reveal.
        rig.Item("Box", new Vector3(0, 0, 0.8f), ACTIONS.EveryTime | ACTIONS.Create | ACTIONS.Enable, enable: [template]);

        rig.Begin();
        for (var i = 0; i < 5; i++) rig.NextScan();

        // The two are the template and its single copy.
        Assert.Equal(2, rig.W.Roots.Count(r => r.Name == "Spark"));
    }

    [Fact]
    public void Turning_from_one_item_to_another_undoes_the_first_and_activates_the_second_in_one_scan()
    {
        var rig = new GazeRig();
        var lampA = rig.Thing("LampA", active: false);
        var lampB = rig.Thing("LampB", active: false);
        var a = rig.Item("A", new Vector3(0, 0, 0.8f), Toggling, enable: [lampA]);
        var b = rig.Item("B", new Vector3(0.6f, 0, 0.6f), Toggling, enable: [lampB]);
        rig.Begin();

        rig.LookAt(b.Entity.Position);
        rig.NextScan();

        // A has to be off and B on after the same scan, with no scan between them in which nothing
        // is selected.
        Assert.Equal((false, true), (lampA.ActiveSelf, lampB.ActiveSelf));
        Assert.Equal((STATE.Deactivated, STATE.Activated), (a.State, b.State));
        Assert.Same(b, rig.Look.selectedItem);
    }

    [Fact]
    public void Looking_at_nothing_undoes_the_selected_item_and_clears_the_selection()
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var item = rig.Item("A", new Vector3(0, 0, 0.8f), Toggling, enable: [lamp]);
        rig.Begin();

        rig.LookAway();
        rig.NextScan();

        Assert.False(lamp.ActiveSelf);
        Assert.Equal(STATE.Deactivated, item.State);
        Assert.Null(rig.Look.selectedItem);
    }

    [Fact]
    public void A_refused_activation_keeps_the_previous_item_selected_and_undoes_it_again_at_each_scan()
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var shade = rig.Thing("Shade", active: true);
        var near = rig.Item("Near", new Vector3(0, 0, 0.8f), Toggling, enable: [lamp], disable: [shade]);
        // Far lies about 4.24 away, so the scanner sees it but its activation is refused.
        var far = rig.Item("Far", new Vector3(3f, 0, 3f), Toggling);
        rig.Begin();

        rig.LookAt(far.Entity.Position);
        rig.NextScan();
        Assert.Same(near, rig.Look.selectedItem);
        Assert.Equal(STATE.Deactivated, near.State);
        // The first undo has already switched the shade on. Switching it off by hand makes a
        // second undo visible, even though Near was Deactivated before.
        shade.SetActive(false);
        rig.NextScan();

        Assert.Same(near, rig.Look.selectedItem);
        Assert.Equal(STATE.Deactivated, near.State);
        Assert.True(shade.ActiveSelf, "the repeated undo switches the disable objects on again");
        Assert.Equal(STATE.None, far.State);
    }

    [Fact]
    public void The_scan_goes_on_while_the_player_object_is_hidden_and_ends_when_it_is_removed()
    {
        var rig = new GazeRig();
        var lampA = rig.Thing("LampA", active: false);
        var lampB = rig.Thing("LampB", active: false);
        rig.Item("A", new Vector3(0, 0, 0.8f), Toggling, enable: [lampA]);
        rig.Item("B", new Vector3(0.6f, 0, 0.6f), Toggling, enable: [lampB]);
        rig.Begin();

        // Hiding the viewer does not stop the scans; removing it does, as the second half shows.
        rig.Viewer.SetActive(false);
        rig.LookAt(new Vector3(0.6f, 0, 0.6f));
        rig.NextScan();
        Assert.True(lampB.ActiveSelf);

        rig.W.Remove(rig.Viewer);
        rig.W.Run(1);
        // The count is read one frame after the removal, once the world has had a step to drop the
        // scan's delayed call.
        var pending = rig.W.PendingDelayedCallCount;
        rig.LookAway();
        rig.NextScan();
        // Looking away would switch lamp B off if a scan still ran, so a lamp left on shows that
        // none did.
        Assert.True(lampB.ActiveSelf);
        Assert.Equal(0, pending);
    }
}
