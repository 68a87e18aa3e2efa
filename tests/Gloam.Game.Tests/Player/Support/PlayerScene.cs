using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>Building blocks for the player tests' scenes made in code.</summary>
public static class PlayerScene
{
    /// <summary>An object in the running scene, shown or hidden as the scene built it.</summary>
    public static Entity Obj(this World w, string name, bool shown = true, Entity? parent = null)
    {
        var e = w.CreateEntity(name, parent);
        e.SetActive(shown);
        return e;
    }

    /// <summary>Objects by name in the running scene, each shown or hidden as the scene built it.</summary>
    public static Dictionary<string, Entity> Objs(this World w, params (string Name, bool Shown)[] parts)
    {
        var made = new Dictionary<string, Entity>();
        foreach (var (name, shown) in parts) made[name] = w.Obj(name, shown);
        return made;
    }

    /// <summary>A component of that scene name on a new object, set up before it wakes.</summary>
    public static T Make<T>(this World w, string sceneName, Action<T>? setUp = null, bool shown = true) where T : Component
    {
        var c = (T)(w.Registry.Create(sceneName) ?? throw new InvalidOperationException($"'{sceneName}' is not a registered scene name"));
        setUp?.Invoke(c);
        var e = new Entity(sceneName);
        e.Add(c);
        e.SetActive(shown);
        w.Attach(e);
        return c;
    }

    /// <summary>An audio source on its own object, playing nothing by itself.</summary>
    public static SoundSource Speaker(this World w, string name = "Speaker")
    {
        var e = new Entity(name);
        var s = e.Add<SoundSource>();
        w.Attach(e);
        return s;
    }

    /// <summary>What plays now (clip name and volume), as the last frame's audio step heard it.</summary>
    public static List<(string Clip, float Volume)> Heard(this World w) =>
        w.Service<SoundService>()!.Audible.Select(v => (v.Clip.Name, MathF.Round(v.Volume, 3))).ToList();

    public static int Errors(this World w) => w.Log.Count(LogLevel.Error);
}
