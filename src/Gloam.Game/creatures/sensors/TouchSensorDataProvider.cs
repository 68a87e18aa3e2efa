using Gloam.Engine.Scenes;

namespace Gloam.Game.Creatures.Sensors;

/// <summary>Makes its object perceptible to the touch sensor.</summary>
[SceneName("Sensors.TouchSensorDataProvider")]
public class TouchSensorDataProvider : SensorDataProvider
{
    public override bool IsDetecting(Sensor sensor) => true;
}
