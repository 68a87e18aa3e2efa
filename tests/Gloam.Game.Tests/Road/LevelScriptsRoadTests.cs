/*
 * Plays the scripted doors, gates, apparitions and dissolves inside the levels themselves. A test
 * arrives in a level, checks the state at rest, sets the script off by walking, tapping, placing
 * the player or calling a bound method, then waits out the motion and checks the result. On the
 * hinges read here a Y angle of 0 is shut and 90 is open, with a tolerance of 0.5. Entities that a
 * script removes are fetched beforehand and checked with IsGone, or looked up again by path and
 * expected to be null. Each test builds its own PlayThrough, so no state passes between them.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Effects;

namespace Gloam.Game.Tests.Road;

/// <summary>The level scripts' doors, gates and dissolves where the levels place them.</summary>
public class LevelScriptsRoadTests
{
    [Fact]
    public void Walking_north_in_the_first_level_brings_the_knock_then_the_slam_behind_the_player()
    {
        var p = PlayThrough.Arrived("Level1");
        Assert.True(p.Shows("SlamBehind/Figure"));
        // The leaf and hinge are fetched now because SlamDoor is gone from the level by the end of
        // the test.
        var leaf = p.W.FindByPath("SlamBehind/SlamDoor/Hinge/Leaf")!;
        var hinge = p.W.FindByPath("SlamBehind/SlamDoor/Hinge")!;
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);

        p.GoTo("Hallway");
        Assert.True(p.Shows("SlamBehind/KnockLight"));
        Assert.False(p.Shows("SlamBehind/Figure"));
        // The leaf's collider is already off at the knock, before the door has finished closing.
        Assert.False(leaf.Get<BoxCollider>()!.Enabled);

        // Two moments are checked: after 5 seconds the door is shut and the lamp still dark, and
        // after 14 more, 19 in all, the lamp is lit and the door entity has been removed.
        p.Wait(5f);
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 0.5f);
        Assert.False(p.Shows("SlamBehind/SlamLamp"));
        p.Wait(14f);
        Assert.True(p.Shows("SlamBehind/SlamLamp"));
        Assert.True(p.Shows("SlamBehind/UnderDoor"));
        Assert.Null(p.W.FindByPath("SlamBehind/SlamDoor"));
        // Drops the message about a missing sound device, so the test also passes on a machine
        // without audio. Text of another error stays in the string and fails the comparison.
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void The_first_levels_veil_burns_away_as_it_starts_and_the_pale_figure_when_the_player_comes_near()
    {
        var p = PlayThrough.Arrived("Level1");
        var veil = p.W.FindByPath("Apparitions/Veil")!.Get<MeshRenderer>()!.material!;
        var first = veil.GetFloat(DissolveMaterial.Power);
        p.Wait(6f);
        // Power falls as the veil burns. It must end below both its first reading and 0.2, so a
        // veil that began at 0.1 would still have to drop further.
        Assert.True(veil.GetFloat(DissolveMaterial.Power) < Math.Min(first, 0.2f));

        var figure = p.W.FindByPath("Apparitions/PaleFigure")!;
        // Places the player straight at the figure instead of walking there, raised by 0.95 above
        // the spot.
        p.W.FindWithTag("Player")!.Position = p.Spot("PaleFigure") + new System.Numerics.Vector3(0, 0.95f, 0);
        p.Wait(0.2f);
        // The flag shows that the burn has begun, and only after 3 more seconds is the entity
        // gone. Checking both separates a trigger that never fired from a burn that never
        // finished.
        Assert.True(figure.Get<DVTriggerProsto>()!.dissolve);
        p.Wait(3f);
        Assert.True(figure.IsGone);
        Assert.False(p.Shows("Apparitions/PaleGlow"));
    }

    [Fact]
    public void Coming_up_the_first_levels_hallway_a_door_creaks_open_by_itself_onto_nothing()
    {
        var p = PlayThrough.Arrived("Level1");
        var hinge = p.W.FindByPath("DoorToNowhere/Hinge")!;
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 0.5f);

        p.GoTo("DoorToNowhere");
        // The hinge read 0 before the walk, so the 90 below comes from the player's approach and
        // not from the way the door was placed.
        p.Wait(1.2f);

        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void Walking_into_the_first_levels_kitchen_brings_a_crash_a_blink_and_a_body_on_the_floor()
    {
        var p = PlayThrough.Arrived("Level1");
        Assert.False(p.Shows("KitchenBody/Body"));

        p.GoTo("KitchenBody");
        // The crash comes first and the body later. Checking that the body is still hidden here
        // pins that order, and 2.2 seconds are then allowed for it to appear.
        Assert.True(p.Shows("KitchenBody/Crash"));
        Assert.False(p.Shows("KitchenBody/Body"));
        p.Wait(2.2f);

        Assert.True(p.Shows("KitchenBody/Body"));
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void The_fifth_levels_power_door_stays_shut_and_tells_once_in_the_players_language_that_the_power_is_off()
    {
        var p = PlayThrough.Arrived("Level5");
        var door = p.W.FindByPath("PowerDoor/Door")!;
        Assert.NotNull(door.Get<DoorLevel5>());
        Assert.False(p.Shows("PowerDoor/PowerMessage"));

        // Calls the handler by its bound name, so the test needs neither a walk to the door nor a
        // tap on it.
        door.CallBound("Picap");
        p.Wait(0.1f);
        Assert.True(p.Shows("PowerDoor/PowerMessage"));
        // NewLeng 1 selects the RU child and any other value ENG. The expected child is worked out
        // from the saved preference, so the test holds whichever language the level arrived in.
        var shown = p.Prefs.GetInt("NewLeng") == 1 ? "RU" : "ENG";
        var other = shown == "RU" ? "ENG" : "RU";
        Assert.True(p.Shows("PowerDoor/PowerMessage/" + shown));
        Assert.False(p.Shows("PowerDoor/PowerMessage/" + other));

        // Hides the message by hand. If the second call showed it again it would be visible below,
        // which is how "once" is proved.
        p.W.FindByPath("PowerDoor/PowerMessage")!.SetActive(false);
        door.CallBound("Picap");
        p.Wait(0.1f);
        Assert.False(p.Shows("PowerDoor/PowerMessage"));
    }

    [Fact]
    public void The_fifth_levels_gate_slides_up_when_its_lever_is_tapped()
    {
        var p = PlayThrough.Arrived("Level5");
        var grille = p.W.FindByPath("PowerDoor/Gate/Grille")!;
        // The resting height is read first because the check is relative: a grille at 1 must end
        // at 3, within 0.01.
        var low = grille.LocalPosition.Y;
        p.W.FindByPath("PowerDoor/Gate")!.CallBound("TouchPl");
        p.Wait(2.2f);
        Assert.False(p.Shows("PowerDoor/Gate/Lever/Handle"));
        Assert.Equal(low + 2f, grille.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void In_the_seventh_level_the_box_the_player_pushes_onto_the_glowing_mark_burns_away_and_the_mark_goes_dark()
    {
        var p = PlayThrough.Arrived("Level7");
        var box = p.W.FindByPath("EmberMark/Offering")!;
        var mark = p.W.FindByPath("EmberMark/Mark")!;
        Assert.True(mark.Get<MeshRenderer>()!.Enabled);

        // The component is kept in a variable because its entity, the mark, is removed once the
        // burn is over.
        var burner = mark.Get<DissolveOnCollision>()!;
        p.W.FindWithTag("Player")!.Position = p.Spot("Offering") + System.Numerics.Vector3.UnitY;
        p.Wait(0.2f);
        // Walking forward for 2 seconds pushes the box. The mark's script must then hold this very
        // box, and the box has lost its Offering tag.
        p.Hold("W", 2f);
        Assert.True(burner.collided, $"the box is at {box.Position}");
        Assert.Same(box, burner.collidedObject);
        Assert.False(box.CompareTag("Offering"));
        Assert.False(mark.Get<MeshRenderer>()!.Enabled);

        p.Wait(4f);
        // The two end differently. The mark is removed as an entity, while the box stays in the
        // level with its collider off and its Power below -0.1, burnt past sight.
        Assert.True(mark.IsGone);
        Assert.False(box.IsGone);
        Assert.False(box.Get<BoxCollider>()!.Enabled);
        Assert.True(box.Get<MeshRenderer>()!.material!.GetFloat(DissolveMaterial.Power) < -0.1f);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void In_the_sixth_level_the_window_row_bursts_three_at_once_then_pane_after_pane_up_the_corridor()
    {
        var p = PlayThrough.Arrived("Level6");
        // Pads the number to two digits to match the entity names: Pane(4) gives
        // "WindowRow/Window04/Pane".
        string Pane(int n) => $"WindowRow/Window{n:00}/Pane";
        Assert.True(Enumerable.Range(1, 15).All(n => p.Shows(Pane(n))));

        p.GoTo("Windows");
        p.Wait(1.2f);
        // Panes 1 to 3 are gone together while pane 4 still stands, which shows the first burst
        // stops at three.
        Assert.Equal([false, false, false, true], new[] { p.Shows(Pane(1)), p.Shows(Pane(2)), p.Shows(Pane(3)), p.Shows(Pane(4)) });
        Assert.True(p.Shows("WindowRow/Window01/Shards"));

        // Walks the rest of the corridor, then allows 7 seconds so that the last of the 15 panes
        // has burst before they are counted.
        p.Follow("Way");
        p.Wait(7f);
        Assert.DoesNotContain(Enumerable.Range(1, 15), n => p.Shows(Pane(n)));
        Assert.Null(p.W.FindByPath("WindowRow/StekloB"));
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void In_the_sixth_level_the_storm_swings_the_west_door_open_when_the_player_walks_north()
    {
        var p = PlayThrough.Arrived("Level6");
        var hinge = p.W.FindByPath("StormDoor/Frame/Hinge")!;
        // Standing still for 3 seconds must leave the door shut, so the opening below is due to
        // the walk and not to a timer started on arrival.
        p.Wait(3f);
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 0.5f);

        p.Hold("W", 1.5f);
        Assert.True(p.Shows("StormDoor/Gust"));
        p.Wait(1.2f);
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void On_the_way_to_the_eighth_levels_hatch_the_stain_half_burns_and_stays_and_the_whisperer_falls_silent_and_burns_away()
    {
        var p = PlayThrough.Arrived("Level8");
        // The sound source is fetched while the whisperer still exists, since the figure is
        // removed later in the test.
        var whisper = p.W.FindByPath("CellarShades/Whisperer/Whisper")!.Get<SoundSource>()!;
        Assert.True(whisper.IsPlaying);
        var stain = p.W.FindByPath("CellarShades/Stain")!;
        var figure = p.W.FindByPath("CellarShades/Whisperer")!;
        // A stop on the way, where the whisper must still be playing. It falls silent only further
        // on, at the stain.
        p.GoTo("Archive");
        Assert.True(whisper.IsPlaying);

        p.GoTo("Stain");
        Assert.True(stain.Get<DVTriggerNOT>()!.dissolve, $"the player is at {p.PlayerPosition}");
        Assert.True(figure.Get<DSTrigger>()!.dissolve);
        Assert.False(whisper.IsPlaying);
        // Reaching the stain must not yet have shown CellarEnd.
        Assert.False(p.Shows("CellarEnd"));

        p.Wait(4f);
        Assert.True(figure.IsGone);
        Assert.False(p.Shows("CellarShades/WhisperGlow"));
        Assert.False(stain.IsGone);
        // The stain stops partway, with Power left between 0 and 0.2. The exact comparison 2
        // seconds later proves that the burn has halted and is not just slow.
        var left = stain.Get<MeshRenderer>()!.material!.GetFloat(DissolveMaterial.Power);
        Assert.InRange(left, 0f, 0.2f);
        p.Wait(2f);
        Assert.Equal(left, stain.Get<MeshRenderer>()!.material!.GetFloat(DissolveMaterial.Power));
    }

    [Fact]
    public void In_the_tenth_level_the_girl_slams_her_door_as_the_player_walks_north_and_it_gives_only_20_seconds_later()
    {
        var p = PlayThrough.Arrived("Level10");
        var hinge = p.W.FindByPath("GirlsDoor/Door/Hinge")!;
        var lockBox = p.W.FindByPath("GirlsDoor/Door/Hinge/Leaf/Lock")!.Get<BoxCollider>()!;
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);
        Assert.True(p.Shows("GirlsDoor/Door/Girl"));

        p.GoTo("Avenue");
        // At the Avenue spot the door is still open. What slams it lies within the next 0.6
        // seconds of walking north.
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);
        p.Hold("W", 0.6f);
        p.Wait(1.2f);
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 0.5f);
        Assert.False(p.Shows("GirlsDoor/Door/Girl"));
        Assert.True(p.Shows("GirlsDoor/Door/UnderDoor"));
        Assert.False(lockBox.Enabled);

        var door = p.W.FindByPath("GirlsDoor/Door/Hinge/Leaf/Lock")!;
        p.LookAt(door.Position);
        // The walk and the wait above took 1.8 seconds in all, so a lock set during that walk has
        // at least 0.2 seconds to run after this wait. The 2.5 seconds that follow carry the time
        // past LockSeconds, and the collider must be back on.
        p.Wait(ElisCloseDoor.LockSeconds - 2f);
        Assert.False(lockBox.Enabled);
        p.Wait(2.5f);
        Assert.True(lockBox.Enabled);
        // Now that the collider is enabled the tap reaches the lock. The door swings back to 90,
        // and the collider stays on afterwards.
        p.Tap("GirlsDoor/Door/Hinge/Leaf/Lock");
        p.Wait(1.2f);
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);
        Assert.False(p.Shows("GirlsDoor/Door/UnderDoor"));
        Assert.True(lockBox.Enabled);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void The_eleventh_levels_barred_door_says_once_when_tapped_that_it_is_barred_from_the_other_side()
    {
        var p = PlayThrough.Arrived("Level11");
        p.GoTo("Barred");
        p.LookAt(p.W.FindByPath("BarredDoor/Door")!.Position);
        Assert.False(p.Shows("BarredDoor/Message"));

        p.Tap("BarredDoor/Door");
        p.Wait(0.1f);
        Assert.True(p.Shows("BarredDoor/Message/ENG"));
        Assert.False(p.Shows("BarredDoor/Message/RU"));

        // The message is put away by hand so that a second showing would be noticed. The next tap
        // must leave it hidden.
        p.W.FindByPath("BarredDoor/Message")!.SetActive(false);
        p.Tap("BarredDoor/Door");
        p.Wait(0.1f);
        Assert.False(p.Shows("BarredDoor/Message"));
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void Halfway_up_the_eleventh_level_a_figure_shows_before_the_exit_with_a_flash_and_burns_away()
    {
        var p = PlayThrough.Arrived("Level11");
        p.GoTo("Nave");
        p.Face(0);
        Assert.False(p.Shows("ExitGhost/Ghost"));

        p.Hold("W", 1.5f);
        // The flash is a child of the ghost, so seeing it shown also means that the ghost itself
        // has been switched on.
        Assert.True(p.Shows("ExitGhost/Ghost/Flash"));
        var ghost = p.W.FindByPath("ExitGhost/Ghost")!;
        Assert.True(ghost.Get<DSAvto>()!.dissolve);
        // Power is already under 0.65 at the end of the walk, so the burn starts with the
        // appearance and does not wait for a further step.
        Assert.True(ghost.Get<MeshRenderer>()!.material!.GetFloat(DissolveMaterial.Power) < 0.65f);

        p.Wait(3f);
        Assert.True(ghost.IsGone);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void In_the_seventh_level_a_tap_on_the_web_in_the_corner_burns_it_away_with_its_spider()
    {
        var p = PlayThrough.Arrived("Level7");
        p.W.FindWithTag("Player")!.Position = p.Spot("Web") + System.Numerics.Vector3.UnitY;
        p.Wait(0.2f);
        var web = p.W.FindByPath("Cobweb/Web")!;
        p.LookAt(web.Position);
        // Looking at the web for a full second must not set it off. Only the tap below may do
        // that.
        p.Wait(1f);
        Assert.False(web.Get<DVTest>()!.dissolve);

        p.Tap("Cobweb/Web");
        Assert.True(web.Get<DVTest>()!.dissolve);
        p.Wait(2f);
        Assert.True(web.IsGone);
        // The spider is a separate entity beside the web, so its disappearance is checked on its
        // own.
        Assert.False(p.Shows("Cobweb/Spider"));
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void The_eighth_levels_west_door_swings_open_at_a_tap_and_sticks_open()
    {
        var p = PlayThrough.Arrived("Level8");
        p.GoTo("Cloakroom");
        var hinge = p.W.FindByPath("StuckDoor/Door/Hinge")!;
        p.LookAt(p.W.FindByPath("StuckDoor/Door/Hinge/Leaf/Lock")!.Position);
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 0.5f);

        p.Tap("StuckDoor/Door/Hinge/Leaf/Lock");
        p.Wait(1.2f);
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);
        // With the lock's collider off the door can take no further tap, which is what keeps it
        // open.
        Assert.False(p.W.FindByPath("StuckDoor/Door/Hinge/Leaf/Lock")!.Get<BoxCollider>()!.Enabled);
        Assert.False(p.W.FindByPath("StuckDoor/Door")!.Get<DoorOpLevel>()!.dclosed);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void The_cemeterys_town_gate_says_it_is_chained_when_tapped_and_takes_no_tap_until_the_message_goes()
    {
        var p = PlayThrough.Arrived("Level10");
        var grille = p.W.FindByPath("TownGate/Grille")!.Get<BoxCollider>()!;
        p.GoTo("TownGate");
        p.LookAt("TownGate/Grille");
        Assert.False(p.Shows("TownGate/Message"));

        p.Tap("TownGate/Grille");
        p.Wait(0.1f);
        Assert.True(p.Shows("TownGate/Message/ENG"));
        Assert.False(p.Shows("TownGate/Message/RU"));
        // While the message shows, the grille's collider is off. It comes back once the message
        // has gone, 4.5 seconds later, so the gate can be tapped again.
        Assert.False(grille.Enabled);

        p.Wait(4.5f);
        Assert.False(p.Shows("TownGate/Message"));
        Assert.True(grille.Enabled);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void The_librarys_staff_door_creaks_open_as_the_player_goes_by_and_slams_once_the_player_comes_back()
    {
        var p = PlayThrough.Arrived("Level8");
        var hinge = p.W.FindByPath("SwingDoor/Door/Hinge")!;
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 0.5f);

        // The two spots drive the same hinge in opposite directions: going by Reading opens it to
        // 90, and walking on to Stacks shuts it again.
        p.GoTo("Reading");
        p.Wait(1.2f);
        Assert.Equal(90f, hinge.LocalEulerAngles.Y, 0.5f);

        p.GoTo("Stacks");
        p.Wait(1.2f);
        Assert.Equal(0f, hinge.LocalEulerAngles.Y, 0.5f);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }
}
