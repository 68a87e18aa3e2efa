using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Levels;

/// <summary>Shows one floor's lights and hides another's at every entry of the player; it never goes away.</summary>
public sealed class toggleFloorLights : Component
{
    public Entity? floorToActivate;
    public Entity? floorToDeactivate;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag("Player")) return;
        SceneFields.Show(this, floorToActivate, nameof(floorToActivate));
        SceneFields.Hide(this, floorToDeactivate, nameof(floorToDeactivate));
    }
}
