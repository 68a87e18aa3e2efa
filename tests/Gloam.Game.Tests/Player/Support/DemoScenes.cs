using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Preferences;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>The player tests' own scenes (Player/Scenes), loaded over the real content and its templates.</summary>
public static class DemoScenes
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Player", "Scenes", name + ".json");

    /// <summary>Loads the scene into a new world and runs one frame so that everything has started.</summary>
    public static World Load(string name, PreferenceStore? prefs = null)
    {
        var w = GameWorlds.New(prefs);
        w.Scenes.LoadText(name, File.ReadAllText(PathOf(name)));
        w.Run(1);
        return w;
    }

    /// <summary>Taps an object's collider where the camera that draws it shows it, as a player would.</summary>
    public static void Tap(this World w, string path)
    {
        var target = w.FindByPath(path) ?? throw new InvalidOperationException($"no active object '{path}'");
        var at = w.Service<TapService>()!.Locate(target, out var whyNot) ?? throw new InvalidOperationException(whyNot);
        w.Click(at);
    }

    /// <summary>Whether a tap on the object would reach it now.</summary>
    public static bool CanTap(this World w, string path) =>
        w.FindByPath(path) is { } target && w.Service<TapService>()!.Locate(target, out _) is not null;

    public static void Click(this World w, System.Numerics.Vector2 at)
    {
        w.Input.SetPointer(at);
        w.Input.ButtonDown(0);
        w.Run(1);
        w.Input.ButtonUp(0);
        w.Run(1);
    }
}
