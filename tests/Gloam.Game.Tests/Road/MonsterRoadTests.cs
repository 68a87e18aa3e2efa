/*
 * Runs the monster against the player in the real levels: the hunt and the kill, the patrol round,
 * the walk out in time and the escape. Tests that depend on the chase step the world one frame at
 * a time and watch CurrentAction for "pursuit". The patrol test asks the navigation for paths and
 * does not move the monster at all.
 */
using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Navigation;
using Gloam.Game.Creatures.Monster;
using Gloam.Game.Tests.Support;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Road;

/// <summary>The monster of the first level, in the real level: it hunts, kills, and can be escaped.</summary>
public class MonsterRoadTests
{
    [Fact]
    public void The_monster_leaves_its_den_finds_a_player_standing_in_view_kills_it_and_dead_loads()
    {
        var p = PlayThrough.Arrived("Level1");
        // Drops the scenes loaded on arrival, so that Dead must be the only one seen at the end.
        p.Since();
        var player = p.W.FindWithTag("Player")!;
        var handler = player.Get<PlayerDamageHandler>()!;
        var monster = p.W.FindByPath("Monster")!.Get<MonsterAI>()!;
        // In the hallway, facing the den, waiting.
        p.GoTo("DenView");
        p.LookAt("DenDoor");

        var hunted = false;
        // Allows 60 seconds of game time, turned into frames by dividing by Dt, and stops early
        // once the player is dead.
        for (var frame = 0; frame < 60f / GameWorlds.Dt && !handler.IsDead; frame++)
        {
            p.W.Run(1);
            // Latches the pursuit, because the action may have changed again by the time the loop
            // ends.
            hunted |= monster.CurrentAction == "pursuit";
        }

        Assert.True(hunted, "the monster never gave chase");
        Assert.True(handler.IsDead, $"the player stands at {handler.health} health");
        Assert.Same(monster.Entity, handler.LastDamage!.source);
        p.Reach("Dead", 10);
        Assert.Equal(["Dead"], p.Since());
    }

    [Theory]
    [InlineData("Level1", 5)]
    [InlineData("Level6", 7)]
    public void Each_placed_monsters_round_is_walkable_from_waypoint_to_waypoint_and_back_to_its_start(string level, int waypoints)
    {
        var p = PlayThrough.Arrived(level);
        var nav = p.W.Navigation();
        var path = new NavigationPath();
        Assert.Equal(waypoints, Waypoint.Of(p.W).WaypointsCount);
        // Lists the legs of the round as the monster's start, the waypoints in order, then the
        // first waypoint again, which is round[1] after the insert. Five waypoints give 7 points
        // and 6 legs.
        var round = Enumerable.Range(0, waypoints).Select(i => Waypoint.Of(p.W).GetWaypoint(i)!.Entity.Position).ToList();
        round.Insert(0, p.W.FindByPath("Monster")!.Position);
        round.Add(round[1]);
        for (var i = 0; i + 1 < round.Count; i++)
        {
            Assert.True(nav.CalculatePath(round[i], round[i + 1], NavigationAreas.AllAreas, path), $"{level}: no path from {round[i]}");
            // Finding a path is not enough. One that ends short of the waypoint has another status
            // and fails here.
            Assert.True(path.Status == PathStatus.Complete, $"{level}: the leg from {round[i]} to {round[i + 1]} is {path.Status}");
        }
        Assert.Equal("", p.Errors());
    }

    [Fact]
    public void The_road_through_the_first_level_walks_out_before_the_monster_leaves_its_den()
    {
        var p = PlayThrough.Arrived("Level1");
        p.Since();
        var handler = p.W.FindWithTag("Player")!.Get<PlayerDamageHandler>()!;
        p.Follow("Way");
        p.Reach("Load2", 45);
        Assert.False(handler.IsDead);
        // Only the first scene is compared, as more may have loaded by the time the list is read.
        Assert.Equal(["Load2"], p.Since().Take(1));
        Assert.DoesNotContain(p.W.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_player_who_runs_from_the_monster_opens_the_gap()
    {
        // RUN is set before the level loads, and LeftShift is held later to run.
        var p = PlayThrough.Arrived("Level1", prefs => prefs.SetInt("RUN", 1));
        var handler = p.W.FindWithTag("Player")!.Get<PlayerDamageHandler>()!;
        var monster = p.W.FindByPath("Monster")!;
        var chase = monster.Get<MonsterAI>()!;
        // Set down in the hallway in view of the den, so the front door has not slammed behind the player.
        p.W.FindWithTag("Player")!.Position = p.Spot("DenView") + new Vector3(0, 0.95f, 0);
        p.LookAt("DenDoor");
        for (var frame = 0; frame < 60f / GameWorlds.Dt && chase.CurrentAction != "pursuit"; frame++) p.W.Run(1);
        // The loop above also ends when its 60 seconds are up, so this tells a real chase from a
        // timeout.
        Assert.Equal("pursuit", chase.CurrentAction);
        // Measured as the chase begins. Three seconds of running must add more than 1.5 to it, so
        // a gap of 6 has to end above 7.5.
        var gap = Vector3.Distance(monster.Position, p.PlayerPosition);

        p.W.Input.KeyDown("LeftShift");
        p.GoTo("Yard", maxSeconds: 3);
        // Releases the key that was held down throughout the walk.
        p.W.Input.KeyUp("LeftShift");

        Assert.False(handler.IsDead);
        Assert.True(Vector3.Distance(monster.Position, p.PlayerPosition) > gap + 1.5f, $"the gap of {gap} m did not grow");
    }
}
