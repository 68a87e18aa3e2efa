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

    public DelayedCall(Component owner, string method, MethodInfo? target, float interval)
    {
        Owner = owner;
        Method = method;
        Target = target;
        Interval = interval;
    }

    public bool Repeats => Interval > 0;
}
