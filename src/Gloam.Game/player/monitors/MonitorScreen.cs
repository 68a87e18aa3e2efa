using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Player.Monitors;

/// <summary>What a monitor changes on its own object: the picture its renderer shows and the sound of its source.</summary>
internal static class MonitorScreen
{
    /// <summary>Shows entry <paramref name="index"/> of <paramref name="screens"/>; a missing entry or renderer is logged once.</summary>
    public static void Show(Component monitor, Texture?[]? screens, int index)
    {
        if (screens is null || index >= screens.Length)
        {
            SceneFields.Report(monitor, $"'screen' has no entry {index}");
            return;
        }
        var renderer = monitor.Entity.Get<Renderer>();
        if (renderer?.material is null)
        {
            SceneFields.Report(monitor, $"the monitor has no renderer to show its screens on");
            return;
        }
        renderer.material.mainTexture = screens[index];
    }

    /// <summary>The monitor's own audio source; its absence is logged once.</summary>
    public static SoundSource? Source(Component monitor)
    {
        var source = monitor.Entity.Get<SoundSource>();
        if (source is null)
            SceneFields.Report(monitor, $"the monitor has no audio source");
        return source;
    }
}
