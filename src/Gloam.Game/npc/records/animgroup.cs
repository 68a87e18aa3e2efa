#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Animation;

namespace Gloam.Game.Npc;

/// <summary>
/// The hostile creature's clips (its <c>animations</c>), played by name on the model's clip player.
/// Every list may be empty and every single clip missing.
/// </summary>
public class animgroup : FighterClips
{
    public List<MotionClip> wanderingAnim = new();
    public MotionClip? retreatAnim;
    public MotionClip? woundedIdle;
}
