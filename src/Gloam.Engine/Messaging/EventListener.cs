using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Messaging;

/// <summary>
/// A listener a scene binds to an event: a public method of the first component of
/// <see cref="target"/> that has one, by name. {"target": {"ref": "lamp"}, "method": "Flash"}.
/// </summary>
public sealed class EventListener
{
    public Entity? target;

    [NamesMethod(MethodReach.PublicCall, nameof(target))]
    public string method = "";

    public EventListener() { }

    public EventListener(Entity target, string method)
    {
        this.target = target;
        this.method = method;
    }
}
