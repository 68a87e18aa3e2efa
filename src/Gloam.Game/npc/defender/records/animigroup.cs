#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Animation;

namespace Gloam.Game.Npc;

/// <summary>The defender's clips (its <c>animations</c>); every list may be empty and every single clip missing.</summary>
public sealed class animigroup : FighterClips
{
    public List<MotionClip> followAnim = new();
}
