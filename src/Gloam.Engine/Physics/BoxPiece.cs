using System.Numerics;

namespace Gloam.Engine.Physics;

/// <summary>A box of half-size <see cref="Half"/> centred on its placement.</summary>
internal sealed class BoxPiece(Collider owner) : ColliderShape(owner)
{
    public Vector3 Half = new(0.5f);

    protected override Vector3 Support(Vector3 d) =>
        new(d.X >= 0 ? Half.X : -Half.X, d.Y >= 0 ? Half.Y : -Half.Y, d.Z >= 0 ? Half.Z : -Half.Z);

    public override Vector3 HalfExtents => Half;
}
