using System.Numerics;
using System.Runtime.CompilerServices;
using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Navigation.Baking;

/// <summary>
/// Covers the walkable grid with rectangles greedily, in scan order (widest first, then as deep as
/// the row allows), and finds the portals between neighbouring rectangles.
/// </summary>
internal static class PatchBuilder
{
    /// <summary>Longest side of a patch, in cells: bounded so that path costs estimated per patch stay close to the truth.</summary>
    const int MaxSide = 48;

    /// <summary>How far portal ends are drawn in from the corners, in metres.</summary>
    const float CornerInset = 0.01f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Build(HeightGrid g, out Patch[] patches, out int[] patchSpans, out int[] spanPatch, out Portal[] portals)
    {
        spanPatch = new int[g.Count];
        Array.Fill(spanPatch, -1);
        var list = new List<Patch>();
        var spans = new int[g.Count];
        var used = 0;
        var row = new int[MaxSide];
        var next = new int[MaxSide];

        for (var s = 0; s < g.Count; s++)
        {
            if (spanPatch[s] != -1) continue;
            var id = list.Count;
            var area = g.Area[s];
            var width = 1;
            row[0] = s;
            spanPatch[s] = id;
            while (width < MaxSide)
            {
                var e = g.Link(row[width - 1], 0);
                if (e == -1 || spanPatch[e] != -1 || g.Area[e] != area) break;
                row[width++] = e;
                spanPatch[e] = id;
            }
            var baseIndex = used;
            for (var i = 0; i < width; i++) spans[used++] = row[i];
            var depth = 1;
            while (depth < MaxSide && NextRow(g, row, next, width, area, spanPatch))
            {
                for (var i = 0; i < width; i++)
                {
                    spanPatch[next[i]] = id;
                    spans[used++] = next[i];
                }
                (row, next) = (next, row);
                depth++;
            }
            list.Add(new Patch { X = g.X(s), Z = g.Z(s), Width = width, Depth = depth, SpanBase = baseIndex, Area = area });
        }
        patches = list.ToArray();
        patchSpans = spans;
        portals = FindPortals(g, patches, spans, spanPatch);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool NextRow(HeightGrid g, int[] row, int[] next, int width, byte area, int[] spanPatch)
    {
        for (var i = 0; i < width; i++)
        {
            var t = g.Link(row[i], 1);
            if (t == -1 || spanPatch[t] != -1 || g.Area[t] != area) return false;
            if (i > 0 && g.Link(next[i - 1], 0) != t) return false;
            next[i] = t;
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Portal[] FindPortals(HeightGrid g, Patch[] patches, int[] spans, int[] spanPatch)
    {
        var portals = new List<Portal>();
        for (var p = 0; p < patches.Length; p++)
        {
            ref var patch = ref patches[p];
            patch.FirstPortal = portals.Count;
            for (var d = 0; d < 4; d++) EdgePortals(g, patches, spans, spanPatch, p, d, portals);
            patch.PortalCount = portals.Count - patch.FirstPortal;
        }
        return portals.ToArray();
    }

    /// <summary>Runs along one edge of a patch and adds a portal for each run of cells that step into the same neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void EdgePortals(HeightGrid g, Patch[] patches, int[] spans, int[] spanPatch, int p, int dir, List<Portal> portals)
    {
        var patch = patches[p];
        var along = dir is 0 or 2 ? patch.Depth : patch.Width;
        var runStart = 0;
        var runTo = -1;
        for (var i = 0; i <= along; i++)
        {
            var to = -1;
            if (i < along)
            {
                var n = g.Link(EdgeSpan(spans, patch, dir, i), dir);
                to = n == -1 ? -1 : spanPatch[n];
            }
            if (to == runTo) continue;
            if (runTo != -1) portals.Add(Make(g, spans, patch, dir, runStart, i, runTo));
            runStart = i;
            runTo = to;
        }
    }

    /// <summary>The patch's floor at step <paramref name="i"/> along its edge facing <paramref name="dir"/>.</summary>
    static int EdgeSpan(int[] spans, Patch patch, int dir, int i)
    {
        var (cx, cz) = dir switch
        {
            0 => (patch.Width - 1, i),
            1 => (i, patch.Depth - 1),
            2 => (0, i),
            _ => (i, 0),
        };
        return spans[patch.SpanBase + cz * patch.Width + cx];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Portal Make(HeightGrid g, int[] spans, Patch patch, int dir, int from, int to, int neighbour)
    {
        var alongX = dir is 1 or 3;
        var forward = alongX ? 0 : 1;
        var back = forward + 2;
        Vector2 low, high;
        if (alongX)
        {
            var z = g.OriginZ + (patch.Z + (dir == 1 ? patch.Depth : 0)) * g.CellSize;
            low = new Vector2(g.OriginX + (patch.X + from) * g.CellSize, z);
            high = new Vector2(g.OriginX + (patch.X + to) * g.CellSize, z);
        }
        else
        {
            var x = g.OriginX + (patch.X + (dir == 0 ? patch.Width : 0)) * g.CellSize;
            low = new Vector2(x, g.OriginZ + (patch.Z + from) * g.CellSize);
            high = new Vector2(x, g.OriginZ + (patch.Z + to) * g.CellSize);
        }
        var inset = Math.Min(CornerInset, (to - from) * g.CellSize * 0.25f);
        var alongUnit = alongX ? Vector2.UnitX : Vector2.UnitY;
        var across = new Vector2(HeightGrid.StepX[dir], HeightGrid.StepZ[dir]);
        low = Inset(g, EdgeSpan(spans, patch, dir, from), dir, back, low, alongUnit, across, inset);
        high = Inset(g, EdgeSpan(spans, patch, dir, to - 1), dir, forward, high, -alongUnit, across, inset);

        // Walking +x the walker's left is +z; walking +z it is -x (x and z read as a plane seen from above).
        return dir switch
        {
            0 => new Portal(neighbour, high, low),
            1 => new Portal(neighbour, low, high),
            2 => new Portal(neighbour, low, high),
            _ => new Portal(neighbour, high, low),
        };
    }

    /// <summary>
    /// Draws a portal end in from an obstacle's corner: along the portal when a cell beyond the end
    /// is blocked, and also off the portal, to the open side, when only one of the two is, so that a
    /// path bending there keeps inside walkable cells on both sides of the corner.
    /// </summary>
    static Vector2 Inset(HeightGrid g, int inside, int dir, int beyond, Vector2 end, Vector2 inwards, Vector2 across, float inset)
    {
        var outside = g.Link(inside, dir);
        var insideOpen = g.Link(inside, beyond) != -1;
        var outsideOpen = outside != -1 && g.Link(outside, beyond) != -1;
        if (insideOpen && outsideOpen) return end;
        end += inwards * inset;
        if (insideOpen) end -= across * inset;
        else if (outsideOpen) end += across * inset;
        return end;
    }
}
