using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Physics;

namespace Gloam.Game;

/// <summary>
/// The "usable collider" of a door, a panel button or a slot: what a tap lands on. In the world that
/// is a collider; on the HUD it may be a button widget, whose presses stop with it the same way.
/// Switching it off makes taps on that object reach nothing until it is switched on again.
/// </summary>
internal static class UsableCollider
{
    public static void Set(Component owner, Entity? target, bool on, string field)
    {
        var e = SceneFields.Need(owner, target, field);
        if (e is null) return;
        var found = false;
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Collider c:
                    c.Enabled = on;
                    found = true;
                    break;
                case Button b:
                    b.interactable = on;
                    found = true;
                    break;
            }
        }
        if (!found)
            SceneFields.Lacks(owner, field, e, "has no collider or button to switch");
    }
}
