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

    /// <summary>The nearest point, by straight distance and at any distance, of the floors of one region.</summary>
    public SurfacePoint NearestInRegion(Vector3 point, int region, int mask) => Search(point, float.MaxValue, float.MaxValue, mask, standing: false, region);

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

    SurfacePoint Search(Vector3 point, float horizontal, float vertical, int mask, bool standing, int region = -1)
    {
        if (IsEmpty || !MathX.IsFinite(point) || !(horizontal >= 0)) return SurfacePoint.Nowhere;
        var search = new RingSearch(this, point, horizontal, vertical, mask, standing, region);
        return search.Run();
    }

    /// <summary>
    /// Looks at the cells in square rings around a point's cell, from the first ring that meets the
    /// grid outwards, until no farther ring can hold anything nearer than the best found.
    /// </summary>
    struct RingSearch
    {
        readonly NavigationSurface _surface;
        readonly HeightGrid _g;
        readonly Vector3 _point;
        readonly double _gx, _gz;
        readonly float _horizontal, _vertical, _flatLimit, _limit;
        readonly int _mask, _region;
        readonly bool _standing;
        int _best;
        float _bestCost;
        double _bestX, _bestZ;

        public RingSearch(NavigationSurface surface, Vector3 point, float horizontal, float vertical, int mask, bool standing, int region)
        {
            _surface = surface;
            _g = surface.Grid;
            _point = point;
            _gx = _g.GridX(point.X);
            _gz = _g.GridZ(point.Z);
            _vertical = vertical;
            _mask = mask;
            _standing = standing;
            _region = region;
            var unbounded = horizontal >= float.MaxValue;
            _flatLimit = unbounded ? float.MaxValue : horizontal * horizontal + 1e-6f;
            _limit = unbounded ? float.MaxValue : horizontal * horizontal + (standing ? vertical * vertical : 0f) + 1e-6f;
            _best = -1;
            _bestCost = float.MaxValue;
            _horizontal = horizontal;
        }

        public SurfacePoint Run()
        {
            var g = _g;
            var cx = (int)Math.Clamp(Math.Floor(_gx), -1e8, 1e8);
            var cz = (int)Math.Clamp(Math.Floor(_gz), -1e8, 1e8);
            var outside = Math.Max(Math.Max(-cx, cx - (g.Width - 1)), Math.Max(-cz, cz - (g.Depth - 1)));
            var farthest = Math.Max(Math.Max(Math.Abs(cx), Math.Abs(cx - g.Width)), Math.Max(Math.Abs(cz), Math.Abs(cz - g.Depth))) + 1;
            var reach = _horizontal >= float.MaxValue ? farthest : (int)Math.Min(farthest, Math.Ceiling(_horizontal / g.CellSize) + 1);
            for (var r = Math.Max(0, outside); r <= reach; r++)
            {
                // Every cell of ring r lies at least r - 1 cells away.
                var ringNear = Math.Max(0, r - 1) * g.CellSize;
                if (ringNear * ringNear > Math.Min(_bestCost, _limit)) break;
                var zFrom = Math.Max(0, cz - r);
                var zTo = Math.Min(g.Depth - 1, cz + r);
                for (var z = zFrom; z <= zTo; z++)
                {
                    if (z == cz - r || z == cz + r)
                    {
                        var xTo = Math.Min(g.Width - 1, cx + r);
                        for (var x = Math.Max(0, cx - r); x <= xTo; x++) Consider(x, z);
                    }
                    else
                    {
                        if (cx - r >= 0 && cx - r < g.Width) Consider(cx - r, z);
                        if (cx + r >= 0 && cx + r < g.Width) Consider(cx + r, z);
                    }
                }
            }
            return _best < 0 ? SurfacePoint.Nowhere : new SurfacePoint(_best, _surface.PointOn(_best, _bestX, _bestZ));
        }

        void Consider(int x, int z)
        {
            var g = _g;
            var c = x + z * g.Width;
            var start = g.ColumnStart[c];
            var end = g.ColumnStart[c + 1];
            if (start == end) return;
            var px = Math.Clamp(_gx, x + CellInset, x + 1 - CellInset);
            var pz = Math.Clamp(_gz, z + CellInset, z + 1 - CellInset);
            var hx = (float)((px - _gx) * g.CellSize);
            var hz = (float)((pz - _gz) * g.CellSize);
            var flat = hx * hx + hz * hz;
            if (flat > _flatLimit) return;
            for (var s = start; s < end; s++)
            {
                if (!NavigationAreas.Allows(_mask, g.Area[s])) continue;
                if (_region >= 0 && _surface.RegionOf(s) != _region) continue;
                float up;
                if (_standing) up = _surface.StandingCost(s, _point.Y, _vertical);
                else
                {
                    var dy = _point.Y - g.Floor[s];
                    up = dy * dy;
                }
                if (up == float.MaxValue) continue;
                var cost = flat + up;
                if (cost > _limit || cost >= _bestCost) continue;
                _best = s;
                _bestCost = cost;
                _bestX = px;
                _bestZ = pz;
            }
        }
    }
}
