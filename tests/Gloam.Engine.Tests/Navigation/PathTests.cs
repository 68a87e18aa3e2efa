/*
 * Checks the paths worked out over a baked surface: their status, corners, length, area masks and
 * links. A test builds a Level from floors, boxes and links, loads it to bake the surface, and
 * then asks for a path through level.Path or, with its own path object, through CalculatePath.
 * Everything must be added before Load, but links can be switched on and off afterwards. Floors
 * are centred on the given x and z, so a floor 10 m wide at x = 0 ends at x = 5.
 */
using System.Numerics;
using Gloam.Engine.Navigation;

namespace Gloam.Engine.Tests.Navigation;

public class PathTests
{
    const int All = NavigationAreas.AllAreas;

    /// <summary>
    /// Rows hold a function instead of a finished level, so the level is built when the test runs.
    /// Where there is a surface, only a start away from it makes a path invalid; an end that cannot
    /// be reached gives a partial one. On the 20 m floor the edge is at x = 10, so a goal at 10.3
    /// still counts as reached, while one at 40 on the smaller floor does not.
    /// </summary>
    public static TheoryData<string, Func<Level>, Vector3, Vector3, PathStatus> Statuses => new()
    {
        { "open floor", () => new Level().Floor(20, 20), new(-8, 0, -8), new(8, 0, 8), PathStatus.Complete },
        { "end beside the floor's edge", () => new Level().Floor(20, 20), new(0, 0, 0), new(10.3f, 0, 0), PathStatus.Complete },
        { "end on an island", () => new Level().Floor(10, 10).Floor(4, 4, x: 12), new(0, 0, 0), new(12, 0, 0), PathStatus.Partial },
        { "end far off the surface", () => new Level().Floor(10, 10), new(0, 0, 0), new(40, 0, 0), PathStatus.Partial },
        { "end high above the floor", () => new Level().Floor(10, 10), new(0, 0, 0), new(2, 8, 0), PathStatus.Partial },
        { "start off the surface", () => new Level().Floor(10, 10), new(40, 0, 0), new(0, 0, 0), PathStatus.Invalid },
        { "start high above the floor", () => new Level().Floor(10, 10), new(0, 8, 0), new(2, 0, 0), PathStatus.Invalid },
        { "nothing walkable", () => new Level(), new(0, 0, 0), new(2, 0, 0), PathStatus.Invalid },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void A_path_is_complete_partial_or_invalid_as_the_ends_allow(string what, Func<Level> make, Vector3 from, Vector3 to, PathStatus expected)
    {
        var level = make().Load();
        var path = new NavigationPath();
        var found = level.Navigation.CalculatePath(from, to, All, path);
        Assert.Equal(expected, path.Status);
        // A partial path also counts as found; only an invalid one returns false.
        Assert.Equal(expected != PathStatus.Invalid, found);
        // Capping the count at 2 lets one comparison cover both cases: an invalid path must have
        // no corners, and others at least two. Five corners become 2 and pass, while a single
        // corner stays 1 and fails.
        Assert.Equal(expected == PathStatus.Invalid ? 0 : 2, Math.Min(path.CornerCount, 2));
        // The name is there only to label the row in test results; the discard marks the parameter
        // as used.
        _ = what;
    }

    [Theory]
    [InlineData(-5f, 0f, 5f, 0f)]
    [InlineData(-23f, -3f, 23f, 4f)]
    [InlineData(20f, -20f, -20f, 20f)]
    [InlineData(0.3f, -24f, -1.7f, 24f)]
    [InlineData(-24f, 24f, 24f, 23.5f)]
    public void A_path_over_open_floor_is_the_straight_line_however_many_patches_it_crosses(float x0, float z0, float x1, float z1)
    {
        var level = new Level().Floor(50, 50).Load();
        // The test means something only if the floor is split into several patches, so that is
        // checked first.
        Assert.True(level.Navigation.PatchCount > 4);
        var from = new Vector3(x0, 0, z0);
        var to = new Vector3(x1, 0, z1);
        var path = level.Path(from, to);
        Assert.Equal(PathStatus.Complete, path.Status);
        // Two corners are just the start and the goal, so crossing from patch to patch has added
        // no bend.
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(Vector3.Distance(from, to), path.Length, 0.01f);
    }

    [Fact]
    public void A_partial_path_ends_at_the_reachable_point_nearest_the_goal()
    {
        // The main floor reaches x = 5; the island lies beyond a gap, level with the path's start.
        var level = new Level().Floor(10, 10).Floor(4, 4, x: 12).Load();
        var path = level.Path(new Vector3(-2, 0, 1), new Vector3(12, 0, 1));
        Assert.Equal(PathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        // The surface ends about a radius inside the floor's edge: with a radius of 0.4 that is x
        // = 4.6, give or take 0.25.
        var edge = 5f - level.Navigation.Settings.AgentRadius;
        Assert.InRange(end.X, edge - 0.25f, edge + 0.25f);
        // The goal lies straight across the gap at z = 1, so the nearest point on the edge has the
        // same z.
        Assert.Equal(1f, end.Z, 0.05f);
    }

    /// <summary>
    /// The last value is the level distance left between the path's end and the goal. Beside the
    /// crate it is half its width plus about 0.4 m of clearance, 1.5 + 0.4 = 1.9. Beyond the yard
    /// it is 300 - 59.6 = 240.4.
    /// </summary>
    [Theory]
    // On top of a crate 3 m wide in the middle of a large yard: the nearest reachable floor is beside it.
    [InlineData(0f, 2f, 0f, 1.9f)]
    // Inside the crate.
    [InlineData(0f, 0.5f, 0f, 1.9f)]
    // Far beyond the yard's edge at z = 60.
    [InlineData(0f, 0f, 300f, 240.4f)]
    public void A_goal_no_way_leads_to_gets_a_partial_path_to_the_nearest_reachable_point_without_searching_the_whole_level(float x, float y, float z, float away)
    {
        var level = new Level().Floor(120, 120).Box(0, 0, 3, 3, height: 2f);
        // Two rows of 4 m walls, along z = 30 and x = 30, stand 10 m apart from centre to centre.
        // The 6 m gaps between them keep the whole yard connected.
        for (var i = -5; i <= 5; i++) level.Box(i * 10, 30, 4, 1).Box(30, i * 10, 1, 4);
        level.Load();
        var goal = new Vector3(x, y, z);
        var path = level.Path(new Vector3(-4, 0, -4), goal);
        Assert.Equal(PathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        // The path must end on the floor, not on the crate's top at y = 2.
        Assert.Equal(0f, end.Y, 0.01f);
        Assert.Equal(away, Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(x, z)), 0.25f);
        // A search aimed at that point takes a few patches; searching everywhere would take all of them.
        Assert.True(level.Navigation.Finder.LastExpanded < level.Navigation.PatchCount / 4, $"{level.Navigation.Finder.LastExpanded} of {level.Navigation.PatchCount} patches searched");
    }

    /// <summary>
    /// The last two values bound the path's length. In the doorway row the boxes cover z from -4 to
    /// 10 and from -10 to -5, which leaves a door 1 m wide. In the slalom the walls leave their
    /// openings at the south, north and south ends in turn.
    /// </summary>
    public static TheoryData<string, Func<Level>, Vector3, Vector3, float, float> Detours => new()
    {
        // Around the end of a wall 10 m long: the shortest way bends at its two corners (about 15.5 m).
        { "round a wall", () => new Level().Floor(20, 20).Box(0, 0, 1, 10), new(-5, 0, 0), new(5, 0, 0), 14.9f, 16.0f },
        // Through a doorway far off the straight line: down to the door and up again (about 21.5 m).
        { "through a doorway", () => new Level().Floor(20, 20).Box(0, 3, 0.3f, 14).Box(0, -7.5f, 0.3f, 5), new(-5, 0, 5), new(5, 0, 5), 21.3f, 22.2f },
        // Between two pillars the straight line is clear: no bend at all.
        { "between pillars", () => new Level().Floor(20, 20).Box(0, 3, 2, 2).Box(0, -3, 2, 2), new(-6, 0, 0), new(6, 0, 0), 11.99f, 12.01f },
        // A slalom through three staggered walls.
        { "a slalom", () => new Level().Floor(30, 20).Box(-6, 3, 0.5f, 14).Box(0, -3, 0.5f, 14).Box(6, 3, 0.5f, 14), new(-12, 0, 0), new(12, 0, 0), 35f, 42f },
    };

    [Theory]
    [MemberData(nameof(Detours))]
    public void A_path_round_obstacles_is_short_and_every_leg_of_it_can_be_walked_straight(string what, Func<Level> make, Vector3 from, Vector3 to, float shortest, float longest)
    {
        var level = make().Load();
        var path = level.Path(from, to);
        Assert.Equal(PathStatus.Complete, path.Status);
        // The lower bound matters as much as the upper one: a path shorter than the shortest way
        // round would have to cut through a wall.
        Assert.InRange(path.Length, shortest, longest);
        // Raycast returns true when something is in the way, so a clear leg gives false. Leg i
        // runs from corner i - 1 to corner i.
        for (var i = 1; i < path.CornerCount; i++)
            Assert.False(level.Navigation.Raycast(path[i - 1], path[i], All, out var hit), $"{what}: leg {i} is blocked at {hit.Position}");
    }

    /// <summary>
    /// A mask has one bit per area, so ~(1 &lt;&lt; 3) allows all areas but 3. With 3 left out the
    /// path takes the long way of area 4; with both left out the rooms are cut off from each other.
    /// The last row's length is not used, because the test returns before checking it.
    /// </summary>
    [Theory]
    [InlineData(NavigationAreas.AllAreas, PathStatus.Complete, 12.1f)]
    [InlineData(~(1 << 3), PathStatus.Complete, 26f)]
    [InlineData(~(1 << 3) & ~(1 << 4), PathStatus.Partial, 0f)]
    public void An_area_mask_keeps_paths_off_the_areas_it_leaves_out(int mask, PathStatus expected, float longest)
    {
        // Two rooms joined by a short corridor of area 3 and a long way round of area 4.
        var level = new Level()
            .Floor(8, 8, x: -6).Floor(8, 8, x: 6)
            .Floor(4, 2, x: 0, area: 3)
            .Floor(2, 6, x: -3, z: 7, area: 4).Floor(8, 2, x: 0, z: 9, area: 4).Floor(2, 6, x: 3, z: 7, area: 4)
            .Load();
        var path = level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), mask);
        Assert.Equal(expected, path.Status);
        if (expected != PathStatus.Complete) return;
        Assert.InRange(path.Length, 12f, longest);
        // The corridor covers x from -2 to 2 and z from -1 to 1. Without area 3, a corner must
        // therefore lie to the north of its middle or inside one of the rooms.
        if ((mask & (1 << 3)) == 0)
            foreach (var corner in path.Corners) Assert.True(corner.Z > 0.5f || MathF.Abs(corner.X) > 2.5f, $"corner {corner} is in the left-out corridor");
    }

    /// <summary>
    /// Only the one-way link taken backwards fails; the other three combinations let the path
    /// across.
    /// </summary>
    [Theory]
    [InlineData(true, false, PathStatus.Complete)]
    [InlineData(true, true, PathStatus.Complete)]
    [InlineData(false, false, PathStatus.Complete)]
    [InlineData(false, true, PathStatus.Partial)]
    public void A_path_crosses_a_gap_by_a_link_in_the_ways_the_link_allows(bool twoWay, bool backwards, PathStatus expected)
    {
        // Two floors 3 m apart; the link runs from the west floor's edge to the east floor's edge.
        var level = new Level().Floor(6, 6, x: -5).Floor(6, 6, x: 5);
        var link = level.Link(new Vector3(-2.5f, 0, 0), new Vector3(2.5f, 0, 0), twoWay);
        level.Load();
        Vector3 west = new(-6, 0, 1), east = new(6, 0, 1);
        var path = backwards ? level.Path(east, west) : level.Path(west, east);
        Assert.Equal(expected, path.Status);
        if (expected != PathStatus.Complete) return;
        // LinkAfter(i) gives the link taken between corner i and corner i + 1, or null on ordinary
        // ground. Single throws unless exactly one corner has a link, so a path crossing twice or
        // not at all fails here.
        var crossing = Enumerable.Range(0, path.CornerCount).Single(i => path.LinkAfter(i) is not null);
        Assert.Same(link, path.LinkAfter(crossing));
        // Going backwards, the path enters the link at its east end and leaves it at its west end.
        var (start, end) = backwards ? (2.5f, -2.5f) : (-2.5f, 2.5f);
        Assert.Equal(start, path[crossing].X, 0.3f);
        Assert.Equal(end, path[crossing + 1].X, 0.3f);
    }

    [Fact]
    public void A_link_of_an_area_outside_the_mask_is_not_taken()
    {
        var level = new Level().Floor(6, 6, x: -5).Floor(6, 6, x: 5);
        level.Link(new Vector3(-2.5f, 0, 0), new Vector3(2.5f, 0, 0), area: 6);
        level.Load();
        Assert.Equal(PathStatus.Complete, level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0)).Status);
        // Only the link has area 6, so this mask leaves both floors walkable and takes away just
        // the crossing.
        Assert.Equal(PathStatus.Partial, level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), ~(1 << 6)).Status);
    }

    [Fact]
    public void A_link_switched_off_after_loading_drops_out_of_paths()
    {
        var level = new Level().Floor(6, 6, x: -5).Floor(6, 6, x: 5);
        var link = level.Link(new Vector3(-2.5f, 0, 0), new Vector3(2.5f, 0, 0));
        level.Load();
        // The level is not loaded or baked again after this, so path queries must look at the
        // link's current state.
        link.Enabled = false;
        Assert.Equal(PathStatus.Partial, level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0)).Status);
        link.Enabled = true;
        Assert.Equal(PathStatus.Complete, level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0)).Status);
    }

    [Fact]
    public void A_link_whose_end_is_nowhere_near_the_surface_is_reported_once_and_left_out()
    {
        // There is no east floor, so the link's end at x = 20 has nothing to stand on.
        var level = new Level().Floor(6, 6, x: -5);
        level.Link(new Vector3(-2.5f, 0, 0), new Vector3(20f, 0, 0));
        level.Load();
        level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0));
        // The second query is there to show that the report is not repeated.
        level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0));
        Assert.Single(level.World.Log.Lines, l => l.Text.Contains("its end is not near a walkable surface"));
    }

    [Fact]
    public void One_path_object_serves_many_queries_and_holds_only_the_last()
    {
        var level = new Level().Floor(20, 20).Box(0, 0, 1, 10).Load();
        var path = new NavigationPath();
        level.Navigation.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), All, path);
        // The wall forces a bend here, so corners are left in the path object for the next query
        // to replace.
        Assert.True(path.CornerCount > 2);
        // At z = 7 the line passes the end of the wall at z = 5, so the path is a straight 10 m.
        // Corners kept from the first query would raise both the count and the length.
        level.Navigation.CalculatePath(new Vector3(-5, 0, 7), new Vector3(5, 0, 7), All, path);
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(10f, path.Length, 0.01f);
    }
}
