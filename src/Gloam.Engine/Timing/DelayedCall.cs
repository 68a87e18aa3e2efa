using System.Reflection;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;

namespace Gloam.Engine.Timing;

/// <summary>A method of a component called by name after a delay, once or every interval.</summary>
internal sealed class DelayedCall
{
    public Component Owner = null!;
    public string Method = "";
    public MethodInfo? Target;
    public float Interval;
    public bool Cancelled;

    // Called through a delegate made once for the method: reflection builds code of its own on a
    // method's first calls, and a call repeating every few seconds must make no garbage.
    Func<Component, object?, object?>? _call;

    /// <summary>Sets the call up, fresh or taken again from the spare ones.</summary>
    public DelayedCall For(Component owner, string method, MethodInfo? target, float interval)
    {
        Owner = owner;
        Method = method;
        Target = target;
        Interval = interval;
        Cancelled = false;
        _call = target is null ? null : MethodCall.Of(target);
        return this;
    }

    /// <summary>Lets go of what the call held, so that a spare one keeps no component alive.</summary>
    public void Clear()
    {
        Owner = null!;
        Target = null;
        _call = null;
    }

    /// <summary>Calls the method; what it returns is dropped.</summary>
    public void Run() => _call!(Owner, null);

    public bool Repeats => Interval > 0;
}
