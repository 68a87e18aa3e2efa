namespace Gloam.Engine.Rendering;

public enum FogMode
{
    /// <summary>From nothing at the start distance to full at the end distance.</summary>
    Linear,

    /// <summary>1 - e^(-density * distance).</summary>
    Exponential,

    /// <summary>1 - e^(-(density * distance)^2).</summary>
    ExponentialSquared,
}
