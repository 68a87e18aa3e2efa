using Gloam.Engine.Assets;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>The shot settings every shooting NPC's <c>rangedAttack</c> holds.</summary>
public abstract class NpcShots
{
    /// <summary>The projectile copied for each shot; no shot leaves without it.</summary>
    public Entity? projectileTemplate;
    /// <summary>Muzzle effect copied with a shot.</summary>
    public Entity? projectileFxTemplate;
    /// <summary>Speed along the projectile's forward axis, units per second.</summary>
    public float projectileVelocity = 20f;
    /// <summary>Fraction of the ranged clip's length at which the projectile leaves (0 to 1).</summary>
    public float projectileLaunchTime = 0.5f;
    /// <summary>Pause after each shot, seconds.</summary>
    public float rangedAttackInterval = 1f;
    public float rangedProjectileDamage = 10f;
    /// <summary>Shots fired before a reload.</summary>
    public int reloadTimes = 10;
    /// <summary>Lifetime of each projectile, seconds.</summary>
    public float projectileDestructionTime = 2.5f;
    public Texture? projectileDecal;
    /// <summary>Lifetime of each decal, seconds.</summary>
    public float decalsDestructionTime = 10f;
    public Entity? projectileImpactFx;
    /// <summary>Lifetime of the impact effect when it is no particle system, seconds.</summary>
    public float projImpactFxDestTime = 2f;
}
