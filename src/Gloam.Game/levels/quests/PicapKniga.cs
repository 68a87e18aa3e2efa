using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The book is taken: its message, its notes, the girl, and the monkey swapped for its other form.</summary>
public sealed class PicapKniga : QuestStep
{
    public SoundClip? KnigaPicap;
    public SoundSource? Player;
    public Entity? SMS;
    public Entity? Kniga;
    public Entity? Cat;
    public Entity? ZapRU;
    public Entity? ZapENG;
    public Entity? RasRU;
    public Entity? RasENG;
    public Entity? Elis;
    public Entity? ObezyanaON;
    public Entity? ObezyanaOFF;

    public void Picap()
    {
        On(SMS);
        PlaySound(Player, KnigaPicap);
        Off(Kniga); Off(Cat); On(ZapRU); On(ZapENG); On(RasRU); On(RasENG); On(Elis); On(ObezyanaON); Off(ObezyanaOFF);
    }
}
