using System.Reflection;
using Gloam.Engine.Core;

namespace Gloam.Engine.Timing;

/// <summary>A method of a component called by name after a delay, once or every interval.</summary>
internal sealed class DelayedCall
{
    public readonly Component Owner;
    public readonly string Method;
    public readonly MethodInfo? Target;
    public readonly float Interval;
    public bool Cancelled;

    // Bound once: calling through reflection builds its machinery on the first calls and boxes
    // results, and a call repeating every few seconds would make garbage each time.
    readonly Action? _bound;

    public DelayedCall(Component owner, string method, MethodInfo? target, float interval)
    {
        Owner = owner;
        Method = method;
        Target = target;
        Interval = interval;
        if (target is { ReturnType: var r } && r == typeof(void)) _bound = target.CreateDelegate<Action>(owner);
    }

    /// <summary>Calls the method; what it returns is dropped.</summary>
    public void Run()
    {
        if (_bound is not null) _bound();
        else Target!.Invoke(Owner, null);
    }

    public bool Repeats => Interval > 0;
}
