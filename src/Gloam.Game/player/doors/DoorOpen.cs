namespace Gloam.Game.Player;

/// <summary>A door the player opens and closes through <see cref="opendoor"/> (a tap relay, a slot's message, a button).</summary>
public sealed class DoorOpen : AnimatedDoor
{
    public void opendoor() => Toggle();
}
