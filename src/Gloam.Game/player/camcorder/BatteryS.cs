using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>A second battery record with the same members and its own full charge; nothing creates one.</summary>
public sealed class BatteryS
{
    public static float capacity;

    static BatteryS() => ResetClassWide();

    [ClassWideReset]
    public static void ResetClassWide() => capacity = 200f;

    public static float Capacity => capacity;

    public float Energy { get; set; } = capacity;

    public float DischargePrecent() => Energy * 100f / capacity;
}
