/*
 * Walks the player through Level6 and Level7 and checks that each scare or prop reacts where it
 * should. A test notes the state on arrival, goes to a named spot, waits, then looks at what
 * shows, what has moved and what no longer exists. The text "no sound device" is cut from the
 * errors before they are compared, so a machine without audio passes while other error text still
 * fails.
 */
using Gloam.Game.Levels;

namespace Gloam.Game.Tests.Road;

/// <summary>The scares and props of the hospital's ward floor and the department store, met where a player walks.</summary>
public class WardAndStoreScaresTests
{
    [Fact]
    public void Stepping_into_the_sixth_levels_ward_a_crash_and_a_blink_leave_a_body_on_the_empty_bed()
    {
        var p = PlayThrough.Arrived("Level6");
        Assert.False(p.Shows("WardA/Body"));

        p.GoTo("Ward");
        // Two samples fix the order: after 0.5 the crash shows without the body, and by 2.0 in all
        // the body is there.
        p.Wait(0.5f);
        Assert.True(p.Shows("WardA/Crash"));
        Assert.False(p.Shows("WardA/Body"));

        p.Wait(1.5f);
        Assert.True(p.Shows("WardA/Body"));
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void Nearing_the_washroom_the_wheelchair_rolls_out_across_the_corridor_to_a_pounding_heart()
    {
        var p = PlayThrough.Arrived("Level6");
        var chair = p.W.FindByPath("Wheelchair/Chair")!;
        var from = chair.Position;

        p.GoTo(p.Spot("Way/08"));
        Assert.True(p.Shows("Wheelchair/Heart"));
        Assert.Null(p.W.FindByPath("Wheelchair/Zone"));
        p.Wait(3.5f);

        // The chair must travel more than 3 towards negative X: from X 5 it has to end below 2.
        Assert.True(chair.Position.X < from.X - 3f, $"the chair stands at {chair.Position}");
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void Walking_through_the_stockroom_a_box_tips_off_the_top_shelf_and_lands_on_the_floor()
    {
        var p = PlayThrough.Arrived("Level7");
        Assert.False(p.Shows("FallingBox/Box"));

        p.GoTo(p.Spot("Way/03"));
        // The box on the shelf and the falling one are separate objects, so one must hide as the
        // other shows.
        Assert.True(p.Shows("FallingBox/Box"));
        Assert.False(p.Shows("FallingBox/OnShelf"));
        Assert.Null(p.W.FindByPath("FallingBox/Zone"));
        p.Wait(2f);

        Assert.True(p.W.FindByPath("FallingBox/Box")!.Position.Y < 0.6f);
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void The_store_lights_the_side_of_the_staff_door_the_player_walks_into_each_time()
    {
        var p = PlayThrough.Arrived("Level7");
        Assert.Equal([true, false], new[] { p.Shows("StockLights"), p.Shows("FloorLights") });

        p.GoTo("Aisle");
        Assert.Equal([false, true], new[] { p.Shows("StockLights"), p.Shows("FloorLights") });

        p.GoTo("Mark");
        Assert.Equal([true, false], new[] { p.Shows("StockLights"), p.Shows("FloorLights") });

        // The second crossing shows that the switch works repeatedly and is not spent by its first
        // use.
        p.GoTo("Aisle");
        Assert.Equal([false, true], new[] { p.Shows("StockLights"), p.Shows("FloorLights") });
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }

    [Fact]
    public void Past_the_burnt_web_a_mannequin_lunges_from_the_last_fitting_room_with_its_mouth_open_and_the_mouth_and_scream_go()
    {
        var p = PlayThrough.Arrived("Level7");
        var lunger = p.W.FindByPath("FittingRooms/Lunger")!;
        var from = lunger.Position;
        // The player is put one unit above the spot instead of walking there, and the short wait
        // lets the scene catch up before the web is tapped.
        p.W.FindWithTag("Player")!.Position = p.Spot("Web") + System.Numerics.Vector3.UnitY;
        p.Wait(0.2f);
        p.LookAt(p.W.FindByPath("Cobweb/Web")!.Position);
        p.Tap("Cobweb/Web");
        p.Wait(2f);

        p.GoTo("FittingRooms");
        p.Wait(0.6f);
        Assert.True(p.Shows("FittingRooms/Scream"));
        Assert.True(lunger.Position.X < from.X - 0.8f, $"the mannequin stands at {lunger.Position}");
        Assert.True(p.W.FindByPath("FittingRooms/Lunger/Mouth")!.LocalScale.Y > 0.1f);

        // By 5.1 after arrival the mouth and scream must be gone from the scene, not merely
        // hidden.
        p.Wait(4.5f);
        Assert.Null(p.W.FindByPath("FittingRooms/Lunger/Mouth"));
        Assert.Null(p.W.FindByPath("FittingRooms/Scream"));
        Assert.Equal("", p.Errors().Replace("no sound device", ""));
    }
}
