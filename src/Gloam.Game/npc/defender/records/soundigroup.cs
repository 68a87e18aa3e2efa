#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The defender's sounds (its <c>sounds</c>); each may be missing.</summary>
public sealed class soundigroup : FighterSounds
{
    public SoundClip? followSfx;
}
