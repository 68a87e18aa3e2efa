using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

/// <summary>
/// The collider half of "create a primitive": the collider each primitive carries, sized to the
/// primitive's mesh. The renderer half is added by the rendering model.
/// </summary>
public static class PrimitiveColliders
{
    /// <summary>Adds the primitive's collider to <paramref name="e"/> and returns it.</summary>
    public static Collider AddTo(Entity e, PrimitiveKind kind)
    {
        ArgumentNullException.ThrowIfNull(e);
        switch (kind)
        {
            case PrimitiveKind.Box:
                return e.Add<BoxCollider>();
            case PrimitiveKind.Sphere:
                return e.Add<SphereCollider>();
            case PrimitiveKind.Capsule:
            case PrimitiveKind.Cylinder:
                return e.Add<CapsuleCollider>();
            case PrimitiveKind.Plane:
            {
                var c = new MeshCollider { Triangles = Square(new Vector3(-5, 0, -5), new Vector3(0, 0, 10), new Vector3(10, 0, 0)) };
                e.Add(c);
                return c;
            }
            case PrimitiveKind.Quad:
            {
                var c = new MeshCollider { Triangles = Square(new Vector3(-0.5f, -0.5f, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0)) };
                e.Add(c);
                return c;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a primitive");
        }
    }

    /// <summary>Makes an active object named after the primitive, with its collider, under <paramref name="parent"/>.</summary>
    public static Entity Create(World world, PrimitiveKind kind, Entity? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var e = new Entity(kind.ToString());
        AddTo(e, kind);
        world.Attach(e, parent);
        return e;
    }

    // Two triangles over corner + u and corner + v, facing along u x v.
    static List<Vector3> Square(Vector3 corner, Vector3 u, Vector3 v) =>
    [
        corner, corner + u, corner + u + v,
        corner, corner + u + v, corner + v,
    ];
}
