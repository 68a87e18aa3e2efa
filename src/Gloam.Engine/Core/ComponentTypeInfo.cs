using System.Collections.Concurrent;
using System.Reflection;

namespace Gloam.Engine.Core;

/// <summary>Which of the step methods a component type overrides, found once per type.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public readonly bool FrameStep;
    public readonly bool AfterFrameStep;
    public readonly bool PhysicsStep;
    public readonly bool InterfacePass;
    public readonly bool OnLevelLoaded;

    ComponentTypeInfo(Type type)
    {
        FrameStep = Overrides(type, nameof(Component.FrameStep));
        AfterFrameStep = Overrides(type, nameof(Component.AfterFrameStep));
        PhysicsStep = Overrides(type, nameof(Component.PhysicsStep));
        InterfacePass = Overrides(type, nameof(Component.InterfacePass));
        OnLevelLoaded = Overrides(type, nameof(Component.OnLevelLoaded));
        // Looked up here, as the first component of the type goes live, rather than in the middle of
        // a frame at its first contact: the reflection behind it allocates.
        Physics.ContactCalls.For(type);
    }

    public static ComponentTypeInfo For(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    /// <summary>True when a class between <paramref name="type"/> and <see cref="Component"/> overrides the method.</summary>
    public static bool Overrides(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The walk stops before Component, whose own empty bodies must not count. Comparing the
        // base definition's declaring type rejects a same-named method that hides the step or is
        // an unrelated overload, since neither would be reached by the virtual call.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == method && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType == t)
                    return true;
        return false;
    }
}
