using System.Numerics;

namespace Gloam.Engine.Navigation.Surface;

internal sealed partial class NavigationSurface
{
    /// <summary>Which way a walk was stopped.</summary>
    public enum Stop
    {
        None,
        AcrossX,
        AcrossZ,
        Corner,
    }

    /// <summary>
    /// Walks straight from a point on a floor towards a target (grid x and z), cell by cell through
    /// the links. Returns <see cref="Stop.None"/> on arrival; otherwise the walk ends just inside the
    /// last cell it could reach, at the edge that stopped it (a wall, a drop, or an area outside the mask).
    /// </summary>
    public Stop Walk(ref int span, ref double gx, ref double gz, double tx, double tz, int mask)
    {
        var g = Grid;
        var col = g.Column[span];
        var cx = col % g.Width;
        var cz = col / g.Width;
        var sx = Math.Clamp(gx, cx, cx + 1.0);
        var sz = Math.Clamp(gz, cz, cz + 1.0);
        var dx = tx - sx;
        var dz = tz - sz;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var tMaxX = dx > 0 ? (cx + 1 - sx) / dx : dx < 0 ? (cx - sx) / dx : double.PositiveInfinity;
        var tMaxZ = dz > 0 ? (cz + 1 - sz) / dz : dz < 0 ? (cz - sz) / dz : double.PositiveInfinity;
        var tDeltaX = dx != 0 ? 1 / Math.Abs(dx) : double.PositiveInfinity;
        var tDeltaZ = dz != 0 ? 1 / Math.Abs(dz) : double.PositiveInfinity;
        var dirX = stepX > 0 ? 0 : 2;
        var dirZ = stepZ > 0 ? 1 : 3;

        while (true)
        {
            var t = Math.Min(tMaxX, tMaxZ);
            if (t >= 1)
            {
                gx = tx;
                gz = tz;
                return Stop.None;
            }
            int next;
            Stop blocked;
            if (Math.Abs(tMaxX - tMaxZ) < 1e-9)
            {
                // Through a cell corner: either way round will do.
                var a = Step(span, dirX, mask);
                var b = Step(span, dirZ, mask);
                next = a >= 0 ? Step(a, dirZ, mask) : -1;
                if (next < 0 && b >= 0) next = Step(b, dirX, mask);
                blocked = a >= 0 ? Stop.AcrossZ : b >= 0 ? Stop.AcrossX : Stop.Corner;
                if (next >= 0)
                {
                    cx += stepX;
                    cz += stepZ;
                    tMaxX += tDeltaX;
                    tMaxZ += tDeltaZ;
                }
            }
            else if (tMaxX < tMaxZ)
            {
                next = Step(span, dirX, mask);
                blocked = Stop.AcrossX;
                if (next >= 0)
                {
                    cx += stepX;
                    tMaxX += tDeltaX;
                }
            }
            else
            {
                next = Step(span, dirZ, mask);
                blocked = Stop.AcrossZ;
                if (next >= 0)
                {
                    cz += stepZ;
                    tMaxZ += tDeltaZ;
                }
            }
            if (next < 0)
            {
                gx = Math.Clamp(sx + dx * t, cx + CellInset, cx + 1 - CellInset);
                gz = Math.Clamp(sz + dz * t, cz + CellInset, cz + 1 - CellInset);
                return blocked;
            }
            span = next;
        }
    }

    int Step(int span, int dir, int mask)
    {
        var n = Grid.Link(span, dir);
        return n >= 0 && NavigationAreas.Allows(mask, Grid.Area[n]) ? n : -1;
    }

    /// <summary>
    /// Moves a point over the surface towards a target, sliding along the edges that stop it.
    /// True when it got all the way.
    /// </summary>
    public bool Slide(ref SurfacePoint at, Vector2 target, int mask)
    {
        var span = at.Span;
        var gx = Grid.GridX(at.Position.X);
        var gz = Grid.GridZ(at.Position.Z);
        var tx = Grid.GridX(target.X);
        var tz = Grid.GridZ(target.Y);
        var reached = true;
        for (var i = 0; i < 3; i++)
        {
            var stop = Walk(ref span, ref gx, ref gz, tx, tz, mask);
            if (stop == Stop.None) break;
            reached = false;
            if (stop == Stop.Corner) break;
            if (stop == Stop.AcrossX) tx = gx;
            else tz = gz;
        }
        at = new SurfacePoint(span, PointOn(span, gx, gz));
        return reached;
    }

    /// <summary>
    /// <see cref="Slide(ref SurfacePoint, Vector2, int)"/> for a walker that keeps its cell's heights
    /// in <paramref name="cell"/>: a move that ends inside the cell it starts in (most frames) reads
    /// nothing from the grid, and gives the same point.
    /// </summary>
    public bool Slide(ref SurfacePoint at, ref CellHeights cell, Vector2 target, int mask)
    {
        var g = Grid;
        var span = at.Span;
        if (!cell.Holds(g, span)) cell.Fill(g, span);
        var gx = g.GridX(at.Position.X);
        var gz = g.GridZ(at.Position.Z);
        var tx = g.GridX(target.X);
        var tz = g.GridZ(target.Y);
        // Walk's own first test: the target lies within the start cell.
        var cx = cell.X;
        var cz = cell.Z;
        var sx = Math.Clamp(gx, cx, cx + 1.0);
        var sz = Math.Clamp(gz, cz, cz + 1.0);
        var dx = tx - sx;
        var dz = tz - sz;
        var tMaxX = dx > 0 ? (cx + 1 - sx) / dx : dx < 0 ? (cx - sx) / dx : double.PositiveInfinity;
        var tMaxZ = dz > 0 ? (cz + 1 - sz) / dz : dz < 0 ? (cz - sz) / dz : double.PositiveInfinity;
        if (Math.Min(tMaxX, tMaxZ) < 1) return Slide(ref at, target, mask);
        at = new SurfacePoint(span, new Vector3(g.WorldX(tx), cell.HeightAt(tx, tz), g.WorldZ(tz)));
        return true;
    }

    /// <summary>A straight walk with no sliding: where it ends, and whether an edge stopped it.</summary>
    public bool Ray(SurfacePoint from, Vector2 target, int mask, out SurfacePoint end)
    {
        var span = from.Span;
        var gx = Grid.GridX(from.Position.X);
        var gz = Grid.GridZ(from.Position.Z);
        var stop = Walk(ref span, ref gx, ref gz, Grid.GridX(target.X), Grid.GridZ(target.Y), mask);
        end = new SurfacePoint(span, PointOn(span, gx, gz));
        return stop != Stop.None;
    }
}
