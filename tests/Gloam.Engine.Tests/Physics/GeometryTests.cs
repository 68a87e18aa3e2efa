/*
 * Checks colliders as geometry: the size they get from a primitive, the triangles they hand to
 * navigation, which of them count as static, and that a scene change clears them out. Sizes are
 * measured from outside by a ray, and triangles by their winding and distance from the object. The
 * scene change test keeps hold of a log whose object is gone, to see that no late call reaches it.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class GeometryTests
{
    /// <summary>
    /// The ray starts at the given point and aims at the world's origin, so the distance is the
    /// start's distance less the shape's reach that way: a box or sphere seen from 3 away is hit at
    /// 2.5, a capsule or cylinder, one unit tall each way, at 2. Plane and quad have no thickness
    /// there.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Plane, 0, 1, 0, 1)]
    [InlineData(PrimitiveKind.Box, 0, 3, 0, 2.5f)]
    [InlineData(PrimitiveKind.Sphere, 0, 3, 0, 2.5f)]
    [InlineData(PrimitiveKind.Capsule, 0, 3, 0, 2f)]
    [InlineData(PrimitiveKind.Cylinder, 0, 3, 0, 2f)]
    [InlineData(PrimitiveKind.Quad, 0, 0, -3, 3f)]
    public void A_primitives_collider_has_the_primitives_size(PrimitiveKind kind, float ox, float oy, float oz, float distance)
    {
        var w = Worlds.New();
        var e = PrimitiveColliders.Create(w, kind);
        w.Run(1);
        var origin = new Vector3(ox, oy, oz);
        Assert.True(w.P().Raycast(origin, -Vector3.Normalize(origin), out var hit), kind.ToString());
        Assert.Same(e, hit.Entity);
        Assert.Equal(distance, hit.Distance, 0.02f);
    }

    [Theory]
    [InlineData(PrimitiveKind.Box)]
    [InlineData(PrimitiveKind.Sphere)]
    [InlineData(PrimitiveKind.Capsule)]
    public void Navigation_triangles_of_a_volume_face_outwards_and_follow_its_object(PrimitiveKind kind)
    {
        var w = Worlds.New();
        var e = PrimitiveColliders.Create(w, kind);
        e.Position = new Vector3(10, 0, 0);
        e.LocalScale = new Vector3(2, 2, 2);
        var tris = new List<Vector3>();
        e.Get<Collider>()!.AppendTriangles(tris);
        // A box already needs 12 triangles, which is 36 corners.
        Assert.True(tris.Count >= 36 && tris.Count % 3 == 0);
        for (var i = 0; i < tris.Count; i += 3)
        {
            // The cross product follows the winding of the corners. The shapes are convex and
            // centred on their object, so an outward normal agrees in direction with the line from
            // the object to the triangle's middle.
            var n = Vector3.Cross(tris[i + 1] - tris[i], tris[i + 2] - tris[i]);
            var mid = (tris[i] + tris[i + 1] + tris[i + 2]) / 3f;
            Assert.True(Vector3.Dot(n, mid - e.Position) > 0, $"triangle {i / 3} faces inwards");
            // Holds only if the scale of 2 is applied: a box triangle's middle is then about 1.1
            // from the object.
            Assert.InRange(Vector3.Distance(mid, e.Position), 0.5f, 2.1f);
        }
    }

    /// <summary>
    /// A kinematic body is not moved by the simulation, so the lift counts as static while the
    /// crate does not.
    /// </summary>
    [Fact]
    public void Only_solid_colliders_that_no_simulated_body_moves_are_static_geometry()
    {
        var w = Worlds.New();
        var wall = w.Box("Wall", Vector3.Zero, Vector3.One).Get<BoxCollider>()!;
        var zone = w.Box("Zone", Vector3.Zero, Vector3.One, trigger: true).Get<BoxCollider>()!;
        var crate = w.Box("Crate", Vector3.Zero, Vector3.One);
        crate.Body();
        var lift = w.Box("Lift", Vector3.Zero, Vector3.One);
        lift.Body().IsKinematic = true;
        Assert.True(wall.IsStaticGeometry);
        Assert.False(zone.IsStaticGeometry);
        Assert.False(crate.Get<BoxCollider>()!.IsStaticGeometry);
        Assert.True(lift.Get<BoxCollider>()!.IsStaticGeometry);
    }

    [Fact]
    public void A_scene_change_drops_every_collider_body_and_contact_of_the_old_scene_without_calls()
    {
        var w = Worlds.New();
        w.Floor();
        var zone = w.Box("Zone", new Vector3(0, 1, 0), Vector3.One, trigger: true);
        var log = zone.Add<ContactLog>();
        var ball = w.Ball("Ball", new Vector3(0, 1, 0), 0.3f);
        // Without gravity the ball stays inside the zone, so the contact is still open when the
        // scene changes and an exit call would show up in the count.
        ball.Body().UseGravity = false;
        w.Run(3);
        Assert.NotEmpty(log.Calls);
        var before = log.Calls.Count;
        w.SwitchTo(new Gloam.Engine.Scenes.SceneData("Empty", null, []));
        w.Run(3);
        Assert.Equal(0, w.P().ColliderCount);
        Assert.Equal(0, w.P().BodyCount);
        Assert.Equal(before, log.Calls.Count);
        Assert.False(w.P().Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _));
    }
}
