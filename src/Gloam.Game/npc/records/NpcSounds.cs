using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The sounds every NPC kind's <c>sounds</c> holds; each may be missing.</summary>
public abstract class NpcSounds
{
    public SoundClip? idleSfx, gotHitSfx, dieSfx;
}
