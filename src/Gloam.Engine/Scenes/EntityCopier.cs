using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>
/// Copies an object tree with its components' scene values. References to objects and components
/// inside the copied tree point at the copy's own parts; references outside stay as they are.
/// Lists (with the room they have), arrays and plain records are copied, not shared. The copy is detached (in no world).
/// </summary>
public static class EntityCopier
{
    public static Entity Copy(Entity source, ComponentRegistry registry)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(source, registry, map);
        foreach (var (from, to) in map)
            if (from is Component fc) CopyMembers(fc, (Component)to, map);
        return clone;
    }

    /// <summary>Copies several trees as one: references from one to another point at the copies.</summary>
    internal static List<Entity> CopyAll(IReadOnlyList<Entity> roots, ComponentRegistry registry, CopyPlan? plan = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clones = new List<Entity>(roots.Count);
        foreach (var root in roots) clones.Add(CloneTree(root, registry, map));
        foreach (var (from, to) in map)
            if (from is Component fc) CopyMembers(fc, (Component)to, map, plan?.Copied(fc));
        return clones;
    }

    static Entity CloneTree(Entity source, ComponentRegistry registry, Dictionary<object, object> map)
    {
        var e = new Entity(source.Name) { Tag = source.Tag, Layer = source.Layer };
        e.activeSelf = source.activeSelf;
        e.CopyLocalPlacement(source);
        map[source] = e;
        foreach (var c in source.Components)
        {
            if (c.gone) continue;
            var copy = registry.Create(c.SceneTypeName) ?? (Component)Activator.CreateInstance(c.GetType())!;
            copy.SceneTypeName = c.SceneTypeName;
            copy.enabled = c.enabled;
            copy.entity = e;
            e.AddRawForCopy(copy);
            map[c] = copy;
        }
        foreach (var child in source.Children)
        {
            if (child.gone) continue;
            e.AttachChildRaw(CloneTree(child, registry, map));
        }
        return e;
    }

    static void CopyMembers(Component from, Component to, Dictionary<object, object> map, bool[]? copied = null)
    {
        var members = SceneSchema.For(from.GetType()).Members;
        for (var i = 0; i < members.Count; i++)
        {
            if (copied is not null && !copied[i]) continue;
            var m = members[i];
            var value = m.Get(from);
            m.Set(to, m.CopiesAsIs ? value : CopyValue(value, m.Type, map));
        }
    }

    /// <summary>A copy of a scene value: references remapped, collections and records duplicated.</summary>
    public static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Entity or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string or Asset or Delegate:
                return value;
        }
        var type = value.GetType();
        if (type.IsValueType || type.IsEnum) return value;
        if (value is Array array)
        {
            var elem = type.GetElementType()!;
            var copy = Array.CreateInstance(elem, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), elem, map), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elem = type.GetGenericArguments()[0];
            // The copy keeps the room its original has made, so a list sized up front for play stays so.
            var copy = EmptyLike(type)(list);
            foreach (var item in list) copy.Add(CopyValue(item, elem, map));
            return copy;
        }
        if (IsRecord(type))
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var m in SceneSchema.For(type).Members) m.Set(copy, CopyValue(m.Get(value), m.Type, map));
            return copy;
        }
        return value;
    }

    static readonly ConcurrentDictionary<Type, Func<object, IList>> EmptyLists = new();

    /// <summary>Makes an empty list of a list's type and room; built once per list type.</summary>
    static Func<object, IList> EmptyLike(Type listType) => EmptyLists.GetOrAdd(listType, t =>
        typeof(EntityCopier).GetMethod(nameof(EmptyOf), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(t.GetGenericArguments()[0]).CreateDelegate<Func<object, IList>>());

    static IList EmptyOf<T>(object source) => new List<T>(((List<T>)source).Capacity);

    static readonly ConcurrentDictionary<Type, bool> Records = new();

    /// <summary>A plain data class scenes can write as an object: a class with a parameterless constructor that is not engine state.</summary>
    internal static bool IsRecord(Type type) => Records.GetOrAdd(type, static t => RecordShaped(t));

    static bool RecordShaped(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(Asset).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type) && type != typeof(Entity)
        && !typeof(IEnumerable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;
}
