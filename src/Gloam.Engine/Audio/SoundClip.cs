using Gloam.Engine.Assets;

namespace Gloam.Engine.Audio;

/// <summary>
/// A sound: its length and format, read from a .wav or .ogg file of the content folder (or made by
/// code). The engine needs only the length to time it; the desktop program opens
/// <see cref="FilePath"/> to play it on the sound device.
/// </summary>
public sealed class SoundClip : Asset
{
    public SoundClip(string name, float length, int sampleRate = 44100, int channels = 1, int bitsPerSample = 16, SoundFormat format = SoundFormat.Generated, string? filePath = null, long frameCount = 0)
    {
        if (!(length > 0) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "a sound lasts a positive number of seconds");
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
        BitsPerSample = bitsPerSample;
        Format = format;
        FilePath = filePath;
        FrameCount = frameCount > 0 ? frameCount : Math.Max(1, (long)Math.Round((double)length * sampleRate));
        if (Path.Length == 0) Path = "generated:" + name;
    }

    /// <summary>A soundless clip of a given length (tests, and sounds only timed).</summary>
    public static SoundClip Silent(string name, float length) => new(name, length);

    public string Name { get; }

    /// <summary>Seconds it plays at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>8 or 16 for PCM; 0 for a compressed file.</summary>
    public int BitsPerSample { get; }

    /// <summary>Sample frames in the file: the device plays exactly these, so its sound lasts <see cref="Length"/>.</summary>
    public long FrameCount { get; }

    public SoundFormat Format { get; }

    /// <summary>The full path of the file it was read from, or null for one made by code.</summary>
    public string? FilePath { get; }

    public override string ToString() => $"sound '{Name}' ({Length:0.###} s)";
}
