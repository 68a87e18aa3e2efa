using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>The first enabled camcorder on an active object of the loaded scene, as the save and clear objects look for it.</summary>
internal static class ActiveCamcorder
{
    public static CineCamera? Find(World world)
    {
        foreach (var c in world.FindAll<CineCamera>())
            if (c.Enabled) return c;
        return null;
    }
}
