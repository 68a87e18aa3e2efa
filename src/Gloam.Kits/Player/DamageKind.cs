namespace Gloam.Kits.Player;

/// <summary>What hurt the player. The first kind stands for a cause nobody named.</summary>
public enum DamageKind
{
    Unspecified,
    Strike,
    Projectile,
    Fall,
    Fire,
    Explosion,
}
