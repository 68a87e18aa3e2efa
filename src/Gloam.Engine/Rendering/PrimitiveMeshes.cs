/*
 * Builds each shape's mesh on first request and hands the same instance to every later caller, so
 * a change to its arrays would show wherever that shape is drawn. The shape methods collect
 * vertices in a Builder and pass index triples to Wind, which settles their order from an outward
 * direction. A shape method therefore has to get that direction right, not the order of its
 * corners. Build then makes the Mesh, whose constructor checks the result.
 */
using System.Numerics;

namespace Gloam.Engine.Rendering;

/// <summary>
/// Builds the built-in shapes once; they are shared and never change. Front faces wind clockwise
/// seen from outside, +Y is up, +Z forward.
/// </summary>
public static class PrimitiveMeshes
{
    static readonly Lazy<Mesh> PlaneMesh = new(() => Grid(10f, 10));
    static readonly Lazy<Mesh> BoxMesh = new(BuildBox);
    static readonly Lazy<Mesh> SphereMesh = new(() => Capsule(0.5f, 0f, 24, 16, PrimitiveType.Sphere));
    /// <summary>
    /// Two half spheres of radius 0.5 and a tube of length 1 make it 2 high; the sphere above is
    /// the same with no tube.
    /// </summary>
    static readonly Lazy<Mesh> CapsuleMesh = new(() => Capsule(0.5f, 1f, 24, 16, PrimitiveType.Capsule));
    static readonly Lazy<Mesh> CylinderMesh = new(() => BuildCylinder(0.5f, 2f, 24));
    static readonly Lazy<Mesh> QuadMesh = new(BuildQuad);

    /// <summary>The shared mesh of a shape; null for <see cref="PrimitiveType.None"/>.</summary>
    public static Mesh? Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Plane => PlaneMesh.Value,
        PrimitiveType.Box => BoxMesh.Value,
        PrimitiveType.Sphere => SphereMesh.Value,
        PrimitiveType.Capsule => CapsuleMesh.Value,
        PrimitiveType.Cylinder => CylinderMesh.Value,
        PrimitiveType.Quad => QuadMesh.Value,
        _ => null,
    };

    sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> U = new();
        public readonly List<ushort> I = new();

        /// <summary>
        /// Returns the new vertex's index, for use in Wind.
        /// </summary>
        public int Add(Vector3 v, Vector3 n, Vector2 u)
        {
            V.Add(v);
            N.Add(n);
            U.Add(u);
            return V.Count - 1;
        }

        /// <summary>
        /// The path is made from the type's name, as in "primitive:box".
        /// </summary>
        public Mesh Build(PrimitiveType type) => new([.. V], [.. N], [.. U], [.. I], type) { Path = "primitive:" + type.ToString().ToLowerInvariant() };
    }

    /// <summary>A flat square on the ground, <paramref name="size"/> across with <paramref name="cells"/> cells a side.</summary>
    static Mesh Grid(float size, int cells)
    {
        var b = new Builder();
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
                b.Add(new Vector3(size * (x / (float)cells - 0.5f), 0, size * (z / (float)cells - 0.5f)), Vector3.UnitY, new Vector2(x / (float)cells, z / (float)cells));
        // Each row has one vertex more than it has cells. With 10 cells, the cell at x 2, z 1
        // starts at vertex 13 and its other corners are 14, 24 and 25.
        var row = cells + 1;
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                var i = z * row + x;
                Wind(b, Vector3.UnitY, i, i + row, i + 1);
                Wind(b, Vector3.UnitY, i + 1, i + row, i + row + 1);
            }
        return b.Build(PrimitiveType.Plane);
    }

    static Mesh BuildQuad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        var a = b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        var c = b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        var d = b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        var e = b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        // The cross product of a, c, d points along +Z, against n, so Wind swaps the last two
        // corners; the same happens to the next triangle.
        Wind(b, n, a, c, d);
        Wind(b, n, a, d, e);
        return b.Build(PrimitiveType.Quad);
    }

    /// <summary>
    /// Each side has its own four vertices, 24 in all, because a corner shared between sides could
    /// hold only one normal and one texture coordinate.
    /// </summary>
    static Mesh BuildBox()
    {
        var b = new Builder();
        Face(b, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitY);
        // The top and bottom take Z as their up direction: Y is parallel to their normal and would
        // make the cross product in Face zero.
        Face(b, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY);
        return b.Build(PrimitiveType.Box);

        static void Face(Builder b, Vector3 n, Vector3 up)
        {
            var right = Vector3.Cross(up, n);
            var c = n * 0.5f;
            var i0 = b.Add(c - right * 0.5f - up * 0.5f, n, new Vector2(0, 0));
            var i1 = b.Add(c + right * 0.5f - up * 0.5f, n, new Vector2(1, 0));
            var i2 = b.Add(c + right * 0.5f + up * 0.5f, n, new Vector2(1, 1));
            var i3 = b.Add(c - right * 0.5f + up * 0.5f, n, new Vector2(0, 1));
            Wind(b, n, i0, i1, i2);
            Wind(b, n, i0, i2, i3);
        }
    }

    /// <summary>Adds a triangle so that its front faces along <paramref name="outward"/>, whatever order it was given in.</summary>
    static void Wind(Builder b, Vector3 outward, int i0, int i1, int i2)
    {
        // Only the sign of the dot product below counts, so outward need not have unit length. A
        // zero result keeps the given order.
        var normal = Vector3.Cross(b.V[i1] - b.V[i0], b.V[i2] - b.V[i0]);
        // With +Y up and +Z forward (left-handed), a triangle whose cross product points outward is clockwise seen from outside.
        if (Vector3.Dot(normal, outward) >= 0)
        {
            b.I.Add((ushort)i0);
            b.I.Add((ushort)i1);
            b.I.Add((ushort)i2);
        }
        else
        {
            b.I.Add((ushort)i0);
            b.I.Add((ushort)i2);
            b.I.Add((ushort)i1);
        }
    }

    /// <summary>A sphere (<paramref name="middle"/> 0) or a capsule: two half spheres of <paramref name="radius"/> joined by a tube <paramref name="middle"/> long.</summary>
    static Mesh Capsule(float radius, float middle, int slices, int rings, PrimitiveType type)
    {
        var b = new Builder();
        var half = middle / 2;
        var total = 2 * radius + middle;
        // Rows from top to bottom: height, distance from the axis, then the vertical and
        // horizontal parts of the normal.
        var rowsList = new List<(float Y, float R, float NY, float NR)>();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings; // 0 at the top, pi at the bottom
            var ny = MathF.Cos(phi);
            var nr = MathF.Sin(phi);
            // The equator row counts as part of the upper half, so it is raised with it.
            var y = radius * ny + (r <= rings / 2 ? half : -half);
            rowsList.Add((y, radius * nr, ny, nr));
            // A capsule repeats the equator at the lower end of the tube, and the quads between
            // the two rows form the tube wall. With 16 rings that makes 18 rows, against 17 for a
            // sphere.
            if (middle > 0 && r == rings / 2) rowsList.Add((-half, radius, 0, 1));
        }
        foreach (var (y, rad, ny, nr) in rowsList)
            for (var s = 0; s <= slices; s++)
            {
                // The last column lies where the first does but has u 1 instead of 0, so the
                // texture does not run backwards across the final slice.
                var theta = 2 * MathF.PI * s / slices;
                var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                b.Add(new Vector3(dir.X * rad, y, dir.Z * rad), Vector3.Normalize(dir * nr + Vector3.UnitY * ny), new Vector2(s / (float)slices, (y + total / 2) / total));
            }
        var cols = slices + 1;
        for (var r = 0; r < rowsList.Count - 1; r++)
            for (var s = 0; s < slices; s++)
            {
                var i = r * cols + s;
                // The middle of the quad's diagonal serves as the outward direction, which works
                // because the shape is convex and centred on the origin.
                var mid = (b.V[i] + b.V[i + cols + 1]) * 0.5f;
                var outward = mid == Vector3.Zero ? Vector3.UnitY : mid;
                // In the top row the radius is 0 and neighbouring vertices coincide, so this
                // triangle would have no area and is left out.
                if (b.V[i] != b.V[i + 1]) Wind(b, outward, i, i + 1, i + cols + 1);
                if (b.V[i + cols] != b.V[i + cols + 1]) Wind(b, outward, i, i + cols + 1, i + cols);
            }
        return b.Build(type);
    }

    /// <summary>
    /// The wall and the caps have separate vertices, since the wall's normals are horizontal and
    /// the caps' vertical. With 24 slices that is 50 for the wall and 26 for each cap.
    /// </summary>
    static Mesh BuildCylinder(float radius, float height, int slices)
    {
        var b = new Builder();
        var h = height / 2;
        for (var s = 0; s <= slices; s++)
        {
            var theta = 2 * MathF.PI * s / slices;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            b.Add(dir * radius + Vector3.UnitY * h, dir, new Vector2(s / (float)slices, 1));
            b.Add(dir * radius - Vector3.UnitY * h, dir, new Vector2(s / (float)slices, 0));
        }
        for (var s = 0; s < slices; s++)
        {
            // Wall vertices come in pairs, top then bottom: t and t + 1 are this column, t + 2 and
            // t + 3 the next.
            var t = s * 2;
            // Adding a top vertex to the next column's bottom one gives a direction midway between
            // the two columns; clearing Y keeps it level.
            var outward = b.V[t] + b.V[t + 3];
            outward.Y = 0;
            Wind(b, outward, t, t + 1, t + 3);
            Wind(b, outward, t, t + 3, t + 2);
        }
        foreach (var sign in new[] { 1f, -1f })
        {
            var n = Vector3.UnitY * sign;
            var centre = b.Add(n * h, n, new Vector2(0.5f, 0.5f));
            // Taken after the centre is added, so it is the index of the first rim vertex.
            var first = b.V.Count;
            for (var s = 0; s <= slices; s++)
            {
                var theta = 2 * MathF.PI * s / slices;
                var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                b.Add(dir * radius + n * h, n, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
            }
            // The rim's repeated last vertex closes the fan without wrapping the index. Both caps
            // pass the same order; Wind swaps it for the top and keeps it for the bottom.
            for (var s = 0; s < slices; s++) Wind(b, n, centre, first + s, first + s + 1);
        }
        return b.Build(PrimitiveType.Cylinder);
    }
}
