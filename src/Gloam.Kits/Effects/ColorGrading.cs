using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>The everyday look of the player's view: exposure, contrast, saturation, warmth and a tint.</summary>
public sealed class ColorGrading : ImageEffect
{
    /// <summary>In stops: +1 doubles the light.</summary>
    public float exposure;

    public float contrast = 1.1f;
    public float saturation = 0.85f;

    /// <summary>-1 cold (blue) to 1 warm (orange).</summary>
    public float temperature = -0.15f;

    public Color tint = Color.White;

    public override string ShaderName => "color_grading";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("exposure", exposure);
        p.Set("contrast", contrast);
        p.Set("saturation", saturation);
        p.Set("temperature", temperature);
        p.Set("tint", tint);
    }
}
