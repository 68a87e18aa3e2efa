using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Sensors;

/// <summary>Touch, on a trigger volume: a provider's first entry raises <see cref="onTouchStart"/>, the exit of a listed one <see cref="onTouchEnd"/>.</summary>
[SceneName("Sensors.TouchSensor")]
public class TouchSensor : Sensor
{
    public TouchEvent onTouchStart = new();
    public TouchEvent onTouchEnd = new();
    // Room for a few at once, so the first touch in play makes no garbage.
    public List<TouchSensorDataProvider> providers = new(4);

    public TouchEvent OnTouchStart => onTouchStart;
    public TouchEvent OnTouchEnd => onTouchEnd;

    protected override void TriggerEnter(Collider other)
    {
        var p = other.Entity.Get<TouchSensorDataProvider>();
        if (p is null || providers.Contains(p)) return;
        providers.Add(p);
        onTouchStart?.Invoke(p);
    }

    protected override void TriggerExit(Collider other)
    {
        var p = other.Entity.Get<TouchSensorDataProvider>();
        if (p is not null && providers.Remove(p)) onTouchEnd?.Invoke(p);
    }
}
