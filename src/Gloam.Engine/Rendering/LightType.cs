namespace Gloam.Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the object's +Z, like the sun; no range.</summary>
    Directional,

    /// <summary>From the object's position in all directions, fading to nothing at the range.</summary>
    Point,

    /// <summary>A cone along the object's +Z, <see cref="Light.spotAngle"/> degrees across, fading with the range.</summary>
    Spot,
}
