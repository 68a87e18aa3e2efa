using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Darkens the picture towards its edges.</summary>
public sealed class Vignette : ImageEffect
{
    /// <summary>How much of the corners is darkened, 0..1.</summary>
    public float intensity = 0.45f;

    /// <summary>How soft the edge of the darkening is, 0..1.</summary>
    public float smoothness = 0.4f;

    public Color color = Color.Black;

    /// <summary>The clear middle, in 0..1 of the picture.</summary>
    public Vector2 center = new(0.5f, 0.5f);

    public override string ShaderName => "vignette";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("intensity", intensity);
        p.Set("smoothness", smoothness);
        p.Set("vignetteColor", color);
        p.Set("center", center);
    }
}
