using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>A badly tuned television: snow, rolling lines and flicker over the picture.</summary>
public sealed class TvNoise : ImageEffect
{
    /// <summary>How much snow covers the picture, 0..1.</summary>
    public float intensity = 0.55f;

    /// <summary>Scan lines over the picture's height.</summary>
    public float lineCount = 240f;

    public float flicker = 0.15f;

    /// <summary>How fast the rolling band moves.</summary>
    public float speed = 1f;

    public override string ShaderName => "tv_noise";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("intensity", intensity);
        p.Set("lineCount", lineCount);
        p.Set("flicker", flicker);
        p.Set("speed", speed);
    }
}
