/*
 * Carries the command-line choices as an immutable record; nullable ones stay null when not set,
 * which keeps an absent Seed distinct from a Seed of 0.
 */
namespace Gloam.Engine.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public long? Frames { get; init; }
    public float? FrameTime { get; init; }
    public string? PreferencesFile { get; init; }
    public string? InputFile { get; init; }
    public string? ScreenshotFile { get; init; }
    public int? Seed { get; init; }
    public string? ContentRoot { get; init; }
    public bool Windowed { get; init; }
    public bool ShowHelp { get; init; }
}
