using Gloam.Engine.Maths;

namespace Gloam.Engine.Assets;

/// <summary>
/// An image: a PNG from the content folder, or one made by code (solid colours, generated drawings).
/// The engine knows its size; the desktop program uploads the pixels.
/// </summary>
public sealed class Texture : Asset
{
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>RGBA bytes, row by row from the top, for a texture made by code; null for one read from a file.</summary>
    public byte[]? Pixels { get; init; }

    /// <summary>The full file path of a texture read from the content folder.</summary>
    public string? FilePath { get; init; }

    /// <summary>A 1 x 1 texture of one colour, made by code.</summary>
    public static Texture Solid(Color c, string name = "solid")
    {
        var px = new[] { ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A) };
        return new Texture { Width = 1, Height = 1, Pixels = px, Path = "generated:" + name };
    }

    /// <summary>A texture made from RGBA bytes.</summary>
    public static Texture FromPixels(int width, int height, byte[] rgba, string name)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {width} x {height} needs {width * height * 4} bytes, got {rgba.Length}");
        return new Texture { Width = width, Height = height, Pixels = rgba, Path = "generated:" + name };
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Reads the size from a PNG header; false when the file is not a PNG.</summary>
    public static bool TryReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using var fs = File.OpenRead(file);
        if (fs.Read(head) < 24) return false;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature)) return false;
        width = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
        height = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
        return width > 0 && height > 0 && width <= 16384 && height <= 16384;
    }
}
