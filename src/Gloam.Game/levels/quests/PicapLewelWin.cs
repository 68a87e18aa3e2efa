using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The screen goes dark and the level's exit comes on.</summary>
public sealed class PicapLewelWin : QuestStep
{
    public Entity? LevelWin;
    public Entity? DoorObject;

    public void Picap()
    {
        Fade(1, 0.5f);
        On(LevelWin); Off(DoorObject);
    }
}
