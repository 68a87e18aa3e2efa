using Gloam.Desktop.Drawing;
using Raylib_cs;

namespace Gloam.Desktop.Tests.Drawing;

public unsafe class MipChainTests
{
    static Image Gray(int width, int height, params byte[] values)
    {
        var image = new Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8, Data = Raylib.MemAlloc((uint)(width * height * 4)) };
        var p = (byte*)image.Data;
        for (var i = 0; i < values.Length; i++)
        {
            p[i * 4] = p[i * 4 + 1] = p[i * 4 + 2] = values[i];
            p[i * 4 + 3] = 255;
        }
        return image;
    }

    static byte[] Reds(Image image, int count)
    {
        var p = (byte*)image.Data;
        var r = new byte[count];
        for (var i = 0; i < count; i++) r[i] = p[i * 4];
        return r;
    }

    [Theory]
    // 4 x 2 -> 2 x 1 -> 1 x 1: each texel the rounded mean of the 2 x 2 above it.
    [InlineData(4, 2, new byte[] { 0, 4, 8, 12, 2, 6, 10, 14 }, 3, new byte[] { 0, 4, 8, 12, 2, 6, 10, 14, 3, 11, 7 })]
    // One row of three halves to one texel: the first two make it, the odd last one is left out.
    [InlineData(3, 1, new byte[] { 10, 20, 255 }, 2, new byte[] { 10, 20, 255, 15 })]
    [InlineData(1, 1, new byte[] { 99 }, 1, new byte[] { 99 })]
    public void Every_level_down_to_one_texel_is_the_mean_of_the_level_above(int width, int height, byte[] texels, int levels, byte[] packed)
    {
        var image = Gray(width, height, texels);
        MipChain.Build(ref image);
        Assert.Equal(levels, image.Mipmaps);
        Assert.Equal(packed, Reds(image, packed.Length));
        Assert.Equal(255, ((byte*)image.Data)[packed.Length * 4 - 1]);
        Raylib.UnloadImage(image);
    }
}
