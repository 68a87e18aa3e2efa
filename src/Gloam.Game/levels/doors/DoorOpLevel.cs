using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>A door the player opens with a tap and cannot tap shut again; a call by name closes it, leaving the tap off.</summary>
public sealed class DoorOpLevel : LevelToggleDoor
{
    public override IEnumerator<Wait> Open() => OpenForGood(openSound, DoorOpen, nameof(DoorOpen));

    public override IEnumerator<Wait> Close() => CloseLeavingTap();
}
