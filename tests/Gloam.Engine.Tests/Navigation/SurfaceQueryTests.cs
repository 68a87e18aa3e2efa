using System.Numerics;
using Gloam.Engine.Navigation;

namespace Gloam.Engine.Tests.Navigation;

public class SurfaceQueryTests
{
    const int All = NavigationAreas.AllAreas;

    /// <summary>A 20 m floor with a wall 1 m thick across x = 0 from z = -5 to 5.</summary>
    static Level Walled() => new Level().Floor(20, 20).Box(0, 0, 1, 10).Load();

    [Theory]
    // Into the wall: stopped on the near side, about a radius short of its face at x = -0.5.
    [InlineData(-5f, 0f, 5f, 0f, true, -0.9f)]
    [InlineData(5f, 2f, -5f, 2f, true, 0.9f)]
    // Past the wall's end and in the open: not stopped, the hit is the far end.
    [InlineData(-5f, 7f, 5f, 7f, false, 5f)]
    [InlineData(-5f, -8f, -1.5f, 3f, false, -1.5f)]
    // Off the floor's far edge: stopped near the edge.
    [InlineData(5f, 7f, 15f, 7f, true, 9.6f)]
    public void A_mesh_ray_is_stopped_by_walls_and_edges_and_free_in_the_open(float fromX, float fromZ, float toX, float toZ, bool blocked, float hitX)
    {
        var nav = Walled().Navigation;
        var from = new Vector3(fromX, 0, fromZ);
        var to = new Vector3(toX, 0, toZ);
        Assert.Equal(blocked, nav.Raycast(from, to, All, out var hit));
        Assert.Equal(blocked, hit.Blocked);
        Assert.Equal(hitX, hit.Position.X, 0.25f);
        // The hit lies on the line from the start towards the end.
        var along = Vector2.Normalize(new Vector2(toX - fromX, toZ - fromZ));
        var off = new Vector2(hit.Position.X - fromX, hit.Position.Z - fromZ);
        Assert.Equal(0f, along.X * off.Y - along.Y * off.X, 0.01f);
        Assert.Equal(off.Length(), hit.Distance, 0.01f);
    }

    [Fact]
    public void A_mesh_ray_from_a_point_off_the_surface_is_stopped_where_it_starts()
    {
        var nav = Walled().Navigation;
        // Inside the clear zone beside the wall, and far off the floor.
        foreach (var from in new[] { new Vector3(-0.7f, 0, 0), new Vector3(30, 0, 0) })
        {
            Assert.True(nav.Raycast(from, new Vector3(-5, 0, 0), All, out var hit));
            Assert.Equal(from, hit.Position);
            Assert.Equal(0f, hit.Distance);
        }
    }

    [Fact]
    public void A_mesh_ray_stops_where_an_area_outside_its_mask_begins()
    {
        // Area 2 covers x > 0.
        var nav = new Level().Floor(10, 10, x: -5).Floor(10, 10, x: 5, area: 2).Load().Navigation;
        Assert.False(nav.Raycast(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), All, out _));
        Assert.True(nav.Raycast(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), NavigationAreas.Mask(0), out var hit));
        Assert.Equal(0f, hit.Position.X, 0.25f);
    }

    [Theory]
    // On the floor: the point itself.
    [InlineData(2f, 0f, 3f, 1f, true, 2f, 3f)]
    // Above the floor: straight down.
    [InlineData(2f, 0.8f, 3f, 1f, true, 2f, 3f)]
    // Beside the floor's edge (x = 10): pulled in to the surface's edge.
    [InlineData(10.5f, 0f, 3f, 2f, true, 9.6f, 3f)]
    // Too far beside it for the distance allowed.
    [InlineData(10.5f, 0f, 3f, 0.5f, false, 0f, 0f)]
    // Inside the clear zone of the wall: pushed out to the nearest walkable point.
    [InlineData(-0.6f, 0f, 0f, 1f, true, -0.9f, 0f)]
    public void Sampling_finds_the_nearest_surface_point_within_the_distance_allowed(float x, float y, float z, float maxDistance, bool found, float expectX, float expectZ)
    {
        var nav = Walled().Navigation;
        var point = new Vector3(x, y, z);
        Assert.Equal(found, nav.SamplePosition(point, maxDistance, All, out var hit));
        if (!found) return;
        Assert.Equal(expectX, hit.Position.X, 0.25f);
        Assert.Equal(expectZ, hit.Position.Z, 0.25f);
        Assert.Equal(0f, hit.Position.Y, 0.01f);
        Assert.Equal(Vector3.Distance(point, hit.Position), hit.Distance, 0.001f);
        Assert.True(hit.Distance <= maxDistance);
    }

    [Fact]
    public void Queries_on_a_scene_with_nothing_walkable_find_nothing_and_warn_once()
    {
        var level = new Level().Load();
        var nav = level.Navigation;
        Assert.False(nav.HasWalkableSurface);
        Assert.False(nav.CalculatePath(Vector3.Zero, Vector3.One, All, new NavigationPath()));
        Assert.True(nav.Raycast(Vector3.Zero, Vector3.One, All, out _));
        Assert.False(nav.SamplePosition(Vector3.Zero, 100f, All, out _));
        Assert.False(nav.CalculatePath(Vector3.Zero, Vector3.One, All, new NavigationPath()));
        Assert.Single(level.World.Log.Lines, l => l.Text.Contains("has nothing walkable"));
    }

    [Fact]
    public void Queries_given_points_that_are_not_numbers_find_nothing()
    {
        var nav = Walled().Navigation;
        var bad = new Vector3(float.NaN, 0, 0);
        Assert.False(nav.CalculatePath(bad, Vector3.Zero, All, new NavigationPath()));
        Assert.False(nav.CalculatePath(new Vector3(-5, 0, 0), bad, All, new NavigationPath()));
        Assert.True(nav.Raycast(bad, Vector3.Zero, All, out _));
        Assert.False(nav.SamplePosition(new Vector3(float.PositiveInfinity, 0, 0), 5f, All, out _));
    }
}
