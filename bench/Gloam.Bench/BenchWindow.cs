using System.Numerics;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Diagnostics;
using Raylib_cs;

namespace Gloam.Bench;

/// <summary>The one window the drawing benches draw into (run under a virtual screen).</summary>
public static class BenchWindow
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Opens the window; false (with a note) when there is no display.</summary>
    public static bool Open(BenchReport report)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Note("skipped: no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Gloam bench");
        Raylib.SetTargetFPS(0);
        return true;
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>
    /// A renderer for a world drawn at the window's size: as in the game's window, which shows such a
    /// frame pixel for pixel, it draws straight into the window. Its fonts are rasterised on a worker
    /// as the game's are, so text of a size first drawn in mid-level costs the frame only its upload.
    /// </summary>
    internal static SceneRenderer NewRenderer(string content, Log log) =>
        new(Gloam.Desktop.Text.FontPreparation.Start(null, content), content, log) { DrawsIntoWindow = true };

    /// <summary>Shows the renderer's frame, as the game's window does.</summary>
    internal static void Present(SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        if (renderer.Frame is { } f) Raylib.DrawTexturePro(f.Texture.Texture, f.Source, new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }
}
