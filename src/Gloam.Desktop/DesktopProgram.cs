using Gloam.Desktop.Audio;
using Gloam.Desktop.Drawing;
using Gloam.Desktop.Input;
using Gloam.Desktop.Text;
using Gloam.Desktop.Window;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Display;
using Gloam.Engine.Hosting;
using Gloam.Engine.Scenes;
using Raylib_cs;

namespace Gloam.Desktop;

/// <summary>The windowed program: opens the window, drives the host's frames and draws them.</summary>
internal static class DesktopProgram
{
    public static int Run(LaunchOptions options, Log log)
    {
        // The component names are read by reflection; that runs beside the window's opening.
        Gloam.Engine.Scenes.ComponentRegistry.Warm(Gloam.Game.GameAssembly.All);
        var host = GameHost.Create(options, Gloam.Game.GameAssembly.All, log, out var error);
        if (host is null)
        {
            log.Error(error!);
            return 2;
        }
        if (WhyNoWindow() is { } reason)
        {
            log.Error($"cannot open a window: {reason}");
            return 3;
        }
        var world = host.World;
        var display = DisplaySettings.Of(world);
        var flags = ConfigFlags.ResizableWindow;
        if (display.VSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        // raylib would print its own lines about a failed start; the one line below says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // The fonts are found and rasterised while the window opens. (The first scene waits for the
        // window: what it does can depend on the monitor's size.)
        using var fonts = FontPreparation.Start(host.Settings.Font, world.Content.Root);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(display.Resolution.Width, display.Resolution.Height, host.Settings.Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("cannot open a window: the display refused it (no OpenGL 3.3?); try --headless");
            return 3;
        }
        // Our own lines name the file for every bad texture or shader; raylib's would repeat them.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow(world, options.Windowed);
        var renderer = new SceneRenderer(fonts, world.Content.Root, log);
        var sound = new SoundOutput();
        var screenshots = new List<string>();
        try
        {
            world.AddService(renderer);
            if (host.Script is { } script) script.ScreenshotRequested += screenshots.Add;
            else world.Input.AddFeeder(new WindowInput(window));
            sound.Open(world);
            if (!host.Start())
            {
                log.Error($"cannot start: scene '{host.FirstScene}' ({SceneManager.FileOf(host.FirstScene)}) did not load");
                return 1;
            }
            long frames = 0;
            var lastSaved = false;
            while (!host.ShouldStop(frames) && !Raylib.WindowShouldClose())
            {
                window.Follow();
                renderer.DrawsIntoWindow = window.ShowsFramePixelForPixel;
                var dt = options.FrameTime ?? Math.Clamp(Raylib.GetFrameTime(), 0.0001f, 0.1f);
                world.RunFrame(dt);
                // Before the picture is shown, whose wait for the screen would delay every sound by it.
                sound.Play();
                // Saved before the picture is shown: one drawn into the window is gone from it after.
                foreach (var file in screenshots) renderer.SaveScreenshot(file);
                screenshots.Clear();
                if (options.ScreenshotFile is { } last && host.ShouldStop(frames + 1))
                {
                    renderer.SaveScreenshot(last);
                    lastSaved = true;
                }
                window.Present(renderer);
                frames++;
            }
            if (options.ScreenshotFile is not null && !lastSaved)
            {
                // The window was closed: the last frame, shown already, is drawn again to be saved.
                if (renderer.DrawsIntoWindow) renderer.DrawAgain();
                renderer.SaveScreenshot(options.ScreenshotFile);
            }
            world.Preferences.Save();
            return 0;
        }
        finally
        {
            sound.Close();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Why no window can open here, when that can be told before trying.</summary>
    static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)
            ? "there is no display (DISPLAY is not set); run with --headless, or under xvfb-run"
            : null;
    }
}
