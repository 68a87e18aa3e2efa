#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The companion's sound volumes (its <c>soundsVolume</c>), fractions 0 to 1.</summary>
public sealed class soundvalo
{
    /// <summary>The audio source's maximum distance, with linear roll-off.</summary>
    public float _maxDistance = 10f;
    public float dieVolume = 1f, followVolume = 1f, gotHitVolume = 1f, idleVolume = 1f, jumpVolume = 1f;
}
