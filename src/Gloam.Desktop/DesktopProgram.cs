using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Raylib_cs;

namespace Gloam.Desktop;

/// <summary>The windowed program: opens the window and drives the host's frames.</summary>
internal static class DesktopProgram
{
    public static int Run(LaunchOptions options, Log log)
    {
        var host = GameHost.Create(options, Gloam.Game.GameAssembly.All, log, out var error);
        if (host is null)
        {
            log.Error(error!);
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, host.Settings.Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("cannot open a window (is there a display? try --headless, or run under xvfb-run)");
            return 3;
        }
        try
        {
            if (!host.Start())
            {
                log.Error($"cannot start: scene '{host.FirstScene}' did not load");
                return 1;
            }
            long frames = 0;
            while (!Raylib.WindowShouldClose() && !host.ShouldStop(frames))
            {
                var dt = options.FrameTime ?? Math.Min(Raylib.GetFrameTime(), 0.1f);
                host.World.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                host.World.RunFrame(dt);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawText(host.World.Scene.Name, 20, 20, 24, Color.RayWhite);
                Raylib.EndDrawing();
                frames++;
            }
            if (options.ScreenshotFile is not null) Raylib.TakeScreenshot(options.ScreenshotFile);
            host.World.Preferences.Save();
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
