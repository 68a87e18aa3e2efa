using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Creatures.Spiders;

/// <summary>
/// While the primary button (or a touch) is held, makes one <see cref="ObjectToCreate"/> a frame where
/// the ray from the main camera through the pointer first hits something.
/// </summary>
public sealed class CreateSpidersOnKlick : Component
{
    public Entity? ObjectToCreate;

    protected override void FrameStep()
    {
        if (!World.Input.GetButton(0)) return;
        if (Entity.IsNullOrGone(ObjectToCreate))
        {
            CreatureSetup.Missing(this, "'ObjectToCreate' is not set", "a click makes nothing");
            return;
        }
        if (Camera.Main(World) is not { } camera)
        {
            CreatureSetup.Missing(this, "there is no main camera to aim from", "a click makes nothing");
            return;
        }
        var ray = camera.ScreenPointToRay(World.Input.PointerPosition);
        if (World.Physics().Raycast(ray, out var hit)) World.Copy(ObjectToCreate!, hit.Point, Quaternion.Identity);
    }
}
