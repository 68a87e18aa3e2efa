namespace Gloam.Game.Shell;

/// <summary>What a quality preset switches inside a level: object groups, the sun variant, the frame-rate cap and two image effects.</summary>
public readonly record struct PresetSwitches(
    bool UltraPCShown, bool UltraShown, bool HighShown, bool SolnceUltraShown, bool SolnceLowShown, int FrameRate, bool BloomOn, bool VignetteOn)
{
    public static readonly PresetSwitches Low = new(false, false, false, false, true, 30, false, false);
    public static readonly PresetSwitches Medium = new(false, false, true, false, true, 30, false, false);
    public static readonly PresetSwitches High = new(false, false, true, true, false, 30, true, false);
    public static readonly PresetSwitches Ultra = new(false, true, true, true, false, 40, true, false);
    public static readonly PresetSwitches UltraPC = new(true, true, true, true, false, 40, true, true);

    /// <summary>The row of a saved "seting"; null for 0 (never written) and any other value.</summary>
    public static PresetSwitches? ForSeting(int seting) => seting switch
    {
        4 => Low,
        3 => Medium,
        2 => High,
        1 => Ultra,
        5 => UltraPC,
        _ => null,
    };
}
