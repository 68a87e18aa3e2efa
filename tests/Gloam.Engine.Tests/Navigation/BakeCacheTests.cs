using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Navigation;
using Gloam.Engine.Navigation.Baking;

namespace Gloam.Engine.Tests.Navigation;

public class BakeCacheTests
{
    const int All = NavigationAreas.AllAreas;

    /// <summary>A 10 m square room with a 2 m pillar at x on its middle line, baked through the given cache.</summary>
    static Level Room(BakeCache cache, float pillarX, Action<Level>? more = null)
    {
        var level = new Level().Floor(10, 10).Box(pillarX, 0, 2, 2, name: "pillar");
        more?.Invoke(level);
        return Baked(level, cache);
    }

    /// <summary>Loads the level baking through the cache, and bakes at once (a scene without agents waits for its first query).</summary>
    static Level Baked(Level level, BakeCache cache)
    {
        level.Navigation.Bakes = cache;
        level.Load();
        _ = level.Navigation.CellCount;
        return level;
    }

    /// <summary>Where a walk east along the room's middle from its west side stops: short of the pillar by the agent's radius.</summary>
    static float StopX(Level level)
    {
        Assert.True(level.Navigation.Raycast(new Vector3(-4.5f, 0, 0), new Vector3(4.5f, 0, 0), All, out var hit));
        return hit.Position.X;
    }

    /// <summary>The pillar's west face less the agent's radius, to within a cell or so.</summary>
    static void StopsBefore(float pillarX, Level level) => Assert.Equal(pillarX - 1.4f, StopX(level), 0.25f);

    [Fact]
    public void Loads_of_the_same_geometry_share_one_bake_and_a_moved_wall_bakes_anew()
    {
        var cache = new BakeCache(4);
        var first = Room(cache, -2);
        var again = Room(cache, -2);
        Assert.Equal(1, cache.Bakes);
        Assert.Same(first.Navigation.Surface.Grid, again.Navigation.Surface.Grid);
        StopsBefore(-2, again);

        var moved = Room(cache, 2);
        Assert.Equal(2, cache.Bakes);
        Assert.NotSame(first.Navigation.Surface.Grid, moved.Navigation.Surface.Grid);
        StopsBefore(2, moved);
        // The first surface is still there for the first geometry, unchanged.
        Assert.Same(first.Navigation.Surface.Grid, Room(cache, -2).Navigation.Surface.Grid);
        Assert.Equal(2, cache.Bakes);
    }

    [Fact]
    public void A_shared_bake_keeps_each_worlds_links_to_itself()
    {
        // Two floors 3 m apart: only a link crosses the gap, and only one of the two worlds has it.
        var cache = new BakeCache(4);
        Level Gap(bool link)
        {
            var level = new Level().Floor(6, 6, x: -4.5f).Floor(6, 6, x: 4.5f);
            if (link) level.Link(new Vector3(-2.5f, 0, 0), new Vector3(2.5f, 0, 0));
            return Baked(level, cache);
        }
        var linked = Gap(link: true);
        var bare = Gap(link: false);
        var relinked = Gap(link: true);
        Assert.Equal(1, cache.Bakes);
        var from = new Vector3(-5, 0, 0);
        var to = new Vector3(5, 0, 0);
        Assert.Equal(PathStatus.Complete, linked.Path(from, to).Status);
        Assert.Equal(PathStatus.Partial, bare.Path(from, to).Status);
        Assert.Equal(PathStatus.Complete, relinked.Path(from, to).Status);
        Assert.Equal(PathStatus.Partial, bare.Path(from, to).Status);
    }

    [Fact]
    public void A_rebake_reuses_the_bake_when_nothing_moved_and_bakes_the_moved_geometry_anew()
    {
        var cache = new BakeCache(4);
        var level = Room(cache, -2);
        StopsBefore(-2, level);
        var version = level.Navigation.SurfaceVersion;
        level.Navigation.Rebake();
        Assert.Equal(1, cache.Bakes);
        Assert.True(level.Navigation.SurfaceVersion > version);

        level.World.Scene.Roots.Single(e => e.Name == "pillar").LocalPosition = new Vector3(2, 1.5f, 0);
        level.Navigation.Rebake();
        Assert.Equal(2, cache.Bakes);
        StopsBefore(2, level);
    }

    [Fact]
    public void The_least_recently_used_bake_is_dropped_when_the_cache_is_full()
    {
        var cache = new BakeCache(2);
        Room(cache, -2);
        Room(cache, 0);
        Room(cache, -2); // -2 is now the most recent, so 0 goes next
        Room(cache, 2);
        Assert.Equal(3, cache.Bakes);
        Room(cache, -2);
        Assert.Equal(3, cache.Bakes);
        Room(cache, 0);
        Assert.Equal(4, cache.Bakes);
    }

    public static TheoryData<Action<Level>, string> Warnings => new()
    {
        // Geometry 600 m across (a floor and a far post) does not fit the grid at 0.2 m cells.
        { l => l.Floor(4, 4).Box(600, 600, 0.5f, 0.5f, height: 0.5f), "its surface is baked with 0.25 m cells instead of 0.2 m" },
        // Only a floor marked not walkable, under an agent.
        { l => l.Box(0, 0, 10, 10, height: 0.1f, area: NavigationAreas.NotWalkable).Agent(0, 0), "has nothing walkable" },
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void A_load_that_reuses_a_bake_logs_what_the_bake_logged(Action<Level> geometry, string warning)
    {
        var cache = new BakeCache(4);
        Level Load()
        {
            var level = new Level();
            geometry(level);
            return Baked(level, cache);
        }
        var baked = Load();
        var reused = Load();
        Assert.Equal(1, cache.Bakes);
        foreach (var level in new[] { baked, reused })
            Assert.Single(level.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(warning) && l.Text.Contains("scene 'Level'"));
    }
}
