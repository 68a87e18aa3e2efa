using Gloam.Engine.Scenes;

namespace Gloam.Kits.Sensors;

/// <summary>Makes its object perceptible to the touch sensor.</summary>
[SceneName("Sensors.TouchSensorDataProvider")]
public class TouchSensorDataProvider : SensorDataProvider
{
    public override bool IsDetecting(Sensor sensor) => true;
}
