#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The companion's clip speeds and cross-fade times in seconds (its <c>animationParameters</c>).</summary>
public sealed class animparam : NpcClipTimes
{
    public float followAnimSpeed = 1f, followBlendingTime = 0.3f;
    public float jumpBlendTime = 0.3f;
}
