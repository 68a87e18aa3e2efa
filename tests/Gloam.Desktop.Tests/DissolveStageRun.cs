using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

/// <summary>One run of the program over the dissolve stage, pictured as the block burns and after it has gone.</summary>
public sealed class DissolveStageRun : ScriptedRun
{
    public static string Stage => Path.Combine(DesktopRunner.Repository, "tests", "Gloam.Desktop.Tests", "DissolveStage");

    /// <summary>Picture names by the second they are taken; the block goes at 2.5 s.</summary>
    public static readonly (string Name, double At)[] Shots = [("start", 0.3), ("half", 1.3), ("late", 2.2), ("gone", 3.0)];

    public DissolveStageRun() : base("dissolve") =>
        Play(Stage, 170, () => Shots.Select(s => FormattableString.Invariant($"{s.At} screenshot {Shot(s.Name)}")));
}
