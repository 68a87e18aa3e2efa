/*
 * Walks the fifth level's power quest one step at a time, then tries the exit with that quest left
 * undone. The first test takes the steps itself, with the paths from FifthLevelPower, so that it
 * can check what appears and disappears between them. The second cuts the right wire and unlocks
 * the door, leaving the mains as the only thing missing.
 */
using Gloam.Game.Player.Locks;

namespace Gloam.Game.Tests.Road;

/// <summary>The fifth level's mains: the message, the generator room's button and the switch, and the stair door that waits for them.</summary>
public class FifthLevelPowerTests
{
    [Fact]
    public void The_message_lights_the_button_the_button_opens_the_generator_room_and_its_switch_brings_the_mains_back()
    {
        var p = PlayThrough.InRoom("Level5");
        Assert.False(p.Shows(FifthLevelPower.Button));
        Assert.False(p.Shows("PowerQuest/Mains"));

        // The generator room is shut: a walk to its switch ends at the door.
        p.GoTo("Switch", maxSeconds: 12);
        // The walk ends at its time limit without failing, so the distance is what shows that the
        // way was blocked. The same walk must end within 0.5 m once the button has opened the
        // room.
        Assert.True(p.DistanceTo("Switch") > 5, $"the player stands at {p.PlayerPosition}");

        p.GoTo("Memo");
        p.LookAt(FifthLevelPower.Memo);
        p.Tap(FifthLevelPower.Memo);
        p.Wait(0.1f);
        Assert.False(p.Shows(FifthLevelPower.Memo));
        Assert.True(p.Shows("PowerQuest/MemoText/ENG") && !p.Shows("PowerQuest/MemoText/RU"));
        Assert.True(p.Shows("PowerQuest/Spiders") && p.Shows("PowerQuest/Horror") && p.Shows(FifthLevelPower.Button));
        Assert.False(p.Shows("Morgue/ColdRoomOpen"));

        p.GoTo("Button");
        p.LookAt(FifthLevelPower.Button);
        p.Tap(FifthLevelPower.Button);
        Assert.False(p.Shows("PowerQuest/GenDoorShut"));
        Assert.True(p.Shows("PowerQuest/GenDoorOpen"));

        p.GoTo("Switch");
        Assert.True(p.DistanceTo("Switch") < 0.5f, $"the player stands at {p.PlayerPosition}");
        p.LookAt(FifthLevelPower.Switch);
        p.Tap(FifthLevelPower.Switch);
        Assert.True(p.Shows("PowerQuest/Mains"));
        Assert.Empty(p.Since());
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void With_the_bomb_cut_but_the_mains_off_the_stair_door_leads_nowhere()
    {
        var p = PlayThrough.InRoom("Level5");
        p.GoTo("Bomb");
        p.TapScreen();
        var bomb = p.Running<ZorvbombLockTest>();
        p.Wait(0.2f);
        // The winning wire is cut so that the bomb is not what holds the player back.
        p.Cut(bomb.wires.Single(w => w!.Name == ZorvbombLockTest.WinName)!);
        p.Wait(2.5f);

        p.GoTo("Exit");
        p.LookAt("ExitDoor/Hinge/Leaf");
        p.Tap("ExitDoor/Hinge/Leaf/KeyUse/Lock");
        p.Wait(1.6f);
        p.GoTo("Out");
        p.Wait(3);

        // Standing on the spot rules out a blocked walk, so the empty scene list below means that
        // the way out itself did not work.
        Assert.True(p.DistanceTo("Out") < 0.5f, $"the player stands at {p.PlayerPosition}");
        Assert.Empty(p.Since());
        Assert.Equal("", p.Errors());
    }
}
