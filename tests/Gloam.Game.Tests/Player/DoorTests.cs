/*
 * Tests a hinged door that plays a clip and a sound, switches its leaf collider off for the swing
 * and flips dclosed at the end. A DoorRig supplies the world, the door, its clips and its sounds.
 * Some tests go through Tap(), while others call opendoor() directly or by name, which works even
 * while the collider is off.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player;

public class DoorTests
{
    [Theory]
    [InlineData(true, "DoorOpen", 1.0f, "open", 0.7f)]
    [InlineData(false, "DoorClose", 1.5f, "close", 0.4f)]
    public void A_door_keeps_its_collider_off_for_exactly_its_clips_length_and_then_records_its_new_state(
        bool startClosed, string clip, float length, string sound, float volume)
    {
        var rig = new DoorRig<DoorOpen>(startClosed);
        var played = sound == "open" ? rig.OpenSound : rig.CloseSound;

        rig.Door.opendoor();
        rig.W.Run(1);
        Assert.True(rig.Playing(clip));
        Assert.Same(played, rig.Hinge.Get<Engine.Audio.SoundSource>()!.clip);
        Assert.Equal([volume], rig.W.VolumesOf(played));
        Assert.False(rig.LeafCollider.Enabled);

        // One 0.02 second frame has already run, so this stops a frame short of the clip's end:
        // 0.02 + 0.96 = 0.98 of 1 second for opening. The next frame completes it.
        rig.W.RunSeconds(length - 0.04f);
        Assert.False(rig.LeafCollider.Enabled);
        Assert.Equal(startClosed, rig.Door.dclosed);

        rig.W.Run(1);
        Assert.True(rig.LeafCollider.Enabled);
        Assert.Equal(!startClosed, rig.Door.dclosed);
    }

    [Fact]
    public void A_tap_swings_the_door_open_a_tap_during_the_swing_does_nothing_and_the_next_tap_closes_it()
    {
        var rig = new DoorRig<DoorOpen>();

        rig.Tap();
        rig.W.RunSeconds(0.3f);
        rig.Tap();
        // Still one sound, so the second tap, made 0.3 seconds into a 1 second swing, started
        // nothing.
        Assert.Equal(1, rig.W.Playing(rig.OpenSound));

        rig.W.RunSeconds(1f);
        Assert.False(rig.Door.dclosed);
        Assert.Equal(90f, rig.Hinge.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(0, rig.W.Playing(rig.CloseSound));

        rig.Tap();
        Assert.True(rig.Playing("DoorClose"));
        Assert.Equal(1, rig.W.Playing(rig.CloseSound));
    }

    [Fact]
    public void A_call_by_name_during_the_swing_plays_the_clip_and_sound_again_and_the_door_ends_open()
    {
        var rig = new DoorRig<DoorOpen>();
        rig.Door.opendoor();
        rig.W.RunSeconds(0.5f);

        rig.Door.Entity.CallBound("opendoor");
        rig.W.Run(1);
        Assert.Equal(2, rig.W.Playing(rig.OpenSound));
        // The clip restarted: it is one frame in, not at 0.52 where the first play would have
        // been.
        Assert.Equal(0.02f, rig.Clips["DoorOpen"]!.Time, 0.001f);

        rig.W.RunSeconds(1f);
        Assert.False(rig.Playing("DoorOpen"));
        Assert.True(rig.LeafCollider.Enabled);
        // Two calls during one swing still leave the door open; the second does not flip it back
        // to closed.
        Assert.False(rig.Door.dclosed);
    }

    [Fact]
    public void A_door_missing_its_animated_object_is_reported_and_still_gives_its_collider_back()
    {
        var rig = new DoorRig<DoorOpen>();
        rig.Door.Door = null;

        rig.Door.opendoor();
        // With no object to animate there is no swing to wait for, so two frames are enough for
        // the collider to return and the state to flip.
        rig.W.Run(2);

        Assert.True(rig.W.Log.Contains("'Door' is not set in the scene", LogLevel.Error));
        Assert.True(rig.LeafCollider.Enabled);
        Assert.False(rig.Door.dclosed);
    }
}
