using System.Numerics;
using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Navigation.Paths;

/// <summary>
/// Finds paths over one baked surface: A* over its patches (each reached at the point of its portal
/// nearest the straight line to the goal), then string pulling along the corridor found. When the goal
/// cannot be reached, the path runs to the reachable point nearest to it. Keeps its working arrays
/// between queries, so a query allocates nothing once they have grown.
/// </summary>
internal sealed class PathFinder
{
    readonly NavigationSurface _surface;
    readonly float[] _cost;
    readonly int[] _parent;
    readonly int[] _via;
    readonly Vector2[] _entry;
    readonly int[] _seen;
    readonly int[] _closed;
    readonly NodeHeap _open = new();
    int _generation;

    int[] _corridor = new int[64];
    int[] _corridorVia = new int[64];
    Vector2[] _left = new Vector2[64];
    Vector2[] _right = new Vector2[64];
    int[] _from = new int[64];

    public PathFinder(NavigationSurface surface)
    {
        _surface = surface;
        var n = surface.Patches.Length;
        _cost = new float[n];
        _parent = new int[n];
        _via = new int[n];
        _entry = new Vector2[n];
        _seen = new int[n];
        _closed = new int[n];
    }

    /// <summary>Patches taken off the open list by the last query (for the bench and tests).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Writes the path from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>.
    /// <paramref name="goalOnSurface"/> is where the goal stands on the surface, or nowhere when it is off it.
    /// </summary>
    public PathStatus Find(SurfacePoint start, Vector3 goal, SurfacePoint goalOnSurface, int mask, NavigationPath path)
    {
        path.Clear();
        if (!start.IsValid) return PathStatus.Invalid;
        var s = _surface;
        var startPatch = s.PatchOf(start.Span);
        var goalPatch = goalOnSurface.IsValid ? s.PatchOf(goalOnSurface.Span) : -1;
        var target = goalOnSurface.IsValid ? goalOnSurface.Position : goal;
        var target2 = Flat(target);

        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
        var gen = _generation;
        _open.Clear();
        _cost[startPatch] = 0;
        _parent[startPatch] = -1;
        _entry[startPatch] = Flat(start.Position);
        _seen[startPatch] = gen;
        _open.Push(startPatch, Vector2.Distance(_entry[startPatch], target2));
        var best = startPatch;
        var bestDistance = float.MaxValue;
        var found = -1;
        var expanded = 0;

        while (_open.Count > 0)
        {
            var n = _open.Pop();
            if (_closed[n] == gen) continue;
            _closed[n] = gen;
            expanded++;
            if (n == goalPatch)
            {
                found = n;
                break;
            }
            // The nearest reachable patch, for a partial path; the flat distance is a cheap lower bound.
            if (FlatDistanceSquared(s, n, target2) < bestDistance)
            {
                var d = Vector3.DistanceSquared(s.ClosestInPatch(n, target).Position, target);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = n;
                }
            }
            var here = _entry[n];
            var portals = s.PortalsOf(n);
            var first = s.Patches[n].FirstPortal;
            for (var k = 0; k < portals.Length; k++)
            {
                ref readonly var portal = ref portals[k];
                var m = portal.To;
                if (_closed[m] == gen || !NavigationAreas.Allows(mask, s.Patches[m].Area)) continue;
                var cross = Crossing(here, target2, portal.Left, portal.Right);
                Relax(n, m, first + k, cross, _cost[n] + Vector2.Distance(here, cross), target2, gen);
            }
            var links = s.LinksFrom(n);
            for (var k = 0; k < links.Length; k++)
            {
                ref readonly var link = ref links[k];
                var m = link.To;
                if (_closed[m] == gen || !NavigationAreas.Allows(mask, link.Area) || !NavigationAreas.Allows(mask, s.Patches[m].Area)) continue;
                var cost = _cost[n] + Vector2.Distance(here, Flat(link.Start.Position)) + Vector3.Distance(link.Start.Position, link.End.Position);
                Relax(n, m, ~s.LinkEdgeIndex(n, k), Flat(link.End.Position), cost, target2, gen);
            }
        }
        LastExpanded = expanded;

        PathStatus status;
        SurfacePoint end;
        if (found >= 0)
        {
            status = PathStatus.Complete;
            end = goalOnSurface;
        }
        else
        {
            status = PathStatus.Partial;
            end = s.ClosestInPatch(best, target);
            found = best;
        }
        BuildCorridor(found);
        Pull(start, end, path);
        path.DropStraightCorners();
        path.Status = status;
        path.MeasureTail();
        return status;
    }

    static float FlatDistanceSquared(NavigationSurface s, int patch, Vector2 to)
    {
        ref readonly var p = ref s.Patches[patch];
        var g = s.Grid;
        var x0 = g.OriginX + p.X * g.CellSize;
        var z0 = g.OriginZ + p.Z * g.CellSize;
        var dx = MathF.Max(0f, MathF.Max(x0 - to.X, to.X - (x0 + p.Width * g.CellSize)));
        var dz = MathF.Max(0f, MathF.Max(z0 - to.Y, to.Y - (z0 + p.Depth * g.CellSize)));
        return dx * dx + dz * dz;
    }

    void Relax(int from, int to, int via, Vector2 entry, float cost, Vector2 target, int gen)
    {
        if (_seen[to] == gen && cost >= _cost[to]) return;
        _seen[to] = gen;
        _cost[to] = cost;
        _parent[to] = from;
        _via[to] = via;
        _entry[to] = entry;
        // The plain straight-line estimate: leaning on it harder searches faster but lets the corridor
        // wander off the straight line, which string pulling cannot mend.
        _open.Push(to, cost + Vector2.Distance(entry, target));
    }

    /// <summary>Where the straight line from a point to the target crosses a portal, held to the portal's ends.</summary>
    static Vector2 Crossing(Vector2 from, Vector2 target, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var dir = target - from;
        var denom = dir.X * ab.Y - dir.Y * ab.X;
        float t;
        if (MathF.Abs(denom) > 1e-9f)
        {
            var fa = a - from;
            t = (fa.X * dir.Y - fa.Y * dir.X) / denom;
        }
        else
        {
            // Parallel: the portal's point nearest the start.
            var len = ab.LengthSquared();
            t = len > 0 ? Vector2.Dot(from - a, ab) / len : 0;
        }
        return a + ab * Math.Clamp(t, 0f, 1f);
    }

    void BuildCorridor(int end)
    {
        var count = 0;
        for (var n = end; n != -1; n = _parent[n]) count++;
        if (_corridor.Length < count)
        {
            var size = Math.Max(count, _corridor.Length * 2);
            _corridor = new int[size];
            _corridorVia = new int[size];
            _left = new Vector2[size];
            _right = new Vector2[size];
            _from = new int[size];
        }
        _corridorLength = count;
        for (int n = end, i = count - 1; n != -1; n = _parent[n], i--)
        {
            _corridor[i] = n;
            _corridorVia[i] = _via[n];
        }
    }

    int _corridorLength;

    /// <summary>Pulls the string through the corridor, one stretch between links at a time.</summary>
    void Pull(SurfacePoint start, SurfacePoint end, NavigationPath path)
    {
        var s = _surface;
        path.Add(start.Position);
        var stretchStart = start.Position;
        var portals = 0;
        for (var i = 1; i < _corridorLength; i++)
        {
            var via = _corridorVia[i];
            if (via >= 0)
            {
                var portal = s.Portals[via];
                _left[portals] = portal.Left;
                _right[portals] = portal.Right;
                _from[portals] = _corridor[i - 1];
                portals++;
                continue;
            }
            var link = s.LinkEdgeAt(~via);
            PullStretch(stretchStart, link.Start.Position, portals, path);
            path.Add(link.Start.Position, link.Link);
            path.Add(link.End.Position);
            stretchStart = link.End.Position;
            portals = 0;
        }
        PullStretch(stretchStart, end.Position, portals, path);
        path.Add(end.Position);
    }

    void PullStretch(Vector3 from, Vector3 to, int portals, NavigationPath path)
    {
        var sink = new CornerSink(_surface, path, _from);
        Funnel.Pull(Flat(from), Flat(to), _left.AsSpan(0, portals), _right.AsSpan(0, portals), ref sink);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Puts each bend on the floor of the patch its portal leads out of.</summary>
    readonly struct CornerSink(NavigationSurface surface, NavigationPath path, int[] from) : ICornerSink
    {
        public void Add(Vector2 point, int portal)
        {
            var patch = from[Math.Max(portal, 0)];
            var gx = surface.Grid.GridX(point.X);
            var gz = surface.Grid.GridZ(point.Y);
            path.Add(surface.PointOn(surface.SpanInPatch(patch, gx, gz), gx, gz));
        }
    }
}
