using Gloam.Engine.Assets;
using Gloam.Engine.Diagnostics;
using Raylib_cs;
using EngineMesh = Gloam.Engine.Rendering.Mesh;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// The GPU side of meshes and textures: uploaded on first use, kept on the asset, and freed when the
/// content library releases the asset at a scene change; textures made by code are freed once nothing
/// refers to them (see <see cref="CodeTextures"/>). A texture that cannot be read is one log line
/// naming its file and a magenta stand-in.
/// </summary>
internal sealed unsafe class GpuAssets : IDisposable
{
    sealed class GpuMesh(Raylib_cs.Mesh data)
    {
        public Raylib_cs.Mesh Data = data;
    }

    sealed class GpuTexture(Texture2D texture, bool owned)
    {
        public Texture2D Texture = texture;
        public readonly bool Owned = owned;
    }

    readonly Log _log;
    readonly HashSet<Asset> _uploaded = new(ReferenceEqualityComparer.Instance);
    readonly CodeTextures _codeTextures = new();
    readonly Action<Texture2D> _unload = Raylib.UnloadTexture;

    public GpuAssets(Log log)
    {
        _log = log;
        White = Solid(255, 255, 255, 255);
        Magenta = Solid(255, 0, 255, 255);
        var dot = Raylib.GenImageGradientRadial(64, 64, 0.1f, Color.White, new Color(255, 255, 255, 0));
        Dot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(Dot, TextureFilter.Bilinear);
    }

    public Texture2D White { get; }
    public Texture2D Magenta { get; }

    /// <summary>A soft round spot, for particles without a texture.</summary>
    public Texture2D Dot { get; }

    /// <summary>Meshes and textures now on the GPU (for the memory bench).</summary>
    public int UploadedCount => _uploaded.Count + _codeTextures.Count;

    /// <summary>Textures made by code now on the GPU.</summary>
    public int CodeTextureCount => _codeTextures.Count;

    /// <summary>Frees the GPU copies of textures made by code that nothing refers to any more; returns how many.</summary>
    public int FreeUnusedCodeTextures() => _codeTextures.Sweep(_unload);

    public Raylib_cs.Mesh MeshOf(EngineMesh mesh)
    {
        if (mesh.DeviceData is GpuMesh g) return g.Data;
        var m = new Raylib_cs.Mesh { VertexCount = mesh.Vertices.Length, TriangleCount = mesh.TriangleCount };
        var n = mesh.Vertices.Length;
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort)));
        for (var i = 0; i < n; i++)
        {
            var v = mesh.Vertices[i];
            var nn = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            m.Vertices[i * 3] = v.X;
            m.Vertices[i * 3 + 1] = v.Y;
            m.Vertices[i * 3 + 2] = v.Z;
            m.Normals[i * 3] = nn.X;
            m.Normals[i * 3 + 1] = nn.Y;
            m.Normals[i * 3 + 2] = nn.Z;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (var i = 0; i < mesh.Indices.Length; i++) m.Indices[i] = mesh.Indices[i];
        Raylib.UploadMesh(ref m, false);
        mesh.DeviceData = new GpuMesh(m);
        Track(mesh);
        return m;
    }

    /// <summary>The GPU texture of a texture; null is plain white.</summary>
    public Texture2D TextureOf(Texture? texture)
    {
        if (texture is null) return White;
        if (texture.DeviceData is GpuTexture g) return g.Texture;
        var loaded = Load(texture);
        texture.DeviceData = new GpuTexture(loaded ?? Magenta, loaded is not null);
        if (texture.Pixels is null) Track(texture);
        else if (loaded is { } made) _codeTextures.Add(texture, made);
        return loaded ?? Magenta;
    }

    Texture2D? Load(Texture texture)
    {
        Image image;
        if (texture.Pixels is { } px)
        {
            image = new Image
            {
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
                Data = Raylib.MemAlloc((uint)px.Length),
            };
            fixed (byte* src = px) Buffer.MemoryCopy(src, image.Data, px.Length, px.Length);
        }
        else if (texture.FilePath is { } file && File.Exists(file))
        {
            image = Raylib.LoadImage(file);
            if (image.Data == null || image.Width <= 0)
            {
                _log.Once("texture:" + texture.Path, LogLevel.Error, $"texture '{texture.Path}' cannot be read as a PNG image; drawing magenta in its place");
                return null;
            }
        }
        else
        {
            _log.Once("texture:" + texture.Path, LogLevel.Error, $"texture '{texture.Path}' is missing; drawing magenta in its place");
            return null;
        }
        MipChain.Build(ref image);
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (t.Id == 0)
        {
            _log.Once("texture:" + texture.Path, LogLevel.Error, $"texture '{texture.Path}' could not be put on the GPU; drawing magenta in its place");
            return null;
        }
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        return t;
    }

    void Track(Asset asset)
    {
        if (_uploaded.Add(asset)) asset.Released += Free;
    }

    void Free(Asset asset)
    {
        if (!_uploaded.Remove(asset)) return;
        asset.Released -= Free;
        switch (asset.DeviceData)
        {
            case GpuMesh m:
                Raylib.UnloadMesh(m.Data);
                break;
            case GpuTexture { Owned: true } t:
                Raylib.UnloadTexture(t.Texture);
                break;
        }
        asset.DeviceData = null;
    }

    static Texture2D Solid(byte r, byte g, byte b, byte a)
    {
        var img = Raylib.GenImageColor(1, 1, new Color(r, g, b, a));
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        return t;
    }

    public void Dispose()
    {
        foreach (var a in _uploaded.ToArray()) Free(a);
        _codeTextures.FreeAll(_unload);
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(Magenta);
        Raylib.UnloadTexture(Dot);
    }
}
