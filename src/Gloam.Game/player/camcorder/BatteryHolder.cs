using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Player;

/// <summary>A battery lying in a level; <see cref="PickUp"/> (bound in the scene) hands it to the camcorder and removes the pick-up.</summary>
public sealed class BatteryHolder : Component
{
    [NotInScene]
    public Battery? m_battery;

    protected override void Start() => m_battery = new Battery(World);

    public void PickUp()
    {
        var camera = CineCamera.Of(World).Instance;
        if (IsNullOrGone(camera))
        {
            // Left lying where it is, so the battery is not lost with the pick-up.
            SceneFields.Report(this, $"there is no camcorder to take the battery", LogLevel.Warning);
            return;
        }
        camera!.AddBattery(m_battery ?? new Battery(World));
        m_battery = null;
        World.Remove(Entity);
    }
}
