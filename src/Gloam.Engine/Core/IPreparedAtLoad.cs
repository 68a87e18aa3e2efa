namespace Gloam.Engine.Core;

/// <summary>
/// A component that makes what it will need (buffers, styles) when its scene loads, whether its
/// object starts on or off, so that coming on later in play makes nothing in the middle of a frame.
/// </summary>
internal interface IPreparedAtLoad
{
    /// <summary>Called once as the scene is put in, before anything of it wakes; its fields are as the scene set them.</summary>
    void PrepareAtLoad();
}
