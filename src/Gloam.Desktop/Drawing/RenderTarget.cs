using Raylib_cs;

namespace Gloam.Desktop.Drawing;

/// <summary>An off-screen picture: colour, and where asked a depth texture that effects can read.</summary>
internal sealed class RenderTarget : IDisposable
{
    RenderTarget(RenderTexture2D texture, int width, int height)
    {
        Texture = texture;
        Width = width;
        Height = height;
    }

    public RenderTexture2D Texture { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>A target with a depth texture (readable), rather than raylib's depth renderbuffer.</summary>
    public static RenderTarget WithDepth(int width, int height)
    {
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(rt.Id);
        unsafe
        {
            rt.Texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        rt.Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(width, height, false), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(rt.Id, rt.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(rt.Id, rt.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(rt.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            // Fall back to raylib's own kind (depth not readable).
            Raylib.UnloadRenderTexture(rt);
            return Plain(width, height);
        }
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return new RenderTarget(rt, width, height);
    }

    public static RenderTarget Plain(int width, int height)
    {
        var rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return new RenderTarget(rt, width, height);
    }

    /// <summary>The whole picture as a source rectangle (render textures are stored upside down).</summary>
    public Rectangle Source => new(0, 0, Width, -Height);

    public void Dispose() => Raylib.UnloadRenderTexture(Texture);
}
