using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Engine.Physics;

/// <summary>
/// The collider each primitive carries, sized to the primitive's mesh (Rendering.Primitives adds it
/// beside the renderer).
/// </summary>
public static class PrimitiveColliders
{
    /// <summary>Adds the primitive's collider to <paramref name="e"/> and returns it.</summary>
    public static Collider AddTo(Entity e, PrimitiveType kind)
    {
        ArgumentNullException.ThrowIfNull(e);
        switch (kind)
        {
            case PrimitiveType.Box:
                return e.Add<BoxCollider>();
            case PrimitiveType.Sphere:
                return e.Add<SphereCollider>();
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                return e.Add<CapsuleCollider>();
            case PrimitiveType.Plane:
            {
                var c = new MeshCollider { Triangles = Square(new Vector3(-5, 0, -5), new Vector3(0, 0, 10), new Vector3(10, 0, 0)) };
                e.Add(c);
                return c;
            }
            case PrimitiveType.Quad:
            {
                var c = new MeshCollider { Triangles = Square(new Vector3(-0.5f, -0.5f, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0)) };
                e.Add(c);
                return c;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a primitive");
        }
    }

    // Two triangles over corner + u and corner + v, facing along u x v.
    static List<Vector3> Square(Vector3 corner, Vector3 u, Vector3 v) =>
    [
        corner, corner + u, corner + u + v,
        corner, corner + u + v, corner + v,
    ];
}
