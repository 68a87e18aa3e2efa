using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>Saves the camcorder's state when its object first becomes active, then removes its object. Without an active camcorder it only removes itself.</summary>
public sealed class SaveData : Component
{
    protected override void Start()
    {
        ActiveCamcorder.Find(World)?.Save();
        World.Remove(Entity);
    }
}
