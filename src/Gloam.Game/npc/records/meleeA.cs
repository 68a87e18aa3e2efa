namespace Gloam.Game.Npc;

/// <summary>The hostile creature's melee blows (its <c>meleeAttack</c>).</summary>
public class meleeA : NpcBlows
{
    /// <summary>Message sent to the target with the damage.</summary>
    public string damageMethodName = "SubtractHealth";
    /// <summary>A melee clip that is playing is not cut short by movement or a shot.</summary>
    public bool forceMeleeConclude;
}
