using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;

namespace Gloam.Game;

/// <summary>
/// The one rule for what a scene must give a game component: the objects and components its fields
/// name, and the parts those objects must carry (a collider, an audio source, an effect). One that is
/// missing (never set, already removed, or without the part) is an error logged once, naming the
/// component, the field and what is missing; then the component does without it. Either the step
/// skips that part and goes on, so one missing icon or caption never leaves a door shut, a quest
/// stalled or a found note unsaved, or, where nothing after it makes sense without it, the step stops
/// there: the caller returns (or ends its sequence) on the null it gets back. Content is never a
/// reason to throw. The scene reader and the content test catch most of this before play; these are
/// the last line.
/// </summary>
internal static class SceneFields
{
    public static void Show(Component owner, Entity? target, string field) => Set(owner, target, true, field);

    public static void Hide(Component owner, Entity? target, string field) => Set(owner, target, false, field);

    public static void Set(Component owner, Entity? target, bool shown, string field)
    {
        if (Need(owner, target, field) is { } found) found.SetActive(shown);
    }

    /// <summary>The object, or null after logging once that the field is empty.</summary>
    public static Entity? Need(Component owner, Entity? target, string field)
    {
        if (!Entity.IsNullOrGone(target)) return target;
        Missing(owner, field);
        return null;
    }

    /// <summary>The component, or null after logging once that the field is empty.</summary>
    public static T? Need<T>(Component owner, T? target, string field) where T : Component
    {
        if (!Component.IsNullOrGone(target)) return target;
        Missing(owner, field);
        return null;
    }

    /// <summary>
    /// The part <typeparamref name="T"/> on the object a field names, or null after logging once what
    /// is missing (<paramref name="lack"/>, such as "has no collider to switch"; by default "carries no T").
    /// </summary>
    public static T? Carried<T>(Component owner, Entity? target, string field, string? lack = null) where T : class
    {
        if (Need(owner, target, field) is not { } found) return null;
        if (found.Get<T>() is { } part) return part;
        Lacks(owner, field, found, lack ?? $"carries no {typeof(T).Name}");
        return null;
    }

    /// <summary>Switches the first collider on the object named by <paramref name="field"/>.</summary>
    public static void SetCollider(Component owner, Entity? target, bool on, string field)
    {
        if (Carried<Collider>(owner, target, field, "has no collider to switch") is { } collider) collider.Enabled = on;
    }

    public static void SetCollider(Component owner, Collider? collider, bool on, string field)
    {
        if (Need(owner, collider, field) is { } found) found.Enabled = on;
    }

    /// <summary>Removes the object at the end of the frame; an empty reference is logged.</summary>
    public static void Remove(Component owner, Entity? target, string field)
    {
        if (Need(owner, target, field) is { } found) owner.World.Remove(found);
    }

    public static void Missing(Component owner, string field) => Report(owner, $"'{field}' is not set in the scene");

    /// <summary>The object a field names is there but lacks what the step needs ("carries no audio source").</summary>
    public static void Lacks(Component owner, string field, Entity found, string lack) =>
        Report(owner, $"'{field}' {lack} ({found.Path})");

    /// <summary>Logs a problem with the component's content once: the text names the component and is its own key.</summary>
    public static void Report(Component owner, string problem, LogLevel level = LogLevel.Error)
    {
        var text = $"{owner}: {problem}";
        owner.World.Log.Once(text, level, text);
    }
}
