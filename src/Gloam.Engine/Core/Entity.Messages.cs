using System.Reflection;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Messaging;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Core;

public sealed partial class Entity
{
    /// <summary>
    /// Delivers a named message at once to every component of this object (not its children) with a
    /// method of that name taking no argument or one; also to disabled components and switched-off
    /// objects. With <see cref="Receiver.Required"/>, no taker is an error in the log. Returns how many took it.
    /// </summary>
    public int Send(string message, Receiver receiver = Receiver.Required) => Deliver(message, null, false, receiver);

    /// <summary>Delivers a named message with one argument (numbers convert between int and float).</summary>
    public int Send(string message, object? argument, Receiver receiver = Receiver.Required) => Deliver(message, argument, true, receiver);

    /// <summary>Delivers a message without argument to this object and all below it.</summary>
    public int Broadcast(string message, Receiver receiver = Receiver.Required)
    {
        var n = 0;
        foreach (var e in SelfAndDescendants().ToList()) n += e.Deliver(message, null, false, Receiver.Optional);
        if (n == 0 && receiver == Receiver.Required && !string.IsNullOrEmpty(message)) ReportNoReceiver(message);
        return n;
    }

    int Deliver(string message, object? argument, bool hasArgument, Receiver receiver)
    {
        if (gone || string.IsNullOrEmpty(message)) return 0;
        var taken = 0;
        // Components added by a handler arrive at the end and do not take this message; removals
        // wait for the end of the frame, so indexes below the first count stay put.
        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.gone) continue;
            var target = MethodCache.FindMessageTarget(c.GetType(), message);
            if (target is null) continue;
            taken++;
            Invoke(c, target, message, argument, hasArgument);
        }
        if (taken == 0 && receiver == Receiver.Required) ReportNoReceiver(message);
        return taken;
    }

    static void Invoke(Component c, MessageTarget target, string message, object? argument, bool hasArgument)
    {
        try
        {
            var result = target.Call(c, argument, hasArgument, out var method);
            if (result is IEnumerator<Wait> routine) c.StartSequenceCore(routine, method.Name);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            c.entity?.world?.ReportFailure(c, ComponentCall.Message, ex.InnerException, message);
        }
        catch (Exception ex)
        {
            c.entity?.world?.ReportFailure(c, ComponentCall.Message, ex, message);
        }
    }

    void ReportNoReceiver(string message)
    {
        var log = world?.Log;
        log?.Error($"message '{message}' sent to '{Path}' has no receiver");
    }

    /// <summary>
    /// Calls a public method of that name on the first component of this object that has one
    /// (a button or relay binding). A method returning a sequence is started as one.
    /// </summary>
    public bool CallBound(string method, object? argument = null)
    {
        // By index: the first taker ends the walk, so nothing its call adds or removes is met.
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.gone) continue;
            var target = MethodCache.FindBoundTarget(c.GetType(), method);
            if (target is null) continue;
            Invoke(c, target, method, argument, argument is not null);
            return true;
        }
        world?.Log.Once($"bound:{Path}:{method}", LogLevel.Error, $"'{Path}' has no public method '{method}' to call");
        return false;
    }

    /// <summary>
    /// Calls a public method of that name taking two arguments on the first component that has one;
    /// without such a method, calls it as <see cref="CallBound"/> does with the first argument.
    /// </summary>
    internal bool CallBoundWithTwo(string method, object? first, object? second)
    {
        foreach (var c in _components.ToArray())
        {
            if (c.gone) continue;
            var m = MethodCache.FindPublicWithTwo(c.GetType(), method);
            if (m is null) continue;
            var ps = m.GetParameters();
            if (!Fits(first, ps[0].ParameterType) || !Fits(second, ps[1].ParameterType)) continue;
            try
            {
                if (m.Invoke(c, [first, second]) is IEnumerator<Wait> routine) c.StartSequenceCore(routine, m.Name);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                world?.ReportFailure(c, ComponentCall.Message, ex.InnerException, method);
            }
            return true;
        }
        return CallBound(method, first);
    }

    static bool Fits(object? value, Type to) => value is null ? !to.IsValueType : to.IsInstanceOfType(value);
}
