using System.Numerics;
using Gloam.Engine.Scenes;

namespace Gloam.Kits.Sensors;

/// <summary>Something the monster can see: the sight sensor aims at its <see cref="visibilityPoints"/> (local space).</summary>
[SceneName("Sensors.VisualSensorDataProvider")]
public class VisualSensorDataProvider : SensorDataProvider
{
    public List<Vector3> visibilityPoints = new();

    public int VisiblityPointsCount => visibilityPoints.Count;

    /// <summary>The point at <paramref name="index"/>, in the provider's local space; the index must be in range.</summary>
    public Vector3 GetVisibilityPoint(int index) => visibilityPoints[index];

    public override bool IsDetecting(Sensor sensor) => true;
}
