namespace Gloam.Game.Shell;

/// <summary>A display resolution written as the resolution maps know it: width, "x", height.</summary>
internal static class ResolutionKey
{
    public static string Of((int Width, int Height) size) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");
}
