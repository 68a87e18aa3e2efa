using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>A worn video tape: colours bleeding sideways, wobbling lines, a tracking band and tape noise.</summary>
public sealed class VhsLook : ImageEffect
{
    /// <summary>How far red and blue slip apart, in pixels at 720 lines.</summary>
    public float colorBleed = 3f;

    /// <summary>How much lines wobble sideways, 0..1.</summary>
    public float jitter = 0.35f;

    public float noise = 0.2f;
    public float scanlines = 0.2f;

    public override string ShaderName => "vhs";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("colorBleed", colorBleed);
        p.Set("jitter", jitter);
        p.Set("noiseAmount", noise);
        p.Set("scanlineAmount", scanlines);
    }
}
