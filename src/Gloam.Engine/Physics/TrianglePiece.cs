/*
 * Answers support queries for one triangle, with both entry points sharing one corner search, and
 * derives the centre and half extents from the current corners on every call.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Gloam.Engine.Physics;

/// <summary>One triangle of a mesh collider, its corners already in the carrying body's frame.</summary>
internal sealed class TrianglePiece(Collider owner) : ColliderShape(owner)
{
    public Vector3 A, B, C;

    protected override Vector3 Support(Vector3 d) => Farthest(d);

    /// <summary>
    /// Ties go to the earlier corner: dot products 2, 2, 1 return A, as does a zero direction.
    /// </summary>
    Vector3 Farthest(Vector3 d)
    {
        var a = Vector3.Dot(A, d);
        var b = Vector3.Dot(B, d);
        var c = Vector3.Dot(C, d);
        return a >= b ? (a >= c ? A : C) : (b >= c ? B : C);
    }

    public override void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction.ToV()).ToJ();

    public override void GetCenter(out JVector point) => point = ((A + B + C) / 3f).ToJ();

    public override Vector3 HalfExtents => (Vector3.Max(A, Vector3.Max(B, C)) - Vector3.Min(A, Vector3.Min(B, C))) * 0.5f;
}
