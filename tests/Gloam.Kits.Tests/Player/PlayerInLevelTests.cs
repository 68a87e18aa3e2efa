/*
 * Checks the player against things placed in the level: a trigger it walks through, objects that
 * freeze and unfreeze it, and the footsteps it makes. Each test adds what it needs to a Room
 * before loading, then walks the player with held keys. Freezing works through activation: the
 * objects start inactive and act when SetActive switches them on.
 */
using System.Numerics;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Player;

public class PlayerInLevelTests
{
    [Fact]
    public void A_trigger_in_the_way_reports_the_player_walking_in_and_out_of_it()
    {
        var room = new Room();
        room.Objects.Add(Room.Box("Doorway", 0, 1, 3, 4, 2, 1, trigger: true, extra: """, { "type": "TriggerRecorder" }"""));
        var w = room.Load();
        // 2.5 s at speed 3 cover about 7.5 units, well past the far side, so the exit is recorded
        // as well.
        w.Hold(2.5f, "W");
        var events = w.FindByPath("Doorway")!.Get<TriggerRecorder>()!.Events;
        Assert.Equal(["enter Player", "exit Player"], events.Select(e => $"{e.Kind} {e.Who}"));
        // In at about z = 3 - 0.5 - 0.4 = 2.1 (0.7 s at 3 per second), out past 3.9 (1.3 s).
        Assert.Equal(0.7, events[0].At, 0.08);
        Assert.Equal(1.3, events[1].At, 0.08);
    }

    [Fact]
    public void A_freeze_object_switched_on_takes_the_controls_away_and_an_unfreeze_object_gives_them_back()
    {
        var room = new Room();
        room.Objects.Add("""{ "name": "Friz", "active": false, "components": [ { "type": "PlayerFreeze" } ] }""");
        room.Objects.Add("""{ "name": "AntiFriz", "active": false, "components": [ { "type": "PlayerFreeze", "frozen": false } ] }""");
        var w = room.Load();
        // A run is already going, so the freeze has to end it and not just prevent the next one.
        w.Events().StartRun();
        w.FindByPath("Friz")!.SetActive(true);
        // No frame has run since the activation, so the freeze takes effect within SetActive
        // itself.
        Assert.True(w.Player().IsFrozen);
        Assert.False(w.Events().Run.Active);
        var start = w.PlayerRoot().Position;
        w.Hold(0.5f, "W");
        w.Drag(new Vector2(640, 300), new Vector2(100, 0));
        // Shift is tried as well as W and the drag, because a run has its own start and could
        // begin without any movement.
        w.Input.KeyDown("LeftShift");
        w.Run(1);
        Assert.False(w.Events().Run.Active);
        Assert.Equal(start, w.PlayerRoot().Position);
        Assert.Equal(0, w.Look().Yaw);

        // Friz is still active at this point: the object switched on last decides, not the
        // presence of a freezing one.
        w.FindByPath("AntiFriz")!.SetActive(true);
        Assert.False(w.Player().IsFrozen);
        w.Hold(0.5f, "W");
        // 0.5 s at walking speed give about 1.5 units, so the bound of 1 is passed even without
        // running.
        Assert.True(w.PlayerRoot().Position.Z > start.Z + 1f);
    }

    [Fact]
    public void Footsteps_come_once_per_step_length_walked_and_not_while_standing()
    {
        var w = new Room().Load();
        var steps = w.PlayerRoot().Get<Gloam.Kits.Player.Footsteps>()!;
        w.RunSeconds(1);
        // A full second at rest shows that steps are not counted by time.
        Assert.Equal(0, steps.StepCount);
        // 2 s at 3 per second is 6 units: three steps of 1.6, the fourth not yet.
        w.Hold(2f, "W");
        Assert.Equal(3, steps.StepCount);
    }
}
