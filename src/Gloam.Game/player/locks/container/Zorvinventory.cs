using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>The tools the player carries, read by the lock containers' tool check. Filled in the scene.</summary>
public sealed class Zorvinventory : Component
{
    public List<Inventory> inventory = new();
}
