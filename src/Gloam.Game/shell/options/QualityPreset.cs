namespace Gloam.Game.Shell;

/// <summary>A graphics quality preset: its saved "seting" value and the engine quality level it selects.</summary>
public readonly record struct QualityPreset(string Name, int Seting, int EngineLevel)
{
    public static readonly QualityPreset Low = new("Low", 4, 0);
    public static readonly QualityPreset Medium = new("Medium", 3, 2);
    public static readonly QualityPreset High = new("High", 2, 3);
    public static readonly QualityPreset Ultra = new("Ultra", 1, 4);
    public static readonly QualityPreset UltraPC = new("UltraPC", 5, 5);

    public static IReadOnlyList<QualityPreset> All { get; } = [Low, Medium, High, Ultra, UltraPC];

    /// <summary>The preset a saved "seting" stands for; null for 0 (never written) and any other value.</summary>
    public static QualityPreset? FromSeting(int seting)
    {
        foreach (var p in All)
            if (p.Seting == seting) return p;
        return null;
    }
}
