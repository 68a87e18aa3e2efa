using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The sounds of a kind that chases, strikes, shoots, reloads and jumps; each may be missing.</summary>
public abstract class FighterSounds : NpcSounds
{
    public SoundClip? chasingSfx;
    /// <summary>Entry i belongs to melee clip i.</summary>
    public List<SoundClip> meleeAttackSfx = new();
    public SoundClip? rangedAttackSfx, reloadSfx, jumpSfx;
    /// <summary>Handed to each projectile.</summary>
    public SoundClip? projectileImpactSfx;
}
