using System.Numerics;

namespace Gloam.Engine.Navigation;

/// <summary>
/// Scene geometry that navigation bakes its walkable surface from at scene load: static colliders
/// and meshes. Implemented by engine components only.
/// </summary>
public interface INavigationGeometry
{
    /// <summary>True when the geometry never moves (no body, or one that is kinematic and marked static), so it can be baked.</summary>
    bool IsStaticGeometry { get; }

    /// <summary>The navigation area of its surface: 0 walkable (the default), 1 not walkable, 2 and up the scene's own areas.</summary>
    int NavigationArea { get; }

    /// <summary>Adds the geometry's surface as world-space triangles, three points each, wound counter-clockwise seen from outside.</summary>
    void AppendTriangles(List<Vector3> triangles);
}
