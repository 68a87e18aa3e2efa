using System.Collections.Concurrent;
using System.Reflection;

namespace Gloam.Engine.Messaging;

/// <summary>
/// A class's instance methods of any visibility taking no argument or one, by name: its own first,
/// then its base classes'. Read once per class, when a component of it is first added (mostly while
/// a scene is read), so that the first message of a name in play looks it up rather than reading
/// the class's methods.
/// </summary>
internal sealed class MessageMethods
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, MessageMethods> ByType = new();

    readonly Dictionary<string, MethodInfo> _withoutArgument = new(StringComparer.Ordinal);
    readonly Dictionary<string, MethodInfo> _withArgument = new(StringComparer.Ordinal);
    readonly MessageMethods? _base;

    MessageMethods(Type type)
    {
        _base = type.BaseType is { } b ? For(b) : null;
        foreach (var m in type.GetMethods(Declared))
        {
            if (m.IsGenericMethodDefinition) continue;
            var count = m.GetParameters().Length;
            if (count == 0) _withoutArgument.TryAdd(m.Name, m);
            else if (count == 1) _withArgument.TryAdd(m.Name, m);
        }
    }

    public static MessageMethods For(Type type) => ByType.GetOrAdd(type, static t => new MessageMethods(t));

    public MethodInfo? WithoutArgument(string name) => _withoutArgument.TryGetValue(name, out var m) ? m : _base?.WithoutArgument(name);

    public MethodInfo? WithArgument(string name) => _withArgument.TryGetValue(name, out var m) ? m : _base?.WithArgument(name);
}
