/*
 * Represents a ball collider as a single physics piece. BuildPieces must run before PlacePieces,
 * which writes the scaled radius and pose into that piece. Bounds and triangles come from the
 * collider's own fields instead.
 */
using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Collider.Center"/>; the object's largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    [SceneName("radius"), SceneRange(-Collider.MaxExtent, Collider.MaxExtent)]
    public float Radius
    {
        get => _radius;
        set => SetExtent(ref _radius, value, "radius");
    }

    /// <summary>
    /// Signs are dropped, so a mirrored scale of (-3, 1, 2) gives 3.
    /// </summary>
    internal static float MaxAbs(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    internal override void BuildPieces()
    {
        if (pieces.Count == 0) pieces.Add(new SpherePiece(this));
    }

    internal override void PlacePieces(Vector3 framePosition, Quaternion frameRotation, Vector3 scale)
    {
        var p = (SpherePiece)pieces[0];
        // The floor keeps the piece's radius positive when the scale is zero or the radius is zero
        // or negative.
        p.Radius = MathF.Max(_radius * MaxAbs(scale), 1e-4f);
        p.LocalPosition = framePosition + Vector3.Transform(Center * scale, frameRotation);
        p.LocalRotation = frameRotation;
    }

    internal override Bounds ComputeBounds(Matrix4x4 objectToWorld)
    {
        // With row vectors, each basis row's length is that axis's scale; rotation doesn't change
        // it.
        var scale = new Vector3(new Vector3(objectToWorld.M11, objectToWorld.M12, objectToWorld.M13).Length(),
            new Vector3(objectToWorld.M21, objectToWorld.M22, objectToWorld.M23).Length(),
            new Vector3(objectToWorld.M31, objectToWorld.M32, objectToWorld.M33).Length());
        var r = _radius * MaxAbs(scale);
        return new Bounds(Vector3.Transform(Center, objectToWorld), new Vector3(r));
    }

    public override void AppendTriangles(List<Vector3> triangles) => VolumeTriangles.AppendSphere(triangles, Center, _radius, Entity.WorldMatrix);
}
