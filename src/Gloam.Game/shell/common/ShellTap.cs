using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface.Widgets;

namespace Gloam.Game.Shell;

/// <summary>
/// An object of a 3D menu that the player taps to call public methods by name: every (object,
/// method) of <see cref="onTap"/>, in order, as an interface button does. The menu's sensitivity
/// buttons pair the sensitivity with its marks this way.
/// </summary>
public sealed class ShellTap : Component
{
    public List<ClickBinding> onTap = new();

    protected override void Tapped()
    {
        var count = onTap.Count;
        for (var i = 0; i < count && i < onTap.Count; i++)
        {
            var b = onTap[i];
            if (Entity.IsNullOrGone(b.target))
            {
                World.Log.Once($"shell-tap:{this}:{i}", LogLevel.Error, $"{this}: tap entry {i} ('{b.method}') has no object");
                continue;
            }
            b.target!.CallBound(b.method);
        }
    }
}
