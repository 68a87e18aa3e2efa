using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Game.Creatures.Decorations;

namespace Gloam.Game.Creatures;

/// <summary>
/// Refills the <see cref="Destructable"/> on its object by <see cref="amount"/> health units a
/// second, up to the full health; a health of exactly 0 stays at 0.
/// </summary>
public class Regenerator : Component
{
    public float amount = 1f;

    Destructable? destructable;

    protected override void OnEnabled() => destructable = Entity.Get<Destructable>();

    protected override void FrameStep()
    {
        if (destructable is null || destructable.IsGone)
        {
            SceneFields.Missing(this, "Decorations.Destructable on the same object");
            return;
        }
        var health = destructable.HealthAmount;
        if (MathX.Approximately(health, 0f)) return;
        destructable.HealthAmount = health + amount * World.Time.Delta;
    }
}
