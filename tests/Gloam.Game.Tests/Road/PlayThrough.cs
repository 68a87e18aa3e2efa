using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Road;

/// <summary>
/// Plays the real content as a player would: opens the start-up scene (or another one), taps
/// objects by their path from the scene root, holds movement keys, and follows the
/// "scene loaded:" lines of the log.
/// </summary>
public sealed class PlayThrough
{
    /// <summary>
    /// Seconds from the intro's load until its room is the player's: the slideshow (63.2 s), the
    /// opening flight (22.5 s) and the shot of Max (14 s).
    /// </summary>
    public const float IntroPlayable = 100f;

    /// <summary>Seconds a level's opening keeps the view or the controls from the player, by scene.</summary>
    public static float OpeningOf(string room) => room switch
    {
        "Intro" => IntroPlayable,
        "Level2" => 7.3f,
        "Level3" => 20.2f,
        "Level5" => 7.1f,
        "Level6" => 19.6f,
        _ => 0f,
    };

    public readonly World W;
    int _seen;
    int _reached;

    public PlayThrough(Action<PreferenceStore>? prefs = null)
    {
        W = GameWorlds.New();
        prefs?.Invoke(W.Preferences);
    }

    /// <summary>
    /// A room opened with the language chosen (English), graphics preset 2 and a game already
    /// started (the camcorder and running found); half a second after its opening, with the scenes
    /// loaded so far already seen. <paramref name="more"/> adds to those preferences.
    /// </summary>
    public static PlayThrough InRoom(string room, Action<PreferenceStore>? more = null)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            prefs.SetInt("seting", 2);
            prefs.SetInt("CON", 1);
            prefs.SetInt("Camera", 1);
            prefs.SetInt("RUN", 1);
            more?.Invoke(prefs);
        }).Open(room);
        p.Wait(0.5f + OpeningOf(room));
        p.Since();
        return p;
    }

    /// <summary>
    /// Half a second after the room's opening, the language chosen (English) and a game already
    /// started (the camcorder and running found); <paramref name="more"/> adds to those preferences.
    /// </summary>
    public static PlayThrough Arrived(string room, Action<PreferenceStore>? more = null)
    {
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            prefs.SetInt("CON", 1);
            prefs.SetInt("Camera", 1);
            prefs.SetInt("RUN", 1);
            more?.Invoke(prefs);
        }).Open(room);
        p.Wait(0.5f + OpeningOf(room));
        return p;
    }

    public PreferenceStore Prefs => W.Preferences;

    public static string StartupScene => GameSettings.Read(ContentLocator.Find()!).StartupScene;

    /// <summary>Opens the scene the program opens first.</summary>
    public PlayThrough Start() => Open(StartupScene);

    public PlayThrough Open(string scene)
    {
        Assert.True(W.Scenes.LoadFirst(scene), $"'{scene}' did not load: {string.Join(" | ", W.Log.Lines.Select(l => l.Text))}");
        W.Run(1);
        return this;
    }

    /// <summary>Every scene loaded since the run began, in order.</summary>
    public List<string> Loaded => W.ScenesLoaded();

    /// <summary>Scenes loaded since the last call, in order.</summary>
    public List<string> Since()
    {
        var all = Loaded;
        var news = all.Skip(_seen).ToList();
        _seen = all.Count;
        return news;
    }

    /// <summary>Runs until <paramref name="scene"/> has been loaded after the scenes already seen, at most <paramref name="maxSeconds"/>.</summary>
    public void Reach(string scene, float maxSeconds = 90)
    {
        var from = Math.Max(_seen, _reached);
        var frames = (int)(maxSeconds / GameWorlds.Dt);
        for (var i = 0; i < frames && !Loaded.Skip(from).Contains(scene); i++) W.Run(1);
        var at = Loaded.IndexOf(scene, from);
        Assert.True(at >= 0, $"'{scene}' was not reached within {maxSeconds} s; loaded: {string.Join(" -> ", Loaded)}; errors: {Errors()}");
        _reached = at + 1;
    }

    /// <summary>Whether an object at that path from the scene root is there and shown.</summary>
    public bool Shows(string path) => W.FindByPath(path) is { ActiveInScene: true };

    /// <summary>Runs for a while of game time.</summary>
    public void Wait(float seconds) => W.RunSeconds(seconds);

    /// <summary>A tap on the object at that path from the scene root, through the camera that draws it.</summary>
    public void Tap(string path)
    {
        var target = W.FindByPath(path) ?? throw new InvalidOperationException($"no active object '{path}' in '{W.Scenes.Current}'");
        W.Tap(target);
    }

    /// <summary>Holds a key (W, A, S, D, ...) for that long, then lets go.</summary>
    public void Hold(string key, float seconds)
    {
        W.Input.KeyDown(key);
        W.RunSeconds(seconds);
        W.Input.KeyUp(key);
        W.Run(1);
    }

    public Vector3 PlayerPosition => (W.FindWithTag("Player") ?? throw new InvalidOperationException("no player")).Position;

    public string Errors() => string.Join(" | ", W.Log.Lines.Where(l => l.Level >= Engine.Diagnostics.LogLevel.Warning).Select(l => l.Text));
}
