using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Player.Monitors;

/// <summary>A monitor that wakes while anything stands in its volume: screen 1 with its sound, then screen 0 in silence when it leaves.</summary>
public sealed class screen_trigger_on : Component
{
    /// <summary>Screen 0 (idle) and screen 1 (awake).</summary>
    public Texture?[] screen = new Texture?[2];

    /// <summary>Kept for the scenes that set it; the monitor plays its own source's clip.</summary>
    public SoundClip? TV_noise_audio;

    protected override void TriggerEnter(Collider other)
    {
        MonitorScreen.Show(this, screen, 1);
        MonitorScreen.Source(this)?.Play();
    }

    protected override void TriggerExit(Collider other)
    {
        MonitorScreen.Show(this, screen, 0);
        MonitorScreen.Source(this)?.Stop();
    }
}
