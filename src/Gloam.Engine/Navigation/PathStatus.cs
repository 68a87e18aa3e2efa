namespace Gloam.Engine.Navigation;

/// <summary>How far a computed path gets.</summary>
public enum PathStatus
{
    /// <summary>It reaches the requested end.</summary>
    Complete = 0,

    /// <summary>The end cannot be reached (or is off the surface); the path ends at the nearest point that can.</summary>
    Partial = 1,

    /// <summary>There is no path: the start is not on the surface, or nothing is walkable.</summary>
    Invalid = 2,
}
