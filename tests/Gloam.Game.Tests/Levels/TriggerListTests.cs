/*
 * Checks a trigger volume that switches a list of objects on or off when the player enters, and
 * then removes itself unless told to stay. Room builds the scene: listed doors, a trigger box and
 * a walker standing outside it. WalkIn and WalkOut move the walker and run frames, and Shown
 * reports the state of the doors.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class TriggerListTests
{
    sealed class Room
    {
        public readonly World W = GameWorlds.New();
        public readonly setActiveOnTriggerEnter Trigger;
        public readonly Entity Walker;
        public readonly Entity[] Listed;

        /// <param name="walkerTag">The tag of the object that carries the walker's collider.</param>
        public Room(string? walkerTag = "Player", bool builtShown = false, int listed = 2, Action<setActiveOnTriggerEnter>? setUp = null)
        {
            Listed = Enumerable.Range(1, listed).Select(i =>
            {
                var e = W.CreateEntity("Door" + i);
                e.SetActive(builtShown);
                return e;
            }).ToArray();
            var volume = new Entity("Zone");
            // The box is 2 wide around x = 0, so it spans x from -1 to 1 and the walker at x = -6
            // starts well outside.
            volume.LocalPosition = new Vector3(0, 1, 0);
            var box = volume.Add<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector3(2, 2, 2), true);
            Trigger = volume.Add<setActiveOnTriggerEnter>();
            Trigger.objectsToSet.AddRange(Listed);
            // Runs after the list is filled and before the volume is attached, so a test can
            // change settings or list entries before the trigger enters the world.
            setUp?.Invoke(Trigger);
            W.Attach(volume);
            Walker = new Entity("Walker") { Tag = walkerTag };
            Walker.LocalPosition = new Vector3(-6, 1, 0);
            Walker.Add<CharacterController>().Height = 1.2f;
            W.Attach(Walker);
            W.Run(2);
        }

        public void WalkIn() => Step(new Vector3(0, 1, 0));

        public void WalkOut() => Step(new Vector3(-6, 1, 0));

        /// <summary>
        /// Places the walker directly instead of moving it along a path, then runs three frames so
        /// that the physics can notice the overlap.
        /// </summary>
        void Step(Vector3 to)
        {
            Walker.Position = to;
            W.Run(3);
        }

        public bool[] Shown => Listed.Select(e => e.ActiveSelf).ToArray();
    }

    /// <summary>
    /// The doors start in the opposite state to the one the trigger sets, so a trigger that did
    /// nothing would fail.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_player_walking_in_sets_every_listed_object_and_the_trigger_goes_away(bool active, bool builtShown)
    {
        var room = new Room(builtShown: builtShown, setUp: t => t.active = active);

        room.WalkIn();

        Assert.Equal([active, active], room.Shown);
        Assert.True(room.Trigger.Entity.IsGone);
    }

    [Fact]
    public void A_trigger_that_stays_applies_its_list_again_at_every_entry()
    {
        var room = new Room(setUp: t => t.selfDestroy = false);
        room.WalkIn();
        room.WalkOut();
        // Without this the doors would still be on from the first entry, and the second would
        // prove nothing.
        foreach (var e in room.Listed) e.SetActive(false);

        room.WalkIn();

        Assert.Equal([true, true], room.Shown);
        Assert.False(room.Trigger.Entity.IsGone);
    }

    [Fact]
    public void A_trigger_that_removed_itself_does_not_fire_again()
    {
        var room = new Room();
        room.WalkIn();
        room.WalkOut();
        // The doors are off again, so a second firing would show up as true.
        foreach (var e in room.Listed) e.SetActive(false);

        room.WalkIn();

        Assert.Equal([false, false], room.Shown);
    }

    /// <summary>
    /// "player" differs from the right tag only in case, and null is a walker without a tag.
    /// </summary>
    [Theory]
    [InlineData("Monstr")]
    [InlineData("player")]
    [InlineData(null)]
    public void Anything_not_tagged_exactly_Player_walks_through_without_effect(string? tag)
    {
        var room = new Room(walkerTag: tag);

        room.WalkIn();

        Assert.Equal([false, false], room.Shown);
        Assert.False(room.Trigger.Entity.IsGone);
    }

    [Fact]
    public void A_collider_on_an_untagged_child_of_the_player_does_not_count()
    {
        var room = new Room(walkerTag: null);
        var root = room.W.CreateEntity("Player");
        root.Tag = "Player";
        // The walker carries the collider but has no tag. Only its parent is tagged, and the
        // trigger must not look up to it.
        room.Walker.SetParent(root);

        room.WalkIn();

        Assert.Equal([false, false], room.Shown);
    }

    [Fact]
    public void An_empty_list_still_removes_the_trigger_on_the_first_entry()
    {
        // There is nothing to switch, so only the removal of the trigger's object shows that the
        // entry counted.
        var room = new Room(listed: 0);

        room.WalkIn();

        Assert.True(room.Trigger.Entity.IsGone);
    }

    [Fact]
    public void An_unset_entry_is_reported_and_the_rest_of_the_list_still_switches()
    {
        // The null goes in at index 0 and moves the doors to 1 and 2. Both must still switch, and
        // the one error must give the zero-based index of the gap.
        var room = new Room(setUp: t => t.objectsToSet.Insert(0, null));

        room.WalkIn();

        Assert.Equal([true, true], room.Shown);
        var error = Assert.Single(room.W.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("entry 0 of 'objectsToSet'", error.Text);
    }
}
