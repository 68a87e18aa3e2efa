namespace Gloam.Game.Npc;

/// <summary>The melee settings every fighting NPC's <c>meleeAttack</c> holds.</summary>
public abstract class NpcBlows
{
    /// <summary>Damage of each melee clip: entry i belongs to clip i of the melee clip list.</summary>
    public List<float> meleeAttackDamage = new();
    /// <summary>Fraction of the melee clip's length at which the blow lands (0 to 1).</summary>
    public float damageTimeNormalized = 1f;
    /// <summary>Pause after each blow, seconds.</summary>
    public float meleeAttacksInterval = 1f;
}
