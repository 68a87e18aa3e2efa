using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Sensors;

/// <summary>
/// Hearing, on a trigger volume. While enabled it polls the providers inside, one a frame, and
/// raises <see cref="onDetected"/> for each one at least <see cref="threshold"/> loud, then rests
/// 0.3 s and begins again.
/// </summary>
[SceneName("Sensors.AudioSensor")]
public class AudioSensor : Sensor
{
    const string Poll = "UpdateSensor";
    const float Rest = 0.3f;

    public float threshold = 10f;
    public AudioEvent onDetected = new();
    // Room for a few at once, so the first provider heard in play makes no garbage.
    public List<AudioSensorDataProvider> dataProviders = new(4);

    public AudioEvent OnDetected => onDetected;

    protected override void OnEnabled()
    {
        if (Entity.ActiveInScene) StartSequence(Poll);
    }

    protected override void OnDisabled() => StopSequence(Poll);

    IEnumerator<Wait> UpdateSensor()
    {
        while (true)
        {
            dataProviders.RemoveAll(static p => Component.IsNullOrGone(p));
            for (var i = 0; i < dataProviders.Count; i++)
            {
                var p = dataProviders[i];
                if (Component.IsNullOrGone(p)) continue;
                if (p.GetVolume(Entity.Position) >= threshold) onDetected?.Invoke(p);
                yield return Wait.Frame;
            }
            yield return Wait.Seconds(Rest);
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        var p = other.Entity.Get<AudioSensorDataProvider>();
        if (p is not null && !dataProviders.Contains(p)) dataProviders.Add(p);
    }

    protected override void TriggerExit(Collider other)
    {
        var p = other.Entity.Get<AudioSensorDataProvider>();
        if (p is not null) dataProviders.Remove(p);
    }
}
