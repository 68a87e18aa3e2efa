using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>
/// Which members of each component of a kept, never-woken tree need copying: a value that a newly
/// made component of its kind already holds alike (see Alike) is left as it is, as reading the
/// file leaves what the file does not give. Made once for a tree that never
/// changes, so that each copy of it reads and writes only what differs.
/// </summary>
internal sealed class CopyPlan
{
    readonly Dictionary<Component, bool[]> _copied = new(ReferenceEqualityComparer.Instance);

    CopyPlan()
    {
    }

    public static CopyPlan For(IReadOnlyList<Entity> roots, ComponentRegistry registry)
    {
        var plan = new CopyPlan();
        foreach (var root in roots) plan.Add(root, registry);
        return plan;
    }

    /// <summary>For each member of the component's schema, whether a copy must write it; null for a component the plan does not know.</summary>
    public bool[]? Copied(Component c) => _copied.GetValueOrDefault(c);

    void Add(Entity e, ComponentRegistry registry)
    {
        foreach (var c in e.Components)
        {
            var fresh = registry.Create(c.SceneTypeName);
            if (fresh is null || fresh.GetType() != c.GetType()) continue;
            var members = SceneSchema.For(c.GetType()).Members;
            var copied = new bool[members.Count];
            for (var i = 0; i < members.Count; i++)
            {
                var m = members[i];
                copied[i] = !Alike(m.Get(c), m.Get(fresh));
            }
            _copied[c] = copied;
        }
        foreach (var child in e.Children) Add(child, registry);
    }

    /// <summary>
    /// Whether a newly made component's value stands for the kept one: equal plain values, or lists,
    /// arrays and records of the same shape and room holding such values. A reference to an object
    /// or a component is never alike: a copy points it at its own.
    /// </summary>
    static bool Alike(object? kept, object? fresh)
    {
        if (kept is null || fresh is null) return kept is null && fresh is null;
        if (kept is Entity or Component || fresh is Entity or Component) return false;
        var type = kept.GetType();
        if (type != fresh.GetType()) return false;
        if (type.IsValueType || kept is string or Assets.Asset or Delegate) return Equals(kept, fresh);
        switch (kept)
        {
            case Array a:
                var b = (Array)fresh;
                if (a.Length != b.Length) return false;
                for (var i = 0; i < a.Length; i++)
                    if (!Alike(a.GetValue(i), b.GetValue(i))) return false;
                return true;
            case System.Collections.IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                var other = (System.Collections.IList)fresh;
                if (list.Count != other.Count || Room(list) != Room(other)) return false;
                for (var i = 0; i < list.Count; i++)
                    if (!Alike(list[i], other[i])) return false;
                return true;
        }
        if (!EntityCopier.IsRecord(type)) return false;
        foreach (var m in SceneSchema.For(type).Members)
            if (!Alike(m.Get(kept), m.Get(fresh))) return false;
        return true;
    }

    static int Room(System.Collections.IList list) => (int)list.GetType().GetProperty(nameof(List<int>.Capacity))!.GetValue(list)!;
}
