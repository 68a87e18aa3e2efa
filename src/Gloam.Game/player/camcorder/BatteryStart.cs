using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Player;

/// <summary>Gives the camcorder one full battery when its object first becomes active, then removes its object.</summary>
public sealed class BatteryStart : Component
{
    [NotInScene]
    public Battery? m_battery;

    protected override void Start()
    {
        m_battery = new Battery(World);
        var camera = CineCamera.Of(World).Instance;
        if (IsNullOrGone(camera)) SceneFields.Report(this, "there is no camcorder to give the battery to");
        else camera!.AddBattery(m_battery);
        World.Remove(Entity);
    }
}
