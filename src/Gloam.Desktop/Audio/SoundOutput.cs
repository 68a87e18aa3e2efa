using Gloam.Engine.Core;

namespace Gloam.Desktop.Audio;

/// <summary>
/// Where the window plays the world's sound. The audio model (what is audible each frame) is not in
/// this build yet, so this opens no device and plays nothing: the game runs silently, as it must on a
/// machine without a sound device. Open, Play and Close are called at their places in the loop.
/// </summary>
internal sealed class SoundOutput
{
    public void Open(World world) => _ = world;

    /// <summary>After each frame: start, stop and move what the audio model says is audible.</summary>
    public void Play() { }

    public void Close() { }
}
