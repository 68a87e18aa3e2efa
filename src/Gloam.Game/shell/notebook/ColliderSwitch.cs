using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;

namespace Gloam.Game.Shell;

/// <summary>Switches the collider of a scene object, which catches the taps on an open note.</summary>
internal static class ColliderSwitch
{
    public static void Set(Component owner, Entity? target, bool on, string field)
    {
        if (Entity.IsNullOrGone(target))
        {
            SceneFields.Missing(owner, field);
            return;
        }
        if (target!.Get<Collider>() is { } collider)
        {
            collider.Enabled = on;
            return;
        }
        owner.World.Log.Once($"no-collider:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' ({target.Path}) has no collider to switch");
    }
}
