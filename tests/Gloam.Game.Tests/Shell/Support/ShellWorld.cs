using Gloam.Engine.Core;
using Gloam.Game.Shell;

using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>Helpers for building the shell's scenes in code and following the road they take.</summary>
public static class ShellWorld
{
    /// <summary>An object carrying the component that the scene name stands for (a class or a family member), set up before it wakes.</summary>
    public static T SpawnNamed<T>(this World w, string sceneName, Action<T>? setUp = null, Entity? parent = null, bool active = true) where T : Component
    {
        var c = w.Registry.Create(sceneName) as T ?? throw new InvalidOperationException($"'{sceneName}' is not a {typeof(T).Name}");
        return w.Place(c, sceneName, setUp, parent, active);
    }

    /// <summary>An object carrying a new <typeparamref name="T"/> (test stand-ins included), set up before it wakes.</summary>
    public static T Make<T>(this World w, Action<T>? setUp = null, Entity? parent = null, bool active = true, string? name = null) where T : Component, new() =>
        w.Place(new T(), name ?? typeof(T).Name, setUp, parent, active);

    static T Place<T>(this World w, T c, string name, Action<T>? setUp, Entity? parent, bool active) where T : Component
    {
        setUp?.Invoke(c);
        var e = new Entity(name);
        e.Add(c);
        e.SetActive(active);
        w.Attach(e, parent);
        return c;
    }

    /// <summary>An object with a tag (a root the transitions remove or search for).</summary>
    public static Entity Root(this World w, string name, string? tag = null)
    {
        var e = w.CreateEntity(name);
        e.Tag = tag;
        return e;
    }

    /// <summary>An object that starts switched off.</summary>
    public static Entity Hidden(this World w, string name)
    {
        var e = w.CreateEntity(name);
        e.SetActive(false);
        return e;
    }

    /// <summary>
    /// Runs frames until the scene changes, or <paramref name="maxSeconds"/> pass; records when the
    /// fade to black was written and at what speed, and when the next scene replaced this one.
    /// </summary>
    public static Road Follow(this World w, float maxSeconds = 40f)
    {
        var road = new Road();
        var loads = w.Scenes.LoadCount;
        var frames = (int)Math.Ceiling(maxSeconds / GameWorlds.Dt);
        for (var i = 0; i < frames; i++)
        {
            w.RunFrame(GameWorlds.Dt);
            if (road.FadeAt is null && FadeInOut.Of(w).fadeDir == 1)
            {
                road.FadeAt = w.Time.SinceStart;
                road.FadeSpeed = FadeInOut.Of(w).fadeSpeed;
            }
            if (w.Scenes.LoadCount != loads)
            {
                road.LoadedAt = w.Time.SinceStart;
                road.Scene = w.Scenes.Current;
                break;
            }
        }
        return road;
    }
}
