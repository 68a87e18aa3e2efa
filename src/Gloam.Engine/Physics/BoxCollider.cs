/*
 * Keeps a single box piece in step with a size and the inherited centre. The size setter only
 * marks the placement dirty; PlacePieces later writes half-size and pose into the piece, and needs
 * BuildPieces to have run first because it reads pieces[0].
 */
using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, in its object's space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    [SceneName("size"), SceneRange(-Collider.MaxExtent, Collider.MaxExtent)]
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!Require.Finite(this, value, "size")) return;
            _size = Vector3.Abs(value);
            MarkPlacementDirty();
        }
    }

    internal override void BuildPieces()
    {
        if (pieces.Count == 0) pieces.Add(new BoxPiece(this));
    }

    internal override void PlacePieces(Vector3 framePosition, Quaternion frameRotation, Vector3 scale)
    {
        var p = (BoxPiece)pieces[0];
        // Size 2 at scale -3 gives a half-size of 3; the floor keeps a flattened side from
        // reaching zero thickness.
        p.Half = Vector3.Max(Vector3.Abs(_size * scale) * 0.5f, new Vector3(1e-4f));
        p.LocalPosition = framePosition + Vector3.Transform(Center * scale, frameRotation);
        p.LocalRotation = frameRotation;
    }

    internal override Bounds ComputeBounds(Matrix4x4 objectToWorld) => BoxAround(Center, _size * 0.5f, objectToWorld);

    public override void AppendTriangles(List<Vector3> triangles) => VolumeTriangles.AppendBox(triangles, Center, _size * 0.5f, Entity.WorldMatrix);
}
