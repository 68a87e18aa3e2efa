/*
 * Starts from a new game, waits out the slideshow and then plays in the intro's room. One test
 * takes the key by looking, shows that the storeroom stays shut until the key is chosen, and
 * collects the battery inside. Another goes from phone to computer to camcorder in that order, and
 * a third checks that old camcorder data is gone. InRoom gives them all the same start.
 */
using Gloam.Game.Player;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Road;

/// <summary>The intro's room after its slideshow: the key and the storeroom, the camcorder and its display.</summary>
public class IntroRoomTests
{
    const string Quest = "Room/IntroQuest";

    static PlayThrough InRoom(Action<Engine.Preferences.PreferenceStore>? prefs = null)
    {
        var p = new PlayThrough(store =>
        {
            store.SetInt("LengSett", 1);
            store.SetInt("NewLeng", 2);
            // The caller's preferences are written last, so they can override the two set here,
            // and still before the scene opens.
            prefs?.Invoke(store);
        }).Open("Intro");
        p.Wait(PlayThrough.IntroPlayable);
        p.Since();
        return p;
    }

    [Fact]
    public void The_key_on_the_shelf_is_taken_by_a_look_and_opens_the_storeroom_from_the_inventory()
    {
        var p = InRoom();
        var door = p.W.FindByPath("Room/StoreDoor")!.Get<DoorOpen>()!;
        Assert.False(p.Shows("Room/Wexu/Inventory/Canvas/Panel/Row/Slot1"));

        p.GoTo("Key", near: 0.2f);
        p.LookAt("Room/Key/Key");
        p.Wait(0.6f);
        Assert.Null(p.W.FindByPath("Room/Key/Key"));

        p.GoTo("StoreDoor", near: 0.2f);
        p.LookAt("Room/StoreDoor/Hinge/Leaf");
        // This tap comes before the key is chosen. It gets the same 1.6 s as the later one, so a
        // door still closed afterwards was refused and not merely slow.
        p.Tap("Room/StoreDoor/Hinge/Leaf");
        p.Wait(1.6f);
        Assert.True(door.dclosed);

        p.Tap("Room/Wexu/Inventory/Canvas/Bag");
        p.Wait(0.6f);
        p.Tap("Room/Wexu/Inventory/Canvas/Panel/Row/Slot1");
        p.Tap("Room/StoreDoor/Hinge/Leaf/KeyUse/Lock");
        p.Wait(1.6f);
        Assert.False(door.dclosed);

        // The battery inside can now be seen and taken.
        p.GoTo("Storeroom");
        p.LookAt("Room/Battery2");
        p.Tap("Room/Battery2");
        // The count of 1 shows that the battery reached the camcorder's own count and did not only
        // vanish from the shelf.
        Assert.Equal(1, CineCamera.Of(p.W).Instance!.BatteryCount);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_camcorders_button_and_display_show_once_it_is_picked_up_and_it_records_in_night_view()
    {
        var p = InRoom();
        Assert.False(p.Shows("Room/Wexu/Canvas/CameraON"));
        Assert.False(p.Shows("Room/Player/Camcorder/Display/RecordText"));

        p.Tap(Quest + "/Phone");
        // The phone needs to run its course before the computer is used; likewise each wait below
        // lets one step finish before the next tap.
        p.Wait(35.5f);
        p.GoTo("Computer", near: 0.2f);
        p.Face(0, -20);
        p.Tap(Quest + "/Computer/Use");
        p.Wait(4.1f);
        p.Press(Quest + "/Mail/MailENG/Close");
        p.Wait(1.6f);
        p.Tap(Quest + "/Camcorder/Use");
        Assert.True(p.Shows("Room/Wexu/Canvas/CameraON"));
        Assert.True(p.Shows("Room/Player/Camcorder/Display/RecordText"));

        p.Tap("Room/Battery1");
        p.Tap("Room/Wexu/Canvas/CameraON");
        // Night vision is checked only after the full raise time plus a small margin.
        p.Wait(CineCamera.RaiseTime + 0.1f);
        Assert.True(p.W.FindByPath("Room/Player/PlayerCamera")!.Get<NightVision>()!.Enabled);
        Assert.True(p.Shows("Room/Player/Camcorder/Display/Viewfinder"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void A_new_game_starts_with_the_camcorders_saved_batteries_and_time_cleared()
    {
        // The planted values are all different from zero, so the zeros found later cannot be
        // mistaken for them.
        var p = InRoom(prefs =>
        {
            prefs.SetInt("BatteryCount", 3);
            prefs.SetFloat("BatteryCharge", 40);
            prefs.SetFloat("Time", 90);
        });

        Assert.False(p.Prefs.HasKey("BatteryCount") || p.Prefs.HasKey("BatteryCharge") || p.Prefs.HasKey("Time"));
        // Looks at the running camcorder as well as the store, since values read before the keys
        // were deleted would still show here.
        Assert.Equal((0, 0f), (CineCamera.Of(p.W).Instance!.BatteryCount, CineCamera.Of(p.W).Instance!.time));
    }
}
