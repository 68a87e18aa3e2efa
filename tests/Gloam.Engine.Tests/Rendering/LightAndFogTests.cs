/*
 * Checks the limit on light intensity and the fog amount for each distance and mode, using plain
 * objects without a world.
 */
using Gloam.Engine.Rendering;

namespace Gloam.Engine.Tests.Rendering;

public class LightAndFogTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(8f, 8f)]
    [InlineData(float.NaN, 0f)]
    public void Light_intensity_never_goes_below_zero(float set, float read)
    {
        var light = new Light { Intensity = set };
        Assert.Equal(read, light.Intensity);
    }

    /// <summary>
    /// Linear fog at 20 gives (20 - 10) / (50 - 10) = 0.25 and stops at 1 beyond the end. At 50 the
    /// density gives 0.5, so the other modes give 1 - e^-0.5 and 1 - e^-0.25.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 20f, 0.25f)]
    [InlineData(FogMode.Linear, 50f, 1f)]
    [InlineData(FogMode.Linear, 80f, 1f)]
    [InlineData(FogMode.Exponential, 50f, 0.39346934f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.22119922f)]
    public void Fog_thickens_with_distance_by_its_mode(FogMode mode, float distance, float expected)
    {
        var s = new RenderSettings { fog = true, fogMode = mode, fogStartDistance = 10, fogEndDistance = 50, fogDensity = 0.01f };
        Assert.Equal(expected, s.FogAmount(distance), 5);
        s.fog = false;
        Assert.Equal(0f, s.FogAmount(distance));
    }
}
