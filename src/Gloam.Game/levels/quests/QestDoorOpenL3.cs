using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The third level's quest door opens and its relay fires.</summary>
public sealed class QestDoorOpenL3 : QuestStep
{
    public Entity? TargetM;
    public Entity? OpenDoor;
    public Entity? CloseDoor;

    public void Win()
    {
        On(TargetM); On(OpenDoor); Off(CloseDoor);
    }
}
