using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>The camcorder's night view: the picture brightened, turned to one tint, with grain and scan lines.</summary>
public sealed class NightVision : ImageEffect
{
    public Color tint = new(0.25f, 1f, 0.35f);

    /// <summary>Multiplies the light before tinting.</summary>
    public float brightness = 2.2f;

    /// <summary>Grain strength, 0..1.</summary>
    public float noise = 0.18f;

    /// <summary>Scan-line darkening, 0..1.</summary>
    public float scanlines = 0.12f;

    public override string ShaderName => "night_vision";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("tint", tint);
        p.Set("brightness", brightness);
        p.Set("noiseAmount", noise);
        p.Set("scanlineAmount", scanlines);
    }
}
