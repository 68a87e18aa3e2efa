using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Navigation;

public sealed partial class NavigationService
{
    /// <summary>
    /// Computes a path from <paramref name="from"/> to <paramref name="to"/> over the areas of
    /// <paramref name="areaMask"/> into <paramref name="path"/>. True when a path was found: complete,
    /// or partial to the reachable point nearest the end. False (an invalid path) when the start is not
    /// on the surface or nothing is walkable.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var s = Ready();
        path.Clear();
        if (s.IsEmpty)
        {
            WarnNothingWalkable();
            return false;
        }
        if (!MathX.IsFinite(from) || !MathX.IsFinite(to)) return false;
        return FindPath(s.Locate(from, areaMask), to, areaMask, path) != PathStatus.Invalid;
    }

    internal PathStatus FindPath(SurfacePoint start, Vector3 to, int areaMask, NavigationPath path)
    {
        var s = Ready();
        if (!start.IsValid || s.IsEmpty || !MathX.IsFinite(to))
        {
            path.Clear();
            return PathStatus.Invalid;
        }
        var goal = s.Locate(to, areaMask);
        if (goal.IsValid && s.RegionOf(goal.Span) == s.RegionOf(start.Span)) return _finder.Find(start, to, goal, areaMask, path);
        // Off the surface, or where no way leads: walk to the reachable point nearest to it instead.
        var reachable = s.NearestInRegion(to, s.RegionOf(start.Span), areaMask);
        var status = _finder.Find(start, reachable.Position, reachable, areaMask, path);
        if (status == PathStatus.Complete) path.Status = status = PathStatus.Partial;
        return status;
    }

    /// <summary>
    /// Walks a straight line over the surface from <paramref name="from"/> towards <paramref name="to"/>
    /// (x and z; heights follow the floor). True when something stops it before the end: an edge of the
    /// surface, an area outside the mask, or a start that is not on the surface. The hit is where the
    /// walk stopped (or the end, when nothing did).
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavigationHit hit)
    {
        var s = Ready();
        var start = s.IsEmpty || !MathX.IsFinite(from) || !MathX.IsFinite(to) ? SurfacePoint.Nowhere : s.StandingAt(from, areaMask);
        if (!start.IsValid)
        {
            hit = NavigationHit.None(from);
            return true;
        }
        var blocked = s.Ray(start, new Vector2(to.X, to.Z), areaMask, out var end);
        var distance = Vector2.Distance(new Vector2(start.Position.X, start.Position.Z), new Vector2(end.Position.X, end.Position.Z));
        hit = new NavigationHit(end.Position, distance, s.Grid.Area[end.Span], blocked);
        return blocked;
    }

    /// <summary>The point of the surface nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, over the areas of the mask.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavigationHit hit)
    {
        var s = Ready();
        var found = s.Nearest(point, maxDistance, areaMask);
        if (!found.IsValid)
        {
            hit = NavigationHit.None(point);
            return false;
        }
        hit = new NavigationHit(found.Position, Vector3.Distance(point, found.Position), s.Grid.Area[found.Span], false);
        return true;
    }
}
