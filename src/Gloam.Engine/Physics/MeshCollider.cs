using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Physics;

/// <summary>
/// Static geometry given as triangles in its object's space (three points each, counter-clockwise
/// seen from outside). Best left without a moving rigid body: each triangle is a thin piece.
/// </summary>
public sealed class MeshCollider : Collider
{
    List<Vector3> _triangles = new();

    /// <summary>The triangles, three points each. Setting a new list rebuilds the collider at the next physics step.</summary>
    [SceneName("triangles")]
    public List<Vector3> Triangles
    {
        get => _triangles;
        set
        {
            _triangles = value ?? new List<Vector3>();
            MarkPlacementDirty();
        }
    }

    public override string? CheckSceneValues() =>
        _triangles.Count % 3 != 0 ? $"triangles holds {_triangles.Count} points, not a multiple of 3" : null;

    int TriangleCount => _triangles.Count / 3;

    internal override void BuildPieces()
    {
        var n = TriangleCount;
        while (pieces.Count > n) pieces.RemoveAt(pieces.Count - 1);
        while (pieces.Count < n) pieces.Add(new TrianglePiece(this));
    }

    internal override void PlacePieces(Vector3 framePosition, Quaternion frameRotation, Vector3 scale)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = (TrianglePiece)pieces[i];
            p.A = framePosition + Vector3.Transform(_triangles[i * 3] * scale, frameRotation);
            p.B = framePosition + Vector3.Transform(_triangles[i * 3 + 1] * scale, frameRotation);
            p.C = framePosition + Vector3.Transform(_triangles[i * 3 + 2] * scale, frameRotation);
            p.LocalPosition = (p.A + p.B + p.C) / 3f;
        }
    }

    internal override Bounds ComputeBounds(Matrix4x4 objectToWorld)
    {
        if (_triangles.Count == 0) return new Bounds(objectToWorld.Translation, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < TriangleCount * 3; i++)
        {
            var w = Vector3.Transform(_triangles[i], objectToWorld);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override void AppendTriangles(List<Vector3> triangles)
    {
        var m = Entity.WorldMatrix;
        for (var i = 0; i < TriangleCount * 3; i++) triangles.Add(Vector3.Transform(_triangles[i], m));
    }
}
