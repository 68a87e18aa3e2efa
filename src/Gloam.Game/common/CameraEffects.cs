using Gloam.Engine.Core;

namespace Gloam.Game;

/// <summary>
/// Switches an image effect that already sits on a camera object a component names (the player
/// camera). A camera without it is reported once (<see cref="SceneFields"/>), naming the component,
/// the field and the effect.
/// </summary>
internal static class CameraEffects
{
    /// <summary>False when the camera or its effect is missing, for a step that stops there.</summary>
    public static bool Switch<TEffect>(Component owner, Entity? camera, bool on, string field) where TEffect : Component
    {
        if (SceneFields.Need(owner, camera, field) is not { } found) return false;
        // Looked up before any text is made: some callers switch every frame.
        if (found.Get<TEffect>() is not { } effect)
        {
            SceneFields.Lacks(owner, field, found, $"carries no {typeof(TEffect).Name} effect");
            return false;
        }
        effect.Enabled = on;
        return true;
    }
}
