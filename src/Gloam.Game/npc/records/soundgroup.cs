#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The hostile creature's sounds (its <c>sounds</c>); each may be missing.</summary>
public class soundgroup
{
    public SoundClip? idleSfx, wanderingSfx, chasingSfx;
    /// <summary>Played at the first sighting.</summary>
    public SoundClip? detectionSfx;
    /// <summary>Played when it alarms the others.</summary>
    public SoundClip? alertSfx;
    /// <summary>Entry i belongs to melee clip i.</summary>
    public List<SoundClip> meleeAttackSfx = new();
    public SoundClip? rangedAttackSfx, reloadSfx, gotHitSfx, dieSfx, retreatSfx, woundedIdle, jumpSfx;
    /// <summary>Handed to each projectile.</summary>
    public SoundClip? projectileImpactSfx;
}
