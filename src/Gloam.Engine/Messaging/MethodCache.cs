using System.Collections.Concurrent;
using System.Reflection;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Messaging;

/// <summary>
/// Methods looked up by type and name, resolved once and cached. A message method takes no
/// argument or one; one returning a sequence (IEnumerator of Wait) is started as a sequence.
/// </summary>
internal static class MethodCache
{
    static readonly ConcurrentDictionary<(Type, string), MessageTarget?> Messages = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> AnyVisibility = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Public = new();

    /// <summary>The method a message of that name reaches on the type, or null.</summary>
    public static MessageTarget? FindMessageTarget(Type type, string name) =>
        Messages.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    /// <summary>A method with no parameters of any visibility, searched up the base classes.</summary>
    public static MethodInfo? FindAnyVisibility(Type type, string name) =>
        AnyVisibility.GetOrAdd((type, name), static key => MessageMethods.For(key.Item1).WithoutArgument(key.Item2));

    /// <summary>A public method with no parameters (or one optional one), for bindings from scenes.</summary>
    public static MethodInfo? FindPublic(Type type, string name) =>
        Public.GetOrAdd((type, name), static key =>
        {
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            if (m is not null) return m;
            foreach (var c in key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public))
                if (c.Name == key.Item2 && c.GetParameters().Length == 1) return c;
            return null;
        });

    static readonly ConcurrentDictionary<(Type, string), MessageTarget?> Bound = new();

    /// <summary>The call a scene binding of that name makes on the type (<see cref="FindPublic"/>), made once.</summary>
    public static MessageTarget? FindBoundTarget(Type type, string name) =>
        Bound.GetOrAdd((type, name), static key =>
        {
            if (FindPublic(key.Item1, key.Item2) is not { } m) return null;
            var count = m.GetParameters().Length;
            return new MessageTarget(count == 0 ? m : null, count == 1 ? m : null);
        });

    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> PublicTwo = new();

    /// <summary>A public method with exactly two parameters, for events raised with two arguments.</summary>
    public static MethodInfo? FindPublicWithTwo(Type type, string name) =>
        PublicTwo.GetOrAdd((type, name), static key =>
        {
            foreach (var c in key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public))
                if (c.Name == key.Item2 && c.GetParameters().Length == 2) return c;
            return null;
        });

    static MessageTarget? Resolve(Type type, string name)
    {
        var methods = MessageMethods.For(type);
        var none = methods.WithoutArgument(name);
        var one = methods.WithArgument(name);
        return none is null && one is null ? null : new MessageTarget(none, one);
    }

    /// <summary>Reads the type's methods now (a component of it is being added, mostly as its scene is read), not at its first message.</summary>
    public static void Prepare(Type type) => MessageMethods.For(type);

    public static bool ReturnsSequence(MethodInfo m) => typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType);
}
