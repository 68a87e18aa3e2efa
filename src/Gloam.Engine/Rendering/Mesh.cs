using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>
/// Triangles to draw: positions, normals and texture coordinates per vertex, three indices per
/// triangle, front faces clockwise as seen from outside. A built-in primitive, or a model file
/// from the content folder ("models/crate.obj"), released with the scenes that used it.
/// </summary>
public sealed class Mesh : Asset
{
    /// <summary>The most vertices one mesh may have (16-bit indices).</summary>
    public const int MaxVertices = 65535;

    public Mesh(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] indices, PrimitiveType primitive = PrimitiveType.None)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException($"a mesh needs one normal and one texture coordinate per vertex ({vertices.Length}), got {normals.Length} and {uvs.Length}");
        if (vertices.Length > MaxVertices) throw new ArgumentException($"a mesh has at most {MaxVertices} vertices, got {vertices.Length}");
        if (indices.Length % 3 != 0) throw new ArgumentException($"a mesh's indices come in threes, got {indices.Length}");
        foreach (var i in indices)
            if (i >= vertices.Length) throw new ArgumentException($"index {i} is past the last vertex ({vertices.Length - 1})");
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Primitive = primitive;
        Bounds = BoundsOf(vertices);
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }

    /// <summary>Which built-in shape this is, or None for a model.</summary>
    public PrimitiveType Primitive { get; }

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    static Bounds BoundsOf(Vector3[] v)
    {
        if (v.Length == 0) return default;
        Vector3 min = v[0], max = v[0];
        foreach (var p in v)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
