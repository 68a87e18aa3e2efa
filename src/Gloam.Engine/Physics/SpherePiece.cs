/*
 * Answers support and extent queries for a ball from one mutable radius.
 */
using System.Numerics;

namespace Gloam.Engine.Physics;

internal sealed class SpherePiece(Collider owner) : ColliderShape(owner)
{
    public float Radius = 0.5f;

    protected override Vector3 Support(Vector3 d)
    {
        var len = d.Length();
        // A near-zero direction gets a fixed surface point, avoiding division by zero.
        return len < 1e-12f ? new Vector3(Radius, 0, 0) : d * (Radius / len);
    }

    public override Vector3 HalfExtents => new(Radius);
}
