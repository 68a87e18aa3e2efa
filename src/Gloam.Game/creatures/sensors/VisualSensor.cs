using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;
using Gloam.Kits.Sensors;

namespace Gloam.Game.Creatures.Sensors;

/// <summary>
/// Sight, on a trigger volume. Providers that enter the volume are listed; every frame a ball of
/// <see cref="minHole"/> is swept toward each one's visibility points, in order, against the
/// <see cref="visibilityBlockers"/> layers: the first clear sweep makes it visible. Each change of a
/// provider's state raises one event, in list order; leaving the volume ends the sight at once.
/// </summary>
[SceneName("Sensors.VisualSensor")]
public class VisualSensor : Sensor
{
    public float minHole = 0.3f;
    public VisiblityEvent onBecomeVisible = new();
    public VisiblityEvent onBecomeInvisible = new();

    /// <summary>Layers whose colliders block sight (a bit per layer); none by default.</summary>
    public int visibilityBlockers;

    // Room for a few at once, so the first provider met in play makes no garbage.
    public List<VisualSensorDataProvider> dataProviders = new(4);
    public List<VisualSensorDataProvider> potentiallyVisible = new(4);
    public List<VisualSensorDataProvider> visible = new(4);

    public VisiblityEvent OnBecomeVisible => onBecomeVisible;
    public VisiblityEvent OnBecomeInvisible => onBecomeInvisible;

    public int VisibleCount => visible.Count;

    public VisualSensorDataProvider? GetVisible(int index) => index >= 0 && index < visible.Count ? visible[index] : null;

    // Each enabling starts a sweep of its own; it runs until the object is switched off or removed.
    protected override void OnEnabled() => StartSequence(UpdateVisibility());

    IEnumerator<Wait> UpdateVisibility()
    {
        while (true)
        {
            Sweep();
            yield return Wait.Frame;
        }
    }

    /// <summary>One pass of the sight test over the listed providers.</summary>
    internal void Sweep()
    {
        visible.Clear();
        for (var i = 0; i < dataProviders.Count; i++)
        {
            var p = dataProviders[i];
            if (Component.IsNullOrGone(p)) continue;
            if (p.IsDetecting(this) && InClearView(p))
            {
                if (!visible.Contains(p)) visible.Add(p);
                if (!potentiallyVisible.Contains(p))
                {
                    potentiallyVisible.Add(p);
                    onBecomeVisible?.Invoke(p);
                }
            }
            else if (potentiallyVisible.Remove(p))
            {
                onBecomeInvisible?.Invoke(p);
            }
        }
    }

    bool InClearView(VisualSensorDataProvider p)
    {
        var from = Entity.Position;
        var count = p.VisiblityPointsCount;
        if (count == 0) return false;
        if (visibilityBlockers == 0) return true;
        var physics = World.Physics();
        var m = p.Entity.WorldMatrix;
        for (var i = 0; i < count; i++)
        {
            var d = Vector3.Transform(p.GetVisibilityPoint(i), m) - from;
            var length = d.Length();
            if (!(length > 0f) || !physics.SphereCast(from, minHole, d, out _, length, visibilityBlockers)) return true;
        }
        return false;
    }

    protected override void TriggerEnter(Collider other)
    {
        var p = other.Entity.Get<VisualSensorDataProvider>();
        if (p is not null && !dataProviders.Contains(p)) dataProviders.Add(p);
    }

    protected override void TriggerExit(Collider other)
    {
        var p = other.Entity.Get<VisualSensorDataProvider>();
        if (p is null) return;
        if (potentiallyVisible.Remove(p)) onBecomeInvisible?.Invoke(p);
        dataProviders.Remove(p);
    }
}
