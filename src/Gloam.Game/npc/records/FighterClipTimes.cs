namespace Gloam.Game.Npc;

/// <summary>The clip times of a kind that chases, strikes, shoots and reloads.</summary>
public abstract class FighterClipTimes : NpcClipTimes
{
    public float chasingAnimSpeed = 1f, chaseBlendingTime = 0.3f;
    public float meleeAnimSpeed = 1f, meleeBlendingTime = 0.3f;
    public float rangedAnimSpeed = 1f, rangedBlendingTime = 0.3f;
    public float reloadAnimSpeed = 1f, reloadBlendingTime = 0.3f;
}
