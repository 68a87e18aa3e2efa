/*
 * Plays the scripted scares and quests of several levels from the trigger to their outcome. Each
 * test starts its level with InRoom, walks to named spots, and sets things off by coming near,
 * tapping or just looking. Results are read from which scene objects show, from camera effects and
 * from preferences. Since gives the scenes loaded after the start, so an empty list means the
 * player is still in the level, and Reach waits for a scene up to a limit in seconds.
 */
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Road;

/// <summary>The levels' scripted scares and quests, played through as a player does.</summary>
public class ScriptedLevelTests
{
    [Fact]
    public void The_fourth_levels_ghost_seizes_the_view_of_a_player_who_comes_near_and_leads_to_the_fifth_level()
    {
        var p = PlayThrough.InRoom("Level4");
        var farGrain = p.W.FindByPath("Player/PlayerCamera")!.Get<FilmGrain>()!;
        var strikeGrain = p.W.FindByPath("GhostScare/HorrorCamera")!.Get<FilmGrain>()!;
        // The grain is on the player's camera at first and on the scare's own camera once the
        // ghost strikes, so both are fetched up front and compared before and after.
        Assert.True(farGrain.Enabled);
        Assert.False(p.Shows("GhostScare/Ghost/Body"));

        p.GoTo("Ghost");
        Assert.True(p.Shows("GhostScare/Ghost/Body"));
        Assert.True(p.Shows("GhostScare/HorrorCamera"));
        Assert.False(farGrain.Enabled);
        Assert.True(strikeGrain.Enabled);
        Assert.Equal((0.5f, 1f), (strikeGrain.grainMin, strikeGrain.grainMax));
        // The key is absent while the scare plays and present once the fifth level is reached, so
        // it is written somewhere on the way between them.
        Assert.False(p.Prefs.HasKey("BatteryCount"));

        p.Reach("Level5", 12);
        Assert.Equal(["Load5", "Level5"], p.Since());
        Assert.True(p.Prefs.HasKey("BatteryCount"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_fourth_levels_road_to_its_exit_keeps_out_of_the_ghosts_reach()
    {
        var p = PlayThrough.InRoom("Level4");
        // Takes the marked route to its end and waits a second more, so a scare set off by the
        // last steps would still be noticed.
        p.Follow("Way");
        p.Wait(1);
        Assert.False(p.Shows("GhostScare/Ghost/Body"));
        Assert.Empty(p.Since());
    }

    /// <summary>Runs until the look has done its work, at most two seconds of game time.</summary>
    static void WaitFor(PlayThrough p, Func<bool> done)
    {
        // At most 100 waits of 0.02 s, and it ends early once the condition holds. Running out of
        // time raises no failure here, so callers must assert the outcome themselves.
        for (var i = 0; i < 100 && !done(); i++) p.Wait(0.02f);
    }

    [Fact]
    public void The_second_levels_computer_at_the_first_touch_wakes_the_doll_and_writes_on_the_wall_once()
    {
        var p = PlayThrough.InRoom("Level2");
        Assert.True(p.Shows("SwingDoll") && !p.Shows("SwingDollAwake"));
        p.GoTo("Computer");
        p.LookAt("DiskQuest/Computer");
        p.Tap("DiskQuest/Computer");
        // A short wait lets the tap take effect; the checks then cover the doll, the writing, the
        // tape and the sound as one event.
        p.Wait(0.05f);

        Assert.True(p.Shows("SwingDollAwake") && !p.Shows("SwingDoll"));
        Assert.True(p.Shows("ComputerError/WordsENG/Text") && !p.Shows("ComputerError/WordsRU/Text"));
        Assert.True(p.Shows("ComputerError/Caption/ENG"));
        Assert.True(p.Shows("ComputerError/TapeFallen") && !p.Shows("ComputerError/TapeOnShelf"));
        Assert.True(p.Shows("ComputerError/Thud"));
        Assert.True(p.Shows("DiskQuest/Screen/Task/Start"), "the computer still asks for the disk");

        // By now the caption has had 6 s to go away. The second tap must not bring it back, which
        // is what makes the scare happen only once.
        p.Wait(6);
        p.Tap("DiskQuest/Computer");
        p.Wait(0.05f);
        Assert.False(p.Shows("ComputerError/Caption"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_third_levels_disk_in_the_workshops_computer_opens_the_nursery_where_the_girl_shows_and_goes()
    {
        var p = PlayThrough.InRoom("Level3");
        Assert.False(p.Shows("DiskQuest/Carried/Slot"));
        p.GoTo("Disk", near: 0.2f);
        p.LookAt("DiskQuest/Disk/Use");
        // There is no tap: keeping the view on the disk picks it up. The same goes for the slot at
        // the computer further down, which only works with the disk in hand.
        WaitFor(p, () => !p.Shows("DiskQuest/Disk"));
        Assert.False(p.Shows("DiskQuest/Disk"));
        Assert.True(p.Shows("DiskQuest/Carried/Icon/ENG"));

        p.GoTo("Computer", near: 0.2f);
        p.LookAt("DiskQuest/Carried/Slot");
        WaitFor(p, () => p.Shows("NurseryDoor/Open"));
        Assert.False(p.Shows("DiskQuest/Carried/Icon"));
        Assert.False(p.Shows("DiskQuest/Computer/Prompt"));
        Assert.True(p.Shows("DiskQuest/Computer/DoorENG/ENG") && p.Shows("DiskQuest/Sent/ENG"));
        Assert.True(p.Shows("NurseryDoor/Open"));
        Assert.False(p.Shows("NurseryDoor/Shut"));

        p.GoTo("Nursery");
        Assert.True(p.Shows("Elis/Girl"));
        p.Wait(2.5f);
        // Null means the girl has been removed from the scene, not merely hidden, which Shows
        // alone could not tell apart.
        Assert.Null(p.W.FindByPath("Elis/Girl"));
        Assert.Empty(p.Since());
        Assert.True(p.Errors() == "", p.Errors());
    }

    [Fact]
    public void The_third_levels_locked_exit_says_so_once_when_the_player_first_comes_up_to_it()
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Exit");
        Assert.True(p.Shows("ExitNotice/Text/ENG"));
        // With the zone off, coming back can't set off the notice again; the mark stays, while the
        // text is gone 6 s later.
        Assert.False(p.Shows("ExitNotice/Zone"));
        Assert.True(p.Shows("ExitNotice/Mark"));
        p.Wait(6);
        Assert.False(p.Shows("ExitNotice/Text"));
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_third_levels_camcorder_is_kept_through_a_death_right_after_its_pickup()
    {
        var p = PlayThrough.InRoom("Level3");
        p.GoTo("Camcorder", near: 0.2f);
        p.LookAt("CamcorderQuest/Camcorder/Use");
        p.Wait(0.6f);

        // The preference is already 1 just after the pickup, before the death. That is why it can
        // be read again unchanged in the Dead scene, after the level has been left.
        Assert.Equal(1, p.Prefs.GetInt("Camera"));
        Assert.True(p.W.FindByPath("CamcorderQuest/Camcorder") is null);
        Assert.True(p.Shows("CamcorderQuest/Alma"));
        Assert.True(p.Shows("CamcorderQuest/SpareBattery/Battery"));

        p.GoTo("Death", near: 0.5f);
        p.Reach("Dead", 20);
        Assert.Equal(1, p.Prefs.GetInt("Camera"));
    }

    [Fact]
    public void The_seventh_levels_mannequins_turn_as_the_player_passes_and_the_girl_at_the_exit_ends_the_level()
    {
        var p = PlayThrough.InRoom("Level7");
        var grain = p.W.FindByPath("Player/PlayerCamera")!.Get<FilmGrain>()!;
        var mannequin = p.W.FindByPath("Mannequins/Maniken")!;

        p.GoTo("Mannequins");
        p.Wait(1.5f);
        // The absolute value lets a half turn pass whichever sign the angle has: -175 counts as
        // 175 and lies in the range.
        Assert.InRange(MathF.Abs(mannequin.EulerAngles.Y), 170f, 190f);

        p.GoTo("Exit");
        Assert.True(p.Shows("ExitAttack/Elis"));
        Assert.True(grain.Enabled);
        // The attack has begun but no scene has changed yet; the load of DeadPobeg and then
        // MainMenu comes within the next 45 s.
        Assert.Empty(p.Since());

        p.Reach("MainMenu", 45);
        Assert.Equal(["DeadPobeg", "MainMenu"], p.Since());
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_first_levels_exit_brings_the_rain_and_the_siren_then_its_closing_shot()
    {
        var p = PlayThrough.InRoom("Level1");
        // Waits for the clearing object to be gone from the scene, and checks that the wind blows
        // before the exit changes the weather.
        p.Wait(2.1f);
        Assert.Null(p.W.FindByPath("CamcorderClearing/Clear"));
        Assert.True(p.Shows("SobQuest/Wind"));

        p.Follow("Way");
        // The flags stand in the order of the calls below: rain and siren on, wind and shutter
        // off, rain sound on. The wind has thus given way to the rain, and the shutter is not yet
        // due.
        Assert.Equal([true, true, false, false, true], new[]
        {
            p.Shows("SobQuest/Rain"), p.Shows("SobQuest/Siren"), p.Shows("SobQuest/Wind"), p.Shows("SobQuest/Shutter"), p.Shows("SobQuest/RainSound"),
        });
        Assert.True(p.Shows("SobQuest/Caption/ENG"));
        Assert.False(p.Shows("SobQuest/Caption/RU"));

        p.Reach("Level2", 45);
        Assert.Equal(["Load2", "Level2"], p.Since());
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_eighth_levels_book_read_by_looking_at_it_wakes_the_reading_room_and_opens_the_hatch_down()
    {
        var p = PlayThrough.InRoom("Level8");
        // Notes the sleeping state first, so that the checks after the reading prove a change and
        // not just how the level starts.
        Assert.True(p.Shows("BookQuest/MonkeyStill"));
        Assert.False(p.Shows("BookQuest/MonkeyAwake") || p.Shows("BookQuest/Girl") || p.Shows("BookQuest/WallWriting"));
        p.GoTo("Book", near: 0.2f);
        p.LookAt("BookQuest/Book/Use");
        // Looking at the book for 0.6 s is enough to read it; no tap is sent.
        p.Wait(0.6f);

        Assert.False(p.Shows("BookQuest/Book"));
        Assert.False(p.Shows("BookQuest/HatchChain"));
        Assert.True(p.Shows("BookQuest/Caption/ENG"));
        Assert.False(p.Shows("BookQuest/Caption/RU"));
        // The room wakes: writing on the wall, the margin note, the chalk by the hatch, the cat gone,
        // the girl in the corner and the monkey that claps.
        Assert.True(p.Shows("BookQuest/WallWriting/ENG") && p.Shows("BookQuest/Margin/ENG") && p.Shows("BookQuest/Chalk/ENG"));
        Assert.False(p.Shows("BookQuest/Cat"));
        Assert.True(p.Shows("BookQuest/Girl") && p.Shows("BookQuest/MonkeyAwake"));
        Assert.False(p.Shows("BookQuest/MonkeyStill"));

        // The chain was gone once the book was read, so walking onto the hatch now leads down, by
        // way of Load10.
        p.GoTo("Hatch", near: 0.2f);
        p.Reach("Level10", 10);
        Assert.Equal(["Load10", "Level10"], p.Since());
        Assert.Equal("", p.Errors());
    }
}
