namespace Gloam.Engine.Core;

public sealed partial class World
{
    /// <summary>The first active object with that tag, in scene order (depth first), or null.</summary>
    public Entity? FindWithTag(string tag)
    {
        foreach (var root in Scene.roots)
        {
            var found = FindActive(root, tag, byTag: true);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every active object with that tag, in scene order.</summary>
    public List<Entity> FindAllWithTag(string tag)
    {
        var list = new List<Entity>();
        foreach (var root in Scene.roots) CollectActive(root, tag, list);
        return list;
    }

    /// <summary>The first active object with that name, in scene order; a name with '/' is a path from a root.</summary>
    public Entity? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var rootName = name[..slash];
            foreach (var root in Scene.roots)
            {
                if (root.Name != rootName || !root.activeInScene) continue;
                var e = root.Child(name[(slash + 1)..]);
                if (e is { activeInScene: true }) return e;
            }
            return null;
        }
        foreach (var root in Scene.roots)
        {
            var found = FindActive(root, name, byTag: false);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on an active object, in scene order (disabled ones included).</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in Scene.roots) Collect(root, list);
        return list;

        static void Collect(Entity e, List<T> list)
        {
            if (!e.activeInScene) return;
            foreach (var c in e.Components)
                if (c is T t && !c.gone) list.Add(t);
            foreach (var child in e.Children) Collect(child, list);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, in scene order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in Scene.roots)
        {
            var found = First(root);
            if (found is not null) return found;
        }
        return null;

        static T? First(Entity e)
        {
            if (!e.activeInScene) return null;
            foreach (var c in e.Components)
                if (c is T t && !c.gone) return t;
            foreach (var child in e.Children)
            {
                var f = First(child);
                if (f is not null) return f;
            }
            return null;
        }
    }

    /// <summary>The roots of the running scene, in order.</summary>
    public IReadOnlyList<Entity> Roots => Scene.roots;

    // A tag or a name, not a predicate: a capturing lambda would cost every look-up an allocation,
    // and scripts look the player up while they run.
    static Entity? FindActive(Entity e, string key, bool byTag)
    {
        if (!e.activeInScene) return null;
        if (byTag ? e.CompareTag(key) : e.Name == key) return e;
        foreach (var child in e.Children)
        {
            var found = FindActive(child, key, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    static void CollectActive(Entity e, string tag, List<Entity> list)
    {
        if (!e.activeInScene) return;
        if (e.CompareTag(tag)) list.Add(e);
        foreach (var child in e.Children) CollectActive(child, tag, list);
    }

    /// <summary>Finds an object by path from a root ("Menu/Start"), active or not.</summary>
    public Entity? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in Scene.roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            var e = root.Child(path[(slash + 1)..]);
            if (e is not null) return e;
        }
        return null;
    }
}
