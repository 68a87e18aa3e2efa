using Gloam.Engine.Core;
using Gloam.Kits.Player;

namespace Gloam.Game.Shell;

/// <summary>
/// Applies the stored look sensitivity ("Sen") to the player's touch-look control when its object
/// first becomes active; its operations apply a preset and store it.
/// </summary>
public sealed class MouseLookPref : Component
{
    /// <summary>The player object; it must carry the touch-look control.</summary>
    public Entity? Player;

    protected override void Start()
    {
        if (LookPreset.FromSen(World.Preferences.GetInt("Sen")) is { } stored) Apply(stored);
    }

    public void Deff() => Choose(LookPreset.Default);

    public void Low() => Choose(LookPreset.Low);

    public void Medium() => Choose(LookPreset.Medium);

    public void High() => Choose(LookPreset.High);

    void Choose(LookPreset preset)
    {
        Apply(preset);
        World.Preferences.SetInt("Sen", preset.Sen);
    }

    void Apply(LookPreset preset)
    {
        if (SceneFields.Need(this, Player, nameof(Player)) is not { } player) return;
        var look = player.GetInTree<ITouchLook>(includeInactive: true);
        if (look is null)
        {
            SceneFields.Lacks(this, nameof(Player), player, "carries no touch-look control");
            return;
        }
        look.HorizontalSensitivity = preset.Horizontal;
        look.VerticalSensitivity = preset.Vertical;
    }
}
