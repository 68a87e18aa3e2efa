/*
 * Plays the item room from start to finish: each test loads a fresh world through ItemRoom.Load,
 * which has already run the first frame, then lets time pass with Run (frames) or RunSeconds and
 * taps objects by their path. Steps within a test build on each other, because what can be tapped
 * depends on what has been picked up or chosen before. Tap throws when its target cannot be
 * reached, so every tap is also a check that the object is there to be tapped.
 */
using Gloam.Engine.Core;
using Gloam.Game.Player;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Player;

/// <summary>The item room played through as a player would: look, take, open, record, leave.</summary>
public class ItemRoomTests
{
    [Fact]
    public void The_item_room_loads_without_a_warning()
    {
        var w = ItemRoom.Load();
        w.Run(5);
        Assert.Equal("", w.WarningsAndErrors());
    }

    [Fact]
    public void Looking_at_the_shelf_takes_the_key_then_the_camcorder_then_offers_the_note()
    {
        // The player is never steered here; the pickups follow from time alone, one for each half
        // second. FindByPath giving null means the object has gone, while At throws on a missing
        // path, so At with ActiveSelf false means present but hidden.
        var w = ItemRoom.Load();
        Assert.NotNull(w.FindByPath("GazeKey/Key"));
        w.RunSeconds(0.5f);
        Assert.Null(w.FindByPath("GazeKey/Key"));
        Assert.True(w.At("Wexu/Inventory/Canvas/Panel/Row/Slot1").ActiveSelf);
        Assert.Equal(1, w.Playing(w.At("GazeKey/PickupSound").Get<Engine.Audio.SoundSource>()!.clip!));

        w.RunSeconds(0.5f);
        Assert.Null(w.FindByPath("CamcorderPickup/Prop"));
        // The battery count is read one frame after the prop has gone.
        w.Run(1);
        Assert.Equal(1, CineCamera.Of(w).Instance!.BatteryCount);
        Assert.False(w.At("Wexu/Inventory/Canvas/Take").ActiveSelf);

        w.RunSeconds(0.5f);
        Assert.True(w.At("Wexu/Inventory/Canvas/Take").ActiveSelf);
        w.Tap("Wexu/Inventory/Canvas/Take");
        Assert.Equal(1, w.Preferences.GetInt("ZapR1"));
        Assert.True(w.At("Notebook/RasZP1RU").ActiveSelf && w.At("Notebook/RasZP1ENG").ActiveSelf);
        Assert.False(w.At("GazeNote/Paper").ActiveSelf);

        w.RunSeconds(0.5f);
        Assert.False(w.At("Wexu/Inventory/Canvas/Take").ActiveSelf);
        Assert.Equal("", w.WarningsAndErrors());
    }

    [Fact]
    public void The_key_door_opens_to_a_tap_only_while_the_key_is_chosen_in_the_inventory()
    {
        // The first half second collects the key. The tap without choosing it is then given 1.2 s,
        // longer than the 1 s in which the door opens below, so a late opening would be caught.
        var w = ItemRoom.Load();
        w.RunSeconds(0.5f);
        var door = w.At("KeyDoor").Get<DoorOpen>()!;
        w.Tap("KeyDoor/Hinge/Leaf");
        w.RunSeconds(1.2f);
        Assert.True(door.dclosed);

        w.Tap("Wexu/Inventory/Canvas/Bag");
        Assert.True(w.At("Wexu/Inventory/Canvas/Panel").ActiveSelf);
        w.RunSeconds(0.5f);
        w.Tap("Wexu/Inventory/Canvas/Panel/Row/Slot1");
        Assert.True(w.At("KeyDoor/Hinge/Leaf/KeyUse").ActiveSelf);
        Assert.True(w.At("Wexu/Inventory/Canvas/Panel/Row/Slot1/Selected").ActiveSelf);

        w.Tap("KeyDoor/Hinge/Leaf/KeyUse/Lock");
        w.RunSeconds(1f);
        Assert.False(door.dclosed);
        Assert.Equal(90f, w.At("KeyDoor/Hinge").LocalEulerAngles.Y, 0.1f);
        Assert.Equal("", w.WarningsAndErrors());
    }

    [Fact]
    public void The_pacing_body_opens_the_monster_door_and_it_shuts_behind_it()
    {
        var w = ItemRoom.Load();
        var door = w.At("MonsterDoor").Get<DoorMonstrOpen>()!;
        var opened = false;
        var shutAgain = false;
        for (var i = 0; i < 500; i++)
        {
            // One frame at a time, so that a brief opening is not missed. The door starts shut, so
            // a shut door counts only once it has been seen open: shut, open, shut sets opened and
            // then shutAgain.
            w.Run(1);
            if (!door.dclosed) opened = true;
            else if (opened) shutAgain = true;
        }
        Assert.True(opened && shutAgain);
    }

    [Fact]
    public void Recording_in_night_view_and_leaving_by_the_exit_keeps_the_batteries_and_charge_in_the_next_level()
    {
        var w = ItemRoom.Load();
        // One second is enough to pick up the camcorder with its first battery; the tapped one
        // makes two.
        w.RunSeconds(1f);
        w.Tap("CamcorderBattery");
        Assert.Equal(2, CineCamera.Of(w).Instance!.BatteryCount);

        w.Tap("Wexu/Canvas/CameraON");
        w.RunSeconds(CineCamera.RaiseTime);
        var camera = w.At("Player/PlayerCamera");
        Assert.True(camera.Get<NightVision>()!.Enabled);
        Assert.True(w.At("Player/Camcorder/Display/Viewfinder").ActiveSelf);
        w.RunSeconds(5f);

        w.Tap("Exit");
        // Charge and time are read before the wait, during which the next level replaces this one.
        var charge = CineCamera.Of(w).Instance!.batteryHolder.Peek().Energy;
        var time = CineCamera.Of(w).Instance!.time;
        Assert.InRange(charge, 194f, 196f);
        w.RunSeconds(2.1f);

        Assert.Equal("Load1", w.Scenes.Current);
        var next = CineCamera.Of(w).Instance!;
        Assert.Equal(2, next.BatteryCount);
        Assert.Equal(time, next.time, 0.05f);
        Assert.Equal(w.Preferences.GetFloat("BatteryCharge"), next.batteryHolder.Peek().Energy);
        // Saved in the frame of the tap, before that frame's drain pass.
        Assert.Equal(charge + GameWorlds.Dt, next.batteryHolder.Peek().Energy, 0.001f);
        Assert.Equal(" 2", next.gui.batteryCounter!.text);
        Assert.Equal("", w.WarningsAndErrors());
    }
}
