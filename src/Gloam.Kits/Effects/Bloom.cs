using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Bright parts of the picture glow into their surroundings.</summary>
public sealed class Bloom : ImageEffect
{
    /// <summary>Brightness (0..1) above which light glows.</summary>
    public float threshold = 0.65f;

    public float intensity = 0.9f;

    /// <summary>How far the glow spreads, in pixels at 720 lines.</summary>
    public float radius = 6f;

    public override string ShaderName => "bloom";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("threshold", threshold);
        p.Set("intensity", intensity);
        p.Set("radius", radius);
    }
}
