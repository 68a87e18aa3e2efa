using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface.Widgets;

namespace Gloam.Kits.Interaction;

/// <summary>
/// A tapped collider's relay: a tap on the collider of this object calls, in order, each public
/// method of <see cref="onTap"/> by name on its object, as a button's click list does. It lets a
/// door, a prop or a HUD object bound in the scene answer taps without code of its own.
/// </summary>
public sealed class TapRelay : Component
{
    public List<ClickBinding> onTap = new();

    protected override void Tapped()
    {
        var count = onTap.Count;
        for (var i = 0; i < count && i < onTap.Count; i++)
        {
            var b = onTap[i];
            if (b.target is null || b.target.IsGone)
            {
                World.Log.Once($"tap-relay:{this}:{i}", LogLevel.Error, $"{this}: tap entry {i} ('{b.method}') has no object");
                continue;
            }
            b.target.CallBound(b.method);
        }
    }
}
