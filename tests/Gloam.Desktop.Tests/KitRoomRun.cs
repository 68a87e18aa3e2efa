using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

/// <summary>
/// One run of the program over the kit room: a picture at the start, the player walks, runs into the
/// embers and is burnt (a picture with the HUD's red flash), and walks on. Shared by the kit room
/// tests, so the window opens once.
/// </summary>
public sealed class KitRoomRun : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "gloam-kitroom-" + Guid.NewGuid().ToString("N"));

    public static string Room => Path.Combine(DesktopRunner.Repository, "tests", "Gloam.Kits.Tests", "KitRoom");

    public KitRoomRun()
    {
        if (!DesktopRunner.HasDisplay) return;
        Directory.CreateDirectory(_dir);
        var input = Path.Combine(_dir, "input.txt");
        File.WriteAllLines(input,
        [
            $"0.5 screenshot {Shot("start")}",
            "0.6 hold W 3.0",
            "1.4 hold LeftShift 1.2",
            $"2.1 screenshot {Shot("hurt")}",
            $"3.7 screenshot {Shot("end")}",
        ]);
        Result = DesktopRunner.Run(["--content", Room, "--frames", "200", "--frame-time", "0.02", "--seed", "1",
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
