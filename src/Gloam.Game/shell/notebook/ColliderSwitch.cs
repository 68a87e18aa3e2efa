using System.Collections.Concurrent;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Shell;

/// <summary>
/// Switches the collider of a scene object, which catches the taps on an open note. The collider
/// is the object's first component whose class, or a base class, is named "Collider"; the answer
/// is worked out once per class.
/// </summary>
internal static class ColliderSwitch
{
    static readonly ConcurrentDictionary<Type, bool> IsColliderType = new();

    public static void Set(Component owner, Entity? target, bool on, string field)
    {
        if (Entity.IsNullOrGone(target))
        {
            ShowHide.Missing(owner, field);
            return;
        }
        foreach (var c in target!.Components)
        {
            if (c.IsGone || !IsColliderType.GetOrAdd(c.GetType(), IsCollider)) continue;
            c.Enabled = on;
            return;
        }
        owner.World.Log.Once($"no-collider:{owner}:{field}", LogLevel.Error, $"{owner}: '{field}' ({target.Path}) has no collider to switch");
    }

    static bool IsCollider(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (t.Name == "Collider") return true;
        return false;
    }
}
