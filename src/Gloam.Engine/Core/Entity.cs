using System.Text;

namespace Gloam.Engine.Core;

/// <summary>
/// An object of a scene: a name, a tag (or none), a layer, an active flag, a transform,
/// components and children. Active is hierarchical: the object acts only while it and all
/// its parents are active. Removal is deferred to the end of the frame; afterwards
/// <see cref="IsGone"/> is true and using the object throws <see cref="GoneException"/>.
/// </summary>
public sealed partial class Entity
{
    internal World? world;
    internal bool activeSelf = true;
    internal bool activeInScene;
    internal bool gone;
    internal bool removalPending;
    int _layer;
    string _name;

    public Entity(string name = "Object")
    {
        _name = name;
    }

    /// <summary>The world this object lives in; null for a detached template.</summary>
    public World? World => world;

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>One tag, or null for none. Compared exactly.</summary>
    public string? Tag { get; set; }

    /// <summary>Layer 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "a layer is 0 to 31");
            _layer = value;
        }
    }

    /// <summary>True once the object has been removed (at the end of the frame its removal was asked in).</summary>
    public bool IsGone => gone;

    /// <summary>True while the object's own flag is on, whatever its parents say.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True while the object and all its parents are on, in a live scene.</summary>
    public bool ActiveInScene => activeInScene && !gone;

    /// <summary>Switches the object on or off; off also ends every sequence of its components.</summary>
    public bool Active
    {
        get => activeSelf;
        set => SetActive(value);
    }

    public void SetActive(bool on)
    {
        ThrowIfGone();
        if (activeSelf == on) return;
        activeSelf = on;
        world?.ActiveFlagChanged(this);
    }

    /// <summary>Sets the layer of this object, and of every object below it when <paramref name="withChildren"/> is set.</summary>
    public void SetLayer(int layer, bool withChildren)
    {
        Layer = layer;
        if (!withChildren) return;
        foreach (var c in _children) c.SetLayer(layer, true);
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Names from the scene root to this object joined by '/'.</summary>
    public string Path
    {
        get
        {
            if (_parent is null) return _name;
            var sb = new StringBuilder();
            Append(this, sb);
            return sb.ToString();

            static void Append(Entity e, StringBuilder sb)
            {
                if (e._parent is not null)
                {
                    Append(e._parent, sb);
                    sb.Append('/');
                }
                sb.Append(e._name);
            }
        }
    }

    internal void ThrowIfGone()
    {
        if (gone) throw new GoneException($"object '{_name}'");
    }

    public override string ToString() => gone ? $"{_name} (gone)" : _name;

    /// <summary>True when the reference is null or points at a removed object.</summary>
    public static bool IsNullOrGone(Entity? e) => e is null || e.gone;
}
