using System.Numerics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Navigation.Surface;

internal sealed partial class NavigationSurface
{
    const double CellInset = 1e-3;

    /// <summary>
    /// Where something at <paramref name="point"/> stands: the floor under it (the point may be up to
    /// an agent's height above it, or a step below), else the nearest floor within
    /// <see cref="BakeSettings.SnapRange"/> beside it and an agent's height above or below.
    /// </summary>
    public SurfacePoint Locate(Vector3 point, int mask) => Search(point, Settings.SnapRange, Settings.AgentHeight, mask, standing: true);

    /// <summary>The nearest point of the surface within <paramref name="maxDistance"/>, by straight distance.</summary>
    public SurfacePoint Nearest(Vector3 point, float maxDistance, int mask) => Search(point, maxDistance, maxDistance, mask, standing: false);

    /// <summary>The floor under a point in its own cell only, or none: what a ray needs to start from.</summary>
    public SurfacePoint StandingAt(Vector3 point, int mask)
    {
        var gx = Grid.GridX(point.X);
        var gz = Grid.GridZ(point.Z);
        var cx = (int)Math.Floor(gx);
        var cz = (int)Math.Floor(gz);
        if (cx < 0 || cz < 0 || cx >= Grid.Width || cz >= Grid.Depth) return SurfacePoint.Nowhere;
        var c = cx + cz * Grid.Width;
        var best = -1;
        var bestCost = float.MaxValue;
        for (var s = Grid.ColumnStart[c]; s < Grid.ColumnStart[c + 1]; s++)
        {
            if (!NavigationAreas.Allows(mask, Grid.Area[s])) continue;
            var cost = StandingCost(s, point.Y, Settings.AgentHeight);
            if (cost < bestCost)
            {
                best = s;
                bestCost = cost;
            }
        }
        return best < 0 ? SurfacePoint.Nowhere : new SurfacePoint(best, PointOn(best, gx, gz));
    }

    /// <summary>How far off a floor a height is: 0 inside the room an agent takes standing on it, else the vertical distance.</summary>
    float StandingCost(int s, float y, float vertical)
    {
        var floor = Grid.Floor[s];
        var top = MathF.Min(Grid.Ceiling[s], floor + MathF.Max(vertical, Settings.AgentHeight));
        if (y >= floor - Settings.StepHeight && y <= top) return 0f;
        var d = MathF.Abs(y - floor);
        return d <= vertical ? d * d : float.MaxValue;
    }

    SurfacePoint Search(Vector3 point, float horizontal, float vertical, int mask, bool standing)
    {
        if (IsEmpty || !MathX.IsFinite(point) || !(horizontal >= 0)) return SurfacePoint.Nowhere;
        var g = Grid;
        var gx = g.GridX(point.X);
        var gz = g.GridZ(point.Z);
        var cx = (int)Math.Floor(gx);
        var cz = (int)Math.Floor(gz);
        var reach = (int)Math.Ceiling(Math.Min(horizontal / g.CellSize, Math.Max(g.Width, g.Depth))) + 1;
        var limit = horizontal * horizontal + (standing ? vertical * vertical : 0f);
        var best = -1;
        var bestCost = float.MaxValue;
        double bestX = 0, bestZ = 0;
        for (var r = 0; r <= reach; r++)
        {
            // Every cell of ring r lies at least r - 1 cells away.
            var ringNear = Math.Max(0, r - 1) * g.CellSize;
            if (ringNear * ringNear > Math.Min(bestCost, limit)) break;
            for (var z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= g.Depth) continue;
                var edgeRow = z == cz - r || z == cz + r;
                for (var x = cx - r; x <= cx + r; x += edgeRow || r == 0 ? 1 : 2 * r)
                {
                    if (x < 0 || x >= g.Width) continue;
                    var c = x + z * g.Width;
                    var start = g.ColumnStart[c];
                    var end = g.ColumnStart[c + 1];
                    if (start == end) continue;
                    var px = Math.Clamp(gx, x + CellInset, x + 1 - CellInset);
                    var pz = Math.Clamp(gz, z + CellInset, z + 1 - CellInset);
                    var hx = (float)((px - gx) * g.CellSize);
                    var hz = (float)((pz - gz) * g.CellSize);
                    var flat = hx * hx + hz * hz;
                    if (flat > horizontal * horizontal + 1e-6f) continue;
                    for (var s = start; s < end; s++)
                    {
                        if (!NavigationAreas.Allows(mask, g.Area[s])) continue;
                        float up;
                        if (standing) up = StandingCost(s, point.Y, vertical);
                        else
                        {
                            var dy = point.Y - g.Floor[s];
                            up = dy * dy;
                        }
                        if (up == float.MaxValue) continue;
                        var cost = flat + up;
                        if (cost > limit + 1e-6f || cost >= bestCost) continue;
                        best = s;
                        bestCost = cost;
                        bestX = px;
                        bestZ = pz;
                    }
                }
            }
        }
        return best < 0 ? SurfacePoint.Nowhere : new SurfacePoint(best, PointOn(best, bestX, bestZ));
    }
}
