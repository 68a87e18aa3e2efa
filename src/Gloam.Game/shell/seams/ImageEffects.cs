using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Shell;

/// <summary>Switches a camera's image effects, found by their scene names on the camera's object.</summary>
internal static class ImageEffects
{
    public const string Bloom = "Bloom";
    public const string Vignette = "Vignette";

    /// <summary>Enables or disables the effect; a camera without it stops the caller's step.</summary>
    public static void Switch(Camera camera, string effect, bool on)
    {
        foreach (var c in camera.Entity.Components)
        {
            if (c.SceneTypeName != effect) continue;
            c.Enabled = on;
            return;
        }
        throw new MissingReferenceException($"the camera '{camera.Entity.Name}' carries no {effect} effect");
    }
}
