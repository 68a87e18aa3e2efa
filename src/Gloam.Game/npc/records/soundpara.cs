#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The hostile creature's sound volumes (its <c>soundsVolume</c>).</summary>
public class soundpara
{
    /// <summary>The audio source's maximum distance, with linear roll-off.</summary>
    public float _maxDistance = 10f;
    public float idleVolume = 1f, wanderingVolume = 1f, chaseVolume = 1f, detectionVolume = 1f, alertVolume = 1f;
    public float meleeAttackVolume = 1f, rangedAttackVolume = 1f, reloadVolume = 1f, gotHitVolume = 1f;
    public float dieVolume = 1f, retreatVolume = 1f, woundedVolume = 1f, jumpVolume = 1f;
}
