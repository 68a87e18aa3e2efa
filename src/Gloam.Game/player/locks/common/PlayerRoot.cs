using Gloam.Engine.Core;
using Gloam.Kits.Player;

namespace Gloam.Game.Player.Locks;

/// <summary>Finds the player's root object: the one carrying the player kit.</summary>
internal static class PlayerRoot
{
    /// <summary>
    /// The object carrying the first-person player, when it bears <paramref name="tag"/>: crumbs and
    /// props tagged like the player, wherever they sit, never stand in for it. A scene without the
    /// kit falls back to the first active object with the tag, taken up to its topmost parent that
    /// still bears the tag.
    /// </summary>
    public static Entity? Find(World world, string tag)
    {
        if (world.FindFirst<FirstPersonPlayer>() is { } kit && kit.Entity.CompareTag(tag)) return kit.Entity;
        var e = world.FindWithTag(tag);
        while (e?.Parent is { } p && p.CompareTag(tag)) e = p;
        return e;
    }
}
