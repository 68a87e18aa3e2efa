namespace Gloam.Engine.Navigation;

/// <summary>
/// Area indices of the walkable surface and the 32-bit masks that queries and agents take:
/// bit n set lets a path cross area n.
/// </summary>
public static class NavigationAreas
{
    /// <summary>The area every surface has unless its geometry says otherwise.</summary>
    public const int Walkable = 0;

    /// <summary>Geometry of this area is an obstacle: nothing is baked on it.</summary>
    public const int NotWalkable = 1;

    /// <summary>The highest area index a mask can name.</summary>
    public const int Last = 31;

    /// <summary>A mask that lets paths cross every area.</summary>
    public const int AllAreas = -1;

    /// <summary>The mask of one area.</summary>
    public static int Mask(int area) => area is >= 0 and <= Last ? 1 << area : 0;

    internal static bool Allows(int mask, int area) => ((mask >> area) & 1) != 0;
}
