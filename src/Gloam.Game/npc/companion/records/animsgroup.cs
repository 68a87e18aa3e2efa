#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Animation;

namespace Gloam.Game.Npc;

/// <summary>The companion's clips (its <c>animations</c>): one of each kind, each may be missing.</summary>
public sealed class animsgroup
{
    public MotionClip? deathAnim;
    public MotionClip? followAnim;
    public MotionClip? gotHitAnim;
    public MotionClip? idleAnim;
    public MotionClip? jumpAnim;
}
