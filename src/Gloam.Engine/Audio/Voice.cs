using System.Numerics;

namespace Gloam.Engine.Audio;

/// <summary>
/// One sound in play. Its place in the clip is worked out from game time, so it is exact at any
/// moment: it stood at <see cref="BasePosition"/> at <see cref="BaseTime"/> and moves at the pitch
/// since. A source's voices follow its volume, pitch and placement; a voice played at a point has its own.
/// </summary>
internal sealed class Voice
{
    public long Id;
    public SoundClip Clip = null!;
    public SoundSource? Source;
    public bool OneShot;
    public float VolumeScale = 1f;
    public double StartTime;
    public double BaseTime;
    public double BasePosition;

    // Only for a voice played at a point, which has no source.
    public Vector3 Point;
    public float Volume = 1f;

    public float Pitch => Source?.Pitch ?? 1f;

    public bool Loop => !OneShot && Source is { Loop: true };

    /// <summary>Seconds into the clip at game time <paramref name="now"/>, counting on through the rounds of a loop.</summary>
    public double PositionAt(double now) => BasePosition + (now - BaseTime) * Math.Abs(Pitch);

    /// <summary>True once a voice that does not loop has played to its end.</summary>
    public bool EndedAt(double now)
    {
        if (Loop) return false;
        var rate = Math.Abs(Pitch);
        if (rate < 1e-6) return false;
        var endsAt = BaseTime + (Clip.Length - BasePosition) / rate;
        return now + Timing.Sequencer.DueSlack >= endsAt;
    }

    /// <summary>Fixes the position reached so far, before the pitch or looping changes.</summary>
    public void Rebase(double now)
    {
        var p = PositionAt(now);
        if (Loop) p %= Clip.Length;
        BasePosition = p;
        BaseTime = now;
    }

    public void Reset()
    {
        Clip = null!;
        Source = null;
        OneShot = false;
        VolumeScale = 1f;
        Volume = 1f;
        Point = default;
    }
}
