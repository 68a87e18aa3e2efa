using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;

namespace Gloam.Desktop.Drawing;

/// <summary>
/// Runs a camera's enabled image effects over its picture, in component order, each reading the
/// result of the one before. Every effect's picture is opaque, so where the camera's picture is the
/// whole frame the last effect can draw straight into the frame instead of into a target of its own.
/// </summary>
internal sealed class EffectChain(ShaderPrograms programs, EffectParameters parameters) : IDisposable
{
    readonly List<ImageEffect> _effects = new();
    readonly List<(ImageEffect Effect, GpuProgram Program)> _runnable = new();
    readonly GlowPasses _glow = new(programs, parameters);

    /// <summary>
    /// The target holding the final picture; or, given <paramref name="frame"/> (begins and ends
    /// drawing into the frame, which is the size of the targets), null once the last effect has drawn there.
    /// </summary>
    public RenderTarget? Run(EngineCamera camera, RenderTarget view, RenderTarget a, RenderTarget b, float time, (Action Begin, Action End)? frame = null)
    {
        camera.GetImageEffects(_effects);
        _runnable.Clear();
        foreach (var fx in _effects)
            if (fx.Enabled && programs.Effect(fx.ShaderName) is { } p) _runnable.Add((fx, p));
        _effects.Clear();
        parameters.Time = time;
        var src = view;
        var dst = a;
        for (var i = 0; i < _runnable.Count; i++)
        {
            var (fx, program) = _runnable[i];
            // The bloom's glow is made in passes of its own before its last pass reads it.
            RenderTarget? glow = null;
            if (fx.ShaderName == GlowPasses.ShaderName && (glow = _glow.Render(src, dst.Width, dst.Height, fx)) is null) continue;
            var intoFrame = frame is not null && i == _runnable.Count - 1;
            if (intoFrame)
            {
                // Opaque over every pixel: nothing to clear first.
                frame!.Value.Begin();
            }
            else
            {
                Raylib.BeginTextureMode(dst.Texture);
                Raylib.ClearBackground(Color.Blank);
            }
            Raylib.BeginShaderMode(program.Shader);
            // Opaque over every pixel: blended, the pass would only read back what it covers. (The
            // shader's start drew what came before; the samplers set below last until its end.)
            Rlgl.DisableColorBlend();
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
            Rlgl.EnableColorBlend();
            if (intoFrame)
            {
                frame!.Value.End();
                return null;
            }
            Raylib.EndTextureMode();
            src = dst;
            dst = ReferenceEquals(dst, a) ? b : a;
        }
        return src;
    }

    public void Dispose() => _glow.Dispose();
}
