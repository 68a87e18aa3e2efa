using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Engine.Navigation;

/// <summary>
/// A way across a gap the walkable surface does not cover (a jump down, a ladder, a window): paths may
/// go from its start straight to its end, and agents cross it in a line. Both ends are points in the
/// link object's own space and must lie near the surface; a link whose end is not near it is logged once
/// and takes no part.
/// </summary>
public sealed class NavigationLink : Component
{
    /// <summary>The start, in the link object's space.</summary>
    public Vector3 StartPoint = new(0f, 0f, -1f);

    /// <summary>The end, in the link object's space.</summary>
    public Vector3 EndPoint = new(0f, 0f, 1f);

    /// <summary>Whether paths may cross it from the end back to the start too.</summary>
    public bool TwoWay = true;

    /// <summary>Its area: a path crosses it only when its mask allows this area.</summary>
    public int Area = NavigationAreas.Walkable;

    internal bool warned;

    public Vector3 WorldStart => Entity.TransformPoint(StartPoint);

    public Vector3 WorldEnd => Entity.TransformPoint(EndPoint);

    protected internal override void OnEnabled() => World.Navigation().LinkSwitched(this, true);

    protected internal override void OnDisabled() => World.Navigation().LinkSwitched(this, false);

    public override string? CheckSceneValues() =>
        Area is < 0 or > NavigationAreas.Last || Area == NavigationAreas.NotWalkable
            ? $"Area {Area} must be {NavigationAreas.Walkable} or from 2 to {NavigationAreas.Last}"
            : null;
}
