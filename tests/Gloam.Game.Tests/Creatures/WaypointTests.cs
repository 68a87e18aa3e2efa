/*
 * Checks which waypoint the monster picks next under circular, ping-pong and random movement, and
 * what the scene's waypoint registry holds. Still() builds an arena with a disabled monster, and
 * Order() asks it repeatedly for its next waypoint and turns the answers into list indices.
 * GetNextWaypoint moves currentWaypoint on, so the calls within a test build on one another.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Tests.Creatures.Support;
using Mt = Gloam.Game.Creatures.Monster.MonsterAI.WaypointMovementType;

namespace Gloam.Game.Tests.Creatures;

public class WaypointTests
{
    /// <summary>
    /// The monster is disabled so that it does not patrol by itself and advance the index between
    /// the test's own calls.
    /// </summary>
    static Arena Still(int waypoints, Mt type, int seed = 1)
    {
        var a = new Arena(seed).Floor();
        for (var i = 0; i < waypoints; i++) a.Waypoint(i * 3 - 6, 6);
        a.AddMonster(0, 0, m =>
        {
            m.movementType = type;
            m.Enabled = false;
        });
        return a.Load();
    }

    /// <summary>
    /// Advances the monster's index by the given number of steps, so a second call continues where
    /// the first stopped.
    /// </summary>
    static int[] Order(Arena a, int steps) =>
        Enumerable.Range(0, steps).Select(_ => a.Waypoints.IndexOf(a.Monster!.GetNextWaypoint(false)!)).ToArray();

    /// <summary>
    /// Index 0 comes up only after the others. Ping-pong over three goes 1, 2, then back 1, 0,
    /// without repeating the end points.
    /// </summary>
    [Theory]
    [InlineData(Mt.Circular, 3, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(Mt.PingPong, 3, new[] { 1, 2, 1, 0, 1, 2, 1, 0 })]
    [InlineData(Mt.Circular, 2, new[] { 1, 0, 1, 0 })]
    [InlineData(Mt.PingPong, 2, new[] { 1, 0, 1, 0 })]
    [InlineData(Mt.Circular, 1, new[] { 0, 0, 0 })]
    [InlineData(Mt.PingPong, 1, new[] { 0, 0, 0 })]
    public void Waypoints_in_order_start_at_the_second_and_stay_inside_the_list(Mt type, int count, int[] expected)
    {
        var a = Still(count, type);
        Assert.Equal(expected, Order(a, expected.Length));
        Assert.InRange(a.Monster!.currentWaypoint, 0, count - 1);
    }

    [Fact]
    public void Random_order_visits_only_scene_waypoints_and_differs_by_seed()
    {
        var one = Order(Still(5, Mt.Random, seed: 1), 30);
        var two = Order(Still(5, Mt.Random, seed: 2), 30);
        Assert.All(one, i => Assert.InRange(i, 0, 4));
        Assert.True(one.Distinct().Count() > 2);
        Assert.NotEqual(one, two);
        // The same seed must give the same 30 picks again, which shows that the choice depends on
        // the arena's seed alone.
        Assert.Equal(one, Order(Still(5, Mt.Random, seed: 1), 30));
    }

    [Fact]
    public void A_ping_pong_over_a_list_that_shrinks_under_its_index_stays_inside_it()
    {
        var a = Still(5, Mt.PingPong);
        // Four steps visit 1, 2, 3, 4 and leave the index on the last of five, which no longer
        // exists once only one waypoint remains.
        Order(a, 4);
        Assert.Equal(4, a.Monster!.currentWaypoint);
        foreach (var w in a.Waypoints.Skip(1)) a.W.Remove(w.Entity);
        a.Run(1);

        var next = a.Monster.GetNextWaypoint(false);

        Assert.Same(a.Waypoints[0], next);
        Assert.Equal(0, a.Monster.currentWaypoint);
    }

    [Fact]
    public void A_monster_with_its_own_waypoints_walks_only_those()
    {
        var a = Still(6, Mt.Random);
        a.Monster!.localWaypoints.AddRange([a.Waypoints[4], a.Waypoints[5]]);
        // Forty draws make it practically certain that both local waypoints turn up; sorting
        // removes the random order.
        var picked = Enumerable.Range(0, 40).Select(_ => a.Waypoints.IndexOf(a.Monster.GetNextWaypoint(false)!)).Distinct().Order();
        Assert.Equal([4, 5], picked);

        a.Monster.movementType = Mt.PingPong;
        // One local waypoint is left, so it must be returned whatever the index was before.
        a.Monster.localWaypoints.RemoveAt(1);
        Assert.Same(a.Waypoints[4], a.Monster.GetNextWaypoint(false));
    }

    [Fact]
    public void The_registry_holds_the_active_waypoints_of_the_loaded_scene_in_scene_order_and_is_fresh_after_a_load()
    {
        var a = Still(4, Mt.Circular);
        a.Waypoints[2].Entity.SetActive(false);
        a.W.Remove(a.Waypoints[3].Entity);
        a.Run(1);
        // Built on first use, after the switch-off: the inactive one is left out for good.
        Assert.Equal(2, Waypoint.Of(a.W).WaypointsCount);
        Assert.Same(a.Waypoints[0], Waypoint.Of(a.W).GetWaypoint(0));
        Assert.Same(a.Waypoints[1], Waypoint.Of(a.W).GetWaypoint(1));
        // An index outside the list, above or below, gives null and does not throw.
        Assert.Null(Waypoint.Of(a.W).GetWaypoint(2));
        Assert.Null(Waypoint.Of(a.W).GetWaypoint(-1));
        a.Waypoints[2].Entity.SetActive(true);
        Assert.Equal(2, Waypoint.Of(a.W).WaypointsCount);

        var next = new Entity("Elsewhere") { LocalPosition = new Vector3(1, 0, 1) };
        var only = next.Add<Waypoint>();
        a.W.Scenes.LoadBuilt("Next", [next]);
        // The new scene's registry holds only its own waypoint, with nothing carried over from the
        // two before.
        a.Run(1);
        Assert.Equal(1, Waypoint.Of(a.W).WaypointsCount);
        Assert.Same(only, Waypoint.Of(a.W).GetWaypoint(0));
    }
}
