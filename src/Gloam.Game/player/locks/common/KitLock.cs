using System.Collections.Concurrent;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// A lock of the lock-puzzle kit (its lockpick lock or its bomb lock) seen through the fields every
/// lock puzzle has: requiredTool, lockParent, activator and requiredToolIndex. The kit cannot know
/// the game's types, so its locks are recognised by kind and by those fields, resolved once per type.
/// </summary>
internal sealed class KitLock : ILockPuzzle
{
    public enum Kind
    {
        Lockpick,
        Bomb,
    }

    sealed record Fields(SceneMember Tool, SceneMember Parent, SceneMember Activator, SceneMember Index);

    static readonly ConcurrentDictionary<(Type, Kind), Fields?> Shapes = new();
    static readonly System.Reflection.Assembly KitAssembly = typeof(Kits.KitsAssembly).Assembly;

    readonly Component _lock;
    readonly Fields _fields;

    KitLock(Component c, Fields fields)
    {
        _lock = c;
        _fields = fields;
    }

    /// <summary>The first kit lock of that kind on the object, or null.</summary>
    public static KitLock? On(Entity e, Kind kind)
    {
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsGone) continue;
            var f = Shapes.GetOrAdd((c.GetType(), kind), static k => ShapeOf(k.Item1, k.Item2));
            if (f is not null) return new KitLock(c, f);
        }
        return null;
    }

    static Fields? ShapeOf(Type type, Kind kind)
    {
        if (type.Assembly != KitAssembly) return null;
        var word = kind == Kind.Lockpick ? "Lockpick" : "Bomb";
        if (!type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)) return null;
        var schema = SceneSchema.For(type);
        var tool = schema.Find("requiredTool");
        var parent = schema.Find("lockParent");
        var activator = schema.Find("activator");
        var index = schema.Find("requiredToolIndex");
        if (tool?.Type != typeof(string) || parent?.Type != typeof(Entity) || activator?.Type != typeof(Entity) || index?.Type != typeof(int)) return null;
        return new Fields(tool, parent, activator, index);
    }

    public Entity? LockParent
    {
        get => (Entity?)_fields.Parent.Get(_lock);
        set => _fields.Parent.Set(_lock, value);
    }

    public Entity? Activator
    {
        get => (Entity?)_fields.Activator.Get(_lock);
        set => _fields.Activator.Set(_lock, value);
    }

    public string RequiredTool => (string?)_fields.Tool.Get(_lock) ?? "";

    public int RequiredToolIndex
    {
        get => (int)_fields.Index.Get(_lock)!;
        set => _fields.Index.Set(_lock, value);
    }
}
