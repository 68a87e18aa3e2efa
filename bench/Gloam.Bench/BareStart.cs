using Raylib_cs;

namespace Gloam.Bench;

/// <summary>
/// The start-up baseline: a bare raylib program that opens the same window, draws one frame and
/// closes. Timed as a whole process against the game's own first drawn frame (--frames 1).
/// </summary>
public static class BareStart
{
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(BenchWindow.Width, BenchWindow.Height, "Gloam bench");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("bare", 10, 10, 20, Color.White);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }
}
