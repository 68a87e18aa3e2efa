using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The fourth level's code is right: the door opens and the exit comes on.</summary>
public sealed class Level4WinCode : QuestStep
{
    public Entity? DoorOpen;
    public Entity? LevelWin;

    public void Win()
    {
        On(DoorOpen); On(LevelWin);
    }
}
