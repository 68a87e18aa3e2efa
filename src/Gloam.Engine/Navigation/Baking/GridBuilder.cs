using System.Runtime.CompilerServices;
using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Navigation.Baking;

/// <summary>
/// Turns solid spans into the walkable grid: keeps the tops with headroom, joins neighbours that are
/// a step apart, then erodes the edges by the agent's radius so that an agent anywhere on a walkable
/// cell keeps clear of walls and drops.
/// </summary>
internal static class GridBuilder
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static HeightGrid Build(SolidHeightfield solid, BakeSettings settings)
    {
        var grid = Floors(solid, settings);
        Join(grid, settings);
        if (settings.AgentRadius <= 0 || grid.Count == 0) return grid;
        var keep = Erode(grid, settings.AgentRadius / settings.CellSize);
        var eroded = Compact(grid, keep);
        Join(eroded, settings);
        return eroded;
    }

    /// <summary>Every walkable top with an agent's headroom above it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static HeightGrid Floors(SolidHeightfield solid, BakeSettings settings)
    {
        var columns = solid.Width * solid.Depth;
        var count = 0;
        for (var c = 0; c < columns; c++)
            for (var s = solid.Head[c]; s != -1; s = solid.Next[s])
                if (Walkable(solid, s, settings)) count++;

        var start = new int[columns + 1];
        var floor = new float[count];
        var ceiling = new float[count];
        var area = new byte[count];
        var column = new int[count];
        var n = 0;
        for (var c = 0; c < columns; c++)
        {
            start[c] = n;
            for (var s = solid.Head[c]; s != -1; s = solid.Next[s])
            {
                if (!Walkable(solid, s, settings)) continue;
                floor[n] = solid.Floor[s];
                ceiling[n] = solid.Next[s] == -1 ? float.PositiveInfinity : solid.Bottom[solid.Next[s]];
                area[n] = solid.Area[s];
                column[n] = c;
                n++;
            }
        }
        start[columns] = n;
        return new HeightGrid(solid.Width, solid.Depth, solid.OriginX, solid.OriginZ, solid.CellSize, start, floor, ceiling, area, column);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Walkable(SolidHeightfield solid, int s, BakeSettings settings)
    {
        if (solid.Area[s] == SolidHeightfield.NoArea) return false;
        var next = solid.Next[s];
        return next == -1 || solid.Bottom[next] - solid.Top[s] >= settings.AgentHeight;
    }

    /// <summary>Links each floor to the floor beside it that is at most a step higher or lower and leaves headroom between them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Join(HeightGrid g, BakeSettings settings)
    {
        Array.Fill(g.Links, -1);
        for (var s = 0; s < g.Count; s++)
        {
            var x = g.X(s);
            var z = g.Z(s);
            for (var d = 0; d < 4; d++)
            {
                var nx = x + HeightGrid.StepX[d];
                var nz = z + HeightGrid.StepZ[d];
                if (nx < 0 || nz < 0 || nx >= g.Width || nz >= g.Depth) continue;
                var nc = nx + nz * g.Width;
                var best = -1;
                var bestRise = float.MaxValue;
                for (var t = g.ColumnStart[nc]; t < g.ColumnStart[nc + 1]; t++)
                {
                    var rise = MathF.Abs(g.Floor[t] - g.Floor[s]);
                    if (rise > settings.StepHeight + 1e-4f) continue;
                    var room = MathF.Min(g.Ceiling[s], g.Ceiling[t]) - MathF.Max(g.Floor[s], g.Floor[t]);
                    if (room < settings.AgentHeight - 1e-4f) continue;
                    if (rise < bestRise)
                    {
                        best = t;
                        bestRise = rise;
                    }
                }
                g.Links[s * 4 + d] = best;
            }
        }
    }

    /// <summary>
    /// Marks the floors whose centre lies at least <paramref name="clearCells"/> cells from the centre
    /// of the nearest cell an agent cannot step to (a wall may stand anywhere in a blocked cell; its
    /// centre is the fair guess). Distances come from the nearest blocked cell carried over from
    /// neighbours, in sweeps forwards and backwards over the grid.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool[] Erode(HeightGrid g, float clearCells)
    {
        var n = g.Count;
        var bx = new int[n];
        var bz = new int[n];
        var dist = new float[n];
        Array.Fill(dist, float.MaxValue);
        for (var s = 0; s < n; s++)
        {
            var x = g.X(s);
            var z = g.Z(s);
            for (var d = 0; d < 4; d++)
            {
                if (g.Link(s, d) != -1) continue;
                Offer(s, x + HeightGrid.StepX[d], z + HeightGrid.StepZ[d], x, z, bx, bz, dist);
            }
        }
        for (var round = 0; round < 2; round++)
        {
            for (var s = 0; s < n; s++) Pull(g, s, bx, bz, dist, forward: true);
            for (var s = n - 1; s >= 0; s--) Pull(g, s, bx, bz, dist, forward: false);
        }
        var keep = new bool[n];
        for (var s = 0; s < n; s++) keep[s] = dist[s] >= clearCells - 1e-3f;
        return keep;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Pull(HeightGrid g, int s, int[] bx, int[] bz, float[] dist, bool forward)
    {
        // Forward sweeps read the neighbours already swept: -x, -z and the two diagonals beyond -z.
        var a = forward ? 2 : 0;
        var b = forward ? 3 : 1;
        var x = g.X(s);
        var z = g.Z(s);
        var na = g.Link(s, a);
        var nb = g.Link(s, b);
        Take(s, na, x, z, bx, bz, dist);
        Take(s, nb, x, z, bx, bz, dist);
        if (nb != -1)
        {
            Take(s, g.Link(nb, 0), x, z, bx, bz, dist);
            Take(s, g.Link(nb, 2), x, z, bx, bz, dist);
        }
        if (na != -1) Take(s, g.Link(na, b), x, z, bx, bz, dist);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Take(int s, int from, int x, int z, int[] bx, int[] bz, float[] dist)
    {
        if (from == -1 || dist[from] == float.MaxValue) return;
        Offer(s, bx[from], bz[from], x, z, bx, bz, dist);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Offer(int s, int blockedX, int blockedZ, int x, int z, int[] bx, int[] bz, float[] dist)
    {
        float ex = blockedX - x;
        float ez = blockedZ - z;
        var d = MathF.Sqrt(ex * ex + ez * ez);
        if (d >= dist[s]) return;
        dist[s] = d;
        bx[s] = blockedX;
        bz[s] = blockedZ;
    }

    /// <summary>A grid of the kept floors only (links are rebuilt afterwards).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static HeightGrid Compact(HeightGrid g, bool[] keep)
    {
        var columns = g.Width * g.Depth;
        var count = 0;
        for (var s = 0; s < g.Count; s++)
            if (keep[s]) count++;
        var start = new int[columns + 1];
        var floor = new float[count];
        var ceiling = new float[count];
        var area = new byte[count];
        var column = new int[count];
        var n = 0;
        for (var c = 0; c < columns; c++)
        {
            start[c] = n;
            for (var s = g.ColumnStart[c]; s < g.ColumnStart[c + 1]; s++)
            {
                if (!keep[s]) continue;
                floor[n] = g.Floor[s];
                ceiling[n] = g.Ceiling[s];
                area[n] = g.Area[s];
                column[n] = c;
                n++;
            }
        }
        start[columns] = n;
        return new HeightGrid(g.Width, g.Depth, g.OriginX, g.OriginZ, g.CellSize, start, floor, ceiling, area, column);
    }
}
