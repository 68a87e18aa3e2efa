using Gloam.Engine.Core;
using Gloam.Engine.Display;

namespace Gloam.Game.Shell;

/// <summary>
/// Once, when its object is loaded: lowers the rendering size of a few large displays (full screen,
/// 60 Hz). The picture is drawn at that size and shown over the whole monitor, whose own mode stays.
/// </summary>
public sealed class ResolAND : Component
{
    /// <summary>The display's resolution as last read ("1920x1080").</summary>
    public string rez = "";

    protected override void Wake()
    {
        var display = DisplaySettings.Of(World);
        rez = display.Monitor.ToString();
        if (rez == "2560x1440") display.SetResolution(1600, 900, true, 60);
        else if (rez == "1920x1200") display.SetResolution(1280, 768, true, 60);
        else if (rez == "1920x1080") display.SetResolution(1280, 720, true, 60);
        else if (rez == "1600x1200") display.SetResolution(1400, 1050, true, 60);
        else if (rez == "2048x1536") display.SetResolution(1400, 1050, true, 60);
    }
}
