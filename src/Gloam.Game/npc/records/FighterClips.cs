using Gloam.Engine.Animation;

namespace Gloam.Game.Npc;

/// <summary>The clips of a kind that chases, strikes, shoots and reloads; every list may be empty and every single clip missing.</summary>
public abstract class FighterClips
{
    public List<MotionClip> idleAnim = new();
    public List<MotionClip> chasingAnim = new();
    public List<MotionClip> meleeAttackAnim = new();
    public MotionClip? rangedAttackAnim;
    public MotionClip? reloadAnim;
    public List<MotionClip> gotHitAnim = new();
    public List<MotionClip> deathAnim = new();
    public MotionClip? jumpAnim;
}
