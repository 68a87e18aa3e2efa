#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's clip speeds and cross-fade times in seconds (its <c>animationParameters</c>).</summary>
public sealed class animpar : FighterClipTimes
{
    public float followAnimSpeed = 1f, followBlendingTime = 0.3f;
    /// <summary>The jump clip's speed is worked out per link.</summary>
    public float jumpBlendingTime = 0.3f;
}
