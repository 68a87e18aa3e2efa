namespace Gloam.Desktop.Audio;

/// <summary>
/// Where a voice reads its clip next, in frames. It moves on as samples are handed to the device,
/// going round at the end of a loop and stopping there otherwise.
/// </summary>
internal struct FrameCursor
{
    public FrameCursor(ClipSamples clip, float clipTime, bool loop)
    {
        var frames = clip.Frames;
        var at = double.IsFinite(clipTime) ? Math.Round(clipTime * (double)clip.Rate) : 0;
        Position = (int)Math.Clamp(at, 0, frames);
        if (loop && Position == frames) Position = 0;
        Loop = loop;
    }

    /// <summary>The next frame to hand over.</summary>
    public int Position { get; private set; }

    public bool Loop { get; set; }

    /// <summary>
    /// Copies as many whole frames as fit in <paramref name="destination"/>, from the cursor on; returns
    /// the frames copied, fewer at the end of a sound that does not loop and 0 once it has all been given.
    /// </summary>
    public int Take(ClipSamples clip, Span<short> destination)
    {
        var channels = clip.Channels;
        var frames = clip.Frames;
        var want = destination.Length / channels;
        if (frames == 0) return 0;
        var done = 0;
        while (done < want)
        {
            if (Position >= frames)
            {
                if (!Loop) break;
                Position = 0;
            }
            var n = Math.Min(want - done, frames - Position);
            clip.Samples.AsSpan(Position * channels, n * channels).CopyTo(destination[(done * channels)..]);
            Position += n;
            done += n;
        }
        return done;
    }
}
