namespace Gloam.Game.Npc;

/// <summary>The hostile creature's shots (its <c>rangedAttack</c>).</summary>
public class rangedA : NpcShots
{
    /// <summary>Path distance within which the NPC shoots.</summary>
    public float shootDistance = 5f;
    /// <summary>Message the projectile sends to the target it hits.</summary>
    public string damageMethodName = "SubtractHealth";
}
