using System.Numerics;

namespace Gloam.Engine.Navigation;

/// <summary>A point found on the walkable surface by a ray or a sample.</summary>
public readonly record struct NavigationHit(Vector3 Position, float Distance, int Area, bool Blocked)
{
    /// <summary>Nothing found: the position is the query's own point.</summary>
    internal static NavigationHit None(Vector3 at) => new(at, 0f, NavigationAreas.NotWalkable, true);
}
