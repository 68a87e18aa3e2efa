using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>
/// Deletes the camcorder's saved state the moment its object is first active, before the starts of
/// the objects woken with it, then removes its object. Without an active camcorder nothing is deleted.
/// </summary>
public sealed class ClearData : Component
{
    protected override void Wake()
    {
        ActiveCamcorder.Find(World)?.ClearSave();
        World.Remove(Entity);
    }
}
