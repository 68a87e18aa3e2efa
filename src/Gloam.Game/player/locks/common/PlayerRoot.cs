using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>Finds the player's root object by its tag.</summary>
internal static class PlayerRoot
{
    /// <summary>
    /// The first active object with <paramref name="tag"/>, taken up to its topmost parent that still
    /// bears the tag: children that share the player's tag never stand in for the player.
    /// </summary>
    public static Entity? Find(World world, string tag)
    {
        var e = world.FindWithTag(tag);
        while (e?.Parent is { } p && p.CompareTag(tag)) e = p;
        return e;
    }
}
