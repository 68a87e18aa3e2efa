using Gloam.Engine.Scenes;

namespace Gloam.Kits.Sensors;

/// <summary>Makes its object perceptible to the damage sensor.</summary>
[SceneName("Sensors.DamageSensorDataProvider")]
public class DamageSensorDataProvider : SensorDataProvider
{
    public override bool IsDetecting(Sensor sensor) => true;
}
