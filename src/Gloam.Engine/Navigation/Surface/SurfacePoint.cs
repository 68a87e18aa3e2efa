using System.Numerics;

namespace Gloam.Engine.Navigation.Surface;

/// <summary>A point on the walkable surface and the floor cell it stands on.</summary>
internal readonly record struct SurfacePoint(int Span, Vector3 Position)
{
    public static readonly SurfacePoint Nowhere = new(-1, default);

    public bool IsValid => Span >= 0;
}
