using System.Collections.Concurrent;
using System.Reflection;
using Gloam.Engine.Core;

namespace Gloam.Engine.Messaging;

/// <summary>
/// Calls a component's method found by name through a delegate made once per method. Calling
/// through reflection wants an array of arguments each time and builds code of its own on a
/// method's first calls, so a message or a sequence started by name would make garbage in play.
/// A method no delegate fits (by-reference parameters and the like) is called through reflection.
/// </summary>
internal static class MethodCall
{
    const BindingFlags Helpers = BindingFlags.NonPublic | BindingFlags.Static;

    static readonly ConcurrentDictionary<MethodInfo, Func<Component, object?, object?>> Calls = new();

    static readonly MethodInfo VoidNone = typeof(MethodCall).GetMethod(nameof(CallVoidNone), Helpers)!;
    static readonly MethodInfo ValueNone = typeof(MethodCall).GetMethod(nameof(CallValueNone), Helpers)!;
    static readonly MethodInfo VoidOne = typeof(MethodCall).GetMethod(nameof(CallVoidOne), Helpers)!;
    static readonly MethodInfo ValueOne = typeof(MethodCall).GetMethod(nameof(CallValueOne), Helpers)!;

    /// <summary>
    /// The call of an instance method taking no argument or one: component, argument (ignored by a
    /// method without one), and what it returns (null for void).
    /// </summary>
    public static Func<Component, object?, object?> Of(MethodInfo method) => Calls.GetOrAdd(method, static m => Make(m));

    static Func<Component, object?, object?> Make(MethodInfo m)
    {
        var ps = m.GetParameters();
        try
        {
            var owner = m.DeclaringType!;
            var helper = (ps.Length, m.ReturnType == typeof(void)) switch
            {
                (0, true) => VoidNone.MakeGenericMethod(owner),
                (0, false) => ValueNone.MakeGenericMethod(owner, m.ReturnType),
                (1, true) => VoidOne.MakeGenericMethod(owner, ps[0].ParameterType),
                (1, false) => ValueOne.MakeGenericMethod(owner, ps[0].ParameterType, m.ReturnType),
                _ => null,
            };
            if (helper?.Invoke(null, [m]) is Func<Component, object?, object?> call) return call;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or InvalidOperationException or TargetInvocationException)
        {
            // No delegate fits this method: reflection below.
        }
        return ps.Length == 0 ? (c, _) => m.Invoke(c, null) : (c, a) => m.Invoke(c, [a]);
    }

    static Func<Component, object?, object?> CallVoidNone<TOwner>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Action<TOwner>>();
        return (c, _) =>
        {
            call((TOwner)(object)c);
            return null;
        };
    }

    static Func<Component, object?, object?> CallValueNone<TOwner, TResult>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Func<TOwner, TResult>>();
        return (c, _) => call((TOwner)(object)c);
    }

    static Func<Component, object?, object?> CallVoidOne<TOwner, TArgument>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Action<TOwner, TArgument>>();
        return (c, a) =>
        {
            call((TOwner)(object)c, (TArgument)a!);
            return null;
        };
    }

    static Func<Component, object?, object?> CallValueOne<TOwner, TArgument, TResult>(MethodInfo m) where TOwner : class
    {
        var call = m.CreateDelegate<Func<TOwner, TArgument, TResult>>();
        return (c, a) => call((TOwner)(object)c, (TArgument)a!);
    }
}
