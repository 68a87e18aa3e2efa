#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's clip speeds and cross-fade times in seconds (its <c>animationParameters</c>).</summary>
public sealed class animpar
{
    public float idleAnimSpeed = 1f, idleBlendingTime = 0.3f;
    public float followAnimSpeed = 1f, followBlendingTime = 0.3f;
    public float chasingAnimSpeed = 1f, chaseBlendingTime = 0.3f;
    public float meleeAnimSpeed = 1f, meleeBlendingTime = 0.3f;
    public float rangedAnimSpeed = 1f, rangedBlendingTime = 0.3f;
    public float reloadAnimSpeed = 1f, reloadBlendingTime = 0.3f;
    public float gotHitAnimSpeed = 1f, hitBlendingTime = 0.3f;
    public float deathAnimSpeed = 1f, deathBlendingTime = 0.3f;
    /// <summary>The jump clip's speed is worked out per link.</summary>
    public float jumpBlendingTime = 0.3f;
}
