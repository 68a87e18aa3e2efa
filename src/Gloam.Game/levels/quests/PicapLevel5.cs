using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The fifth level's power comes back: spiders, the button and the horror, the open door and the camcorder gone.</summary>
public sealed class PicapLevel5 : QuestStep
{
    public Entity? Pauki;
    public Entity? Cnopka;
    public Entity? Horror;
    public Entity? DoorOpen;
    public Entity? CameraOBJ;

    public void Picap()
    {
        On(Pauki); On(Cnopka); On(Horror); Off(DoorOpen); Off(CameraOBJ);
    }
}
