namespace Gloam.Game.Npc;

/// <summary>The hostile creature's melee blows (its <c>meleeAttack</c>).</summary>
public class meleeA
{
    /// <summary>Damage of each melee clip: entry i belongs to clip i of the melee clip list.</summary>
    public List<float> meleeAttackDamage = new();
    /// <summary>Message sent to the target with the damage.</summary>
    public string damageMethodName = "SubtractHealth";
    /// <summary>Fraction of the melee clip's length at which the blow lands (0 to 1).</summary>
    public float damageTimeNormalized = 1f;
    /// <summary>Pause after each blow, seconds.</summary>
    public float meleeAttacksInterval = 1f;
    /// <summary>A melee clip that is playing is not cut short by movement or a shot.</summary>
    public bool forceMeleeConclude;
}
