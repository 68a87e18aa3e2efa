/*
 * Checks the built-in shapes as meshes and as objects in a world. The mesh tests take a shape from
 * PrimitiveMeshes.Get and examine its bounds, or walk its index list three at a time and compare
 * each triangle's cross product with a direction. The object tests go through Primitives.Create
 * and look at the renderer, collider, name and world bounds.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class PrimitiveTests
{
    /// <summary>
    /// Full extents for each shape, not half extents. A capsule is 2 high with its caps included,
    /// and the plane and quad have no thickness on their flat axis.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
        { PrimitiveType.Box, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Quad, new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_shape_has_its_size_centred_on_the_object(PrimitiveType type, Vector3 size)
    {
        var mesh = PrimitiveMeshes.Get(type)!;
        Assert.Equal(type, mesh.Primitive);
        // The centre is compared by its distance from the origin, so one number covers all three
        // axes.
        Assert.Equal(0f, mesh.Bounds.Center.Length(), 4);
        Assert.Equal(size.X, mesh.Bounds.Size.X, 3);
        Assert.Equal(size.Y, mesh.Bounds.Size.Y, 3);
        Assert.Equal(size.Z, mesh.Bounds.Size.Z, 3);
    }

    [Theory]
    [InlineData(PrimitiveType.Box)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    public void Every_triangle_of_a_closed_shape_faces_outward_and_agrees_with_its_normals(PrimitiveType type)
    {
        var m = PrimitiveMeshes.Get(type)!;
        for (var i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Vertices[m.Indices[i]], b = m.Vertices[m.Indices[i + 1]], c = m.Vertices[m.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // These shapes are convex and centred on the origin, so the vector from the origin to
            // the triangle's middle points outward. A shape that is hollowed or moved off centre
            // would need another test.
            var centroid = (a + b + c) / 3;
            // Clockwise seen from outside in a left-handed space: the cross product points out.
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{type} triangle {i / 3} faces inward");
            // The winding and the stored normals are separate data, so one can be wrong while the
            // other is right. Only the first corner's normal is compared, and on curved shapes it
            // need not match the face exactly, hence only the sign counts.
            Assert.True(Vector3.Dot(face, m.Normals[m.Indices[i]]) > 0, $"{type} triangle {i / 3} disagrees with its normal");
        }
    }

    /// <summary>
    /// A flat shape has no inside to compare with, so the expected direction is given: the plane
    /// faces up and the quad faces -z.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
    public void Flat_shapes_face_their_documented_side(PrimitiveType type, float x, float y, float z)
    {
        var m = PrimitiveMeshes.Get(type)!;
        for (var i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Vertices[m.Indices[i]], b = m.Vertices[m.Indices[i + 1]], c = m.Vertices[m.Indices[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), new Vector3(x, y, z)) > 0);
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Box, typeof(Gloam.Engine.Physics.BoxCollider))]
    [InlineData(PrimitiveType.Sphere, typeof(Gloam.Engine.Physics.SphereCollider))]
    [InlineData(PrimitiveType.Cylinder, typeof(Gloam.Engine.Physics.CapsuleCollider))]
    [InlineData(PrimitiveType.Plane, typeof(Gloam.Engine.Physics.MeshCollider))]
    public void A_created_primitive_has_its_renderer_and_its_collider(PrimitiveType type, Type collider)
    {
        var w = Worlds.New();
        var e = Primitives.Create(w, type, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.Equal(new Vector3(1, 2, 3), e.Position);
        Assert.Equal(type, e.Get<MeshRenderer>()!.primitive);
        // Single requires exactly one collider, and IsType accepts no derived class. Note that a
        // cylinder gets a capsule collider.
        Assert.IsType(collider, Assert.Single(e.GetAll<Gloam.Engine.Physics.Collider>()));
        // The name given to the object is "Cube", although the enum value is Box.
        Assert.Equal("Cube", Primitives.Create(w, PrimitiveType.Box).Name);
        Assert.Throws<ArgumentException>(() => Primitives.Create(w, PrimitiveType.None));
    }

    [Fact]
    public void A_renderer_reports_its_shape_in_world_space()
    {
        var w = Worlds.New();
        // A quarter turn about z lays the capsule along x. With the scale of 2 set afterwards, its
        // height of 2 becomes 4 along x and its width of 1 becomes 2 along y, so the bounds must
        // follow both rotation and later scaling.
        var e = Primitives.Create(w, PrimitiveType.Capsule, new Vector3(5, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        e.LocalScale = new Vector3(2, 2, 2);
        var b = e.Get<MeshRenderer>()!.WorldBounds;
        Assert.Equal(new Vector3(5, 0, 0), b.Center);
        Assert.Equal(4f, b.Size.X, 3);
        Assert.Equal(2f, b.Size.Y, 3);
    }
}
