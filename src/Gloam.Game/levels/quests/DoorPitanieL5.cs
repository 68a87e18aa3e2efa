/*
 * Hides the closed door and then shows the open one, so a repeat call sets the same states.
 */
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The power-room door opens.</summary>
public sealed class DoorPitanieL5 : QuestStep
{
    public Entity? DoorClose;
    public Entity? DoorOpen;

    public void Picap()
    {
        Off(DoorClose); On(DoorOpen);
    }
}
