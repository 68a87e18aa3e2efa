namespace Gloam.Game.Shell;

/// <summary>A look-sensitivity preset: its saved "Sen" value and the touch-look rotation sensitivities.</summary>
public readonly record struct LookPreset(int Sen, float Horizontal, float Vertical)
{
    public static readonly LookPreset Default = new(0, 0.4f, 0.3f);
    public static readonly LookPreset Low = new(1, 0.65f, 0.55f);
    public static readonly LookPreset Medium = new(2, 1.1f, 0.95f);
    public static readonly LookPreset High = new(3, 1.9f, 1.8f);

    /// <summary>The preset of a saved "Sen" (a missing key reads 0, the default); null for any value outside 0 to 3.</summary>
    public static LookPreset? FromSen(int sen) => sen switch
    {
        0 => Default,
        1 => Low,
        2 => Medium,
        3 => High,
        _ => null,
    };
}
