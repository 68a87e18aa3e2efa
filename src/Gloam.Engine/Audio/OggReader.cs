/*
 * Checks that an Ogg Vorbis stream can be decoded and describes it as a SoundClip, and later
 * decodes the same file into 16-bit samples. Loading goes through Read, which keeps only the
 * length and layout. SoundDecoder calls ReadSamples when the samples themselves are wanted, and
 * compares the rate and channel count it returns with the clip's. Decoder failures leave as a
 * ContentException built by Bad, except running out of memory.
 */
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
            // Headers can parse while the audio behind them does not, so up to 1024 frames are
            // decoded and thrown away.
            var probe = new float[1024 * channels];
            if (reader.ReadSamples(probe, 0, probe.Length) <= 0) throw Bad(file, "holds no samples");
        }
        catch (ContentException)
        {
            // Refusals raised inside the try keep their own wording; the next clause would wrap
            // them as "cannot be decoded".
            throw;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw Bad(file, $"cannot be decoded ({ex.Message})");
        }
        if (frames <= 0) throw Bad(file, "holds no samples");
        var name = System.IO.Path.GetFileNameWithoutExtension(file);
        // The exact frame count goes along with the rounded float length, so the clip need not
        // work its frames out from seconds. The 0 bits mark a compressed file.
        return new SoundClip(name, (float)((double)frames / rate), rate, channels, 0, SoundFormat.Ogg, fullPath, frames);
    }

    /// <summary>
    /// Decodes a whole Ogg Vorbis file into interleaved 16-bit samples, with the rate and channel count
    /// the file has now. The same decoder gave the clip its length, so the two agree to the frame.
    /// </summary>
    public static short[] ReadSamples(string file, string fullPath, out int rate, out int channels)
    {
        // Opened outside the try, so a failure to open reaches SoundDecoder unchanged and is
        // reported there as a file that cannot be read.
        using var stream = File.OpenRead(fullPath);
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            rate = reader.SampleRate;
            channels = reader.Channels;
            if (channels is < 1 or > 2) throw Bad(file, $"has {channels} channels; only mono and stereo are read");
            // Counts single values, not frames: 44100 stereo frames make 88200.
            var total = reader.TotalSamples * channels;
            if (total <= 0) throw Bad(file, "holds no samples");
            if (total > Array.MaxLength) throw Bad(file, "is too long to be played");
            var samples = new short[total];
            var buffer = new float[4096 * channels];
            var at = 0;
            while (at < samples.Length)
            {
                var n = reader.ReadSamples(buffer, 0, Math.Min(buffer.Length, samples.Length - at));
                // A stream that ends early leaves the rest of the array at zero, which is silence,
                // and the array keeps its full length.
                if (n <= 0) break;
                for (var i = 0; i < n; i++) samples[at++] = ToShort(buffer[i]);
            }
            return samples;
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw Bad(file, $"cannot be decoded ({ex.Message})");
        }
    }

    /// <summary>
    /// Scales -1..1 to 16 bits and clamps what decodes louder: 0.5 gives 16384, and 1.5 is held at
    /// 32767 where a bare cast would wrap to a negative value. NaN becomes silence.
    /// </summary>
    static short ToShort(float v) => float.IsNaN(v) ? (short)0 : (short)Math.Clamp((int)MathF.Round(v * 32767f), short.MinValue, short.MaxValue);

    static ContentException Bad(string file, string problem) => new(file, "is not a readable Ogg Vorbis sound: it " + problem);
}
