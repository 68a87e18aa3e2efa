using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Notebook.Support;

/// <summary>Building blocks for notebook and slideshow scenes made in code.</summary>
public static class NotebookWorld
{
    /// <summary>An object in the running scene, shown or hidden as the scene built it.</summary>
    public static Entity Obj(this World w, string name, bool shown = true, Entity? parent = null)
    {
        var e = w.CreateEntity(name, parent);
        e.SetActive(shown);
        return e;
    }

    /// <summary>A component made from its scene name (a family member's preset applied) on a new shown object.</summary>
    public static T Make<T>(this World w, string sceneName, Action<T>? setUp = null) where T : Component
    {
        var c = (T)(w.Registry.Create(sceneName) ?? throw new InvalidOperationException($"'{sceneName}' is not a registered scene name"));
        setUp?.Invoke(c);
        var e = new Entity(sceneName);
        e.Add(c);
        w.Attach(e);
        return c;
    }

    public static int Errors(this World w) => w.Log.Count(LogLevel.Error);
}
