using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Runs a camera's enabled image effects over its picture, in component order, each reading the
/// result of the one before. Returns the target holding the final picture.
/// </summary>
internal sealed class EffectChain(ShaderPrograms programs, EffectParameters parameters) : IDisposable
{
    readonly List<ImageEffect> _effects = new();
    readonly GlowPasses _glow = new(programs, parameters);

    public RenderTarget Run(EngineCamera camera, RenderTarget view, RenderTarget a, RenderTarget b, float time)
    {
        camera.GetImageEffects(_effects);
        var src = view;
        var dst = a;
        foreach (var fx in _effects)
        {
            if (!fx.Enabled) continue;
            var program = programs.Effect(fx.ShaderName);
            if (program is null) continue;
            // The bloom's glow is made in passes of its own before its last pass reads it.
            RenderTarget? glow = null;
            if (fx.ShaderName == GlowPasses.ShaderName && (glow = _glow.Render(src, dst.Width, dst.Height, fx)) is null) continue;
            Raylib.BeginTextureMode(dst.Texture);
            Raylib.ClearBackground(Color.Blank);
            Raylib.BeginShaderMode(program.Shader);
            program.Set("time", time);
            program.Set("resolution", new System.Numerics.Vector2(dst.Width, dst.Height));
            if (fx.NeedsDepth)
            {
                var loc = program.Location("depthTexture");
                if (loc >= 0) Raylib.SetShaderValueTexture(program.Shader, loc, view.Texture.Depth);
                program.Set("cameraNear", Math.Max(0.001f, camera.nearClip));
                program.Set("cameraFar", camera.farClip);
            }
            parameters.Use(program);
            fx.WriteParameters(parameters);
            if (glow is not null)
            {
                var loc = program.Location("glowTexture");
                if (loc >= 0) Raylib.SetShaderValueTexture(program.Shader, loc, glow.Texture.Texture);
            }
            Raylib.DrawTexturePro(src.Texture.Texture, src.Source, new Rectangle(0, 0, dst.Width, dst.Height), default, 0, Color.White);
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            src = dst;
            dst = ReferenceEquals(dst, a) ? b : a;
        }
        return src;
    }

    public void Dispose() => _glow.Dispose();
}
