using Gloam.Engine.Assets;
using NVorbis;

namespace Gloam.Engine.Audio;

/// <summary>Reads an Ogg Vorbis file's length and layout, decoding its first samples to be sure it plays.</summary>
public static class OggReader
{
    public static SoundClip ReadFile(string file, string fullPath)
    {
        using var stream = File.OpenRead(fullPath);
        return Read(file, stream, fullPath);
    }

    public static SoundClip Read(string file, Stream stream, string? fullPath = null)
    {
        int channels, rate;
        long frames;
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            channels = reader.Channels;
            rate = reader.SampleRate;
            frames = reader.TotalSamples;
            if (channels is < 1 or > 2) throw Bad(file, $"has {channels} channels; only mono and stereo are read");
            if (rate is < 1000 or > 384000) throw Bad(file, $"has a sample rate of {rate} Hz");
            var probe = new float[1024 * channels];
            if (reader.ReadSamples(probe, 0, probe.Length) <= 0) throw Bad(file, "holds no samples");
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw Bad(file, $"cannot be decoded ({ex.Message})");
        }
        if (frames <= 0) throw Bad(file, "holds no samples");
        var name = System.IO.Path.GetFileNameWithoutExtension(file);
        return new SoundClip(name, (float)((double)frames / rate), rate, channels, 0, SoundFormat.Ogg, fullPath);
    }

    static ContentException Bad(string file, string problem) => new(file, "is not a readable Ogg Vorbis sound: it " + problem);
}
