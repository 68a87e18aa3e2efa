using System.Collections.Concurrent;
using System.Reflection;
using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>
/// Maps the component names used in scene files to C# types (and presets of a type). A class is
/// known by its <see cref="SceneNameAttribute"/> name, or its class name; presets add more names.
/// Built once per set of assemblies.
/// </summary>
public sealed class ComponentRegistry
{
    static readonly ConcurrentDictionary<string, Lazy<ComponentRegistry>> Cache = new();

    readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    readonly Dictionary<Type, string> _nameOfType = new();

    public sealed record Entry(string Name, Type Type, ComponentPreset? Preset);

    ComponentRegistry(IEnumerable<Assembly> assemblies)
    {
        foreach (var asm in assemblies)
        {
            foreach (var type in SafeTypes(asm))
            {
                if (type.IsAbstract || !type.IsVisible || !typeof(Component).IsAssignableFrom(type) || type.IsGenericTypeDefinition) continue;
                if (type.GetConstructor(Type.EmptyTypes) is null) continue;
                var name = type.GetCustomAttribute<SceneNameAttribute>(false)?.Name ?? type.Name;
                AddEntry(new Entry(name, type, null));
                _nameOfType[type] = name;
                foreach (var preset in PresetsOf(type)) AddEntry(new Entry(preset.Name, type, preset));
            }
        }
    }

    static IEnumerable<Type> SafeTypes(Assembly asm)
    {
        try
        {
            return asm.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.Where(t => t is not null)!;
        }
    }

    static IEnumerable<ComponentPreset> PresetsOf(Type type)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var p in type.GetProperties(flags))
            if (p.IsDefined(typeof(ScenePresetsAttribute)) && p.GetValue(null) is IEnumerable<ComponentPreset> list)
                foreach (var preset in list) yield return preset;
        foreach (var m in type.GetMethods(flags))
            if (m.IsDefined(typeof(ScenePresetsAttribute)) && m.GetParameters().Length == 0 && m.Invoke(null, null) is IEnumerable<ComponentPreset> list)
                foreach (var preset in list) yield return preset;
    }

    void AddEntry(Entry e)
    {
        if (_byName.TryGetValue(e.Name, out var old) && old.Type != e.Type)
            throw new InvalidOperationException($"two components claim the scene name '{e.Name}': {old.Type.FullName} and {e.Type.FullName}");
        _byName[e.Name] = e;
    }

    /// <summary>The registry for the engine's own components and those of <paramref name="assemblies"/>.</summary>
    public static ComponentRegistry For(IReadOnlyList<Assembly> assemblies)
    {
        var all = new List<Assembly> { typeof(Component).Assembly };
        foreach (var a in assemblies)
            if (!all.Contains(a)) all.Add(a);
        var key = string.Join("|", all.Select(a => a.FullName));
        // One build per set, even when two threads ask at once: the second waits for the first.
        return Cache.GetOrAdd(key, _ => new Lazy<ComponentRegistry>(() => new ComponentRegistry(all), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Builds the registry for <paramref name="assemblies"/> on a worker thread, so that it is ready (or nearly) when a world first needs it.</summary>
    public static void Warm(IReadOnlyList<Assembly> assemblies) => ThreadPool.QueueUserWorkItem(static a =>
    {
        try
        {
            For(a);
        }
        catch (Exception)
        {
            // Kept by the lazy value: the world that asks next meets it on its own thread.
        }
    }, assemblies, preferLocal: false);

    public Entry? Find(string sceneName) => _byName.GetValueOrDefault(sceneName);

    public IEnumerable<string> Names => _byName.Keys;

    /// <summary>Makes a component of the scene name, with its preset applied; null when the name is unknown.</summary>
    public Component? Create(string sceneName)
    {
        var e = Find(sceneName);
        if (e is null) return null;
        var c = (Component)Activator.CreateInstance(e.Type)!;
        e.Preset?.Configure(c);
        c.SceneTypeName = e.Name;
        return c;
    }

    /// <summary>The scene name a component answers to: its preset's name when made from one.</summary>
    public string SceneNameOf(Component c)
    {
        if (c.SceneTypeName != c.GetType().Name && _byName.ContainsKey(c.SceneTypeName)) return c.SceneTypeName;
        return _nameOfType.GetValueOrDefault(c.GetType()) ?? c.GetType().Name;
    }
}
