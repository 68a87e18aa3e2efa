#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's sound volumes (its <c>soundsVolume</c>), fractions 0 to 1.</summary>
public sealed class soundparoma
{
    /// <summary>The audio source's maximum distance, with linear roll-off.</summary>
    public float _maxDistance = 10f;
    public float chaseVolume = 1f, dieVolume = 1f, followVolume = 1f, gotHitVolume = 1f, idleVolume = 1f;
    public float jumpVolume = 1f, meleeAttackVolume = 1f, rangedAttackVolume = 1f, reloadVolume = 1f;
}
