using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;

namespace Gloam.Game;

/// <summary>
/// Switches, removes and fetches the scene objects a game component names in its fields. The scenes
/// must set them; one left empty (or already removed) is logged once, naming the component and the
/// field, and the rest of the step goes on, so one missing icon or caption never leaves a door shut,
/// a quest stalled or a found note unsaved.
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

    /// <summary>Switches the first collider on the object named by <paramref name="field"/>.</summary>
    public static void SetCollider(Component owner, Entity? target, bool on, string field)
    {
        if (Need(owner, target, field) is not { } found) return;
        var collider = found.Get<Collider>();
        if (collider is null)
        {
            owner.World.Log.Once($"nocollider:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' ({found.Path}) has no collider to switch");
            return;
        }
        collider.Enabled = on;
    }

    public static void SetCollider(Component owner, Collider? collider, bool on, string field)
    {
        if (Component.IsNullOrGone(collider))
        {
            Missing(owner, field);
            return;
        }
        collider!.Enabled = on;
    }

    /// <summary>Removes the object at the end of the frame; an empty reference is logged.</summary>
    public static void Remove(Component owner, Entity? target, string field)
    {
        if (Need(owner, target, field) is { } found) owner.World.Remove(found);
    }

    public static void Missing(Component owner, string field) =>
        owner.World.Log.Once($"unset:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' is not set in the scene");
}
