using Gloam.Engine.Scenes;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Sensors;

/// <summary>Passes on damage reports that scenes bind to <see cref="HandleDamage"/>.</summary>
[SceneName("Sensors.DamageSensor")]
public class DamageSensor : Sensor
{
    public DamageEvent onDamage = new();

    public DamageEvent OnDamage => onDamage;

    public void HandleDamage(DamageSensorDataProvider provider) => onDamage?.Invoke(provider);
}
