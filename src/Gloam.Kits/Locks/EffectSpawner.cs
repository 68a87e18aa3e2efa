using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Kits.Locks;

/// <summary>
/// Makes a copy of an effect (sparks, smoke, an explosion) where it stands, or at <see cref="at"/>,
/// each time <see cref="Spawn"/> is called (a container's activate or fail messages, a button), or
/// when its object is switched on with <see cref="spawnOnEnable"/>. Copies are removed after
/// <see cref="lifetime"/> seconds (0 keeps them).
/// </summary>
public sealed class EffectSpawner : Component
{
    /// <summary>The effect to copy (usually a switched-off object or a template).</summary>
    public Entity? effect;

    /// <summary>Where the copy appears; when not set, this object.</summary>
    public Entity? at;

    public float lifetime = 3f;
    public bool spawnOnEnable;

    /// <summary>The copy made last, or null.</summary>
    public Entity? LastSpawned { get; private set; }

    public void Spawn()
    {
        if (effect is null || effect.IsGone)
        {
            World.Log.Once($"spawner:{Entity.Path}", LogLevel.Error, $"effect spawner '{Entity.Path}' has no effect to copy");
            return;
        }
        var place = at is { IsGone: false } ? at : Entity;
        var copy = World.Copy(effect, place.Position, place.Rotation);
        copy.SetActive(true);
        LastSpawned = copy;
        if (lifetime > 0) World.Remove(copy, lifetime);
    }

    protected override void OnEnabled()
    {
        if (spawnOnEnable) Spawn();
    }
}
