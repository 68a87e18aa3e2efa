using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Kits.Player;

/// <summary>
/// A trigger volume that hurts the player (fire, a pit, a wire): a blow of <see cref="amount"/> when
/// the player enters, and again every <see cref="interval"/> seconds while the player stays.
/// </summary>
public sealed class DamageVolume : Component
{
    public float amount = 10f;

    /// <summary>Seconds between blows while inside; 0 or less hurts only on entering.</summary>
    public float interval = 1f;

    public DamageKind kind = DamageKind.Unspecified;

    PlayerDamageHandler? _inside;
    double _next;

    // One record for every blow of this volume, so a player standing in it makes no garbage.
    DamageRecord? _record;

    protected override void TriggerEnter(Collider other)
    {
        var target = other.Entity.GetInParents<PlayerDamageHandler>();
        if (target is null) return;
        _inside = target;
        Hurt(target);
    }

    protected override void TriggerStay(Collider other)
    {
        if (_inside is null || interval <= 0 || World.Time.SinceStart < _next) return;
        if (!ReferenceEquals(other.Entity.GetInParents<PlayerDamageHandler>(), _inside)) return;
        Hurt(_inside);
    }

    protected override void TriggerExit(Collider other)
    {
        if (ReferenceEquals(other.Entity.GetInParents<PlayerDamageHandler>(), _inside)) _inside = null;
    }

    void Hurt(PlayerDamageHandler target)
    {
        _next = World.Time.SinceStart + interval;
        _record ??= new DamageRecord();
        (_record.amount, _record.source, _record.originator, _record.kind) = (amount, Entity, Entity, kind);
        target.TakeDamage(_record);
    }
}
