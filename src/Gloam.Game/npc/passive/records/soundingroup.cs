#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The fleeing NPC's sounds (its <c>sounds</c>).</summary>
public sealed class soundingroup : NpcSounds
{
    public SoundClip? fleeSfx, wanderingSfx;
}
