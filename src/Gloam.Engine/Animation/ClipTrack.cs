using System.Numerics;

namespace Gloam.Engine.Animation;

/// <summary>
/// The keys of one property of one object in a clip. <see cref="Path"/> names the object from the
/// one that plays the clip: "" for itself, "Child" or "Child/Sub" below it. Key times are seconds,
/// non-decreasing; before the first key the first value holds, after the last the last.
/// </summary>
public sealed class ClipTrack
{
    readonly float[] _times;
    readonly Vector3[]? _vectors;
    readonly Quaternion[]? _rotations;

    ClipTrack(string path, TrackProperty property, TrackInterpolation interpolation, float[] times, Vector3[]? vectors, Quaternion[]? rotations)
    {
        if (times.Length == 0) throw new ArgumentException("a track needs at least one key");
        Path = path;
        Property = property;
        Interpolation = interpolation;
        _times = times;
        _vectors = vectors;
        _rotations = rotations;
    }

    /// <summary>A position or scale track.</summary>
    public static ClipTrack Vectors(string path, TrackProperty property, float[] times, Vector3[] values, TrackInterpolation interpolation = TrackInterpolation.Linear)
    {
        if (property == TrackProperty.Rotation) throw new ArgumentException("rotation tracks hold rotations", nameof(property));
        if (times.Length != values.Length) throw new ArgumentException("one value per key time");
        return new ClipTrack(path, property, interpolation, times, values, null);
    }

    /// <summary>A rotation track.</summary>
    public static ClipTrack Rotations(string path, float[] times, Quaternion[] values, TrackInterpolation interpolation = TrackInterpolation.Linear)
    {
        if (times.Length != values.Length) throw new ArgumentException("one value per key time");
        return new ClipTrack(path, TrackProperty.Rotation, interpolation, times, null, values);
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public TrackInterpolation Interpolation { get; }
    public int KeyCount => _times.Length;
    public float LastKeyTime => _times[^1];

    /// <summary>The position or scale at <paramref name="time"/> seconds.</summary>
    public Vector3 SampleVector(float time)
    {
        var v = _vectors!;
        var i = Segment(time, out var f);
        return f <= 0f ? v[i] : Vector3.Lerp(v[i], v[i + 1], f);
    }

    /// <summary>The rotation at <paramref name="time"/> seconds.</summary>
    public Quaternion SampleRotation(float time)
    {
        var r = _rotations!;
        var i = Segment(time, out var f);
        return f <= 0f ? r[i] : Quaternion.Slerp(r[i], r[i + 1], f);
    }

    /// <summary>The key at or before <paramref name="time"/> and how far (0..1) towards the next one.</summary>
    int Segment(float time, out float fraction)
    {
        fraction = 0f;
        var t = _times;
        if (time <= t[0]) return 0;
        var last = t.Length - 1;
        if (time >= t[last]) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (t[mid] <= time) lo = mid;
            else hi = mid;
        }
        if (Interpolation == TrackInterpolation.Step) return lo;
        var span = t[lo + 1] - t[lo];
        fraction = span > 0f ? (time - t[lo]) / span : 1f;
        return lo;
    }
}
