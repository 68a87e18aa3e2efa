using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;

namespace Gloam.Engine.Display;

/// <summary>
/// The display as the game sets it: the monitor's own resolution, the resolution drawn at and
/// whether it fills the screen, the target frame rate, vertical sync and the quality level. Changes
/// apply at once (the desktop window follows at its next frame). The quality level, resolution and
/// full-screen choice are remembered between runs in the preference store under keys beginning
/// "gloam.display.", which no game key can be (the game's keys have no dots).
/// </summary>
public sealed class DisplaySettings : IFrameService
{
    public const string QualityKey = "gloam.display.quality";
    public const string WidthKey = "gloam.display.width";
    public const string HeightKey = "gloam.display.height";
    public const string FullScreenKey = "gloam.display.fullScreen";

    public const int DefaultQuality = 3;
    /// <summary>The key that switches full screen on and off (Alt with Return does too).</summary>
    public const string ToggleKey = "F11";
    public const int MinSize = 64;
    public const int MaxSize = 16384;

    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new(0, "Lowest", 1, 0.5f),
        new(1, "Low", 2, 0.75f),
        new(2, "Medium", 4, 1f),
        new(3, "High", 4, 1f),
        new(4, "Very High", 8, 1f),
        new(5, "Ultra", 8, 1f),
    ];

    World? _world;

    public ServiceSlot Slot => ServiceSlot.Input;

    /// <summary>The monitor's own resolution (the desktop program tells it; 1920 x 1080 without one).</summary>
    public Resolution Monitor { get; private set; } = new(1920, 1080);

    /// <summary>The monitor's refresh rate in hertz (60 without one).</summary>
    public int MonitorRefreshRate { get; private set; } = 60;

    /// <summary>The size the game is drawn at.</summary>
    public Resolution Resolution { get; private set; }

    /// <summary>Drawn at <see cref="Resolution"/> and shown over the whole monitor, without changing the monitor's mode.</summary>
    public bool FullScreen { get; private set; }

    /// <summary>Frames a second to aim at; -1 leaves it to vertical sync (or as fast as possible).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>0 off; 1 or more waits for the screen's refresh (the desktop treats every value above 0 as on).</summary>
    public int VSyncCount { get; set; } = 1;

    public int QualityIndex { get; private set; } = DefaultQuality;

    public QualityLevel Quality => Levels[QualityIndex];

    public static IReadOnlyList<string> QualityNames { get; } = Levels.Select(l => l.Name).ToArray();

    /// <summary>Grows at every change, so that the window can tell it has something to follow.</summary>
    public int Version { get; private set; }

    public static DisplaySettings Of(World world) =>
        world.Service<DisplaySettings>() ?? throw new InvalidOperationException("this world has no display settings");

    public void Attach(World world)
    {
        _world = world;
        Resolution = new Resolution(world.Screen.Width, world.Screen.Height);
        var prefs = world.Preferences;
        if (prefs.HasKey(QualityKey))
        {
            var q = prefs.GetInt(QualityKey);
            if (q is >= 0 and < 6) QualityIndex = q;
            else world.Log.Warning($"stored quality level {q} is not 0 to 5; using {DefaultQuality}");
        }
        if (prefs.HasKey(WidthKey) && prefs.HasKey(HeightKey))
        {
            int w = prefs.GetInt(WidthKey), h = prefs.GetInt(HeightKey);
            if (Valid(w, h)) Apply(w, h, prefs.GetInt(FullScreenKey) == 1, remember: false);
            else world.Log.Warning($"stored resolution {w}x{h} is not usable; keeping {Resolution}");
        }
    }

    /// <summary>F11, or Alt with Return, switches between full screen and a window: a way out of full screen that is always there.</summary>
    public void Advance(float deltaTime)
    {
        var input = _world!.Input;
        var altEnter = (input.GetKey("LeftAlt") || input.GetKey("RightAlt")) && (input.GetKeyDown("Return") || input.GetKeyDown("KeypadEnter"));
        if (input.GetKeyDown(ToggleKey) || altEnter) ToggleFullScreen();
    }

    /// <summary>Full screen becomes a window and a window full screen, at the same drawn size; remembered for the next run.</summary>
    public void ToggleFullScreen()
    {
        SetFullScreen(!FullScreen);
        _world?.Log.Info(FullScreen ? "display: full screen (F11 or Alt+Enter for a window)" : "display: in a window (F11 or Alt+Enter for full screen)");
    }

    /// <summary>Called by the desktop program with what the monitor is.</summary>
    public void SetMonitor(int width, int height, int refreshRate)
    {
        if (!Valid(width, height)) return;
        Monitor = new Resolution(width, height);
        if (refreshRate > 0) MonitorRefreshRate = refreshRate;
    }

    /// <summary>
    /// Draws at <paramref name="width"/> x <paramref name="height"/>, full screen or in a window. The
    /// monitor's mode is never changed, so the refresh rate is only noted. A size outside 64..16384 is
    /// refused with a warning.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        _ = refreshRate;
        if (!Valid(width, height))
        {
            _world?.Log.Warning($"resolution {width}x{height} refused: each side must be {MinSize} to {MaxSize} pixels");
            return;
        }
        Apply(width, height, fullScreen, remember: true);
    }

    /// <summary>The window was resized by the player: the drawing follows it (not remembered).</summary>
    public void WindowResized(int width, int height)
    {
        if (!Valid(width, height) || FullScreen || (width == Resolution.Width && height == Resolution.Height)) return;
        Resolution = new Resolution(width, height);
        _world?.Screen.Resize(width, height);
    }

    public void SetFullScreen(bool on) => SetResolution(Resolution.Width, Resolution.Height, on);

    /// <summary>Selects quality level 0..5 at once; another index is ignored with a warning.</summary>
    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        _ = applyExpensiveChanges;
        if (index is < 0 or >= 6)
        {
            _world?.Log.Once("quality:" + index, LogLevel.Warning, $"quality level {index} does not exist (0 to 5)");
            return;
        }
        QualityIndex = index;
        _world?.Preferences.SetInt(QualityKey, index);
        Version++;
    }

    /// <summary>The index of the quality level of that name, or -1.</summary>
    public static int QualityIndexOf(string name)
    {
        for (var i = 0; i < Levels.Count; i++)
            if (string.Equals(Levels[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    void Apply(int width, int height, bool fullScreen, bool remember)
    {
        Resolution = new Resolution(width, height);
        FullScreen = fullScreen;
        _world?.Screen.Resize(width, height);
        if (remember && _world is { } w)
        {
            w.Preferences.SetInt(WidthKey, width);
            w.Preferences.SetInt(HeightKey, height);
            w.Preferences.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        }
        Version++;
    }

    static bool Valid(int w, int h) => w is >= MinSize and <= MaxSize && h is >= MinSize and <= MaxSize;
}
