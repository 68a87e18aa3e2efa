#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The hostile creature's clip speeds and cross-fade times in seconds (its <c>animationParameters</c>).</summary>
public class animpara
{
    public float idleAnimSpeed = 1f, idleBlendingTime = 0.3f;
    public float wanderAnimSpeed = 1f, wanderBlendingTime = 0.3f;
    public float chasingAnimSpeed = 1f, chaseBlendingTime = 0.3f;
    public float meleeAnimSpeed = 1f, meleeBlendingTime = 0.3f;
    public float rangedAnimSpeed = 1f, rangedBlendingTime = 0.3f;
    public float reloadAnimSpeed = 1f, reloadBlendingTime = 0.3f;
    public float gotHitAnimSpeed = 1f, hitBlendingTime = 0.3f;
    public float deathAnimSpeed = 1f, deathBlendingTime = 0.3f;
    public float retreatAnimSpeed = 1f, retreatBlendingTime = 0.3f;
    public float woundedAnimSpeed = 1f, woundedBlendingTime = 0.3f;
    /// <summary>The jump clip's speed is worked out per link.</summary>
    public float jumpBlendTime = 0.3f;
}
