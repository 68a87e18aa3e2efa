using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>A public method to call by name on an object: {"target": {"ref": "menu"}, "method": "StartGame"}.</summary>
public sealed class ClickBinding
{
    public Entity? target;
    [NamesMethod(MethodReach.PublicCall, nameof(target))]
    public string method = "";

    public ClickBinding() { }

    public ClickBinding(Entity target, string method)
    {
        this.target = target;
        this.method = method;
    }
}
