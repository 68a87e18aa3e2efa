/*
 * Moves a tagged walker into a trigger box and checks which entities the trigger component shows,
 * hides, reparents, pushes, teleports or removes. The trigger tests build a Room, wire a component
 * onto its zone with Add, call Open to attach zone and walker to the world, and then walk in.
 * Components are created by registered name, so one class is tested under several names that
 * behave differently. The last three tests use no Room and build a bare world for a layer helper,
 * a self-hiding object and an impact sound.
 */
using System.Numerics;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class PropTriggerTests
{
    /// <summary>A trigger volume at the origin and a walker that steps in and out of it.</summary>
    sealed class Room
    {
        public readonly World W = GameWorlds.New();
        public readonly Entity Walker;
        public readonly Entity Zone;

        /// <summary>
        /// The box spans x from -1 to 1 and the walker starts at x = -6, so nothing overlaps until
        /// a test calls WalkIn. The tag given here is what the triggers compare, so a test changes
        /// it to try a walker that must not fire.
        /// </summary>
        public Room(string? walkerTag = "Player")
        {
            Zone = new Entity("Zone") { LocalPosition = new Vector3(0, 1, 0) };
            var box = Zone.Add<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector3(2, 2, 2), true);
            Walker = new Entity("Walker") { Tag = walkerTag, LocalPosition = new Vector3(-6, 1, 0) };
            Walker.Add<CharacterController>().Height = 1.2f;
        }

        /// <summary>
        /// The registered name decides which component is made, and T is the class it is cast to,
        /// so a name registered for an unrelated class fails at the cast. The wiring runs before
        /// Open attaches the zone, so the fields are already filled when the component joins the
        /// world.
        /// </summary>
        public T Add<T>(string member, Action<T>? wire = null) where T : Component
        {
            var c = (T)W.Registry.Create(member)!;
            Zone.Add(c);
            wire?.Invoke(c);
            return c;
        }

        /// <summary>
        /// Call this after Add and before WalkIn, since neither zone nor walker belongs to the
        /// world until then.
        /// </summary>
        public Room Open()
        {
            W.Attach(Zone);
            W.Attach(Walker);
            W.Run(2);
            return this;
        }

        /// <summary>
        /// Hidden by default, so that a trigger showing the entity is a visible change; pass shown
        /// for entities it should hide or delete.
        /// </summary>
        public Entity Thing(string name, bool shown = false)
        {
            var e = W.CreateEntity(name);
            e.SetActive(shown);
            return e;
        }

        public void WalkIn() => Step(new Vector3(0, 1, 0));

        public void WalkOut() => Step(new Vector3(-6, 1, 0));

        /// <summary>
        /// The walker is placed at its goal in one jump, not walked there, and the world then runs
        /// three steps so that the trigger can notice and react.
        /// </summary>
        void Step(Vector3 to)
        {
            Walker.Position = to;
            W.Run(3);
        }
    }

    [Theory]
    [InlineData("setActiveOnTriggerEnter", "Player", false)]
    [InlineData("setActiveOnTriggerEnterI", "Player", false)]
    [InlineData("TriggerFomka", "Lom", false)]
    [InlineData("TriggerKey", "Key", true)]
    [InlineData("TriggerDisk", "Disk", true)]
    [InlineData("TriggerMonstr", "Monstr", true)]
    public void Each_list_trigger_fires_for_its_own_tag_only(string member, string tag, bool deletes)
    {
        // Four of the six rows use a tag that is also in the fixed list, and Distinct drops the
        // repeat. For "Lom" the walkers are Lom, Player, Monstr and Key, of which the first alone
        // may fire. A trigger that fires removes its zone, so each walker needs a fresh room.
        foreach (var walker in new[] { tag, "Player", "Monstr", "Key" }.Distinct())
        {
            var room = new Room(walker);
            var shown = room.Thing("Shown");
            var carried = room.Thing("Carried", shown: true);
            room.Add<setActiveOnTriggerEnter>(member, t => { t.objectsToSet.Add(shown); t.objectsToDelete.Add(carried); });
            room.Open();

            room.WalkIn();

            var fires = walker == tag;
            Assert.Equal(fires, shown.ActiveSelf);
            // The delete list is filled in all rows, so where deletes is false this proves that
            // the trigger leaves that list alone even when it fires.
            Assert.Equal(fires && deletes, carried.IsGone);
            Assert.Equal(fires, room.Zone.IsGone);
        }
    }

    [Fact]
    public void A_list_entry_another_trigger_already_removed_is_skipped_with_a_warning_and_the_list_finishes()
    {
        var room = new Room("Key");
        var (first, gone, last) = (room.Thing("First"), room.Thing("Gone"), room.Thing("Last"));
        var carried = room.Thing("Carried", shown: true);
        room.Add<setActiveOnTriggerEnter>("TriggerKey", t =>
        {
            // The entity to be removed sits at index 1 of the first list and index 0 of the
            // second, which are the numbers the two warnings must name. Entries follow it in both
            // lists, to show that the loop goes on past it.
            t.objectsToSet.AddRange([first, gone, last]);
            t.objectsToDelete.AddRange([gone, carried]);
        });
        room.Open();
        // Removed after wiring and before the walk, so both lists still hold a reference to an
        // entity that has left the world.
        room.W.Remove(gone);
        room.W.Run(1);

        room.WalkIn();

        Assert.Equal((true, true, true), (first.ActiveSelf, last.ActiveSelf, carried.IsGone));
        Assert.True(room.Zone.IsGone);
        var warnings = room.W.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToArray();
        Assert.Equal(2, warnings.Length);
        Assert.Contains(warnings, w => w.Contains("entry 1 of 'objectsToSet' (Gone) was already removed"));
        Assert.Contains(warnings, w => w.Contains("entry 0 of 'objectsToDelete' (Gone) was already removed"));
        Assert.Equal(0, room.W.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("Trigger2OnOff", "Player", true)]
    [InlineData("Trigger2OnOff", "Monstr", false)]
    [InlineData("MonstrDead", "Monstr", true)]
    [InlineData("MonstrDead", "Player", false)]
    [InlineData("TT", "Player", true)]
    public void A_pair_trigger_fires_once_for_its_tag(string member, string walker, bool fires)
    {
        var room = new Room(walker);
        var (on, off) = (room.Thing("On"), room.Thing("Off", shown: true));
        var trigger = room.Add<Trigger2OnOff>(member, t => (t.onl, t.offl) = (on, off));
        room.Open();

        room.WalkIn();

        // A wrong tag must leave the starting state, which is hidden, shown and not triggered; the
        // right tag reverses all three.
        Assert.Equal((fires, !fires, fires), (on.ActiveSelf, off.ActiveSelf, trigger.triggerEnter));
        // After firing, TT merely deactivates its zone, while the other names remove theirs. That
        // is why TT alone can be shown again, which the next test relies on.
        if (!fires) Assert.True(room.Zone.ActiveSelf);
        else if (member == "TT") Assert.Equal((false, false), (room.Zone.ActiveSelf, room.Zone.IsGone));
        else Assert.True(room.Zone.IsGone);
    }

    [Fact]
    public void TT_shown_again_after_it_fired_stays_inert()
    {
        var room = new Room();
        var (on, off) = (room.Thing("On"), room.Thing("Off", shown: true));
        room.Add<Trigger2OnOff>("TT", t => (t.onl, t.offl) = (on, off));
        room.Open();
        room.WalkIn();
        room.WalkOut();
        // Puts both objects back as they were before the trigger fired, so that a second firing
        // would show up in the final check.
        on.SetActive(false);
        off.SetActive(true);

        // The zone was hidden when it fired, and the walker has already left, so this and the next
        // step make a real new entry.
        room.Zone.SetActive(true);
        room.WalkIn();

        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void Floor_lights_switch_at_every_entry_and_the_trigger_stays()
    {
        var room = new Room();
        var (up, down) = (room.Thing("Up"), room.Thing("Down", shown: true));
        room.Add<toggleFloorLights>("toggleFloorLights", t => (t.floorToActivate, t.floorToDeactivate) = (up, down));
        room.Open();
        room.WalkIn();
        room.WalkOut();
        // Undoes the first switch by hand; without this the second entry would have nothing to
        // change and the check would pass on old state.
        up.SetActive(false);
        down.SetActive(true);

        room.WalkIn();

        Assert.Equal((true, false, false), (up.ActiveSelf, down.ActiveSelf, room.Zone.IsGone));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_parent_trigger_moves_its_object_under_the_new_parent_or_to_the_root_keeping_its_place(bool withParent)
    {
        var room = new Room();
        var oldParent = room.Thing("Old", shown: true);
        oldParent.Position = new Vector3(3, 0, 0);
        var moved = room.W.CreateEntity("Moved", oldParent);
        // Position is in world space, so the object sits 2 from its old parent along x. To stay at
        // (5, 0, 0) under a new parent at (0, 0, 7), its local offset has to be recomputed to (5,
        // 0, -7); keeping the old offset would move it.
        moved.Position = new Vector3(5, 0, 0);
        var newParent = room.Thing("New", shown: true);
        newParent.Position = new Vector3(0, 0, 7);
        // A null target parent means the object goes to the root of the scene.
        room.Add<setParentOnTriggerEnter>("setParentOnTriggerEnter", t => (t.parentObject, t.parentTo) = (moved, withParent ? newParent : null));
        room.Open();

        room.WalkIn();

        Assert.Equal(withParent ? newParent : null, moved.Parent);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), moved.Position) < 1e-4f);
        Assert.True(room.Zone.IsGone);
    }

    [Fact]
    public void ForceOBJ_pushes_once_while_the_player_stays_and_removes_itself()
    {
        var room = new Room();
        var prop = room.Thing("Prop", shown: true);
        prop.Position = new Vector3(10, 1, 0);
        var body = prop.Add<RigidBody>();
        // Without gravity, and with the source's own start sound turned off below, movement and
        // sound can come from the push alone.
        body.UseGravity = false;
        prop.Add<SphereCollider>();
        var sound = prop.Add<SoundSource>();
        sound.playOnEnable = false;
        var sounds = room.W.Listen();
        var force = room.Add<ForceOBJ>("ForceOBJ", t => (t.OBJPref, t.OBJAction, t.x, t.z1) = (prop, Sounds.Clip("crash"), 50, 5));
        room.Open();

        room.WalkIn();
        // The walker stays inside for twenty more steps, so a push that repeated would be heard as
        // a second crash.
        room.W.Run(20);

        Assert.Equal(ForceOBJ.EventDoorState.inTrigger, force.state);
        Assert.True(body.Velocity.X > 0);
        Assert.Single(sounds.Clips, c => c == "crash");
        Assert.True(room.Zone.IsGone);
    }

    [Fact]
    public void Either_end_of_a_teleporter_sends_the_player_to_the_other_and_removes_both()
    {
        // The two ends are wired to each other, so the trip is tried from both sides, in a new
        // room each time because a trip removes both ends.
        foreach (var enterFirst in new[] { true, false })
        {
            var room = new Room();
            var far = room.Thing("Far", shown: true);
            far.Position = new Vector3(20, 1, 0);
            var farBox = far.Add<BoxCollider>();
            (farBox.Size, farBox.IsTrigger) = (new Vector3(2, 2, 2), true);
            var farEnd = far.Add<Teleport1>();
            var audio = room.Thing("Audio", shown: true).Add<SoundSource>();
            audio.playOnEnable = false;
            var near = room.Add<Teleport1>("Teleport1", t => (t.target, t.SaundTeleport, t.TeleportSaund) = (farEnd, audio, Sounds.Clip("whoosh")));
            // The near end exists only once Add has returned, so the link back to it has to be
            // made here, still before Open.
            farEnd.target = near;
            farEnd.SaundTeleport = audio;
            room.Open();

            if (enterFirst) room.WalkIn();
            else
            {
                room.Walker.Position = new Vector3(20, 1, 0);
                room.W.Run(3);
            }

            // Both ends are gone by now, but their last positions still tell where the walker
            // should have landed.
            var expected = enterFirst ? far.Position : room.Zone.Position;
            Assert.True(Vector3.Distance(expected, room.Walker.Position) < 0.2f, $"walker at {room.Walker.Position}");
            Assert.Equal((true, true), (far.IsGone, room.Zone.IsGone));
        }
    }

    [Fact]
    public void The_crumbs_helper_puts_its_children_on_layer_8_with_the_player_tag_and_leaves_grandchildren_alone()
    {
        var w = GameWorlds.New();
        var root = new Entity("Crumbs") { Tag = "Trail" };
        var child = new Entity("Crumb");
        child.SetParent(root);
        var grandchild = new Entity("Dust");
        grandchild.SetParent(child);
        root.Add<BreadCrumbsHelper>();
        w.Attach(root);

        w.Run(2);

        // The root changes layer but keeps its own tag, a direct child gets both layer and tag,
        // and the grandchild keeps the defaults, so the helper goes one level deep.
        Assert.Equal((8, "Trail"), (root.Layer, root.Tag));
        Assert.Equal((8, "Player"), (child.Layer, child.Tag));
        Assert.Equal((0, (string?)null), (grandchild.Layer, grandchild.Tag));
    }

    [Fact]
    public void SetActiveOnAwake_by_default_hides_its_own_object_at_once()
    {
        var w = GameWorlds.New();
        var hider = w.Spawn<setActiveOnAwake>("Hider");

        w.Run(1);

        Assert.False(hider.Entity.ActiveSelf);
    }

    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2f, false)]
    [InlineData(2.1f, true)]
    public void A_falling_object_spins_and_clatters_only_when_hit_faster_than_2(float speed, bool clatters)
    {
        // The floor's top is at y = 0 and the can's underside at 0.6 - 0.25 = 0.35. With gravity
        // off it keeps the speed it is given, so it lands at 1.9, 2 or 2.1, and the rows show that
        // the limit is strict: exactly 2 stays silent.
        var w = GameWorlds.New();
        var floor = new Entity("Floor");
        var slab = floor.Add<BoxCollider>();
        slab.Size = new Vector3(20, 1, 20);
        floor.Position = new Vector3(0, -0.5f, 0);
        w.Attach(floor);
        var thing = new Entity("Can") { LocalPosition = new Vector3(0, 0.6f, 0) };
        var body = thing.Add<RigidBody>();
        body.UseGravity = false;
        thing.Add<SphereCollider>().Radius = 0.25f;
        var audio = thing.Add<SoundSource>();
        var falling = thing.Add<kv_FallingObject>();
        falling.m_BounceSounds.Add(Sounds.Clip("clank"));
        w.Attach(thing);
        var sounds = w.Listen();
        w.Run(1);
        // This test never sets playOnEnable, unlike the others with a sound source, so the value
        // is not one it put there.
        Assert.False(audio.playOnEnable);
        Assert.Equal(0f, audio.dopplerLevel);

        body.Velocity = new Vector3(0, -speed, 0);
        w.Run(20);

        Assert.Equal(clatters, sounds.Clips.Contains("clank"));
    }
}
