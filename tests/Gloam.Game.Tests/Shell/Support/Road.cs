namespace Gloam.Game.Tests.Shell.Support;

/// <summary>What <see cref="ShellWorld.Follow"/> saw: game times (seconds since the run began) and the scene reached.</summary>
public sealed class Road
{
    public double? FadeAt { get; set; }
    public float FadeSpeed { get; set; }
    public double? LoadedAt { get; set; }
    public string? Scene { get; set; }
}
