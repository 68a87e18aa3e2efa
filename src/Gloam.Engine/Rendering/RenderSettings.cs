using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>The running scene's fog and ambient light. Code may change them at any time; a scene change resets them.</summary>
public sealed class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.2f, 0.2f, 0.22f);
    public static readonly Color DefaultFogColor = new(0.5f, 0.5f, 0.5f);

    public bool fog;
    public Color fogColor = DefaultFogColor;
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogStartDistance;
    public float fogEndDistance = 300f;
    public float fogDensity = 0.01f;

    /// <summary>Light that reaches every lit surface from nowhere in particular.</summary>
    public Color ambientLight = DefaultAmbient;

    public void Reset()
    {
        fog = false;
        fogColor = DefaultFogColor;
        fogMode = FogMode.ExponentialSquared;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        fogDensity = 0.01f;
        ambientLight = DefaultAmbient;
    }

    /// <summary>How much fog covers a surface at <paramref name="distance"/>: 0 none, 1 all (0 while fog is off).</summary>
    public float FogAmount(float distance)
    {
        if (!fog) return 0f;
        distance = Math.Max(0f, distance);
        return fogMode switch
        {
            FogMode.Linear => fogEndDistance <= fogStartDistance
                ? (distance >= fogEndDistance ? 1f : 0f)
                : Math.Clamp((distance - fogStartDistance) / (fogEndDistance - fogStartDistance), 0f, 1f),
            FogMode.Exponential => 1f - MathF.Exp(-Math.Max(0f, fogDensity) * distance),
            _ => 1f - MathF.Exp(-MathF.Pow(Math.Max(0f, fogDensity) * distance, 2)),
        };
    }
}
