using System.Globalization;
using System.Reflection;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Input;
using Gloam.Engine.Preferences;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Hosting;

/// <summary>
/// Builds a run from the command line: content, preferences, log, world, scripted input and the
/// first scene. The headless loop lives here; the desktop window drives the same host.
/// </summary>
public sealed class GameHost
{
    /// <summary>The frame time of headless runs unless --frame-time says otherwise.</summary>
    public const float DefaultFrameTime = 0.02f;

    GameHost(World world, GameSettings settings, ScriptedInput? script, LaunchOptions options)
    {
        World = world;
        Settings = settings;
        Script = script;
        Options = options;
    }

    public World World { get; }
    public GameSettings Settings { get; }
    public ScriptedInput? Script { get; }
    public LaunchOptions Options { get; }

    /// <summary>The scene this run opens first.</summary>
    public string FirstScene => Options.Scene ?? Settings.StartupScene;

    /// <summary>Makes a host, or null with a one-line reason.</summary>
    public static GameHost? Create(LaunchOptions options, IReadOnlyList<Assembly> gameAssemblies, Log log, out string? error)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        error = null;
        var content = ContentLocator.Find(options.ContentRoot);
        if (content is null)
        {
            error = options.ContentRoot is null
                ? "cannot find the content folder (content/settings.json); run from the repository or pass --content DIR"
                : $"'{options.ContentRoot}' is not a content folder (it needs settings.json and scenes/)";
            return null;
        }
        GameSettings settings;
        try
        {
            settings = GameSettings.Read(content, log);
        }
        catch (InvalidDataException ex)
        {
            error = ex.Message;
            return null;
        }
        IReadOnlyList<ScriptEvent>? events = null;
        if (options.InputFile is not null)
        {
            try
            {
                events = InputScript.ParseFile(options.InputFile);
            }
            catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
            {
                error = $"input file: {ex.Message}";
                return null;
            }
        }
        var prefsPath = options.PreferencesFile ?? PreferencePaths.Default;
        if (PreferenceStore.WhyNotUsable(prefsPath) is { } why)
        {
            error = $"preferences '{prefsPath}': {why}; give --prefs the path of a file";
            return null;
        }
        if (options.Scene is null && !FileKinds.IsRegularFile(Path.Combine(content, "scenes", settings.StartupScene + ".json")))
        {
            error = $"content/settings.json: startupScene '{settings.StartupScene}': there is no scene of that name in scenes/";
            return null;
        }
        var prefs = PreferenceStore.Open(prefsPath, log);
        var world = new World(new WorldOptions
        {
            ContentRoot = content,
            Log = log,
            Preferences = prefs,
            Seed = options.Seed ?? Environment.TickCount,
            ComponentAssemblies = gameAssemblies,
        });
        ScriptedInput? script = null;
        if (events is not null)
        {
            script = new ScriptedInput(world, events) { TapLocator = world.Service<Physics.TapService>() };
            world.Input.AddFeeder(script);
        }
        return new GameHost(world, settings, script, options);
    }

    /// <summary>Loads the first scene; false (logged) when it cannot be loaded.</summary>
    public bool Start() => World.Scenes.LoadFirst(FirstScene);

    /// <summary>True when the run should end after the frame just run.</summary>
    public bool ShouldStop(long framesRun) => World.QuitRequested || (Options.Frames is { } max && framesRun >= max);

    /// <summary>Runs without a window: returns the process exit code.</summary>
    public static int RunHeadless(LaunchOptions options, IReadOnlyList<Assembly> gameAssemblies, Log log)
    {
        var host = Create(options, gameAssemblies, log, out var error);
        if (host is null)
        {
            log.Error(error!);
            return 2;
        }
        if (!host.Start())
        {
            log.Error($"cannot start: scene '{host.FirstScene}' ({SceneManager.FileOf(host.FirstScene)}) did not load");
            return 1;
        }
        // Said once, so that a script waiting for a picture knows why none came.
        const string NoPicture = "a headless run draws no picture: no screenshot is saved (run in a window, under xvfb-run without a display)";
        if (options.ScreenshotFile is not null) log.Once("headless-screenshot", LogLevel.Warning, $"--screenshot '{options.ScreenshotFile}': {NoPicture}");
        if (host.Script is { } script) script.ScreenshotRequested += file => log.Once("headless-screenshot", LogLevel.Warning, $"screenshot '{file}': {NoPicture}");
        var dt = options.FrameTime ?? DefaultFrameTime;
        long frames = 0;
        while (!host.ShouldStop(frames))
        {
            host.World.RunFrame(dt);
            frames++;
        }
        host.World.Preferences.Save();
        return 0;
    }
}
