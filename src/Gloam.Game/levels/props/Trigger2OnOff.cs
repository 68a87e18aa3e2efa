using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>
/// Fires once when the right body walks in: shows <see cref="onl"/>, hides <see cref="offl"/> and
/// removes its object. <c>MonstrDead</c> waits for a monster; <c>TT</c> hides itself instead of going
/// away and, since <see cref="triggerEnter"/> stays set, never fires again even when shown again.
/// </summary>
public sealed class Trigger2OnOff : Component
{
    public Entity? onl;
    public Entity? offl;
    public bool triggerEnter;

    [NotInScene]
    public string Tag { get; set; } = "Player";

    /// <summary>Hides its own object after firing rather than removing it.</summary>
    [NotInScene]
    public bool HidesItself { get; set; }

    protected override void TriggerEnter(Collider other)
    {
        if (triggerEnter || !other.Entity.CompareTag(Tag)) return;
        triggerEnter = true;
        SceneFields.Show(this, onl, nameof(onl));
        SceneFields.Hide(this, offl, nameof(offl));
        if (HidesItself) Entity.SetActive(false);
        else World.Remove(Entity);
    }

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Presets { get; } =
    [
        ComponentPreset.Of<Trigger2OnOff>("MonstrDead", c => c.Tag = "Monstr"),
        ComponentPreset.Of<Trigger2OnOff>("TT", c => c.HidesItself = true),
    ];
}
