#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Animation;

namespace Gloam.Game.Npc;

/// <summary>The fleeing NPC's clip lists (its <c>animations</c>); every list may be empty.</summary>
public sealed class animingroupiii
{
    public List<MotionClip> deathAnim = new();
    public List<MotionClip> fleeAnim = new();
    public List<MotionClip> gotHitAnim = new();
    public List<MotionClip> idleAnim = new();
    public List<MotionClip> wanderingAnim = new();
}
