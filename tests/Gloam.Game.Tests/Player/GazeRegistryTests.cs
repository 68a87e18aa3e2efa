/*
 * Tests which collider stands for an InteractiveItem in Look's itemHolder, the per-world map from
 * collider to item, and when an entry leaves it. Items join as they start, and a gaze reaches an
 * item through the collider registered for it. Most tests tie an item to a lamp, so a lit lamp
 * proves the item was found.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Player.InteractiveItem;

namespace Gloam.Game.Tests.Player;

public class GazeRegistryTests
{
    /// <summary>
    /// The lamp goes on at a look and off again when the gaze leaves, which makes a missing undo
    /// visible as well.
    /// </summary>
    const ACTIONS Toggling = ACTIONS.EveryTime | ACTIONS.Enable;
    static readonly Vector3 At = new(0, 0, 0.8f);

    [Fact]
    public void An_item_without_a_collider_of_its_own_is_reported_and_never_found()
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var e = new Entity("Bare") { LocalPosition = At };
        // The child's collider lies right in the gaze, to show that a collider on a child does not
        // serve its parent's item.
        var child = new Entity("Shell");
        child.Add<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        child.SetParent(e, keepWorldPlacement: false);
        var item = e.Add<InteractiveItem>();
        item.actionType = Toggling;
        item.enable.Add(lamp);
        rig.W.Attach(e);

        rig.Begin();

        Assert.Contains(new LogLine(LogLevel.Error, "Add component [Collider] at: Bare"), rig.W.Log.Lines);
        Assert.Null(item.Collider);
        Assert.False(lamp.ActiveSelf);
    }

    [Fact]
    public void A_named_collider_elsewhere_is_the_one_registered()
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var target = new Entity("Target") { LocalPosition = At };
        var collider = target.Add<BoxCollider>();
        collider.Size = new Vector3(0.3f, 0.3f, 0.3f);
        rig.W.Attach(target);
        var e = new Entity("Switch") { LocalPosition = new Vector3(0, 0, 0.9f) };
        var item = e.Add<InteractiveItem>();
        item.actionType = Toggling;
        // Keeps the item alive past its activation so that its collider can still be checked.
        item.selfDestroy = false;
        // The item's own entity has no collider; without this reference it would be reported like
        // the bare one.
        item.m_Collider = collider;
        item.enable.Add(lamp);
        rig.W.Attach(e);

        rig.Begin();

        Assert.Same(collider, item.Collider);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void A_second_item_on_a_taken_collider_is_reported_and_the_first_keeps_it_even_when_the_second_goes()
    {
        var rig = new GazeRig();
        var lamp = rig.Thing("Lamp", active: false);
        var first = rig.Item("First", At, Toggling, enable: [lamp]);
        var e = new Entity("Second");
        var second = e.Add<InteractiveItem>();
        // Takes the collider from the entity if the first item does not report one yet, so both
        // items surely name the same one.
        second.m_Collider = first.Collider ?? first.Entity.Get<Collider>();
        second.actionType = Toggling;
        rig.W.Attach(e);
        // Both items must have started before the second is removed, or the clash would never
        // occur.
        rig.W.Run(1);

        rig.W.Remove(e);
        rig.W.Run(1);
        rig.Begin();

        Assert.Contains(new LogLine(LogLevel.Error, "Same component [Collider] for First and Second"), rig.W.Log.Lines);
        // Removing the second item must not clear the entry under the shared collider, because
        // that entry belongs to the first.
        Assert.Same(first, Look.Of(rig.W).itemHolder[first.Collider!]);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void Items_leave_the_registry_when_their_objects_are_removed_by_a_script_or_a_scene_change()
    {
        var rig = new GazeRig();
        var removed = rig.Item("Removed", new Vector3(4, 0, 4), Toggling);
        var stays = rig.Item("Stays", new Vector3(5, 0, 5), Toggling);
        rig.Begin();
        Assert.Equal(2, Look.Of(rig.W).itemHolder.Count);

        rig.W.Remove(removed.Entity);
        // The entry is checked after a frame has passed, so the removal has taken effect.
        rig.W.Run(1);
        Assert.Equal([stays], Look.Of(rig.W).itemHolder.Values);

        // Loading an empty scene must clear the registry by itself; no frame runs before the
        // check.
        rig.W.Scenes.LoadBuilt("Next", []);
        Assert.Empty(Look.Of(rig.W).itemHolder);
    }

    [Fact]
    public void A_selected_item_removed_by_another_script_reads_as_absent_and_the_gaze_moves_on()
    {
        var rig = new GazeRig();
        var lampA = rig.Thing("LampA", active: false);
        var lampB = rig.Thing("LampB", active: false);
        var a = rig.Item("A", At, Toggling, enable: [lampA]);
        rig.Item("B", new Vector3(0.6f, 0, 0.6f), Toggling, enable: [lampB]);
        rig.Begin();

        // Item A is the current selection and its lamp is on. Looking away would normally switch
        // that lamp off, but a removed item gets no undo, so it stays lit while B is activated.
        rig.W.Remove(a.Entity);
        rig.LookAt(new Vector3(0.6f, 0, 0.6f));
        rig.NextScan();

        Assert.True(lampA.ActiveSelf, "a removed item is not asked to undo");
        Assert.True(lampB.ActiveSelf);
        Assert.Equal(0, rig.W.Log.Count(LogLevel.Error));
    }
}
