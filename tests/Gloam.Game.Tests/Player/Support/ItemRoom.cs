using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>The item room (tests/Gloam.Game.Tests/Player/ItemRoom), the scene the desktop program shows these templates in, played headless.</summary>
public static class ItemRoom
{
    public static string Folder()
    {
        // The parent of a drive's root is null, which ends the climb. Only the solution file is
        // tested for, not the room folder.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Gloam.slnx"))) return Path.Combine(d.FullName, "tests", "Gloam.Game.Tests", "Player", "ItemRoom");
        throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }

    /// <summary>A world over the room's content, the room loaded and its first frame run.</summary>
    public static World Load(PreferenceStore? prefs = null)
    {
        var log = new Log();
        var w = new World(new WorldOptions
        {
            ContentRoot = Folder(),
            Log = log,
            Preferences = prefs ?? PreferenceStore.InMemory(log),
            ComponentAssemblies = GameAssembly.All,
        });
        if (!w.Scenes.LoadFirst("ItemRoom")) throw new InvalidOperationException(string.Join('\n', log.Lines));
        w.RunFrame(Tests.Support.GameWorlds.Dt);
        return w;
    }

    public static Entity At(this World w, string path) => w.FindByPath(path) ?? throw new InvalidOperationException($"no object '{path}'");

    /// <summary>
    /// Empty when nothing but Info was logged.
    /// </summary>
    public static string WarningsAndErrors(this World w) => string.Join('\n', w.Log.Lines.Where(l => l.Level != LogLevel.Info));
}
