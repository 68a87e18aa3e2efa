namespace Gloam.Engine.Navigation.Surface;

/// <summary>
/// A rectangle of walkable cells, one floor per cell, all of one area: convex, so an agent walks
/// straight between any two of its points. Paths are searched over patches and their portals.
/// </summary>
internal struct Patch
{
    /// <summary>The lowest cell, in grid cells, and the size in cells.</summary>
    public int X, Z, Width, Depth;

    /// <summary>Where its floors begin in <see cref="NavigationSurface.PatchSpans"/>, row by row.</summary>
    public int SpanBase;

    public byte Area;

    public int FirstPortal, PortalCount;
}
