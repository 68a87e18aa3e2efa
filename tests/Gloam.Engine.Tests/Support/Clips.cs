using System.Numerics;
using Gloam.Engine.Animation;

namespace Gloam.Engine.Tests.Support;

/// <summary>Clips made by code for tests.</summary>
public static class Clips
{
    /// <summary>
    /// A clip that moves its object along X so that X equals the time inside the clip: the pose
    /// shows where the play head is.
    /// </summary>
    public static MotionClip Ruler(string name, float length = 1f, ClipWrap wrap = ClipWrap.Default, params ClipEvent[] events) =>
        new(name, length, wrap,
            [ClipTrack.Vectors("", TrackProperty.Position, [0, length], [Vector3.Zero, new Vector3(length, 0, 0)])],
            events);

    /// <summary>A clip that holds its object at one X for its whole length.</summary>
    public static MotionClip HoldX(string name, float x, float length = 1f, ClipWrap wrap = ClipWrap.Loop, string path = "") =>
        new(name, length, wrap, [ClipTrack.Vectors(path, TrackProperty.Position, [0], [new Vector3(x, 0, 0)])]);
}
