using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Desktop.Audio;

/// <summary>
/// Where the window plays the world's sound. With a sound device, each frame after the world's own
/// the device is made to match what the world says is audible; without one the game plays silent,
/// as it does headless, and one line says so. Open, Play and Close are called at their places in the loop.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    public const string NoDeviceLine = "sound: no sound device could be opened; the game plays silent";
    public const string DeviceLine = "sound: playing through the default sound device";

    ISoundDevice? _device;
    VoiceMatcher? _matcher;
    SoundService? _sound;

    /// <summary>True once a device is open and playing the world's voices.</summary>
    public bool HasDevice => _matcher is not null;

    public void Open(World world) => Open(world, RaylibSoundDevice.TryOpen());

    /// <summary>Plays through <paramref name="device"/>; null means there is none.</summary>
    public void Open(World world, ISoundDevice? device)
    {
        _sound = world.Service<SoundService>();
        if (device is null)
        {
            world.Log.Warning(NoDeviceLine);
            return;
        }
        _device = device;
        _matcher = new VoiceMatcher(device, world.Log);
        world.Log.Info(DeviceLine);
    }

    /// <summary>After each frame: start, stop and change what the world says is audible.</summary>
    public void Play()
    {
        if (_matcher is not null && _sound is not null) _matcher.Match(_sound.Audible);
    }

    public void Close()
    {
        _matcher?.Dispose();
        _matcher = null;
        _device?.Dispose();
        _device = null;
    }

    public void Dispose() => Close();
}
