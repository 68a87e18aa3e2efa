using System.Globalization;
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

/// <summary>
/// One run of the program over the showcase: a picture with no effect, then each effect switched on
/// by its key, pictured and switched off again, then the HUD button clicked (it switches the night
/// view). Shared by the showcase tests, so the window opens once.
/// </summary>
public sealed class ShowcaseRun : IDisposable
{
    /// <summary>Effect switch keys of the showcase scene, by the effect's shader name.</summary>
    public static readonly (string Key, string Effect)[] Effects =
    [
        ("1", "color_grading"), ("2", "bloom"), ("3", "vignette"), ("4", "night_vision"), ("5", "color_curves"),
        ("6", "depth_of_field"), ("7", "tv_noise"), ("8", "film_grain"), ("9", "vhs"), ("0", "blur"), ("Minus", "drunk"),
    ];

    readonly string _dir = Path.Combine(Path.GetTempPath(), "gloam-showcase-" + Guid.NewGuid().ToString("N"));

    public ShowcaseRun()
    {
        if (!DesktopRunner.HasDisplay) return;
        Directory.CreateDirectory(_dir);
        var script = new List<string> { $"0.3 screenshot {Shot("none")}" };
        var t = 0.4;
        foreach (var (key, effect) in Effects)
        {
            script.Add(Line(t, $"key {key}"));
            script.Add(Line(t + 0.06, $"screenshot {Shot(effect)}"));
            script.Add(Line(t + 0.1, $"key {key}"));
            t += 0.2;
        }
        script.Add(Line(t, $"screenshot {Shot("after")}"));
        script.Add(Line(t + 0.04, "click 150 663"));
        script.Add(Line(t + 0.1, $"screenshot {Shot("button")}"));
        var input = Path.Combine(_dir, "input.txt");
        File.WriteAllLines(input, script);
        Result = DesktopRunner.Run(["--content", DesktopRunner.Showcase, "--frames", "150", "--frame-time", "0.02", "--seed", "1",
            "--prefs", Path.Combine(_dir, "prefs.json"), "--input", input, "--screenshot", Shot("last")]);
    }

    public DesktopRunner.Result? Result { get; }

    public string Shot(string name) => Path.Combine(_dir, name + ".png");

    public Png Picture(string name) => Png.Read(Shot(name));

    static string Line(double t, string action) => t.ToString("0.00", CultureInfo.InvariantCulture) + " " + action;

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
