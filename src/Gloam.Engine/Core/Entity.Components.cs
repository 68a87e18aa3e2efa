namespace Gloam.Engine.Core;

public sealed partial class Entity
{
    readonly List<Component> _components = new();

    /// <summary>The components of this object, in order (removed ones drop out at the end of the frame).</summary>
    public ReadOnlyItems<Component> Components => new(_components);

    /// <summary>Adds a component; on an active object it wakes at once and starts at the next start point.</summary>
    public T Add<T>() where T : Component, new() => (T)Add(new T());

    public Component Add(Component component)
    {
        ThrowIfGone();
        if (component.entity is not null) throw new InvalidOperationException($"component {component.GetType().Name} already belongs to '{component.entity.Name}'");
        component.entity = this;
        _components.Add(component);
        Messaging.MethodCache.Prepare(component.GetType());
        world?.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].gone) return t;
        return null;
    }

    public Component? Get(Type type)
    {
        for (var i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].gone) return _components[i];
        return null;
    }

    public bool Has<T>() where T : class => Get<T>() is not null;

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].gone) list.Add(t);
        return list;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or below it, depth first;
    /// objects that are switched off are searched only with <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetInTree<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var c in _children)
        {
            var found = c.GetInTree<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetAllInTree<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(Entity e, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !e.activeSelf) return;
            for (var i = 0; i < e._components.Count; i++)
                if (e._components[i] is T t && !e._components[i].gone) list.Add(t);
            foreach (var c in e._children) Collect(c, list, includeInactive);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or any parent.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var e = this; e is not null; e = e._parent)
        {
            var c = e.Get<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponentRaw(Component c) => _components.Remove(c);

    /// <summary>Adds a component to a detached object without any life-cycle call (copies and scene reading).</summary>
    internal void AddRawForCopy(Component c)
    {
        _components.Add(c);
        Messaging.MethodCache.Prepare(c.GetType());
    }
}
