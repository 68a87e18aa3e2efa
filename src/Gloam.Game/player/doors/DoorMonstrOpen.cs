using Gloam.Engine.Physics;
using Gloam.Engine.Timing;

namespace Gloam.Game.Player;

/// <summary>
/// A door that also opens by itself for a body tagged "Monstr" entering the trigger volume on its
/// object, and closes 1 s after such a body has left it while the door was open.
/// </summary>
public sealed class DoorMonstrOpen : AnimatedDoor
{
    public const string MonsterTag = "Monstr";

    /// <summary>Seconds between a monster leaving the volume and the door closing.</summary>
    public const float CloseDelay = 1f;

    public void opendoor() => Toggle();

    protected override void TriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(MonsterTag) || !dclosed) return;
        StartSequence(Open());
    }

    protected override void TriggerExit(Collider other)
    {
        if (!other.Entity.CompareTag(MonsterTag) || dclosed) return;
        StartSequence(CloseBehind());
    }

    IEnumerator<Wait> CloseBehind()
    {
        yield return Wait.Seconds(CloseDelay);
        StartSequence(Close());
    }
}
