using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Locks;

/// <summary>
/// A wire of the plug panel. It crosses another wire when a trigger collider on an object tagged
/// <see cref="wireTag"/> (not its own) overlaps its own collider; <see cref="isIntersecting"/>
/// answers that for where the wires lie now, even right after they moved. While crossing, the
/// wire's "_Emission" colour is <see cref="crossingEmission"/>, else <see cref="restingEmission"/>
/// (refreshed every physics step).
/// </summary>
public sealed class PanelWire : Component
{
    public const string EmissionProperty = "_Emission";

    public string wireTag = "ZorvpanelWire";
    public Color crossingEmission = new(1f, 0.1f, 0.05f);
    public Color restingEmission = Color.Black;

    /// <summary>The wire's collider; when not set, the first collider on its object.</summary>
    public Collider? wireCollider;

    /// <summary>The renderer tinted; when not set, the first renderer on its object.</summary>
    public Renderer? wireRenderer;

    readonly List<Collider> _overlaps = new();
    bool? _tinted;

    /// <summary>True when another wire's trigger overlaps this wire now.</summary>
    public bool isIntersecting => Crossing();

    protected override void Start()
    {
        wireCollider ??= Entity.Get<Collider>();
        wireRenderer ??= Entity.Get<Renderer>();
        Tint(Crossing());
    }

    protected override void PhysicsStep() => Tint(Crossing());

    bool Crossing()
    {
        var own = wireCollider ?? Entity.Get<Collider>();
        if (own is null || own.IsGone || !own.IsActiveAndEnabled) return false;
        World.Physics().OverlapCollider(own, _overlaps, ~0, TriggerQuery.Include);
        var crossing = false;
        for (var i = 0; i < _overlaps.Count; i++)
        {
            var other = _overlaps[i];
            if (other.IsTrigger && !ReferenceEquals(other.Entity, Entity) && other.Entity.CompareTag(wireTag))
            {
                crossing = true;
                break;
            }
        }
        _overlaps.Clear();
        return crossing;
    }

    void Tint(bool crossing)
    {
        if (_tinted == crossing || wireRenderer?.material is not { } m) return;
        _tinted = crossing;
        m.SetColor(EmissionProperty, crossing ? crossingEmission : restingEmission);
    }
}
