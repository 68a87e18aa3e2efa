using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Shell;

/// <summary>
/// Switches the scene objects that a component names in its fields. The scenes must set them; one
/// that is missing (or already removed) is logged once, naming the component and the field, and the
/// rest of the step goes on, so a half-built page never costs the player a saved note.
/// </summary>
internal static class ShowHide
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

    public static void Missing(Component owner, string field) =>
        owner.World.Log.Once($"unset:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' is not set in the scene");
}
