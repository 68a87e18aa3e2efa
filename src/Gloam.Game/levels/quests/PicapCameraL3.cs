using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The camcorder is picked up: kept for good, the figure shows and the camcorder's prop goes.</summary>
public sealed class PicapCameraL3 : QuestStep
{
    public Entity? BuattCamera;
    public SoundClip? PicapSound;
    public Entity? PlayarPicapS;
    public float openvolum;
    public Entity? Alma;
    public Entity? Camera;

    public void Picap()
    {
        On(BuattCamera);
        PlaySoundOn(PlayarPicapS, PicapSound, openvolum);
        Unlock(Unlocks.Camcorder, 1);
        On(Alma);
        Remove(Camera);
    }
}
