using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>One camcorder battery: <see cref="Energy"/> seconds of recording left, out of <see cref="capacity"/>.</summary>
public sealed class Battery
{
    /// <summary>Energy of a full battery, class-wide.</summary>
    public static float capacity;

    static Battery() => ResetClassWide();

    [ClassWideReset]
    public static void ResetClassWide() => capacity = 200f;

    public static float Capacity => capacity;

    /// <summary>A new battery is full.</summary>
    public float Energy { get; set; } = capacity;

    /// <summary>The charge left, in percent of <see cref="Capacity"/>.</summary>
    public float DischargePrecent() => Energy * 100f / capacity;
}
