#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Audio;

namespace Gloam.Game.Npc;

/// <summary>The hostile creature's sounds (its <c>sounds</c>); each may be missing.</summary>
public class soundgroup : FighterSounds
{
    public SoundClip? wanderingSfx;
    /// <summary>Played at the first sighting.</summary>
    public SoundClip? detectionSfx;
    /// <summary>Played when it alarms the others.</summary>
    public SoundClip? alertSfx;
    public SoundClip? retreatSfx, woundedIdle;
}
