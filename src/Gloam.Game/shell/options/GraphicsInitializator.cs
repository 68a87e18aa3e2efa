using Gloam.Engine.Core;
using Gloam.Engine.Display;

namespace Gloam.Game.Shell;

/// <summary>When its object wakes: lowers the rendering size of a few large displays further than <see cref="ResolAND"/> (full screen, 60 Hz).</summary>
public sealed class GraphicsInitializator : Component
{
    readonly Dictionary<string, (int Width, int Height)> _resolutions = new(StringComparer.Ordinal)
    {
        ["2560x1440"] = (1280, 720),
        ["1920x1200"] = (1024, 640),
        ["1920x1080"] = (1024, 576),
        ["1600x1200"] = (1024, 768),
        ["2048x1536"] = (1024, 768),
    };

    protected override void Wake()
    {
        var display = DisplaySettings.Of(World);
        if (_resolutions.TryGetValue(display.Monitor.ToString(), out var size))
            display.SetResolution(size.Width, size.Height, true, 60);
    }
}
