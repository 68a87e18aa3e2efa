using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Rendering;

/// <summary>A light the lit shaders take: directional, point or spot, lighting while enabled on an active object.</summary>
public sealed class Light : Component, IRegistered
{
    float _intensity = 1f;

    /// <summary>Scenes write it "lightType": "type" names the component there.</summary>
    [SceneName("lightType")]
    public LightType type = LightType.Point;
    public Color color = Color.White;

    /// <summary>How far a point or spot light reaches, in world units.</summary>
    public float range = 10f;

    /// <summary>How wide a spot light's cone is, in degrees from edge to edge.</summary>
    public float spotAngle = 30f;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Brightness; never below 0 (a negative value reads 0).</summary>
    [SceneName("intensity")]
    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    protected internal override void OnEnabled() => RenderWorld.For(this)?.Add(this);

    protected internal override void OnDisabled() => RenderWorld.For(this)?.Remove(this);
}
