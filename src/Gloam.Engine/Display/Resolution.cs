using System.Globalization;

namespace Gloam.Engine.Display;

/// <summary>A size in pixels. Written "WIDTHxHEIGHT" ("1920x1080").</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
