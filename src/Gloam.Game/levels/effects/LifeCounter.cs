using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>
/// Counts active time in physics steps; once past <see cref="LifeTime"/>, <c>Sparks01</c> removes its
/// object and <c>SparksOFFLife</c> hides <see cref="off"/> (at that step and every later one). A
/// scene holds the count back by keeping the component disabled.
/// </summary>
public sealed class LifeCounter : Component
{
    public float LifeTime = 5.1f;
    public float RespawnTime;

    /// <summary>Hidden once the time is up, by the member that keeps its own object.</summary>
    public Entity? off;

    [NotInScene]
    public bool HidesOther { get; set; }

    protected override void PhysicsStep()
    {
        RespawnTime += World.Time.Delta;
        if (!(RespawnTime > LifeTime)) return;
        if (HidesOther) SceneFields.Hide(this, off, nameof(off));
        else World.Remove(Entity);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<LifeCounter>("Sparks01", _ => { }),
        ComponentPreset.Of<LifeCounter>("SparksOFFLife", c => c.HidesOther = true),
    ];
}
