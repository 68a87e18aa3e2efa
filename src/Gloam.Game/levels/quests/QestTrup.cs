using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>The corpse's note: the key shows, the door's block goes, the notes come, and 2 s later the hint.</summary>
public sealed class QestTrup : QuestStep
{
    public SoundClip? touchSound;
    public SoundSource? Sound;
    public Entity? PicapSwich;
    public Entity? Key;
    public Entity? DoorClosr;
    public Entity? ZapisRU;
    public Entity? ZapisENG;
    public Entity? RasRU;
    public Entity? RasENG;
    public Entity? TrigerOBJ;
    public Entity? Zametka;

    public void Picap()
    {
        PlaySound(Sound, touchSound);
        Remove(PicapSwich);
        On(Key); Off(DoorClosr); On(ZapisRU); On(ZapisENG); On(RasRU); On(RasENG); On(TrigerOBJ);
        StartSequence(nameof(ZP1));
    }

    public IEnumerator<Wait> ZP1()
    {
        yield return Wait.Seconds(2f);
        On(Zametka);
    }
}
