#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The hostile creature's clip speeds and cross-fade times in seconds (its <c>animationParameters</c>).</summary>
public class animpara : FighterClipTimes
{
    public float wanderAnimSpeed = 1f, wanderBlendingTime = 0.3f;
    public float retreatAnimSpeed = 1f, retreatBlendingTime = 0.3f;
    public float woundedAnimSpeed = 1f, woundedBlendingTime = 0.3f;
    /// <summary>The jump clip's speed is worked out per link.</summary>
    public float jumpBlendTime = 0.3f;
}
