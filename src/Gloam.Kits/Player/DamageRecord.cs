using Gloam.Engine.Core;

namespace Gloam.Kits.Player;

/// <summary>One blow to the player: how much, what dealt it, who is behind it, and of what kind.</summary>
public sealed class DamageRecord
{
    /// <summary>Health taken away; a negative amount heals.</summary>
    public float amount;

    /// <summary>What dealt the blow (a claw, a bullet), or null.</summary>
    public Entity? source;

    /// <summary>Who is behind it (the monster that swung, the one that fired), or null.</summary>
    public Entity? originator;

    public DamageKind kind;

    public DamageRecord() { }

    public DamageRecord(float amount, Entity? source = null, Entity? originator = null, DamageKind kind = DamageKind.Unspecified)
    {
        this.amount = amount;
        this.source = source;
        this.originator = originator;
        this.kind = kind;
    }
}
