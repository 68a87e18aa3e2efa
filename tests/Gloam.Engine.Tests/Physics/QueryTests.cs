/*
 * Checks the physics world's queries (rays, line tests, sphere sweeps and overlaps) and the bounds
 * of colliders against one fixed layout. Scene builds that layout and steps it once, and nearly
 * all tests start from it, so its coordinates are the source of the expected names and distances.
 * Tests that move, reshape or remove something query again afterwards to see that the result
 * follows the change.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class QueryTests
{
    const int Layer8 = 8;
    /// <summary>
    /// Masks hold one bit per layer, so layer 8 alone is 1 &lt;&lt; 8 = 256.
    /// </summary>
    const int OnlyLayer8 = 1 << Layer8;
    const int Everything = ~0;

    // Floor top at y = 0; along +X from (0, 1, 0): a box on the ignore layer at 1.5, a trigger at
    // 3, a wall from 4.5 to 5.5, a box on layer 8 from 9.5 to 10.5; a ball at z = 5.
    static World Scene()
    {
        var w = Worlds.New();
        // Creation order counts: the overlap test expects names in exactly this order, so
        // inserting or reordering objects changes its expected strings.
        w.Floor();
        w.Box("Ignored", new Vector3(1.5f, 1, 0), new Vector3(0.2f, 1, 1), layer: Layers.Ignore);
        w.Box("Trigger", new Vector3(3, 1, 0), Vector3.One, trigger: true);
        w.Box("Wall", new Vector3(5, 1, 0), new Vector3(1, 4, 4));
        w.Box("Far", new Vector3(10, 1, 0), Vector3.One, layer: Layer8);
        w.Ball("Ball", new Vector3(0, 1, 5), 0.5f);
        w.Run(1);
        return w;
    }

    /// <summary>
    /// Each row gives a reason, origin, direction, maximum length, layer mask, trigger choice,
    /// expected object and distance. A null name means a miss, and its distance is then not
    /// checked. Distances run from the origin to the near face: starting at 4.8 inside the wall,
    /// the far box at 9.5 is 4.7 away. With the direction (0, 0, 7) the result is still 4.5, so
    /// distances are in world units and not in multiples of the direction's length.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, TriggerQuery, string?, float> Rays => new()
    {
        { "default mask skips the trigger and the ignore layer", new(0, 1, 0), Vector3.UnitX, float.PositiveInfinity, Layers.DefaultMask, TriggerQuery.Ignore, "Wall", 4.5f },
        { "triggers asked for", new(0, 1, 0), Vector3.UnitX, float.PositiveInfinity, Layers.DefaultMask, TriggerQuery.Include, "Trigger", 2.5f },
        { "every layer sees the ignore layer", new(0, 1, 0), Vector3.UnitX, float.PositiveInfinity, Everything, TriggerQuery.Ignore, "Ignored", 1.4f },
        { "too short", new(0, 1, 0), Vector3.UnitX, 4.4f, Layers.DefaultMask, TriggerQuery.Ignore, null, 0 },
        { "only layer 8", new(0, 1, 0), Vector3.UnitX, float.PositiveInfinity, OnlyLayer8, TriggerQuery.Ignore, "Far", 9.5f },
        { "a mask of neither layer", new(0, 1, 0), Vector3.UnitX, float.PositiveInfinity, ~(1 | OnlyLayer8 | 1 << Layers.Ignore), TriggerQuery.Include, null, 0 },
        { "down onto the floor", new(0, 1, 0), -Vector3.UnitY, 10, Layers.DefaultMask, TriggerQuery.Ignore, "Floor", 1 },
        { "starting inside the wall passes through it", new(4.8f, 1, 0), Vector3.UnitX, float.PositiveInfinity, Layers.DefaultMask, TriggerQuery.Ignore, "Far", 4.7f },
        { "an unnormalised direction", new(0, 1, 0), new(0, 0, 7), 10, Layers.DefaultMask, TriggerQuery.Ignore, "Ball", 4.5f },
        { "into empty space", new(0, 1, 0), -Vector3.UnitX, float.PositiveInfinity, Everything, TriggerQuery.Include, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_hits_the_first_collider_its_mask_and_trigger_choice_allow(string why, Vector3 origin, Vector3 dir, float max, int mask, TriggerQuery triggers, string? expected, float distance)
    {
        var w = Scene();
        var found = w.P().Raycast(origin, dir, out var hit, max, mask, triggers);
        // The null test binds before the comparison, so this requires a hit exactly when a name is
        // expected.
        Assert.True(expected is not null == found, why);
        if (expected is null) return;
        Assert.Equal(expected, hit.Entity.Name);
        Assert.Equal(distance, hit.Distance, 0.02f);
        // The direction is normalised here because one of the rows passes a longer one.
        Assert.Equal(origin + Vector3.Normalize(dir) * distance, hit.Point, new VectorNear(0.02f));
        Assert.True(Vector3.Dot(hit.Normal, dir) < 0, "the normal faces the ray");
    }

    [Theory]
    [InlineData(TriggerQuery.Ignore, "Wall,Far")]
    [InlineData(TriggerQuery.Include, "Trigger,Wall,Far")]
    public void All_hits_along_a_ray_come_nearest_first(TriggerQuery triggers, string expected)
    {
        var w = Scene();
        var hits = new List<RayHit>();
        // A length of 50 reaches past every object. The box on the ignore layer stays out of both
        // expected lists because the default mask excludes it.
        var n = w.P().RaycastAll(new Vector3(0, 1, 0), Vector3.UnitX, hits, 50, Layers.DefaultMask, triggers);
        Assert.Equal(expected, string.Join(",", hits.Select(h => h.Entity.Name)));
        Assert.Equal(n, hits.Count);
        // Pairing the list with itself shifted by one compares each hit with the next; equal
        // distances are allowed.
        Assert.True(hits.Zip(hits.Skip(1)).All(p => p.First.Distance <= p.Second.Distance));
    }

    [Theory]
    [InlineData(4.0f, false)]
    [InlineData(4.6f, true)]
    public void A_line_test_reports_what_lies_between_two_points(float endX, bool blocked)
    {
        var w = Scene();
        // The wall begins at x = 4.5, so a line ending at 4.0 falls short and one ending at 4.6
        // reaches just inside. Both cross the trigger at x = 3, which the default query must
        // ignore for the first to be clear.
        Assert.Equal(blocked, w.P().Linecast(new Vector3(0, 1, 0), new Vector3(endX, 1, 0), out var hit));
        if (blocked) Assert.Equal("Wall", hit.Entity.Name);
    }

    [Theory]
    [InlineData(0, 1, 0, 1, 0, 0, 0.5f, "Wall", 4.0f)]
    [InlineData(0, 2, 0, 0, -1, 0, 0.5f, "Floor", 1.5f)]
    [InlineData(0, 1, 2, 0, 0, 1, 0.25f, "Ball", 2.25f)]
    public void A_sphere_sweep_stops_where_the_ball_first_touches(float ox, float oy, float oz, float dx, float dy, float dz, float radius, string expected, float distance)
    {
        var w = Scene();
        Assert.True(w.P().SphereCast(new Vector3(ox, oy, oz), radius, new Vector3(dx, dy, dz), out var hit, 20));
        Assert.Equal(expected, hit.Entity.Name);
        // The distance is how far the sphere's centre travels before contact, so the radius comes
        // off: 4.5 - 0.5 = 4.0 to the wall, 2 - 0.5 = 1.5 to the floor, and 4.5 - 2 - 0.25 = 2.25
        // to the ball.
        Assert.Equal(distance, hit.Distance, 0.03f);
    }

    [Theory]
    [InlineData(TriggerQuery.Ignore, Layers.DefaultMask, "Floor,Wall,Ball")]
    [InlineData(TriggerQuery.Include, Layers.DefaultMask, "Floor,Trigger,Wall,Ball")]
    [InlineData(TriggerQuery.Include, Everything, "Floor,Ignored,Trigger,Wall,Ball")]
    [InlineData(TriggerQuery.Include, OnlyLayer8, "")]
    public void Overlapping_colliders_come_in_the_order_they_were_made_every_time(TriggerQuery triggers, int mask, string expected)
    {
        var w = Scene();
        var found = new List<Collider>();
        for (var i = 0; i < 3; i++)
        {
            // The same list is passed each time without being cleared here, so names left over
            // from an earlier query would also fail the comparison. The radius of 5.2 reaches the
            // wall and the ball but not the box at 9.5, which leaves the last case empty.
            w.P().OverlapSphere(new Vector3(0, 0.5f, 0), 5.2f, found, mask, triggers);
            Assert.Equal(expected, string.Join(",", found.Select(c => c.Entity.Name)));
        }
    }

    [Fact]
    public void A_collider_moved_by_code_is_found_where_it_now_stands_after_the_next_step()
    {
        var w = Scene();
        var wall = w.FindByName("Wall")!;
        wall.Position = new Vector3(7, 1, 0);
        w.Run(1);
        Assert.True(w.P().Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit));
        // The wall is 1 thick and now centred at x = 7, so its near face is at 6.5.
        Assert.Equal(6.5f, hit.Distance, 0.02f);
    }

    [Theory]
    [InlineData("moved by code")]
    [InlineData("carried by a body moved by code")]
    [InlineData("carried by a falling body")]
    public void A_trigger_is_found_where_it_now_stands_and_no_longer_where_it_was(string how)
    {
        var w = Worlds.New();
        w.Floor();
        // A 2 m trigger box round a 0.2 m ball; a falling one comes to rest with the ball on the floor.
        var holder = w.Ball("Holder", new Vector3(0, 6, 0), 0.2f);
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true, parent: holder);
        w.Box("Elsewhere", new Vector3(8, 1, 8), Vector3.One, trigger: true);
        // The first case leaves the holder without a body, the second makes the body kinematic so
        // that only code moves it, and the third lets gravity take it down.
        if (how != "moved by code") holder.Body().IsKinematic = how != "carried by a falling body";
        w.Run(1);
        // Accepts only the zone as the first hit. The heights used lie above the ball and inside
        // the zone: 6.5 with the holder at 6, and 0.9 with it at 0.2, where the zone ends at 1.2.
        bool SeenAt(float y) =>
            w.P().Raycast(new Vector3(-5, y, 0), Vector3.UnitX, out var hit, 10, triggers: TriggerQuery.Include) && hit.Entity == zone;
        Assert.True(SeenAt(6.5f));
        // The ball falls 5.8 in about 1.1 seconds; 150 frames are 3 seconds, which leaves time to
        // come to rest.
        if (how == "carried by a falling body") w.Run(150);
        else
        {
            holder.Position = new Vector3(0, 0.2f, 0);
            w.Run(1);
        }
        Assert.Equal(0.2f, holder.Position.Y, 0.05f);
        Assert.True(SeenAt(0.9f), "where it stands now");
        Assert.False(SeenAt(6.5f), "where it stood");
    }

    [Fact]
    public void A_size_or_centre_changed_at_run_time_reshapes_the_collider()
    {
        var w = Scene();
        var wall = w.FindByName("Wall")!.Get<BoxCollider>()!;
        wall.Size = new Vector3(3, 4, 4);
        // The offset moves the centre from x = 5 to 4, and with a width of 3 the box now spans 2.5
        // to 5.5. Extents are half the size.
        wall.Center = new Vector3(-1, 0, 0);
        w.Run(1);
        Assert.True(w.P().Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit));
        Assert.Equal(2.5f, hit.Distance, 0.02f);
        Assert.Equal(new Vector3(4, 1, 0), wall.Bounds.Center, new VectorNear(1e-4f));
        Assert.Equal(new Vector3(1.5f, 2, 2), wall.Bounds.Extents, new VectorNear(1e-4f));
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object off")]
    [InlineData("object removed")]
    public void A_collider_that_is_off_or_gone_is_not_hit(string how)
    {
        var w = Scene();
        var wall = w.FindByName("Wall")!;
        // Switching off has to take effect in the very next query, without a step; only the
        // removal is followed by one. With the wall out of the way the ray goes on to the far box.
        switch (how)
        {
            case "collider off": wall.Get<BoxCollider>()!.Enabled = false; break;
            case "object off": wall.SetActive(false); break;
            case "object removed": w.Remove(wall); w.Run(1); break;
        }
        Assert.True(w.P().Raycast(new Vector3(0, 1, 0), Vector3.UnitX, out var hit));
        Assert.Equal("Far", hit.Entity.Name);
    }

    [Theory]
    [InlineData(0, 1, 0, 4.5f, 1, 0)]
    [InlineData(5, 1, 0, 5, 1, 0)]
    [InlineData(5, 9, 9, 5, 3, 2)]
    public void The_nearest_point_of_a_colliders_bounds_is_clamped_onto_its_box(float px, float py, float pz, float ex, float ey, float ez)
    {
        var w = Scene();
        var wall = w.FindByName("Wall")!.Get<BoxCollider>()!;
        // The wall's box spans x from 4.5 to 5.5, y from -1 to 3 and z from -2 to 2. Each
        // coordinate is clamped on its own, so (5, 9, 9) becomes (5, 3, 2), and a point already
        // inside comes back unchanged.
        Assert.Equal(new Vector3(ex, ey, ez), wall.ClosestPointOnBounds(new Vector3(px, py, pz)), new VectorNear(1e-4f));
    }
}
