using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Player;

/// <summary>
/// Switches the scene objects a player component names in its fields. The scenes must set them; an
/// empty or removed one is logged once, naming the component and the field, and the rest of the step
/// goes on, so one missing icon never leaves a door shut or a slot half switched.
/// </summary>
internal static class SceneObjects
{
    public static void Set(Component owner, Entity? target, bool shown, string field)
    {
        if (Entity.IsNullOrGone(target))
        {
            Missing(owner, field);
            return;
        }
        target!.SetActive(shown);
    }

    public static void Show(Component owner, Entity? target, string field) => Set(owner, target, true, field);

    public static void Hide(Component owner, Entity? target, string field) => Set(owner, target, false, field);

    /// <summary>The object, or null after logging once that the field is empty.</summary>
    public static Entity? Need(Component owner, Entity? target, string field)
    {
        if (!Entity.IsNullOrGone(target)) return target;
        Missing(owner, field);
        return null;
    }

    public static void Missing(Component owner, string field) =>
        owner.World.Log.Once($"player-unset:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' is not set in the scene");
}
