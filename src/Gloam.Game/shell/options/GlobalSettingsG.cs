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
        UltraPC.Need(nameof(UltraPC)).SetActive(row.UltraPCShown);
        Ultra.Need(nameof(Ultra)).SetActive(row.UltraShown);
        High.Need(nameof(High)).SetActive(row.HighShown);
        SolnceUltra.Need(nameof(SolnceUltra)).SetActive(row.SolnceUltraShown);
        SolnceLow.Need(nameof(SolnceLow)).SetActive(row.SolnceLowShown);
        var display = DisplaySettings.Of(World);
        display.VSyncCount = 0;
        display.TargetFrameRate = row.FrameRate;
        var camera = PlayerCamera.Need(nameof(PlayerCamera));
        Effect<Bloom>(camera).Enabled = row.BloomOn;
        Effect<Vignette>(camera).Enabled = row.VignetteOn;
    }

    static T Effect<T>(Camera camera) where T : ImageEffect =>
        camera.Entity.Get<T>() ?? throw new MissingReferenceException($"the camera '{camera.Entity.Name}' carries no {typeof(T).Name} effect");
}
