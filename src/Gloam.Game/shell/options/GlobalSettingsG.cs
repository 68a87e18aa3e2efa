using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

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
        UltraPC.Need(nameof(UltraPC)).SetActive(row.UltraPCShown);
        Ultra.Need(nameof(Ultra)).SetActive(row.UltraShown);
        High.Need(nameof(High)).SetActive(row.HighShown);
        SolnceUltra.Need(nameof(SolnceUltra)).SetActive(row.SolnceUltraShown);
        SolnceLow.Need(nameof(SolnceLow)).SetActive(row.SolnceLowShown);
        var display = ShellDisplay.For(World);
        display.VSyncCount = 0;
        display.TargetFrameRate = row.FrameRate;
        var camera = PlayerCamera.Need(nameof(PlayerCamera));
        ImageEffects.Switch(camera, ImageEffects.Bloom, row.BloomOn);
        ImageEffects.Switch(camera, ImageEffects.Vignette, row.VignetteOn);
    }
}
