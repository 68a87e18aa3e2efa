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
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<(Type, string), MessageTarget?> Messages = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> AnyVisibility = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Public = new();

    /// <summary>The method a message of that name reaches on the type, or null.</summary>
    public static MessageTarget? FindMessageTarget(Type type, string name) =>
        Messages.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    /// <summary>A method with no parameters of any visibility, searched up the base classes.</summary>
    public static MethodInfo? FindAnyVisibility(Type type, string name) =>
        AnyVisibility.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, Instance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null) return m;
            }
            return null;
        });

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
        MethodInfo? none = null, one = null;
        for (var t = type; t is not null && (none is null || one is null); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) none ??= m;
                else if (ps.Length == 1) one ??= m;
            }
        }
        if (none is null && one is null) return null;
        return new MessageTarget(none, one);
    }

    public static bool ReturnsSequence(MethodInfo m) => typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType);
}
