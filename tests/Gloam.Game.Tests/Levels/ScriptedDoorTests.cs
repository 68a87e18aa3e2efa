/*
 * Plays the scripted doors and checks the clip on the hinge, the sounds heard, the dclosed flag
 * and the leaf's collider, which decides whether a tap reaches the door. LevelDoorRig supplies
 * hinge, leaf, clips and sounds, and each test or factory assigns them to its door's fields. Doors
 * are driven by Tap, by a bound method name or by a direct call, and time is then run to just
 * short of and just past each wait. The waits add up from the call, with 1.5 s for the ordinary
 * closing clip.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Levels.Support;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class ScriptedDoorTests
{
    /// <summary>
    /// Wires what the toggling doors have in common. The extra step runs last, so it can add fields
    /// of the derived class or replace what was set here.
    /// </summary>
    static LevelDoorRig<T> Toggling<T>(bool startClosed = true, Action<T, LevelDoorRig<T>>? more = null) where T : LevelToggleDoor, new() =>
        new((d, r) =>
        {
            (d.Door, d.DoorO, d.DoorOpen, d.DoorClose) = (r.Hinge, r.Leaf, r.OpenClip, r.CloseClip);
            (d.openSound, d.closeSound) = (r.Sound("open"), r.Sound("close"));
            d.dclosed = startClosed;
            more?.Invoke(d, r);
        });

    [Theory]
    [InlineData(nameof(DoorOpLevel))]
    [InlineData(nameof(DoorOpenM))]
    public void A_tapped_open_door_cannot_be_tapped_shut_and_closing_by_name_leaves_the_tap_off(string kind)
    {
        // The rows carry names because the rig needs the door type at compile time, so the name is
        // turned into a type argument here.
        if (kind == nameof(DoorOpLevel)) TapOnce(Toggling<DoorOpLevel>());
        else TapOnce(Toggling<DoorOpenM>());
    }

    static void TapOnce<T>(LevelDoorRig<T> rig) where T : LevelToggleDoor, new()
    {
        rig.Tap();
        Assert.True(rig.Playing("DoorOpen"));
        Assert.Equal(1, rig.Heard("open"));
        rig.W.RunSeconds(1.2f);
        Assert.False(rig.Door.dclosed);
        Assert.False(rig.LeafCollider.Enabled);

        // The collider has been off since the first tap, so this one must not reach the door.
        rig.Tap();
        Assert.False(rig.Playing("DoorClose"));

        // The named call does not go through the collider. It toggles, so on an open door it plays
        // the closing clip, and afterwards the collider is still off.
        rig.Root.CallBound("opendoor");
        rig.W.Run(1);
        Assert.True(rig.Playing("DoorClose"));
        Assert.Equal(1, rig.Heard("close"));
        rig.W.RunSeconds(1.7f);
        Assert.True(rig.Door.dclosed);
        Assert.False(rig.LeafCollider.Enabled);
    }

    [Fact]
    public void A_door_stored_open_closes_at_the_first_tap_without_touching_the_collider_and_the_next_tap_opens_it()
    {
        // With dclosed false the first tap closes. The collider is left on throughout, which is
        // what lets the second tap get through and open the door.
        var rig = Toggling<DoorOpLevel>(startClosed: false);
        rig.Tap();
        Assert.True(rig.Playing("DoorClose"));
        Assert.True(rig.LeafCollider.Enabled);
        rig.W.RunSeconds(1.7f);
        Assert.True(rig.Door.dclosed);

        rig.Tap();
        Assert.True(rig.Playing("DoorOpen"));
        Assert.False(rig.LeafCollider.Enabled);
    }

    [Fact]
    public void A_forced_open_plays_its_own_clip_and_sound_whatever_the_door_records()
    {
        // The door is already recorded as open, so a plain toggle would close it; the forced call
        // has to ignore the flag and play its own clip.
        var rig = Toggling<DoorOpenM>(startClosed: false, more: (d, r) => (d.ForcedOpenClip, d.openSoundM) = (r.ForcedClip, r.Sound("forced")));
        rig.Door.Entity.CallBound("OpenM");
        rig.W.Run(1);
        Assert.True(rig.Playing("DoorOpenM"));
        Assert.Equal(1, rig.Heard("forced"));
        Assert.False(rig.LeafCollider.Enabled);
        rig.W.RunSeconds(1f);
        Assert.False(rig.Door.dclosed);
        Assert.False(rig.LeafCollider.Enabled);
    }

    [Fact]
    public void A_forced_shut_gives_the_tap_back_only_the_clip_and_twenty_seconds_later()
    {
        var rig = Toggling<DoorOpenM>(startClosed: false);
        rig.Door.Entity.CallBound("CloseM");
        rig.W.Run(1);
        Assert.True(rig.Playing("DoorClose"));
        Assert.False(rig.LeafCollider.Enabled);

        // The tap comes back at 1.5 + 20 = 21.5 s. The checks fall at about 1.7 s (shut), 21.3 s
        // (still locked) and 21.7 s (free again).
        rig.W.RunSeconds(1.5f + 0.2f);
        Assert.True(rig.Door.dclosed);
        rig.W.RunSeconds(20f - 0.4f);
        Assert.False(rig.LeafCollider.Enabled);
        rig.W.RunSeconds(0.4f);
        Assert.True(rig.LeafCollider.Enabled);
    }

    [Fact]
    public void A_second_forced_shut_during_the_lock_is_reopened_by_the_first_lock_and_again_by_its_own()
    {
        var rig = Toggling<DoorOpenM>();
        rig.Door.Entity.CallBound("CloseM");
        rig.W.RunSeconds(11.5f);                 // 1.5 s clip, then 10 s of the first lock
        rig.Door.Entity.CallBound("CloseM");     // its own lock ends at 11.5 + 21.5 = 33 s
        rig.W.RunSeconds(10.2f);                 // the first lock ends at 21.5 s
        Assert.True(rig.LeafCollider.Enabled);

        // It is now 21.7 s. Turning the collider off by hand makes the second lock's end visible:
        // it must still be off at 32.7 s and on at 33.3 s, around the expected 33 s.
        rig.LeafCollider.Enabled = false;        // as a tap-free stretch: only the second lock gives it back
        rig.W.RunSeconds(11f);
        Assert.False(rig.LeafCollider.Enabled);
        rig.W.RunSeconds(0.6f);
        Assert.True(rig.LeafCollider.Enabled);
    }

    /// <summary>
    /// Unlike Toggling, this starts with the door open by default, as a slam needs something to
    /// shut. Elis1 starts shown and Elis2 hidden, so the swap changes both.
    /// </summary>
    static LevelDoorRig<ElisCloseDoor> Slammer(bool startClosed = false) =>
        Toggling<ElisCloseDoor>(startClosed, (d, r) =>
        {
            (d.DoorCloseElis, d.closeSoundElis) = (r.SlamClip, r.Sound("slam"));
            (d.Elis1, d.Elis2) = (r.Part("Elis1", true), r.Part("Elis2", false));
        });

    [Fact]
    public void The_slam_swaps_the_character_and_keeps_taps_away_for_twenty_seconds()
    {
        var rig = Slammer();
        rig.Door.Entity.CallBound("Elis");
        rig.W.Run(1);
        Assert.True(rig.Playing("DoorCloseElis"));
        Assert.Equal(1, rig.Heard("slam"));
        Assert.True(rig.Door.Elis1!.ActiveSelf);

        rig.W.RunSeconds(1.3f);
        Assert.False(rig.Door.Elis1.ActiveSelf);
        Assert.True(rig.Door.Elis2!.ActiveSelf);
        Assert.True(rig.Door.dclosed);

        rig.Tap();
        Assert.False(rig.Playing("DoorOpen"));
        // This check falls about 20.9 s after the call and the next at 21.3 s. A lock counted from
        // the call would have ended at 20 s, so it has to start once the slam has played.
        rig.W.RunSeconds(19.6f);
        Assert.False(rig.LeafCollider.Enabled);
        rig.W.RunSeconds(0.4f);
        Assert.True(rig.LeafCollider.Enabled);
    }

    [Fact]
    public void Opening_by_name_during_the_slams_lock_hides_the_character_and_gives_the_tap_back_at_its_end()
    {
        var rig = Slammer();
        rig.Door.Entity.CallBound("Elis");
        rig.W.RunSeconds(3f);

        // Called 3 s into the slam's lock. The tap is back 1.1 s later, at the end of the opening
        // and long before the slam's own wait would have ended.
        rig.Door.Entity.CallBound("opendoor");
        rig.W.Run(1);
        Assert.False(rig.Door.Elis2!.ActiveSelf);
        Assert.False(rig.LeafCollider.Enabled);
        rig.W.RunSeconds(1.1f);
        Assert.True(rig.LeafCollider.Enabled);
        Assert.False(rig.Door.dclosed);
    }

    [Fact]
    public void Tapping_a_slammer_shut_gives_the_tap_back_when_the_clip_ends()
    {
        var rig = Slammer();
        rig.Tap();
        Assert.True(rig.Playing("DoorClose"));
        // This door turns its collider off while closing by tap and on again afterwards, whereas
        // DoorOpLevel leaves it on during the same move.
        Assert.False(rig.LeafCollider.Enabled);
        rig.W.RunSeconds(1.6f);
        Assert.True(rig.LeafCollider.Enabled);
        Assert.True(rig.Door.dclosed);
    }

    [Fact]
    public void A_door_missing_its_animated_object_says_so_once_and_still_gives_the_tap_back()
    {
        var rig = Slammer();
        rig.Door.Door = null;
        // Called twice so that the single log line proves the report is not repeated. With nothing
        // to animate, the door must still finish by recording itself shut and enabling the
        // collider.
        rig.Door.Entity.CallBound("opendoor");
        rig.Door.Entity.CallBound("opendoor");
        rig.W.Run(2);

        Assert.Single(rig.W.Log.Lines, l => l.Text.Contains("'Door' is not set in the scene"));
        Assert.Contains("ElisCloseDoor", rig.W.Log.Lines.First(l => l.Text.Contains("'Door' is not set")).Text);
        Assert.True(rig.LeafCollider.Enabled);
        Assert.True(rig.Door.dclosed);
    }

    /// <summary>
    /// The two timers and the second door start hidden and Elis starts shown, so each change the
    /// sequence makes can be seen.
    /// </summary>
    static LevelDoorRig<DoorCloseL1> KnockAndSlam() =>
        new((d, r) =>
        {
            (d.Door, d.DoorO, d.DoorClose) = (r.Hinge, r.Leaf, r.CloseClip);
            (d.Stuk, d.closeSound, d.closevolum) = (r.Sound("knock"), r.Sound("close"), 0.8f);
            d.TimerDoor = r.W.CreateEntity("TimerDoor");
            d.TimerDoor.SetActive(false);
            d.TimerDoor2 = r.W.CreateEntity("TimerDoor2");
            d.TimerDoor2.SetActive(false);
            d.DoorOPEN2 = r.W.CreateEntity("DoorOPEN2");
            d.DoorOPEN2.SetActive(false);
            d.Elis = r.W.CreateEntity("Elis");
        });

    [Fact]
    public void The_knock_comes_first_the_slam_three_and_a_half_seconds_later_and_the_way_on_fourteen_after_the_clip()
    {
        var rig = KnockAndSlam();
        var d = rig.Door;
        d.Entity.CallBound("DoorClose1");
        rig.W.Run(1);
        Assert.Equal(1, rig.Heard("knock"));
        Assert.True(d.TimerDoor2!.ActiveSelf);
        Assert.False(d.Elis!.ActiveSelf);
        Assert.False(rig.LeafCollider.Enabled);

        rig.W.RunSeconds(3.3f);
        Assert.False(rig.Playing("DoorClose"));
        rig.W.RunSeconds(0.3f);
        Assert.True(rig.Playing("DoorClose"));
        Assert.Equal(1, rig.Heard("close"));

        // The way on is due at 3.5 + 1.5 + 14 = 19 s. Having run 3.6 s, this reaches 18.8 s, and
        // the next step 19.2 s.
        rig.W.RunSeconds(1.5f + 13.7f);
        Assert.False(d.TimerDoor!.ActiveSelf);
        rig.W.RunSeconds(0.4f);
        Assert.True(d.TimerDoor.ActiveSelf);
        Assert.True(d.DoorOPEN2!.ActiveSelf);
        // The door's root goes away at the end, so the collider is not given back as it is with
        // the other locks.
        Assert.True(rig.Root.IsGone);
        Assert.False(rig.LeafCollider.Enabled);
    }

    [Fact]
    public void A_single_clip_door_plays_again_at_every_call()
    {
        var rig = new LevelDoorRig<DoorL9>((d, r) =>
            (d.Door, d.DoorOpen, d.DoorClose, d.OpenSound, d.closeSound) = (r.Hinge, r.OpenClip, r.CloseClip, r.Sound("open"), r.Sound("close")));
        rig.Door.Open();
        rig.W.Run(1);
        // Repeated while the first opening is still playing: this door keeps no open or shut state
        // that would swallow the second call.
        rig.Door.Open();
        rig.W.Run(1);
        Assert.Equal(2, rig.Heard("open"));
        Assert.True(rig.Playing("DoorOpen"));
        rig.Door.Close();
        rig.W.Run(1);
        Assert.True(rig.Playing("DoorClose"));
        Assert.Equal(1, rig.Heard("close"));
    }

    [Fact]
    public void The_shutting_door_takes_its_clip_by_the_field_name_of_its_class()
    {
        // The field is called CloseClip because C# does not let a member share its class's name,
        // so a class named DoorClose cannot have a DoorClose field like the other doors.
        var rig = new LevelDoorRig<DoorClose>((d, r) => (d.Door, d.CloseClip, d.closeSound) = (r.Hinge, r.CloseClip, r.Sound("close")));
        rig.Door.Entity.CallBound("Close");
        rig.W.Run(1);
        Assert.True(rig.Playing("DoorClose"));
        Assert.Equal(1, rig.Heard("close"));
    }

    [Fact]
    public void Doors_that_start_by_themselves_play_once_as_they_wake_the_sixth_levels_in_silence()
    {
        var loud = new LevelDoorRig<AnimStart>((d, r) => (d.Door, d.DoorOpen, d.openSound, d.openvolum) = (r.Hinge, r.OpenClip, r.Sound("open"), 0.5f));
        // Building the rig is enough: no call is made and no time is run by the test before the
        // clip is playing.
        Assert.True(loud.Playing("DoorOpen"));
        Assert.Equal([0.5f], loud.W.VolumesOf(loud.Sound("open")));

        var quiet = new LevelDoorRig<AnimationStartL6>((d, r) => (d.Door, d.DoorOpen) = (r.Hinge, r.OpenClip));
        Assert.True(quiet.Playing("DoorOpen"));
        Assert.Empty(quiet.W.Service<Engine.Audio.SoundService>()!.Audible);
    }

    [Fact]
    public void A_gate_hides_its_touch_target_and_replays_its_clip_and_sound_at_every_touch()
    {
        var rig = new LevelDoorRig<VorotaOpen>((d, r) =>
        {
            (d.Vorota, d.VorAnim, d.Sound, d.SaundOpen) = (r.Hinge, r.OpenClip, r.Hinge, r.Sound("gate"));
            d.TouchOBJ = r.Part("Touch", true);
        });
        rig.Door.TouchPl();
        rig.W.RunSeconds(0.5f);
        // The first play is 0.5 s in when touched again. One step later the clip stands at 0.02 s,
        // not near 0.52 s, so the touch restarted it, and the sound is heard twice at a volume the
        // test did not set.
        rig.Door.TouchPl();
        rig.W.Run(1);
        Assert.False(rig.Door.TouchOBJ!.ActiveSelf);
        Assert.Equal([0.6f, 0.6f], rig.W.VolumesOf(rig.Sound("gate")));
        Assert.Equal(0.02f, rig.Clips["DoorOpen"]!.Time, 0.001f);
    }
}
