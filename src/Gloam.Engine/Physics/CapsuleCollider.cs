/*
 * Turns radius, height and direction into one capsule piece, which lies along its own Y axis and
 * is rotated onto the chosen one. Setters only mark the placement dirty; PlacePieces applies the
 * settings later and relies on BuildPieces having added the piece. Bounds and triangles come from
 * the unscaled settings and the world matrix, not from the piece.
 */
using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Physics;

/// <summary>
/// A capsule of <see cref="Radius"/> and total <see cref="Height"/> (caps included) along the object's
/// X, Y or Z axis (<see cref="Direction"/> 0, 1 or 2), around <see cref="Collider.Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

    [SceneName("radius"), SceneRange(-Collider.MaxExtent, Collider.MaxExtent)]
    public float Radius
    {
        get => _radius;
        set => SetExtent(ref _radius, value, "radius");
    }

    [SceneName("height"), SceneRange(-Collider.MaxExtent, Collider.MaxExtent)]
    public float Height
    {
        get => _height;
        set => SetExtent(ref _height, value, "height");
    }

    /// <summary>The axis the capsule lies along: 0 X, 1 Y (the default), 2 Z.</summary>
    [SceneName("direction")]
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            MarkPlacementDirty();
        }
    }

    /// <summary>
    /// A turn of -90 degrees about Z takes +Y to +X, and 90 degrees about X takes +Y to +Z.
    /// </summary>
    internal static Quaternion AxisRotation(int direction) => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    internal static Vector3 Axis(int direction) => direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    internal override void BuildPieces()
    {
        if (pieces.Count == 0) pieces.Add(new CapsulePiece(this));
    }

    internal override void PlacePieces(Vector3 framePosition, Quaternion frameRotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // The cross-section must stay round, so the larger of the two sideways scales sets the
        // radius.
        var (along, across) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var p = (CapsulePiece)pieces[0];
        p.Radius = MathF.Max(_radius * across, 1e-4f);
        // Height 2 and radius 0.5 at scale 1 leave 0.5; a height below the diameter leaves 0, a
        // sphere.
        p.HalfSegment = MathF.Max(0, _height * along * 0.5f - p.Radius);
        p.LocalPosition = framePosition + Vector3.Transform(Center * scale, frameRotation);
        // The right-hand rotation applies first: onto the axis, then into the body's frame.
        p.LocalRotation = frameRotation * AxisRotation(_direction);
    }

    internal override Bounds ComputeBounds(Matrix4x4 objectToWorld)
    {
        var half = new Vector3(_radius) + Axis(_direction) * MathF.Max(0, _height * 0.5f - _radius);
        return BoxAround(Center, half, objectToWorld);
    }

    public override void AppendTriangles(List<Vector3> triangles) =>
        VolumeTriangles.AppendCapsule(triangles, Center, _radius, _height, Axis(_direction), Entity.WorldMatrix);
}
