using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Road;

/// <summary>
/// The named places of a level: the children of its top-level "Spots" object. A spot with children
/// is a route, walked child by child. Tests walk to spots instead of coordinates, so a level's
/// layout can change without its tests knowing the numbers.
/// </summary>
public static class Spots
{
    public const string Root = "Spots";

    /// <summary>The spot's object ("Key", "Way/03").</summary>
    public static Entity SpotEntity(this PlayThrough p, string name) =>
        p.W.FindByPath($"{Root}/{name}") ?? throw new InvalidOperationException($"no spot '{name}' in '{p.W.Scenes.Current}'");

    /// <summary>Where the spot is.</summary>
    public static Vector3 Spot(this PlayThrough p, string name) => p.SpotEntity(name).Position;

    /// <summary>The stops of a route, in order.</summary>
    public static List<Vector3> Route(this PlayThrough p, string name) =>
        p.SpotEntity(name).Children.Select(c => c.Position).ToList();

    /// <summary>
    /// Walks to the spot along the navigation surface's path, turning at each corner as a player
    /// does; returns where the player stands. Walks straight when the surface has no path.
    /// </summary>
    public static Vector3 GoTo(this PlayThrough p, string name, float near = 0.3f, float maxSeconds = 40) =>
        p.GoTo(p.Spot(name), near, maxSeconds);

    /// <summary>Walks to a point along the navigation surface's path.</summary>
    public static Vector3 GoTo(this PlayThrough p, Vector3 goal, float near = 0.3f, float maxSeconds = 40)
    {
        var path = new NavigationPath();
        var corners = p.W.Navigation().CalculatePath(p.PlayerPosition, goal, NavigationAreas.AllAreas, path)
            ? path.Corners.ToArray().Skip(1).ToList()
            : new List<Vector3>();
        if (corners.Count == 0 || Aim.Flat(corners[^1] - goal) > near) corners.Add(goal);

        var deadline = (float)p.W.Time.SinceStart + maxSeconds;
        for (var i = 0; i < corners.Count && (float)p.W.Time.SinceStart < deadline; i++)
        {
            var last = i == corners.Count - 1;
            var before = p.PlayerPosition;
            var at = p.WalkTo(corners[i].X, corners[i].Z, near: last ? near : 0.25f, maxSeconds: deadline - (float)p.W.Time.SinceStart);
            // Stopped well short of a corner and not moved: something (a shut door, a creature) is in the way.
            if (!last && Aim.Flat(at - corners[i]) > 0.6f && Aim.Flat(at - before) < 0.05f) break;
        }
        return p.PlayerPosition;
    }

    /// <summary>Walks a route's stops in order; returns where the player stands.</summary>
    public static Vector3 Follow(this PlayThrough p, string route, float near = 0.3f)
    {
        foreach (var stop in p.Route(route)) p.GoTo(stop, near);
        return p.PlayerPosition;
    }

    /// <summary>How far the player stands from the spot, on the floor plan.</summary>
    public static float DistanceTo(this PlayThrough p, string name) => Aim.Flat(p.PlayerPosition - p.Spot(name));
}
