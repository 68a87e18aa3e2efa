using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Old film: grain, vertical scratches, dust and a faint flicker, optionally in sepia.</summary>
public sealed class FilmGrain : ImageEffect
{
    public float grain = 0.3f;

    /// <summary>How many scratches show, 0..1.</summary>
    public float scratches = 0.5f;

    public float flicker = 0.08f;

    /// <summary>0 keeps the colours, 1 is full sepia.</summary>
    public float sepia = 0.4f;

    public override string ShaderName => "film_grain";

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("grain", grain);
        p.Set("scratches", scratches);
        p.Set("flicker", flicker);
        p.Set("sepia", sepia);
    }
}
