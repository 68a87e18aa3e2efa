using System.Numerics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Effects;
using Raylib_cs;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Makes the bloom's glow before its last pass: the bright parts drawn at a quarter of the
/// picture's size, then blurred across and down with a small Gaussian as often as its radius asks. The quarter
/// targets are kept per size and clamp at their edges, so no light wraps round the screen.
/// </summary>
internal sealed class GlowPasses(ShaderPrograms programs, EffectParameters parameters) : IDisposable
{
    /// <summary>The effect whose last pass reads the glow, as <c>glowTexture</c>.</summary>
    public const string ShaderName = "bloom";
    const int Downscale = 4;
    /// <summary>The most blurs a glow takes (a radius of about 32 pixels at 720 lines).</summary>
    const int MaxBlurs = 32;

    readonly Dictionary<(int, int), (RenderTarget A, RenderTarget B)> _bySize = new();

    /// <summary>
    /// The glow of <paramref name="source"/> for a picture <paramref name="height"/> lines high, or
    /// null when a pass's program cannot be had (the log has said which).
    /// </summary>
    public RenderTarget? Render(RenderTarget source, int width, int height, ImageEffect fx)
    {
        var bright = programs.Effect("bloom_bright");
        var blur = programs.Effect("bloom_blur");
        if (bright is null || blur is null) return null;
        var radius = fx is Bloom bloom ? bloom.radius : 6f;
        var (a, b) = Targets(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));

        Pass(bright, source, a, fx, "sourceTexel", new Vector2(1f / source.Width, 1f / source.Height));
        // Each blur across and down spreads the light by a Gaussian of sigma about 1.4 quarter
        // pixels; blurs add up as the square root of their count, so a wider glow takes more of
        // them. Their taps always overlap, so the glow never breaks into copies or dots.
        var sigma = radius * height / 720f / Downscale;
        var blurs = Math.Clamp((int)MathF.Ceiling(sigma * sigma / 2f), 1, MaxBlurs);
        for (var i = 0; i < blurs; i++)
        {
            Pass(blur, a, b, fx, "direction", new Vector2(1f / a.Width, 0));
            Pass(blur, b, a, fx, "direction", new Vector2(0, 1f / a.Height));
        }
        return a;
    }

    void Pass(GpuProgram program, RenderTarget src, RenderTarget dst, ImageEffect fx, string uniform, Vector2 value)
    {
        Raylib.BeginTextureMode(dst.Texture);
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginShaderMode(program.Shader);
        program.Set("resolution", new Vector2(dst.Width, dst.Height));
        parameters.Use(program);
        fx.WriteParameters(parameters);
        program.Set(uniform, value);
        Raylib.DrawTexturePro(src.Texture.Texture, src.Source, new Rectangle(0, 0, dst.Width, dst.Height), default, 0, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    (RenderTarget, RenderTarget) Targets(int width, int height)
    {
        if (_bySize.TryGetValue((width, height), out var set)) return set;
        set = (Clamped(width, height), Clamped(width, height));
        _bySize[(width, height)] = set;
        return set;
    }

    static RenderTarget Clamped(int width, int height)
    {
        var t = RenderTarget.Plain(width, height);
        Raylib.SetTextureWrap(t.Texture.Texture, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        foreach (var (a, b) in _bySize.Values)
        {
            a.Dispose();
            b.Dispose();
        }
        _bySize.Clear();
    }
}
