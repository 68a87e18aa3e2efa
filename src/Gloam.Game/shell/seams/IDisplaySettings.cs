namespace Gloam.Game.Shell;

/// <summary>
/// The display and quality settings the shell changes: the monitor's resolution, the size the game
/// renders at, the quality level, the frame-rate cap and vertical sync. Reached through
/// <see cref="ShellDisplay.For"/>, so the engine's display service can stand behind it.
/// </summary>
public interface IDisplaySettings
{
    /// <summary>The monitor's own resolution in pixels.</summary>
    (int Width, int Height) DisplayResolution { get; }

    /// <summary>Renders at that size, full screen or in a window, at a refresh rate in hertz.</summary>
    void SetResolution(int width, int height, bool fullScreen, int refreshRate);

    /// <summary>The quality level now in force (0 to 5).</summary>
    int QualityLevel { get; }

    /// <summary>Selects a quality level by index and applies its expensive changes at once.</summary>
    void SetQualityLevel(int index);

    /// <summary>Frames per second the loop aims at.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Vertical blanks to wait per frame; 0 switches vertical sync off.</summary>
    int VSyncCount { get; set; }
}
