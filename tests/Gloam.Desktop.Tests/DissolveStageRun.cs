using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

/// <summary>One run of the program over the dissolve stage, pictured as the block burns and after it has gone.</summary>
public sealed class DissolveStageRun : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gloam-dissolve-" + Guid.NewGuid().ToString("N"));

    public static string Stage => Path.Combine(DesktopRunner.Repository, "tests", "Gloam.Desktop.Tests", "DissolveStage");

    /// <summary>Picture names by the second they are taken; the block goes at 2.5 s.</summary>
    public static readonly (string Name, double At)[] Shots = [("start", 0.3), ("half", 1.3), ("late", 2.2), ("gone", 3.0)];

    public DissolveStageRun()
    {
        if (!DesktopRunner.HasDisplay) return;
        Directory.CreateDirectory(_dir);
        var input = Path.Combine(_dir, "input.txt");
        File.WriteAllLines(input, Shots.Select(s => FormattableString.Invariant($"{s.At} screenshot {Shot(s.Name)}")));
        Result = DesktopRunner.Run(["--content", Stage, "--frames", "170", "--frame-time", "0.02", "--seed", "1",
            "--prefs", Path.Combine(_dir, "prefs.json"), "--input", input]);
    }

    public DesktopRunner.Result? Result { get; }

    public string Shot(string name) => Path.Combine(_dir, name + ".png");

    public Png Picture(string name) => Png.Read(Shot(name));

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
