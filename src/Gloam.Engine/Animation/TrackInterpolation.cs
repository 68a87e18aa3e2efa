namespace Gloam.Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum TrackInterpolation
{
    /// <summary>Straight lines between keys (spherical for rotations).</summary>
    Linear,

    /// <summary>Each key's value holds until the next key.</summary>
    Step,
}
