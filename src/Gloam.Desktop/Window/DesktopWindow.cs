using System.Numerics;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Raylib_cs;

namespace Gloam.Desktop.Window;

/// <summary>
/// The program's window. Follows the display settings (resolution, full screen without changing the
/// monitor's mode, target frame rate, vertical sync), tells them when the player resizes it, and
/// shows the drawn frame scaled to fit, with bars where the shapes differ. Kept in a window, it
/// never goes full screen, whatever the settings ask (the --windowed option).
/// </summary>
internal sealed class DesktopWindow
{
    readonly World _world;
    readonly DisplaySettings _display;
    readonly bool _keepWindowed;
    string? _shapeSaid;
    int _seenVersion = -1;
    bool _fullScreen;
    int _vsync = -1;
    int _fps = int.MinValue;
    Vector2 _windowedPosition;

    public DesktopWindow(World world, bool keepWindowed)
    {
        _world = world;
        _keepWindowed = keepWindowed;
        _display = DisplaySettings.Of(world);
        var m = Raylib.GetCurrentMonitor();
        _display.SetMonitor(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m), Raylib.GetMonitorRefreshRate(m));
    }

    /// <summary>Where the frame sits in the window: offset and scale from frame pixels to window pixels.</summary>
    public Vector2 Offset { get; private set; }
    public float Scale { get; private set; } = 1f;

    /// <summary>The frame fills the window pixel for pixel, so it can be drawn straight into it.</summary>
    public bool ShowsFramePixelForPixel { get; private set; }

    /// <summary>Before each frame: the window follows the settings, or the settings follow a resize.</summary>
    public void Follow()
    {
        if (_display.Version != _seenVersion)
        {
            _seenVersion = _display.Version;
            Apply();
        }
        else if (!_fullScreen && Raylib.IsWindowResized())
        {
            _display.WindowResized(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _seenVersion = _display.Version;
        }
        if (_display.VSyncCount > 0 != (_vsync > 0))
        {
            _vsync = _display.VSyncCount;
            if (_vsync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (_display.TargetFrameRate != _fps)
        {
            _fps = _display.TargetFrameRate;
            Raylib.SetTargetFPS(_fps > 0 ? _fps : 0);
        }
        var s = _world.Screen;
        var ww = Raylib.GetScreenWidth();
        var wh = Raylib.GetScreenHeight();
        Scale = Math.Min(ww / (float)s.Width, wh / (float)s.Height);
        Offset = new Vector2((ww - s.Width * Scale) / 2, (wh - s.Height * Scale) / 2);
        // The window's own pixels too (a display that scales windows has more of them than its size says).
        ShowsFramePixelForPixel = ww == s.Width && wh == s.Height && Raylib.GetRenderWidth() == ww && Raylib.GetRenderHeight() == wh;
    }

    void Apply()
    {
        var r = _display.Resolution;
        var fullScreen = _display.FullScreen && !_keepWindowed;
        if (fullScreen)
        {
            if (!_fullScreen) _windowedPosition = Raylib.GetWindowPosition();
            // Full screen is a borderless window over the monitor: its mode never changes.
            var m = Raylib.GetCurrentMonitor();
            var at = Raylib.GetMonitorPosition(m);
            Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
            Raylib.SetWindowPosition((int)at.X, (int)at.Y);
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            _fullScreen = true;
        }
        else
        {
            if (_fullScreen)
            {
                Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
                Raylib.SetWindowPosition((int)_windowedPosition.X, (int)_windowedPosition.Y);
            }
            _fullScreen = false;
            if (Raylib.GetScreenWidth() != r.Width || Raylib.GetScreenHeight() != r.Height) Raylib.SetWindowSize(r.Width, r.Height);
        }
        _world.Screen.Resize(r.Width, r.Height);
        SayShape(r, fullScreen);
    }

    /// <summary>One log line each time the window takes another shape.</summary>
    void SayShape(Resolution r, bool fullScreen)
    {
        var said = fullScreen
            ? $"window: drawn at {r}, shown full screen over the monitor's {_display.Monitor}"
            : _display.FullScreen ? $"window: drawn at {r} in a window (--windowed keeps it out of full screen)" : $"window: drawn at {r} in a window";
        if (said == _shapeSaid) return;
        _shapeSaid = said;
        _world.Log.Info(said);
    }

    /// <summary>Shows the frame in the window: a frame drawn into the window is only swapped in.</summary>
    public void Present(SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        if (renderer.DrawsIntoWindow)
        {
            Raylib.EndDrawing();
            return;
        }
        Raylib.ClearBackground(Color.Black);
        if (renderer.Frame is { } f)
        {
            // Copied, not blended: where translucent widgets left the frame's alpha below 1 the
            // picture would otherwise darken towards the black behind it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(f.Texture.Texture, f.Source, new Rectangle(Offset.X, Offset.Y, f.Width * Scale, f.Height * Scale), Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Raylib.EndDrawing();
    }

    /// <summary>A window pixel as a frame pixel.</summary>
    public Vector2 ToFrame(Vector2 window) => (window - Offset) / Scale;
}
