using System.Reflection;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;

namespace Gloam.Engine.Timing;

/// <summary>A method of a component called by name after a delay, once or every interval.</summary>
internal sealed class DelayedCall
{
    public readonly Component Owner;
    public readonly string Method;
    public readonly MethodInfo? Target;
    public readonly float Interval;
    public bool Cancelled;

    // Called through a delegate made once for the method: reflection builds code of its own on a
    // method's first calls, and a call repeating every few seconds must make no garbage.
    readonly Func<Component, object?, object?>? _call;

    public DelayedCall(Component owner, string method, MethodInfo? target, float interval)
    {
        Owner = owner;
        Method = method;
        Target = target;
        Interval = interval;
        if (target is not null) _call = MethodCall.Of(target);
    }

    /// <summary>Calls the method; what it returns is dropped.</summary>
    public void Run() => _call!(Owner, null);

    public bool Repeats => Interval > 0;
}
