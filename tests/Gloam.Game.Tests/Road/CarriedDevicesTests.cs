using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Player;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Road;

/// <summary>What the player carries in every level: a battery to find, the camcorder that records in night view.</summary>
public class CarriedDevicesTests
{
    public static TheoryData<string> Rooms() =>
        ["Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level10", "Level11", "Level1-Test2"];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_battery_found_in_the_room_lets_the_camcorder_record_in_night_view(string room)
    {
        var p = PlayThrough.Arrived(room);
        // The cellar takes the camcorder away until it is found again on the boiler room's table.
        if (room == "Level3")
        {
            p.GoTo("Camcorder");
            p.LookAt("CamcorderQuest/Camcorder");
            p.Wait(1.5f);
        }
        // Where the level marks it, walk to where the battery lies first: it may be rooms away.
        if (p.W.FindByPath($"{Spots.Root}/Battery") is not null) p.GoTo("Battery");
        var night = p.W.FindByPath("Player/PlayerCamera")!.Get<NightVision>()!;

        p.Tap("Wexu/Canvas/CameraON");
        p.Wait(CineCamera.RaiseTime + 0.1f);
        Assert.False(night.Enabled);

        // The first battery in sight from where the player stands (one may lie behind a locked door).
        var battery = p.W.FindAll<BatteryHolder>().Select(b => b.Entity).OrderBy(e => e.Name, StringComparer.Ordinal)
            .First(b =>
            {
                p.LookAt(b.Position);
                return p.W.Service<TapService>()!.Locate(b, out _) is not null;
            });
        p.W.Tap(battery);
        Assert.Equal(1, CineCamera.Of(p.W).Instance!.BatteryCount);
        Assert.True(battery.IsGone);

        p.Tap("Wexu/Canvas/CameraON");
        p.Wait(CineCamera.RaiseTime + 0.1f);
        Assert.True(night.Enabled);
        Assert.True(p.Shows("Player/Camcorder/Display/Viewfinder"));
        p.Tap("Wexu/Canvas/CameraON");
        p.Wait(0.1f);
        Assert.False(night.Enabled);
        Assert.Equal("", p.Errors());
    }
}
