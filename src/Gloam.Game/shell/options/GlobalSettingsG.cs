using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Gloam.Engine.Rendering;
using Gloam.Kits.Effects;

namespace Gloam.Game.Shell;

/// <summary>
/// Switches a level to its quality preset when its object wakes: object groups, the sun, the frame
/// rate (vertical sync off) and the player camera's bloom and vignette. It never sets the engine
/// quality level; a "seting" that names no preset leaves the scene as it was built.
/// </summary>
public sealed class GlobalSettingsG : Component
{
    /// <summary>The player's camera; it must carry the bloom and the vignette effects.</summary>
    public Camera? PlayerCamera;
    public Entity? Ultra;
    public Entity? UltraPC;
    public Entity? High;
    public Entity? SolnceUltra;
    public Entity? SolnceLow;

    protected override void Wake()
    {
        if (PresetSwitches.ForSeting(World.Preferences.GetInt("seting")) is { } row) Apply(row);
    }

    public void LowGet() => Apply(PresetSwitches.Low);

    public void MediumGet() => Apply(PresetSwitches.Medium);

    /// <summary>The High row, but with the low sun.</summary>
    public void HighGet() => Apply(PresetSwitches.High with { SolnceUltraShown = false, SolnceLowShown = true });

    public void UltrahGet() => Apply(PresetSwitches.Ultra);

    public void UltrahPCGet() => Apply(PresetSwitches.UltraPC);

    void Apply(PresetSwitches row)
    {
        SceneFields.Set(this, UltraPC, row.UltraPCShown, nameof(UltraPC));
        SceneFields.Set(this, Ultra, row.UltraShown, nameof(Ultra));
        SceneFields.Set(this, High, row.HighShown, nameof(High));
        SceneFields.Set(this, SolnceUltra, row.SolnceUltraShown, nameof(SolnceUltra));
        SceneFields.Set(this, SolnceLow, row.SolnceLowShown, nameof(SolnceLow));
        var display = DisplaySettings.Of(World);
        display.VSyncCount = 0;
        display.TargetFrameRate = row.FrameRate;
        if (SceneFields.Need(this, PlayerCamera, nameof(PlayerCamera)) is not { } camera) return;
        if (!CameraEffects.Switch<Bloom>(this, camera.Entity, row.BloomOn, nameof(PlayerCamera))) return;
        CameraEffects.Switch<Vignette>(this, camera.Entity, row.VignetteOn, nameof(PlayerCamera));
    }
}
