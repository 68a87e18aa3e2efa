using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;

namespace Gloam.Game.Player;

/// <summary>
/// The object and collider switches of the player's devices and effects. Every reference is the
/// scene's to set; one left empty (or already removed) is logged once, naming the component and the
/// field, and the rest of the step goes on, so a missing caption never stalls a quest.
/// </summary>
internal static class SceneSwitches
{
    public static void Show(Component owner, Entity? target, string field) => Set(owner, target, true, field);

    public static void Hide(Component owner, Entity? target, string field) => Set(owner, target, false, field);

    public static void Set(Component owner, Entity? target, bool shown, string field)
    {
        if (Entity.IsNullOrGone(target))
        {
            Missing(owner, field);
            return;
        }
        target!.SetActive(shown);
    }

    /// <summary>Switches the first collider on the object named by <paramref name="field"/>.</summary>
    public static void SetCollider(Component owner, Entity? target, bool on, string field)
    {
        if (Entity.IsNullOrGone(target))
        {
            Missing(owner, field);
            return;
        }
        var collider = target!.Get<Collider>();
        if (collider is null)
        {
            owner.World.Log.Once($"nocollider:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' ({target.Path}) has no collider to switch");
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
        if (Entity.IsNullOrGone(target))
        {
            Missing(owner, field);
            return;
        }
        owner.World.Remove(target);
    }

    public static void Missing(Component owner, string field) =>
        owner.World.Log.Once($"unset:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' is not set in the scene");
}
