namespace Gloam.Game.Player.Locks;

/// <summary>One tool the player carries and how many of it.</summary>
public sealed class Inventory
{
    public string tool = "lockpicks";
    public int count = 1;
}
