#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's melee blows (its <c>meleeAttack</c>).</summary>
public sealed class meattack
{
    /// <summary>Fraction of the melee clip's length at which the blow lands (0 to 1).</summary>
    public float damageTimeNormalized = 1f;
    /// <summary>Damage of each melee clip: entry i belongs to clip i of the melee clip list.</summary>
    public List<float> meleeAttackDamage = new();
    /// <summary>Pause after each blow, seconds.</summary>
    public float meleeAttacksInterval = 1f;
}
