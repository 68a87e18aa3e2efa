using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;

namespace Gloam.Bench;

/// <summary>A headless world on the game's content and components, as the benches open it.</summary>
public static class GameWorld
{
    public static World New(PreferenceStore? prefs = null, int seed = 1)
    {
        var log = new Log();
        return new World(new WorldOptions
        {
            ContentRoot = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder found"),
            Log = log,
            Preferences = prefs ?? PreferenceStore.InMemory(log),
            Seed = seed,
            ComponentAssemblies = GameAssembly.All,
        });
    }

    /// <summary>A headless world whose player has chosen English, so the scenes that ask for a language play on.</summary>
    public static World LanguageChosen()
    {
        var w = New();
        w.Preferences.SetInt("LengSett", 1);
        w.Preferences.SetInt("NewLeng", 2);
        return w;
    }

    /// <summary>The NPC demo yard with every NPC of its own taken away, one frame in.</summary>
    public static World EmptyNpcYard(float dt)
    {
        var w = New();
        if (!w.Scenes.LoadFirst("NpcDemo")) throw new InvalidOperationException("'NpcDemo' did not load");
        w.RunFrame(dt);
        foreach (var npc in w.FindAll<Game.Npc.NpcBody>()) w.Remove(npc.Entity);
        return w;
    }
}
