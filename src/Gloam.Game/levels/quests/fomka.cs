/*
 * Plays a sound, hides the crowbar and DoorClose, then shows WexuLOM and DoorLom.
 */
#pragma warning disable CS8981 // scenes name this step in lower case
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The crowbar is taken: the barred door can be broken.</summary>
public sealed class fomka : QuestStep
{
    public SoundClip? openSound;
    public Entity? SaundPlayer;
    /// <summary>
    /// Stays 0 unless the scene sets it, and the sound is then played at volume 0.
    /// </summary>
    public float openvolum;
    public Entity? Fomka;
    public Entity? DoorClose;
    public Entity? WexuLOM;
    public Entity? DoorLom;

    public void Picap()
    {
        PlaySoundOn(SaundPlayer, openSound, openvolum);
        Off(Fomka); Off(DoorClose); On(WexuLOM); On(DoorLom);
    }
}
