#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Animation;

namespace Gloam.Game.Npc;

/// <summary>
/// The hostile creature's clips (its <c>animations</c>), played by name on the model's clip player.
/// Every list may be empty and every single clip missing.
/// </summary>
public class animgroup
{
    public List<MotionClip> idleAnim = new();
    public List<MotionClip> wanderingAnim = new();
    public List<MotionClip> chasingAnim = new();
    public List<MotionClip> meleeAttackAnim = new();
    public MotionClip? rangedAttackAnim;
    public MotionClip? reloadAnim;
    public List<MotionClip> gotHitAnim = new();
    public List<MotionClip> deathAnim = new();
    public MotionClip? retreatAnim;
    public MotionClip? woundedIdle;
    public MotionClip? jumpAnim;
}
