using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>Puts a scene's fog and ambient light in place when its object wakes (a scene carries one).</summary>
public sealed class SceneRenderSettings : Component
{
    public bool fog;
    public Color fogColor = RenderSettings.DefaultFogColor;
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogStartDistance;
    public float fogEndDistance = 300f;
    public float fogDensity = 0.01f;
    public Color ambientLight = RenderSettings.DefaultAmbient;

    protected internal override void Wake()
    {
        var s = RenderWorld.Of(World).Settings;
        s.fog = fog;
        s.fogColor = fogColor;
        s.fogMode = fogMode;
        s.fogStartDistance = fogStartDistance;
        s.fogEndDistance = fogEndDistance;
        s.fogDensity = fogDensity;
        s.ambientLight = ambientLight;
    }
}
