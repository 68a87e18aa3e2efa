using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Removal of the player root and the interface root before a transition's scene load.</summary>
internal static class Roots
{
    /// <summary>
    /// Removes the object with everything below it at the end of this frame. An empty field removes
    /// nothing and is reported, naming the transition, its object and the field; the load goes on.
    /// </summary>
    public static void Remove(Component owner, Entity? root, string field)
    {
        if (root is null)
        {
            SceneFields.Report(owner, $"'{field}' is not set, so it cannot be removed before the scene change");
            return;
        }
        owner.World.Remove(root);
    }
}
