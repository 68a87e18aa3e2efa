namespace Gloam.Kits.Effects;

/// <summary>
/// The effect shaders' hash ("hash" in content/shaders/effects/common.glsl) in single precision, step
/// for step, for values an effect works out once a frame instead of at every pixel.
/// </summary>
public static class ShaderHash
{
    /// <summary>A pseudo-random number in 0..1 for the point (x, y).</summary>
    public static float Of(float x, float y)
    {
        x = Fract(x * 123.34f);
        y = Fract(y * 456.21f);
        var d = x * (x + 45.32f) + y * (y + 45.32f);
        x += d;
        y += d;
        return Fract(x * y);
    }

    static float Fract(float v) => v - MathF.Floor(v);
}
