using System.Numerics;

namespace Gloam.Kits.Sensors;

/// <summary>Something the monster can hear, as loud as <see cref="GetVolume"/> says at the listener's position.</summary>
public abstract class AudioSensorDataProvider : SensorDataProvider
{
    public override bool IsDetecting(Sensor sensor) => true;

    public abstract float GetVolume(Vector3 position);
}
