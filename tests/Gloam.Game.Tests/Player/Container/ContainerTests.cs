/*
 * Covers the container before any puzzle comes in: who counts as being in range, which touch
 * counts as a tap, and what a tap does to a locked or an unlocked container. Each test builds a
 * LockRig, sets the container up in the configure callback and runs a few frames before it touches
 * the screen. Results are read from the probes that record received messages, from the sounds
 * heard and from the four view flags.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Container;

public class ContainerTests
{
    static readonly bool[] AllOn = [true, true, true, true];

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Monstr", false)]
    [InlineData(null, false)]
    public void Only_a_collider_bearing_the_players_tag_puts_the_player_in_range(string? tag, bool detected)
    {
        // The rig's own player starts outside, so only the visitor can set the flag.
        var rig = new LockRig(startInside: false);
        var visitor = new Entity("Visitor") { Tag = tag };
        // The visitor begins ten units in front of the container, is moved onto it and then ten
        // units past it, with two frames each time for the physics to notice.
        visitor.LocalPosition = new Vector3(0, 1, -10);
        visitor.Add<SphereCollider>().Radius = 0.3f;
        rig.W.Attach(visitor);
        rig.W.Run(2);
        visitor.Position = new Vector3(0, 1, 0);
        rig.W.Run(2);
        Assert.Equal(detected, rig.Container.activatorDetected);
        visitor.Position = new Vector3(0, 1, 10);
        rig.W.Run(2);
        // Leaving must clear the flag again, and for the other tags it must not have been set at
        // all.
        Assert.False(rig.Container.activatorDetected);
    }

    /// <summary>
    /// Several entities carry the tag, so finding any one of them is not enough to tell who the
    /// player is.
    /// </summary>
    [Fact]
    public void The_player_is_the_tagged_root_even_when_a_child_elsewhere_shares_the_tag_and_comes_first()
    {
        var rig = new LockRig(configure: c => c.activatorTag = "Player");
        // A crumb trail placed before the player in the scene, its crumbs tagged like the player.
        var trail = new Entity("Trail");
        rig.W.Attach(trail);
        trail.SetSiblingIndex(0);
        var crumb = new Entity("Crumb") { Tag = "Player" };
        var cap = new Entity("Cap") { Tag = "Player" };
        rig.W.Attach(crumb, rig.Player);
        rig.W.Attach(cap, crumb);
        rig.W.Run(1);
        Assert.Same(rig.Player, rig.Container.activator);
    }

    [Fact]
    public void When_it_starts_it_switches_to_touch_controls_and_says_so_in_the_log()
    {
        var rig = new LockRig();
        rig.W.Run(1);
        // The value is set when the container starts, so a frame has to run before it can be read.
        Assert.Equal("android", rig.Container.controlsType);
        Assert.True(rig.W.Log.Contains("android", LogLevel.Info));
        Assert.Same(rig.Box, rig.Container.thisTransform);
    }

    [Fact]
    public void A_short_tap_anywhere_opens_an_unlocked_container_and_its_messages_go_out_in_order()
    {
        // Made before the rig because the configure callback already names it as a receiver; its
        // probe and its place in the world follow before the first frame.
        var other = new Entity("Lamp");
        var rig = new LockRig(configure: c =>
        {
            c.locked = false;
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "Open" });
            c.activateFunctions.Add(new ActivateFunctions { reciever = other, functionName = "Light" });
        });
        var lamp = other.Add<MessageProbe>();
        rig.W.Attach(other);
        rig.W.Run(2);
        // A point near the screen's edge, away from the container: being in range decides, not
        // what lies under the finger.
        rig.Tap(new Vector2(5, 700));
        Assert.Equal(["Box.Open"], rig.Probe.Calls);
        Assert.Equal(["Lamp.Light"], lamp.Calls);
        // No AnimateContainer in the list: the view stays away.
        Assert.Equal([false, false, false, false], rig.View);
    }

    [Fact]
    public void A_touch_held_longer_than_the_tap_time_opens_nothing()
    {
        var rig = new LockRig(configure: c =>
        {
            c.locked = false;
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "Open" });
        });
        rig.W.Run(2);
        // The limit for a tap lies between 0.26 and 0.32 seconds. The long press must also leave
        // nothing behind that would spoil the short one after it.
        rig.Press(0.32f);
        Assert.Empty(rig.Probe.Calls);
        rig.Press(0.26f);
        Assert.Equal(["Box.Open"], rig.Probe.Calls);
    }

    [Fact]
    public void AnimateContainer_in_the_activate_list_gives_the_view_back_and_plays_the_opening_then_its_sound()
    {
        var rig = new LockRig(configure: c =>
        {
            c.locked = false;
            // This message is what returns the view to the player; the test with only "Open" in
            // its list ends with all four flags off.
            c.activateFunctions.Add(new ActivateFunctions { reciever = c.Entity, functionName = "AnimateContainer" });
        });
        rig.W.Run(2);
        rig.Tap();
        Assert.Equal(AllOn, rig.View);
        Assert.True(rig.Clips.IsPlaying("Take 001"));
        Assert.Equal(["opened"], rig.Ear.Clips);
    }

    [Fact]
    public void A_locked_container_without_a_puzzle_plays_the_locked_sound_at_every_tap_and_keeps_the_view()
    {
        // Left locked and given no puzzle object, so a tap has nothing to start.
        var rig = new LockRig();
        rig.W.Run(2);
        rig.Tap();
        rig.W.RunSeconds(0.5f);
        rig.Tap();
        Assert.Equal(2, rig.Ear.Count("locked"));
        Assert.Equal(AllOn, rig.View);
        // The player still counts as in range after a refusal, which is why the second tap was
        // heard without leaving and coming back.
        Assert.True(rig.Container.activatorDetected);
    }
}
