using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gloam.Engine.Navigation.Baking;

/// <summary>
/// Cuts a triangle into the grid's columns and adds, for every column it covers, a span from its
/// lowest to its highest point inside that column. A surface that only touches a column's edge leaves
/// it out; an upright wall (no extent across) lying on an edge goes to the column above the edge.
/// A floor is walkable in a column only where it covers the column's centre: elsewhere its span is
/// solid but not walkable, so that a floor's edge lies within half a cell of the truth.
/// </summary>
internal static class TriangleRasterizer
{
    const int MaxPolygon = 12;

    /// <param name="walkableNormalY">the smallest upward part of the unit normal that still walks (the cosine of the steepest slope).</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(SolidHeightfield field, Vector3 a, Vector3 b, Vector3 c, byte area, float walkableNormalY)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        if (!(length > 1e-12f)) return;
        normal /= length;
        // Either winding counts: a surface is a floor when it is flat enough, seen from above.
        if (MathF.Abs(normal.Y) < walkableNormalY) area = SolidHeightfield.NoArea;

        var cs = field.CellSize;
        var minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z));
        var maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        var minX = MathF.Min(a.X, MathF.Min(b.X, c.X));
        var maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        var (z0, z1) = Cells(minZ, maxZ, field.OriginZ, cs, field.Depth);
        var (x0, x1) = Cells(minX, maxX, field.OriginX, cs, field.Width);
        if (z0 > z1 || x0 > x1) return;

        Span<Vector3> tri = stackalloc Vector3[3] { a, b, c };
        Span<Vector3> half = stackalloc Vector3[MaxPolygon];
        Span<Vector3> row = stackalloc Vector3[MaxPolygon];
        Span<Vector3> cell = stackalloc Vector3[MaxPolygon];
        var flat = MathF.Abs(normal.Y) > 1e-4f;

        for (var z = z0; z <= z1; z++)
        {
            var zLow = field.OriginZ + z * cs;
            var n = Clip(tri, half, 2, zLow, true);
            n = Clip(half[..n], row, 2, zLow + cs, false);
            if (n < 3) continue;
            var rowMin = float.MaxValue;
            var rowMax = float.MinValue;
            for (var i = 0; i < n; i++)
            {
                rowMin = MathF.Min(rowMin, row[i].X);
                rowMax = MathF.Max(rowMax, row[i].X);
            }
            var (cx0, cx1) = Cells(rowMin, rowMax, field.OriginX, cs, field.Width);
            cx0 = Math.Max(cx0, x0);
            cx1 = Math.Min(cx1, x1);
            for (var x = cx0; x <= cx1; x++)
            {
                var xLow = field.OriginX + x * cs;
                var m = Clip(row[..n], half, 0, xLow, true);
                m = Clip(half[..m], cell, 0, xLow + cs, false);
                if (m < 3) continue;
                var yMin = float.MaxValue;
                var yMax = float.MinValue;
                for (var i = 0; i < m; i++)
                {
                    yMin = MathF.Min(yMin, cell[i].Y);
                    yMax = MathF.Max(yMax, cell[i].Y);
                }
                var floor = yMax;
                var cellArea = area;
                if (flat)
                {
                    var cxw = xLow + 0.5f * cs;
                    var czw = zLow + 0.5f * cs;
                    floor = Math.Clamp(a.Y - (normal.X * (cxw - a.X) + normal.Z * (czw - a.Z)) / normal.Y, yMin, yMax);
                    if (area != SolidHeightfield.NoArea && !Covers(a, b, c, cxw, czw)) cellArea = SolidHeightfield.NoArea;
                }
                field.Add(x + z * field.Width, yMin, yMax, floor, cellArea);
            }
        }
    }

    /// <summary>Whether the triangle, seen from above, covers the point (its edges included).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Covers(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        var d1 = Edge(a, b, x, z);
        var d2 = Edge(b, c, x, z);
        var d3 = Edge(c, a, x, z);
        const float slack = 1e-6f;
        var hasNegative = d1 < -slack || d2 < -slack || d3 < -slack;
        var hasPositive = d1 > slack || d2 > slack || d3 > slack;
        return !(hasNegative && hasPositive);

        static float Edge(Vector3 p, Vector3 q, float x, float z) => (q.X - p.X) * (z - p.Z) - (q.Z - p.Z) * (x - p.X);
    }

    /// <summary>The cells an extent covers: a cell it only touches at its lower edge is left out, unless the extent has no width.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (int First, int Last) Cells(float min, float max, float origin, float cs, int count)
    {
        var lo = (min - origin) / cs;
        var hi = (max - origin) / cs;
        var first = (int)MathF.Floor(lo);
        var last = hi - lo > 1e-4f ? (int)MathF.Ceiling(hi) - 1 : first;
        return (Math.Max(0, first), Math.Min(count - 1, Math.Max(first, last)));
    }

    /// <summary>Keeps the part of the polygon on one side of the plane where the axis (0 = x, 2 = z) equals the value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Clip(ReadOnlySpan<Vector3> poly, Span<Vector3> output, int axis, float value, bool keepAbove)
    {
        var count = 0;
        var n = poly.Length;
        if (n == 0) return 0;
        // Each vertex's side is measured once and carried to the next edge.
        var dj = Side(poly[n - 1], axis, value, keepAbove);
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var di = Side(poly[i], axis, value, keepAbove);
            if ((di >= 0) != (dj >= 0))
            {
                var t = dj / (dj - di);
                if (count < MaxPolygon) output[count++] = poly[j] + (poly[i] - poly[j]) * t;
            }
            if (di >= 0 && count < MaxPolygon) output[count++] = poly[i];
            dj = di;
        }
        return count;
    }

    static float Side(Vector3 p, int axis, float value, bool keepAbove)
    {
        var v = axis == 0 ? p.X : p.Z;
        return keepAbove ? v - value : value - v;
    }
}
