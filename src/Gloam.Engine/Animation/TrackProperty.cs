namespace Gloam.Engine.Animation;

/// <summary>Which part of an object's local placement a track drives.</summary>
public enum TrackProperty
{
    Position,
    Rotation,
    Scale,
}
