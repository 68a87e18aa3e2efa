using Gloam.Engine.Core;

namespace Gloam.Engine.Rendering;

/// <summary>
/// A full-screen effect on a camera's picture, drawn after the camera's 3D view while enabled.
/// Effects on one camera apply in their component order, each over the result of the ones before.
/// The desktop program draws it with content/shaders/effects/<see cref="ShaderName"/>.fs and hands
/// it, besides its own, "texture0" (the picture so far), "time" (seconds of game time),
/// "resolution" (pixels), and "depthTexture" with "cameraNear" and "cameraFar" when it asks for depth.
/// </summary>
public abstract class ImageEffect : Component
{
    /// <summary>The fragment shader's file stem.</summary>
    public abstract string ShaderName { get; }

    /// <summary>Whether the shader reads the scene's depth buffer ("depthTexture").</summary>
    public virtual bool NeedsDepth => false;

    /// <summary>Hands this effect's fields to the shader, by uniform name.</summary>
    public abstract void WriteParameters(IEffectParameters parameters);
}
