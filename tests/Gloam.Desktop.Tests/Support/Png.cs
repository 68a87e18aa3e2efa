/*
 * Decodes a PNG file into rows of RGBA bytes and offers pixel lookup and a comparison of two
 * pictures. Read walks the file's chunks, joins the compressed data, inflates it, undoes each
 * row's filter and widens RGB to RGBA. Other bit depths and colour types are refused with an
 * exception.
 */
using System.IO.Compression;

namespace Gloam.Desktop.Tests.Support;

/// <summary>Reads the 8-bit RGB and RGBA PNG files the program saves, into RGBA bytes.</summary>
public sealed class Png
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public byte[] Rgba { get; private init; } = [];

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Rows are stored top to bottom, 4 bytes a pixel: in a picture 10 wide, (3, 2) starts at
        // byte 92. x must stay below Width, or the index falls in a later row.
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public static Png Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int w = 0, h = 0, channels = 0;
        // The IDAT chunks together carry one zlib stream, so they are joined before inflating.
        using var idat = new MemoryStream();
        // Starts after the 8-byte signature. A chunk is a 4-byte big-endian length, a 4-byte type,
        // the data and a 4-byte checksum.
        for (var p = 8; p + 8 <= bytes.Length;)
        {
            var len = (bytes[p] << 24) | (bytes[p + 1] << 16) | (bytes[p + 2] << 8) | bytes[p + 3];
            var type = System.Text.Encoding.ASCII.GetString(bytes, p + 4, 4);
            if (type == "IHDR")
            {
                w = (bytes[p + 8] << 24) | (bytes[p + 9] << 16) | (bytes[p + 10] << 8) | bytes[p + 11];
                h = (bytes[p + 12] << 24) | (bytes[p + 13] << 16) | (bytes[p + 14] << 8) | bytes[p + 15];
                if (bytes[p + 16] != 8) throw new InvalidDataException("only 8-bit PNG files");
                channels = bytes[p + 17] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("only RGB or RGBA PNG files") };
            }
            else if (type == "IDAT") idat.Write(bytes, p + 8, len);
            // The 12 bytes are length, type and checksum: the 13-byte header chunk at 8 leads to
            // the next at 33.
            p += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = w * channels;
        // Each row has one filter byte in front: 4 RGB pixels take 12 + 1 bytes.
        var raw = new byte[h * (stride + 1)];
        var read = 0;
        // A read may return fewer bytes than asked for, so it repeats until all rows are in.
        while (read < raw.Length)
        {
            var n = z.Read(raw, read, raw.Length - read);
            if (n == 0) throw new InvalidDataException("picture data ends early");
            read += n;
        }
        var px = new byte[h * stride];
        for (var y = 0; y < h; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // The neighbours are the same channel one pixel to the left, above, and above
                // left, taken from bytes already decoded, and 0 outside the picture. Rows must
                // therefore be decoded top down and left to right.
                int a = x >= channels ? px[y * stride + x - channels] : 0;
                int b = y > 0 ? px[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? px[(y - 1) * stride + x - channels] : 0;
                int v = raw[y * (stride + 1) + 1 + x];
                v += filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
                // The sum wraps modulo 256, as the filters require: 200 + 100 gives 44.
                px[y * stride + x] = (byte)v;
            }
        }
        var rgba = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            rgba[i * 4] = px[i * channels];
            rgba[i * 4 + 1] = px[i * channels + 1];
            rgba[i * 4 + 2] = px[i * channels + 2];
            rgba[i * 4 + 3] = channels == 4 ? px[i * channels + 3] : (byte)255;
        }
        return new Png { Width = w, Height = h, Rgba = rgba };
    }

    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20 and 15 the
        // estimate is 15, so c is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Mean absolute difference per channel between two pictures of one size, 0..255.</summary>
    public static double Difference(Png a, Png b)
    {
        if (a.Width != b.Width || a.Height != b.Height) throw new ArgumentException("pictures of different sizes");
        long sum = 0;
        // Alpha is left out, so the sum is divided by 3 channels: red differing by 30 everywhere
        // gives 10.
        for (var i = 0; i < a.Rgba.Length; i += 4)
            sum += Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
        return sum / (a.Width * (double)a.Height * 3);
    }
}
