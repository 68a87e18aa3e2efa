/*
 * Extends the inherited idle, hit and death volumes with one for each further action, all starting
 * at full.
 */
#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The hostile creature's sound volumes (its <c>soundsVolume</c>).</summary>
public class soundpara : NpcVolumes
{
    /// <summary>
    /// The provokable kind's AlertVolume property reads and writes alertVolume, so both names share
    /// one value.
    /// </summary>
    public float wanderingVolume = 1f, chaseVolume = 1f, detectionVolume = 1f, alertVolume = 1f;
    public float meleeAttackVolume = 1f, rangedAttackVolume = 1f, reloadVolume = 1f;
    public float retreatVolume = 1f, woundedVolume = 1f, jumpVolume = 1f;
}
