#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The fleeing NPC's clip speeds and cross-fade times in seconds (its <c>animationParameters</c>).</summary>
public sealed class animparami
{
    public float deathAnimSpeed = 1f, deathBlendingTime = 0.3f;
    public float fleeAnimSpeed = 1f, fleeBlendingTime = 0.3f;
    public float gotHitAnimSpeed = 1f, gotHitBlendTime = 0.3f;
    public float idleAnimSpeed = 1f, idleBlendingTime = 0.3f;
    public float wanderingAnimSpeed = 1f, wanderBlendingTime = 0.3f;
}
