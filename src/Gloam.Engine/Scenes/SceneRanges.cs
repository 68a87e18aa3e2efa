using System.Globalization;

namespace Gloam.Engine.Scenes;

/// <summary>
/// The ranges the scene reader holds numbers to, so that no value of a file can freeze a frame
/// loop, overflow a count or reach physics as a size it cannot handle. A field narrows its own
/// with <see cref="SceneRangeAttribute"/>.
/// </summary>
public static class SceneRanges
{
    /// <summary>Every decimal number: distances, sizes, speeds, times, angles, rates, colours.</summary>
    public static readonly SceneRangeAttribute Decimal = new(-1e6, 1e6);

    /// <summary>An object's scale, for each axis.</summary>
    public static readonly SceneRangeAttribute Scale = new(-1e4, 1e4);

    // Whole numbers keep the range of their type (masks, seeds, ids) unless their field narrows it.

    internal static bool Holds(SceneRangeAttribute range, double value) => value >= range.Min && value <= range.Max;

    internal static string Describe(SceneRangeAttribute range) =>
        $"between {Number(range.Min)} and {Number(range.Max)}";

    static string Number(double x) =>
        x == Math.Floor(x) && Math.Abs(x) < 1e15 ? x.ToString("0", CultureInfo.InvariantCulture) : x.ToString("G6", CultureInfo.InvariantCulture);
}
