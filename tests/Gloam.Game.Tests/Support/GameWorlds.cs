using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;

namespace Gloam.Game.Tests.Support;

/// <summary>Worlds for game tests: the game's components, the real content folder, fresh class-wide values.</summary>
public static class GameWorlds
{
    public const float Dt = 0.02f;

    static readonly string Content = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");

    /// <summary>A world over the real content, with preferences in memory; a new world starts with the first class-wide values.</summary>
    public static World New(PreferenceStore? prefs = null, int seed = 1)
    {
        var log = new Log();
        return new World(new WorldOptions
        {
            ContentRoot = Content,
            Log = log,
            Preferences = prefs ?? PreferenceStore.InMemory(log),
            Seed = seed,
            ComponentAssemblies = GameAssembly.All,
        });
    }

    public static void Run(this World w, int frames)
    {
        for (var i = 0; i < frames; i++) w.RunFrame(Dt);
    }

    /// <summary>Runs frames covering that many seconds of game time.</summary>
    public static void RunSeconds(this World w, float seconds) => w.Run((int)Math.Round(seconds / Dt));

    /// <summary>The names of the scenes loaded so far, in order, read from the log.</summary>
    public static List<string> ScenesLoaded(this World w) =>
        w.Log.Lines.Where(l => l.Text.StartsWith("scene loaded: ", StringComparison.Ordinal)).Select(l => l.Text["scene loaded: ".Length..]).ToList();

    /// <summary>Makes an active object with a component in the running scene.</summary>
    public static T Spawn<T>(this World w, string name = "Object", Entity? parent = null) where T : Component, new()
    {
        var e = new Entity(name);
        var c = e.Add<T>();
        w.Attach(e, parent);
        return c;
    }
}
