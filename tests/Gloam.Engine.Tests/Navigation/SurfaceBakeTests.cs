/*
 * Checks which geometry becomes walkable surface and where that surface ends. Tests build a Level
 * from floors, boxes or their own entities, load it to bake, and then probe the result with paths,
 * rays or sampled points. Many of them compare a Complete with a Partial path: the level has one
 * way through, and the setting under test decides whether it is open. The agent's radius and the
 * cell size are read from the loaded settings where a margin is measured, because the edge is only
 * as exact as the cells.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;

namespace Gloam.Engine.Tests.Navigation;

public class SurfaceBakeTests
{
    static readonly Vector3 West = new(-4, 0, 0);

    /// <summary>
    /// The default settings apply, so these rows place the step height between 0.35 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.2f, PathStatus.Complete)]
    [InlineData(0.35f, PathStatus.Complete)]
    [InlineData(0.6f, PathStatus.Partial)]
    public void Floors_a_step_apart_join_only_up_to_the_step_height(float rise, PathStatus expected)
    {
        var level = new Level().Floor(10, 10, x: -5).Floor(10, 10, x: 5, y: rise).Load();
        var path = level.Path(West, new Vector3(4, rise, 0));
        Assert.Equal(expected, path.Status);
        // The path has to end on the raised floor itself, not on the lower one beside it.
        if (expected == PathStatus.Complete) Assert.Equal(rise, path.Corners[^1].Y, 0.01f);
    }

    /// <summary>
    /// With the default settings the steepest walkable slope lies between 40 and 55 degrees.
    /// </summary>
    [Theory]
    [InlineData(30f, PathStatus.Complete)]
    [InlineData(40f, PathStatus.Complete)]
    [InlineData(55f, PathStatus.Partial)]
    public void A_ramp_is_walked_only_up_to_the_steepest_slope(float degrees, PathStatus expected)
    {
        // A long thin slab turned about z, its low end buried in the ground floor and its high end on a landing.
        const float run = 6f;
        // The height gained over 6 m on the level; at 30 degrees it is 6 * 0.577 = 3.46 m.
        var rise = run * MathF.Tan(degrees * MathF.PI / 180f);
        var ramp = new Entity("ramp");
        // The centre sits half the slab's thickness below the midpoint, so that the top face, not
        // the middle of the slab, runs close to the line from one floor to the other.
        ramp.LocalPosition = new Vector3(run / 2, rise / 2 - 0.05f, 0);
        ramp.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // The slab is as long as the slope, run / cos, which is 6.93 m at 30 degrees. The extra
        // 0.1 m makes its ends overlap the two floors.
        ramp.Add(new TestGeometry { Size = new Vector3(run / MathF.Cos(degrees * MathF.PI / 180f) + 0.1f, 0.1f, 3f) });
        // The ground floor ends at x = 0 and the landing begins at x = 6, so the ramp is the only
        // connection between them.
        var level = new Level().Floor(10, 10, x: -5).Floor(6, 10, x: run + 3, y: rise).Add(ramp).Load();
        var top = new Vector3(run + 3, rise, 0);
        var path = level.Path(West, top);
        Assert.Equal(expected, path.Status);
        if (expected == PathStatus.Complete)
        {
            // Half way up the ramp the path stands on it, not on the ground beneath.
            Assert.True(level.Navigation.SamplePosition(new Vector3(run / 2, rise / 2, 0), 0.5f, NavigationAreas.AllAreas, out var hit));
            Assert.Equal(rise / 2, hit.Position.Y, 0.15f);
        }
    }

    /// <summary>
    /// The slab's underside is at slabHeight. With the default settings an agent fits under 2.5 m
    /// but not under 1.5 m.
    /// </summary>
    [Theory]
    [InlineData(1.5f, PathStatus.Partial)]
    [InlineData(2.5f, PathStatus.Complete)]
    public void A_floor_under_a_slab_lower_than_an_agent_is_not_walkable(float slabHeight, PathStatus expected)
    {
        // A corridor 3 m wide between two walls with a slab across it: the only way east goes under the slab.
        var level = new Level()
            .Floor(20, 3)
            .Box(0, 2.5f, 20, 2).Box(0, -2.5f, 20, 2)
            .Box(0, 0, 2, 3, height: 0.5f, baseY: slabHeight, name: "slab")
            .Load();
        Assert.Equal(expected, level.Path(new Vector3(-8, 0, 0), new Vector3(8, 0, 0)).Status);
    }

    /// <summary>
    /// An agent needs twice its radius: 0.8 m for a radius of 0.4 and 1.2 m for 0.6. The 1.0 m
    /// doorway therefore lets the first through and stops the second.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.0f, PathStatus.Complete)]
    [InlineData(0.4f, 0.6f, PathStatus.Partial)]
    [InlineData(0.6f, 1.0f, PathStatus.Partial)]
    [InlineData(0.6f, 1.4f, PathStatus.Complete)]
    public void A_doorway_lets_an_agent_through_when_it_is_wider_than_the_agent(float radius, float doorway, PathStatus expected)
    {
        // A wall across x = 0 with a doorway centred on z = 0.
        var side = (20f - doorway) / 2;
        // The two wall pieces fill the rest of the 20 m. For a 1.0 m doorway each is 9.5 m long
        // and centred 5.25 m from the middle, covering 0.5 to 10 on its side.
        var level = new Level()
            .Floor(20, 20)
            .Box(0, doorway / 2 + side / 2, 0.3f, side).Box(0, -doorway / 2 - side / 2, 0.3f, side)
            .Settings(BakeSettings.Default with { AgentRadius = radius })
            .Load();
        Assert.Equal(expected, level.Path(new Vector3(-5, 0, 0), new Vector3(5, 0, 0)).Status);
    }

    [Fact]
    public void The_surface_keeps_about_the_agent_radius_clear_of_a_wall()
    {
        var level = new Level().Floor(20, 20).Box(0, 0, 2, 2).Load();
        var radius = level.Navigation.Settings.AgentRadius;
        var cell = level.Navigation.Settings.CellSize;
        // Rays from the west, south, east and north towards the box's centre stop at the edge of the clear zone.
        foreach (var from in new[] { new Vector3(-5, 0, 0), new Vector3(0, 0, -5), new Vector3(5, 0, 0), new Vector3(0, 0, 5) })
        {
            Assert.True(level.Navigation.Raycast(from, Vector3.Zero, NavigationAreas.AllAreas, out var hit));
            // The rays run along an axis, so the larger of the two coordinates is the distance
            // from the box's centre, and its face is 1 m out. A hit at x = -1.4 gives a clearance
            // of 0.4.
            var clear = MathF.Max(MathF.Abs(hit.Position.X), MathF.Abs(hit.Position.Z)) - 1f;
            Assert.InRange(clear, radius - cell - 0.02f, radius + cell + 0.02f);
        }
    }

    [Fact]
    public void The_surface_keeps_clear_of_a_drop_by_about_the_agent_radius()
    {
        // A drop-off's true edge lies somewhere in the last cell it covers, so the margin can be half a cell narrower than at a wall.
        var level = new Level().Floor(10, 10).Load();
        var radius = level.Navigation.Settings.AgentRadius;
        var cell = level.Navigation.Settings.CellSize;
        foreach (var to in new[] { new Vector3(-8, 0, 0), new Vector3(8, 0, 0), new Vector3(0, 0, -8), new Vector3(0, 0, 8) })
        {
            // The targets lie 3 m beyond the floor's edge, so the ray must be stopped on the way.
            Assert.True(level.Navigation.Raycast(Vector3.Zero, to, NavigationAreas.AllAreas, out var hit));
            var clear = 5f - MathF.Max(MathF.Abs(hit.Position.X), MathF.Abs(hit.Position.Z));
            // The range is lopsided: the margin may fall short of the radius by up to one and a
            // half cells but may hardly exceed it.
            Assert.InRange(clear, radius - 1.5f * cell - 0.02f, radius + 0.02f);
        }
    }

    [Fact]
    public void Floors_above_one_another_are_told_apart_by_height()
    {
        // A ground floor and an upper storey over all of it, 3 m higher.
        var level = new Level().Floor(10, 10).Floor(10, 10, y: 3f).Load();
        var nav = level.Navigation;
        // Both points are 0.3 m above their own floor, and the other storey is at least 2.7 m
        // away. A reach of 1 m can therefore find only the right one.
        Assert.True(nav.SamplePosition(new Vector3(0, 0.3f, 0), 1f, NavigationAreas.AllAreas, out var low));
        Assert.True(nav.SamplePosition(new Vector3(0, 3.3f, 0), 1f, NavigationAreas.AllAreas, out var high));
        Assert.Equal(0f, low.Position.Y, 0.01f);
        Assert.Equal(3f, high.Position.Y, 0.01f);
        // The storeys do not join: there is no way up.
        Assert.Equal(PathStatus.Partial, level.Path(new Vector3(-3, 0, 0), new Vector3(3, 3, 0)).Status);
        // The same goal is reached from the upper floor, which shows that the partial result above
        // comes from the start's height.
        Assert.Equal(PathStatus.Complete, level.Path(new Vector3(-3, 3, 0), new Vector3(3, 3, 0)).Status);
    }

    /// <summary>
    /// The rows share a slab of a size that bakes as a floor when nothing is changed, and differ in
    /// the one thing that should keep it out.
    /// </summary>
    public static TheoryData<string, Func<Entity>> Unbaked => new()
    {
        { "moving geometry", () => Geometry(new TestGeometry { Size = new Vector3(10, 0.1f, 10), Static = false }) },
        { "switched-off geometry", () => Geometry(new TestGeometry { Size = new Vector3(10, 0.1f, 10), Enabled = false }) },
        { "an inactive object", () => Inactive(Geometry(new TestGeometry { Size = new Vector3(10, 0.1f, 10) })) },
        { "an obstacle area", () => Geometry(new TestGeometry { Size = new Vector3(10, 0.1f, 10), Area = NavigationAreas.NotWalkable }) },
        { "an area beyond the last", () => Geometry(new TestGeometry { Size = new Vector3(10, 0.1f, 10), Area = 40 }) },
    };

    [Theory]
    [MemberData(nameof(Unbaked))]
    public void Geometry_that_is_not_static_walkable_and_on_is_not_baked(string what, Func<Entity> make)
    {
        var level = new Level().Add(make()).Load();
        Assert.False(level.Navigation.HasWalkableSurface, what);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Geometry_on_an_agent_or_below_it_is_not_baked(bool onChild)
    {
        // An NPC with a body box and a wide sensing volume, standing in the middle of a floor.
        var npc = new Entity("npc") { LocalPosition = new Vector3(0, 0, 0) };
        npc.Add<NavigationAgent>();
        var holder = npc;
        if (onChild)
        {
            holder = new Entity("body");
            // The agent stays on the parent while the box goes on the child, so the bake has to
            // look up the hierarchy to leave the box out.
            npc.AttachChildRaw(holder);
        }
        holder.Add(new TestGeometry { Size = new Vector3(8, 2, 8) });
        var level = new Level().Floor(20, 20).Add(npc).Load();
        Assert.Equal(PathStatus.Complete, level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0)).Status);
        // The box would cover x from -4 to 4, right across this line. A length of exactly 12 m
        // shows that it left no hole to walk round.
        Assert.Equal(12f, level.Path(new Vector3(-6, 0, 0), new Vector3(6, 0, 0)).Length, 0.01f);
    }

    [Fact]
    public void An_area_index_from_the_geometry_is_kept_on_its_surface()
    {
        var level = new Level().Floor(10, 10, area: 5).Load();
        Assert.True(level.Navigation.SamplePosition(Vector3.Zero, 1f, NavigationAreas.AllAreas, out var hit));
        Assert.Equal(5, hit.Area);
        // The whole floor is area 5, so leaving out that one area leaves nothing to find at the
        // same spot.
        Assert.False(level.Navigation.SamplePosition(Vector3.Zero, 1f, ~NavigationAreas.Mask(5), out _));
    }

    [Fact]
    public void Rebaking_picks_up_geometry_added_since_the_scene_loaded()
    {
        var level = new Level().Floor(10, 10).Load();
        // The way is checked to be open first, so that the partial path later can only come from
        // the added wall.
        Assert.Equal(PathStatus.Complete, level.Path(new Vector3(-4, 0, 0), new Vector3(4, 0, 0)).Status);
        // The wall is 10 m long, the full depth of the floor, so there is no way round its ends.
        // Its centre at y = 1.5 puts its foot on the floor.
        level.World.Attach(Geometry(new TestGeometry { Size = new Vector3(1, 3, 10) }, new Vector3(0, 1.5f, 0)));
        level.Navigation.Rebake();
        Assert.Equal(PathStatus.Partial, level.Path(new Vector3(-4, 0, 0), new Vector3(4, 0, 0)).Status);
    }

    static Entity Geometry(TestGeometry g, Vector3 at = default)
    {
        var e = new Entity("geometry") { LocalPosition = at };
        e.Add(g);
        return e;
    }

    /// <summary>
    /// Handing back the same entity lets a row of the table switch it off within a single
    /// expression.
    /// </summary>
    static Entity Inactive(Entity e)
    {
        e.SetActive(false);
        return e;
    }
}
