namespace Gloam.Desktop.Tests.Support;

/// <summary>
/// One run of the program over a content folder with an input script, at 0.02 s a frame and seed 1,
/// with preferences of its own; its pictures go to a folder of its own, removed with the run. With no
/// display nothing runs and <see cref="Result"/> stays null.
/// </summary>
public abstract class ScriptedRun(string name) : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gloam-" + name + "-" + Guid.NewGuid().ToString("N"));

    public DesktopRunner.Result? Result { get; private set; }

    public string Shot(string name) => Path.Combine(_dir, name + ".png");

    public Png Picture(string name) => Png.Read(Shot(name));

    protected void Play(string content, int frames, Func<IEnumerable<string>> input)
    {
        if (!DesktopRunner.HasDisplay) return;
        Directory.CreateDirectory(_dir);
        var script = Path.Combine(_dir, "input.txt");
        File.WriteAllLines(script, input());
        Result = DesktopRunner.Run(["--content", content, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frame-time", "0.02", "--seed", "1", "--prefs", Path.Combine(_dir, "prefs.json"), "--input", script]);
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
