using System.Numerics;

namespace Gloam.Engine.Physics;

/// <summary>A capsule along its own Y axis: a segment of half-length <see cref="HalfSegment"/> swept by a sphere.</summary>
internal sealed class CapsulePiece(Collider owner) : ColliderShape(owner)
{
    public float Radius = 0.5f;
    public float HalfSegment = 0.5f;

    protected override Vector3 Support(Vector3 d)
    {
        var len = d.Length();
        var round = len < 1e-12f ? new Vector3(Radius, 0, 0) : d * (Radius / len);
        return round + new Vector3(0, d.Y >= 0 ? HalfSegment : -HalfSegment, 0);
    }

    public override Vector3 HalfExtents => new(Radius, Radius + HalfSegment, Radius);
}
