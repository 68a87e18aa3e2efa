/*
 * Handles a door in separate calls, each acting at once on scene references with no check of which
 * stage came before. DoorCloseS alone leaves work for later, through the SMS sequence.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>A door that shuts behind the player, with a message 4 s later, and later opens to the exit.</summary>
public sealed class DoorOpenClose : QuestStep
{
    public SoundClip? SaundClose;
    public SoundClip? SaundOpen;
    public SoundClip? SaundClose2;
    public Entity? Sound;
    public Entity? DoorClose;
    public Entity? DoorCloseD;
    public Entity? TeleporLevel;
    public Entity? Soobshenie;
    public Entity? BlocnotRUS;
    public Entity? BlocnotENG;
    public Entity? LevelWin;

    public void DoorCloseS()
    {
        PlaySoundOn(Sound, SaundClose, 0.8f);
        Off(DoorClose); On(DoorCloseD);
        Remove(TeleporLevel);
        // Started by name, with nameof keeping the string in step with the method. The door has
        // already swapped here; the wait in SMS holds back just the message and the two notebooks.
        StartSequence(nameof(SMS));
    }

    public IEnumerator<Wait> SMS()
    {
        yield return Wait.Seconds(4f);
        On(Soobshenie); On(BlocnotRUS); On(BlocnotENG);
    }

    public void DoorOpen()
    {
        PlaySoundOn(Sound, SaundOpen);
        On(LevelWin);
    }

    public void DoorCloseS2() => PlaySoundOn(Sound, SaundClose2, 0.8f);
}
