/*
 * Passes the values an effect writes to the program last given to Use, so Use must come before the
 * first Set, as GlowPasses does ahead of WriteParameters.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineColor = Gloam.Engine.Maths.Color;

namespace Gloam.Desktop.Drawing;

/// <summary>Writes an image effect's values into its program's uniforms.</summary>
internal sealed class EffectParameters(GpuAssets assets) : IEffectParameters
{
    GpuProgram? _program;

    public float Time { get; set; }

    public void Use(GpuProgram program) => _program = program;

    public void Set(string name, float value) => _program!.Set(name, value);

    public void Set(string name, Vector2 value) => _program!.Set(name, value);

    public void Set(string name, Vector3 value) => _program!.Set(name, value);

    public void Set(string name, EngineColor value) => _program!.Set(name, GlMath.ToVector(value));

    public void Set(string name, Texture? value)
    {
        var loc = _program!.Location(name);
        // A negative location means the program has no such uniform; skipping it also avoids
        // TextureOf's upload on first use. A null value binds plain white.
        if (loc >= 0) Raylib.SetShaderValueTexture(_program.Shader, loc, assets.TextureOf(value));
    }
}
