#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The defender's sounds (its <c>sounds</c>); each may be missing.</summary>
public sealed class soundigroup
{
    public SoundClip? chasingSfx, dieSfx, followSfx, gotHitSfx, idleSfx, jumpSfx;
    /// <summary>Entry i belongs to melee clip i.</summary>
    public List<SoundClip> meleeAttackSfx = new();
    /// <summary>Handed to each projectile.</summary>
    public SoundClip? projectileImpactSfx;
    public SoundClip? rangedAttackSfx, reloadSfx;
}
