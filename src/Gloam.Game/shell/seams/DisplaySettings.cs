namespace Gloam.Game.Shell;

/// <summary>Display settings kept in memory: what a headless run uses, and what tests read back.</summary>
public sealed class DisplaySettings(int displayWidth, int displayHeight) : IDisplaySettings
{
    public (int Width, int Height) DisplayResolution { get; set; } = (displayWidth, displayHeight);

    /// <summary>The size last set, or the display's own before any change.</summary>
    public (int Width, int Height) Resolution { get; private set; } = (displayWidth, displayHeight);

    public bool FullScreen { get; private set; }

    public int RefreshRate { get; private set; }

    /// <summary>How often a resolution was set.</summary>
    public int ResolutionChanges { get; private set; }

    public int QualityLevel { get; private set; } = 3;

    public int TargetFrameRate { get; set; } = -1;

    public int VSyncCount { get; set; } = 1;

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        Resolution = (width, height);
        FullScreen = fullScreen;
        RefreshRate = refreshRate;
        ResolutionChanges++;
    }

    public void SetQualityLevel(int index) => QualityLevel = Math.Clamp(index, 0, 5);
}
