using System.Numerics;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Old film: grain, vertical scratches, dust and a faint flicker, optionally in sepia.</summary>
/// <remarks>
/// Everything that holds for a whole film frame (the grain's strength, where the scratches run, the
/// flicker, the sepia mix) is worked out here once a frame with the shader's own hash, so that the
/// shader is left with the grain and the dust, the only things that change from pixel to pixel.
/// </remarks>
public sealed class FilmGrain : ImageEffect
{
    /// <summary>Film frames a second: grain, scratches and flicker jump this often.</summary>
    public const float FilmFramesPerSecond = 18f;

    /// <summary>The scratches' colour is mixed in at most this much.</summary>
    public const float ScratchOpacity = 0.8f;

    public const int ScratchCount = 3;

    static readonly string[] ScratchNames = ["scratch0", "scratch1", "scratch2"];

    static readonly Vector3 SepiaRed = new(0.393f, 0.769f, 0.189f);
    static readonly Vector3 SepiaGreen = new(0.349f, 0.686f, 0.168f);
    static readonly Vector3 SepiaBlue = new(0.272f, 0.534f, 0.131f);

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
        var frame = MathF.Floor(p.Time * FilmFramesPerSecond);
        p.Set("filmFrame", frame);
        p.Set("grain", grainMin + (grainMax - grainMin) * ShaderHash.Of(frame, 3f));
        for (var i = 0; i < ScratchCount; i++)
        {
            var shown = ShaderHash.Of(frame, i * 7f) >= 1f - scratches;
            var x = ShaderHash.Of(frame * 1.3f, i + 11f);
            var width = 0.0015f + 0.002f * ShaderHash.Of(i, frame);
            p.Set(ScratchNames[i], new Vector3(x, width, shown ? ScratchOpacity : 0f));
        }
        p.Set("brightness", 1f - flicker * ShaderHash.Of(frame, 1f));
        // The sepia mix folded into one colour matrix, a row for each channel.
        p.Set("toRed", Vector3.Lerp(Vector3.UnitX, SepiaRed, sepia));
        p.Set("toGreen", Vector3.Lerp(Vector3.UnitY, SepiaGreen, sepia));
        p.Set("toBlue", Vector3.Lerp(Vector3.UnitZ, SepiaBlue, sepia));
    }
}
