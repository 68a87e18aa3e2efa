/*
 * Shows the icon, plays the pickup sound and hides the key in one call.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A key is taken: its icon shows.</summary>
public sealed class PicapKey : QuestStep
{
    public Entity? KeyGUI;
    public SoundSource? KeyPicap;
    public SoundClip? KeyPlay;
    public Entity? Key;

    public void Picap()
    {
        On(KeyGUI);
        // Unlike PlaySound, this leaves the clip already set on KeyPicap in place.
        SoundKeepingClip(KeyPicap, KeyPlay);
        Off(Key);
    }
}
