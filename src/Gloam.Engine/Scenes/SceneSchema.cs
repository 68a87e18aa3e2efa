using System.Collections.Concurrent;
using System.Reflection;
using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>
/// The members of a type that scenes set: public instance fields and public read-write properties,
/// plus any field or property with <see cref="SceneNameAttribute"/>; never those marked
/// <see cref="NotInSceneAttribute"/>. Resolved once per type.
/// </summary>
public sealed class SceneSchema
{
    static readonly ConcurrentDictionary<Type, SceneSchema> Cache = new();

    readonly Dictionary<string, SceneMember> _byName = new(StringComparer.Ordinal);

    SceneSchema(Type type)
    {
        var members = new List<SceneMember>();
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(flags))
            {
                if (f.IsDefined(typeof(NotInSceneAttribute)) || f.IsInitOnly || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                var named = f.GetCustomAttribute<SceneNameAttribute>();
                if (!f.IsPublic && named is null) continue;
                Add(members, new SceneMember(named?.Name ?? f.Name, f));
            }
            foreach (var p in t.GetProperties(flags))
            {
                if (p.IsDefined(typeof(NotInSceneAttribute)) || p.GetIndexParameters().Length > 0) continue;
                var named = p.GetCustomAttribute<SceneNameAttribute>();
                var publicRw = p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true };
                if (!publicRw && named is null) continue;
                if (p.GetMethod is null || p.SetMethod is null) continue;
                Add(members, new SceneMember(named?.Name ?? p.Name, p));
            }
        }
        Members = members;
    }

    void Add(List<SceneMember> members, SceneMember m)
    {
        // A derived class may hide a base member of the same scene name; the derived one wins.
        if (_byName.TryGetValue(m.Name, out var old)) members.Remove(old);
        _byName[m.Name] = m;
        members.Add(m);
    }

    public IReadOnlyList<SceneMember> Members { get; }

    public SceneMember? Find(string sceneName) => _byName.GetValueOrDefault(sceneName);

    public static SceneSchema For(Type type) => Cache.GetOrAdd(type, static t => new SceneSchema(t));
}
