namespace Gloam.Engine.Core;

public sealed partial class Entity
{
    Entity? _parent;
    readonly List<Entity> _children = new();

    public Entity? Parent => _parent;

    /// <summary>The direct children, in order.</summary>
    public ReadOnlyItems<Entity> Children => new(_children);

    public int ChildCount => _children.Count;

    public Entity Child(int index) => _children[index];

    /// <summary>The first direct child with that name, or, for a path "a/b", the object below along that path.</summary>
    public Entity? Child(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var c in _children)
                if (c._name == nameOrPath) return c;
            return null;
        }
        var first = Child(nameOrPath[..slash]);
        return first?.Child(nameOrPath[(slash + 1)..]);
    }

    /// <summary>The topmost parent (this object when it has none).</summary>
    public Entity Root
    {
        get
        {
            var e = this;
            while (e._parent is not null) e = e._parent;
            return e;
        }
    }

    public bool IsInside(Entity ancestor)
    {
        for (var e = this; e is not null; e = e._parent)
            if (ReferenceEquals(e, ancestor)) return true;
        return false;
    }

    /// <summary>This object and everything below it, depth first.</summary>
    public IEnumerable<Entity> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    internal void VisitDepthFirst(Action<Entity> visit)
    {
        visit(this);
        for (var i = 0; i < _children.Count; i++) _children[i].VisitDepthFirst(visit);
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="keepWorldPlacement"/> the object stays where it is in the world.
    /// </summary>
    public void SetParent(Entity? parent, bool keepWorldPlacement = true)
    {
        ThrowIfGone();
        if (ReferenceEquals(parent, _parent)) return;
        if (parent is not null)
        {
            parent.ThrowIfGone();
            if (parent.IsInside(this)) throw new InvalidOperationException($"cannot put '{_name}' under its own descendant '{parent._name}'");
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        world?.BeforeReparent(this);
        DetachFromParent();
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            var ps = _parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        else
        {
            MarkTransformChanged();
        }
        (parent?.world ?? world)?.AfterReparent(this);
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    internal void DetachFromParent()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
    }

    internal void AttachChildRaw(Entity child)
    {
        child._parent = this;
        _children.Add(child);
    }

    /// <summary>Puts this object at <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? world?.RootList(this);
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }
}
