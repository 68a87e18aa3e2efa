/*
 * Finds the effect on the camera at each call and sets its Enabled flag; a missing camera or
 * effect ends the call early instead of throwing.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player;

/// <summary>Switches an image effect on the camera object a component names (the player camera).</summary>
internal static class ViewEffects
{
    public static void Set<T>(Component owner, Entity? camera, bool on, string field) where T : ImageEffect
    {
        if (Entity.IsNullOrGone(camera))
        {
            SceneFields.Missing(owner, field);
            return;
        }
        var effect = camera!.Get<T>();
        if (effect is null)
        {
            // The key joins owner and field, so repeated calls through the same field log once.
            owner.World.Log.Once($"noeffect:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' ({camera.Path}) carries no {typeof(T).Name} effect");
            return;
        }
        effect.Enabled = on;
    }
}
