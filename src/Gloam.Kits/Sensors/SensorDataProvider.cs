using Gloam.Engine.Core;

namespace Gloam.Kits.Sensors;

/// <summary>Makes the thing on its object perceptible to one kind of sensor; it sits beside the thing's collider.</summary>
public abstract class SensorDataProvider : Component
{
    /// <summary>Whether the sensor may perceive it now.</summary>
    public abstract bool IsDetecting(Sensor sensor);
}
