namespace Gloam.Game.Npc;

/// <summary>The sound settings every NPC kind's <c>soundsVolume</c> holds; volumes are fractions 0 to 1.</summary>
public abstract class NpcVolumes
{
    /// <summary>The audio source's maximum distance, with linear roll-off.</summary>
    public float _maxDistance = 10f;
    public float idleVolume = 1f, gotHitVolume = 1f, dieVolume = 1f;
}
