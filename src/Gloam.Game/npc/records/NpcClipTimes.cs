namespace Gloam.Game.Npc;

/// <summary>The clip speeds and cross-fade times, seconds, that the fighting kinds' <c>animationParameters</c> share.</summary>
public abstract class NpcClipTimes
{
    public float idleAnimSpeed = 1f, idleBlendingTime = 0.3f;
    public float gotHitAnimSpeed = 1f, hitBlendingTime = 0.3f;
    public float deathAnimSpeed = 1f, deathBlendingTime = 0.3f;
}
