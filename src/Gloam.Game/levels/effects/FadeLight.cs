using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Levels;

/// <summary>
/// Fades its object's light out after <see cref="delay"/> seconds over <see cref="fadeTime"/> (one
/// second when that is 0). The light ends at exactly 0, never below. Without a light the component
/// removes itself and leaves the object alone.
/// </summary>
public sealed class FadeLight : Component
{
    public float delay;
    public float fadeTime;
    public float fadeSpeed;
    public float intensity;

    /// <summary>Kept for the scenes that set it; the light keeps its own colour.</summary>
    public Color color;

    Light? _light;

    protected override void Start()
    {
        _light = Entity.Get<Light>();
        if (_light is null)
        {
            World.Remove(this);
            return;
        }
        intensity = _light.Intensity;
        fadeTime = MathF.Abs(fadeTime);
        fadeSpeed = fadeTime > 0 ? intensity / fadeTime : intensity;
    }

    protected override void FrameStep()
    {
        if (_light is null) return;
        if (delay > 0)
        {
            delay -= World.Time.Delta;
            return;
        }
        if (!(intensity > 0)) return;
        intensity = MathF.Max(0, intensity - fadeSpeed * World.Time.Delta);
        _light.Intensity = intensity;
    }
}
