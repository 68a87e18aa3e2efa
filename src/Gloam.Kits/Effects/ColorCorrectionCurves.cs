using System.Numerics;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>
/// Remaps each colour channel along a curve through three points: what black, middle grey and white
/// become (x, y and z of each curve), then adjusts saturation.
/// </summary>
public sealed class ColorCorrectionCurves : ImageEffect
{
    public Vector3 red = new(0.02f, 0.45f, 0.95f);
    public Vector3 green = new(0.02f, 0.5f, 1f);
    public Vector3 blue = new(0.06f, 0.55f, 1f);
    public float saturation = 1f;

    public override string ShaderName => "color_curves";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("redCurve", red);
        p.Set("greenCurve", green);
        p.Set("blueCurve", blue);
        p.Set("saturation", saturation);
    }
}
