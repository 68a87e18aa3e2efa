/*
 * Tries the first level's props one by one, each in a freshly entered room. A test moves the
 * player to a named spot or object, acts through walking, taps or held keys, and reads the result
 * from the prop's component, its position or the camera's blur. InRoom is the usual start; the
 * stamina test arrives on its own because it needs a preference set beforehand.
 */
using System.Numerics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player;
using Gloam.Game.Player.Monitors;
using Gloam.Game.Player.Effects;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Road;

/// <summary>The first level's props: the den's monster door, the loose crates, the monitor, the scare volume, run stamina.</summary>
public class FirstLevelTests
{
    static PlayThrough InRoom()
    {
        var p = PlayThrough.Arrived("Level1");
        p.Since();
        return p;
    }

    [Fact]
    public void The_monster_lingers_in_its_den_then_opens_the_den_door_and_comes_out_and_the_door_shuts_behind_it()
    {
        var p = InRoom();
        // Out of its sight, behind the storeroom's door.
        p.W.FindWithTag("Player")!.Position = p.Spot("Storeroom") + new Vector3(0, 0.95f, 0);
        var den = p.Spot("Den");
        var door = p.W.FindByPath("DenDoor")!.Get<DoorMonstrOpen>()!;
        var monster = p.W.FindByPath("Monster")!;
        // The value -1 means not opened yet. If the door stays shut the value is still -1, and the
        // check for more than 6 s fails as well.
        var openedAt = -1.0;

        // Measured on the floor plan only, so a difference in height does not count; beyond 4 m
        // from the den the monster is out.
        bool Out() => Vector2.Distance(new(monster.Position.X, monster.Position.Z), new(den.X, den.Z)) > 4;
        // Dividing by the frame length turns 40 seconds into a number of frames, and the loop
        // stops early once the monster is out.
        for (var frame = 0; frame < 40f / GameWorlds.Dt && !Out(); frame++)
        {
            p.W.Run(1);
            // Only the first frame with the door open is recorded, as later ones find the time
            // already set.
            if (openedAt < 0 && !door.dclosed) openedAt = p.W.Time.SinceStart;
        }

        Assert.True(Out(), $"the monster is still at {monster.Position}");
        Assert.True(openedAt > 6, $"the den door opened at {openedAt} s");
        p.Wait(4f);
        Assert.True(door.dclosed);
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void Walking_into_a_loose_crate_shoves_it_along()
    {
        var p = InRoom();
        var crate = p.W.FindByPath("LooseCrate1")!;
        var before = crate.Position;

        // Lines the player up 2.5 m short of the crate on the same X, so that the push goes
        // straight along Z.
        p.GoTo(new Vector3(before.X, 0, before.Z - 2.5f), near: 0.15f);
        // The target lies 1.5 m behind the crate, so the player keeps pressing against it instead
        // of stopping at its face.
        p.WalkTo(before.X, before.Z + 1.5f, maxSeconds: 3);

        Assert.True(crate.Position.Z > before.Z + 0.3f, $"the crate stayed at {crate.Position}");
    }

    [Fact]
    public void Taps_on_the_monitor_run_through_its_screens_and_back_to_dark()
    {
        var p = InRoom();
        var monitor = p.W.FindByPath("Monitor/Screen")!;
        var shown = new List<int>();

        p.GoTo("Monitor");
        p.LookAt(monitor.Position);
        for (var i = 0; i < 4; i++)
        {
            p.Tap("Monitor/Screen");
            shown.Add(monitor.Get<screen_on_off>()!.id_screen);
        }

        // Four taps visit three screens and wrap round to 0, the dark one; the texture check below
        // confirms that the picture followed the number.
        Assert.Equal([1, 2, 3, 0], shown);
        Assert.Equal(monitor.Get<screen_on_off>()!.screen[0], monitor.Get<Renderer>()!.material!.mainTexture);
    }

    [Fact]
    public void Standing_in_the_scare_volume_before_the_den_blurs_the_view_until_the_player_steps_out()
    {
        var p = InRoom();
        var blur = p.W.FindByPath("Player/PlayerCamera")!.Get<Blur>()!;

        p.GoTo("Scare");
        Assert.True(blur.Enabled);
        Assert.True(p.Shows("ScareTrigger/Heart"));

        p.GoTo("DenView");
        Assert.False(blur.Enabled);
    }

    [Fact]
    public void Running_for_ten_seconds_leaves_the_player_out_of_breath()
    {
        var p = PlayThrough.Arrived("Level1", prefs => prefs.SetInt("RUN", 1));
        var stamina = p.W.FindAll<StaminaRun>().Single();
        var blur = p.W.FindByPath("Player/PlayerCamera")!.Get<Blur>()!;
        p.Face(180);

        p.W.Input.KeyDown("LeftShift");
        // Shift is held down around the whole walk, and 10.2 s goes just past the ten seconds
        // after which breath must have run out.
        p.Hold("W", 10.2f);
        p.W.Input.KeyUp("LeftShift");

        Assert.True(blur.Enabled);
        Assert.True(stamina.availableRunTime < stamina.RunThreshold);
    }
}
