namespace Gloam.Engine.Audio;

/// <summary>How a spatial sound fades with the listener's distance.</summary>
public enum RollOff
{
    /// <summary>Full volume up to the minimum distance, falling in a straight line to nothing at the maximum.</summary>
    Linear,

    /// <summary>Minimum distance over distance, as sound in the open; beyond the maximum it falls no further.</summary>
    Inverse,
}
