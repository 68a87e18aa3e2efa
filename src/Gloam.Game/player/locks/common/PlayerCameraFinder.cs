using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Locks;

/// <summary>Finds the player's camera, the camera on the object tagged "Suka".</summary>
internal static class PlayerCameraFinder
{
    public const string Tag = "Suka";

    /// <summary>
    /// The camera of the first active object tagged "Suka"; while the player is hidden (a puzzle
    /// has just hidden it) its camera object is looked for inside the player, switched off or not.
    /// </summary>
    public static Camera? Find(World world, Entity? player)
    {
        if (world.FindWithTag(Tag)?.Get<Camera>() is { } active) return active;
        if (Entity.IsNullOrGone(player)) return null;
        foreach (var e in player!.SelfAndDescendants())
            if (e.CompareTag(Tag) && e.Get<Camera>() is { } camera) return camera;
        return null;
    }
}
