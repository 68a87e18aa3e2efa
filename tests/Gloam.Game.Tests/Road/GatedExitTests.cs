/*
 * Plays the levels whose exit opens only after a task, from the closed door to the next level. One
 * test shows that the door holds while nothing has been done; the others solve the disk, safe,
 * panel or bomb and then leave. LeadsOnTo checks the common ending, and
 * UnlockTheExitDoorAndGoThrough serves the two levels where a solved device frees the lock.
 * Puzzles are fetched with Running once they have been opened, then watched through that reference
 * until their entity is gone.
 */
using Gloam.Game.Player;
using Gloam.Game.Player.Locks;

namespace Gloam.Game.Tests.Road;

/// <summary>The levels whose exit door waits for a device: the disk quest, the safe with the key, the wire panel, the bomb.</summary>
public class GatedExitTests
{
    /// <summary>Walks up to the powered exit door, works its lock and goes through.</summary>
    static void UnlockTheExitDoorAndGoThrough(PlayThrough p)
    {
        p.GoTo("Exit");
        p.LookAt("ExitDoor/Hinge/Leaf");
        p.Tap("ExitDoor/Hinge/Leaf/KeyUse/Lock");
        // Gives the door time to open before the walk through it begins.
        p.Wait(1.6f);
        p.GoTo("Out");
    }

    /// <summary>The door led through the loading scene to the next level, the camcorder's state saved and nothing went wrong.</summary>
    static void LeadsOnTo(PlayThrough p, string loading, string level)
    {
        p.Reach(level, 10);
        // The list must hold just these two scenes, so it counts on nobody having loaded another
        // since the level was entered.
        Assert.Equal([loading, level], p.Since());
        // The key's presence is the sign that leaving saved the camcorder; the closed-door test
        // checks that it is absent while the player stays.
        Assert.True(p.Prefs.HasKey("BatteryCount"));
        Assert.Equal("", p.Errors());
    }

    [Theory]
    [InlineData("Level2")]
    [InlineData("Level3")]
    [InlineData("Level4")]
    [InlineData("Level5")]
    public void The_closed_exit_door_keeps_the_player_in_the_level(string room)
    {
        var p = PlayThrough.InRoom(room);

        // Levels without an Out spot are tested by walking at the door and checking that Z stays
        // between 9.5 and 11.1; the others by how far from Out the player is stopped.
        if (p.W.FindByPath($"{Spots.Root}/Out") is null)
        {
            p.ThroughTheDoor();
            p.Wait(4);
            Assert.InRange(p.PlayerPosition.Z, 9.5f, 11.1f);
        }
        else
        {
            p.GoTo("Exit");
            p.GoTo("Out", maxSeconds: 4);
            p.Wait(4);
            // Held up at the shut leaf, well short of the way out.
            Assert.True(p.DistanceTo("Out") > 1.2f, $"the player stands at {p.PlayerPosition}");
        }

        Assert.Empty(p.Since());
        Assert.False(p.Prefs.HasKey("BatteryCount"));
        Assert.Equal("", p.Errors());
    }

    /// <summary>In Lena's room: the computer asks for the disk by her bed, then sends its data.</summary>
    static void SendTheDisksData(PlayThrough p)
    {
        p.GoTo("Computer");
        p.LookAt("DiskQuest/Computer");
        p.Tap("DiskQuest/Computer");
        p.Wait(1.2f);
        p.GoTo("Disk");
        p.LookAt("DiskQuest/Disk");
        p.Tap("DiskQuest/Disk");
        p.Wait(5);
        p.GoTo("Computer");
        // The trip to the disk turned the view away, so the computer has to be looked at again
        // before the second tap.
        p.LookAt("DiskQuest/Computer");
        p.Tap("DiskQuest/Computer");
    }

    [Fact]
    public void The_second_levels_computer_sends_the_disks_data_and_the_open_door_leads_on()
    {
        var p = PlayThrough.InRoom("Level2");

        SendTheDisksData(p);
        // Sending takes time, and the closed doors are expected to be gone only after this wait.
        p.Wait(10.5f);
        Assert.False(p.Shows("DiskQuest/Doors/Closed"));

        p.GoTo("Exit");
        p.GoTo("Out");
        LeadsOnTo(p, "Load3", "Level3");
    }

    [Fact]
    public void The_safe_opened_by_ear_holds_the_key_that_opens_the_exit_door()
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Safe");
        p.TapScreen();
        var safe = p.Running<ZorvsafeLock>();
        Assert.False(p.Shows("Player"));

        // Only the length of the sequence matters to the loop: one dial to a click for each entry,
        // and each must succeed.
        foreach (var _ in safe.sequence) Assert.True(p.DialToClick(safe));
        p.Wait(1.2f);
        Assert.True(safe.Entity.IsGone);
        Assert.True(p.Shows("Player"));
        Assert.True(p.Shows("SafeKey/Key"));

        p.GoTo("SafeKey");
        p.LookAt("SafeKey/Key");
        // The key is taken by looking at it for a moment, without a tap, and its object is then
        // removed, not just hidden.
        p.Wait(0.6f);
        Assert.Null(p.W.FindByPath("SafeKey/Key"));
        p.GoTo("Exit");
        p.Tap("Wexu/Inventory/Canvas/Bag");
        p.Wait(0.6f);
        // The key must be picked in the inventory before the lock is tapped, and the slot can be
        // tapped only after the bag has opened.
        p.Tap("Wexu/Inventory/Canvas/Panel/Row/Slot1");
        p.LookAt("ExitDoor/Hinge/Leaf");
        p.Tap("ExitDoor/Hinge/Leaf/KeyUse/Lock");
        p.Wait(1.6f);
        Assert.False(p.W.FindByPath("ExitDoor")!.Get<DoorOpen>()!.dclosed);

        p.GoTo("Out");
        LeadsOnTo(p, "Load4", "Level4");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(270f)]
    public void The_number_painted_under_the_safes_mark_is_the_one_the_dial_reads_and_faces_its_camera(float angle)
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Safe");
        p.TapScreen();
        var safe = p.Running<ZorvsafeLock>();

        // Sets the target and applies it at once, so that the dial stands at the tested quarter
        // turn without a drag.
        safe.dialTarget = angle;
        safe.DialRotate();

        var mark = safe.Entity.Child("Mark")!.Position;
        var nearest = safe.dial!.Children.OrderBy(c => System.Numerics.Vector3.Distance(c.Position, mark)).First();
        // The remainder makes a reading of 100 match a painted 0; smaller numbers stay as they
        // are.
        Assert.Equal((safe.NumberUnderMark % 100).ToString(System.Globalization.CultureInfo.InvariantCulture),
            nearest.Get<Engine.Rendering.TextMesh>()!.text);
        // A text reads the right way round from a camera that looks the way its object faces.
        Assert.True(System.Numerics.Vector3.Dot(nearest.Forward, safe.cameraObject!.Entity.Forward) > 0.9f);
    }

    [Fact]
    public void Replugging_the_wire_panel_powers_the_exit_door()
    {
        var p = PlayThrough.InRoom("Level4");
        p.GoTo("Panel");
        Assert.False(p.Shows("GratePassage/ExitZone"));
        p.TapScreen();
        var panel = p.Running<ZorvpanelLock>();
        p.Wait(0.2f);

        // Two plugs change places by way of a free slot: A's plug is parked in SpareA, C's moves
        // to A, and the parked one goes to C.
        p.MovePlug(panel, "SlotA", "SpareA");
        p.MovePlug(panel, "SlotC", "SlotA");
        p.MovePlug(panel, "SpareA", "SlotC");
        p.Wait(2);
        Assert.True(panel.success);
        Assert.True(panel.Entity.IsGone);
        Assert.True(p.Shows("ExitDoor/Hinge/Leaf/KeyUse") && p.Shows("PowerOn") && !p.Shows("PowerOff"));
        Assert.True(p.Shows("GratePassage/ExitZone"));

        UnlockTheExitDoorAndGoThrough(p);
        LeadsOnTo(p, "Load5", "Level5");
    }

    [Theory]
    [InlineData(ZorvbombLockTest.WinName, "Load6 Level6")]
    [InlineData(ZorvbombLockTest.FailName, "Dead MainMenu")]
    public void The_bomb_on_the_exit_door_frees_it_for_the_right_wire_and_kills_for_the_wrong_one(string wire, string road)
    {
        var p = PlayThrough.InRoom("Level5");
        // The mains matter only to the player who lives to use the door, so the losing row leaves
        // them off.
        if (wire == ZorvbombLockTest.WinName) p.BringTheMainsBack();
        p.GoTo("Bomb");
        p.TapScreen();
        var bomb = p.Running<ZorvbombLockTest>();
        p.Wait(0.2f);

        // Single also demands that exactly one wire has the name, so a missing or doubled wire
        // fails here.
        p.Cut(bomb.wires.Single(w => w!.Name == wire)!);
        p.Wait(2.5f);
        Assert.True(bomb.Entity.IsGone);
        var expected = road.Split(' ');
        if (wire == ZorvbombLockTest.WinName) UnlockTheExitDoorAndGoThrough(p);
        p.Reach(expected[^1], 30);

        Assert.Equal(expected, p.Since());
        // The death must leave the checkpoint at 5, so that the player can come back to this
        // level.
        if (wire == ZorvbombLockTest.FailName) Assert.Equal(5, p.Prefs.GetInt("Level"));
        Assert.Equal("", p.Errors());
    }
}
