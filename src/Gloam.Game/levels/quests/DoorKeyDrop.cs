using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A key opens its door and sets a relay going.</summary>
public sealed class DoorKeyDrop : QuestStep
{
    public Entity? DoorClose;
    public Entity? DoorOpen;
    public Entity? Pic;
    public Entity? Key;
    public Entity? TriggerM;

    public void Picap()
    {
        Off(DoorClose); On(DoorOpen); On(Pic); Off(Key); On(TriggerM);
    }
}
