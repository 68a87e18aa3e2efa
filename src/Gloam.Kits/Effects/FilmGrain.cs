using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Old film: grain, vertical scratches, dust and a faint flicker, optionally in sepia.</summary>
public sealed class FilmGrain : ImageEffect
{
    /// <summary>The grain's strength swings between these two from one film frame to the next.</summary>
    public float grainMin = 0.3f;

    public float grainMax = 0.3f;

    /// <summary>How many scratches show, 0..1.</summary>
    public float scratches = 0.5f;

    public float flicker = 0.08f;

    /// <summary>0 keeps the colours, 1 is full sepia.</summary>
    public float sepia = 0.4f;

    public override string ShaderName => "film_grain";

    /// <summary>Sets the range the grain's strength swings in; a reversed pair is taken in order.</summary>
    public void SetGrainRange(float min, float max)
    {
        grainMin = MathF.Min(min, max);
        grainMax = MathF.Max(min, max);
    }

    public override void WriteParameters(IEffectParameters p)
    {
        p.Set("grain_min", grainMin);
        p.Set("grain_max", grainMax);
        p.Set("scratches", scratches);
        p.Set("flicker", flicker);
        p.Set("sepia", sepia);
    }
}
