namespace Gloam.Desktop.Audio;

/// <summary>A clip's decoded sound, interleaved 16-bit, kept once per clip while the content library holds the clip.</summary>
internal sealed class ClipSamples
{
    public ClipSamples(short[] samples, int rate, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo");
        if (samples.Length % channels != 0) throw new ArgumentException("a whole number of frames", nameof(samples));
        Samples = samples;
        Rate = rate;
        Channels = channels;
    }

    /// <summary>Stands on a clip that cannot be heard (made by code, or its file failed), so it is not tried again.</summary>
    public static readonly ClipSamples None = new([], 1, 1);

    public short[] Samples { get; }
    public int Rate { get; }
    public int Channels { get; }
    public int Frames => Samples.Length / Channels;
}
