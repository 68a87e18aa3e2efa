#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The companion's sounds (its <c>sounds</c>).</summary>
public sealed class soundsgroup : NpcSounds
{
    public SoundClip? followSfx, jumpSfx;
}
