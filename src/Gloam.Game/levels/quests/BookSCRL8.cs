using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The eighth level's book: its note, the door's block and the book gone.</summary>
public sealed class BookSCRL8 : QuestStep
{
    public SoundClip? picapSound;
    public Entity? PicapSaund1;
    public Entity? ZP;
    public Entity? RasRUS;
    public Entity? RasENG;
    public Entity? DoorBloc;
    public Entity? Book;

    public void Picap()
    {
        PlaySoundOn(PicapSaund1, picapSound);
        On(ZP); On(RasRUS); On(RasENG); Off(DoorBloc); Off(Book);
    }
}
