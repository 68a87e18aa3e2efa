using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Player;

/// <summary>
/// Switches an image effect that already sits on the player's camera object. A camera without it is
/// logged once, naming the component and the effect, and the rest of the step goes on.
/// </summary>
internal static class CameraEffects
{
    public static void Switch<TEffect>(Component owner, Entity? camera, bool on, string field) where TEffect : Component
    {
        var e = SceneFields.Need(owner, camera, field);
        if (e is null) return;
        var effect = e.Get<TEffect>();
        if (effect is null)
        {
            owner.World.Log.Once($"player-effect:{owner}:{typeof(TEffect).Name}", LogLevel.Error,
                $"{owner}: '{field}' ('{e.Path}') carries no {typeof(TEffect).Name} effect");
            return;
        }
        effect.Enabled = on;
    }
}
