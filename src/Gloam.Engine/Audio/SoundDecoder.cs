using Gloam.Engine.Assets;

namespace Gloam.Engine.Audio;

/// <summary>
/// Reads a clip's samples for the sound device: interleaved 16-bit values, exactly
/// <see cref="SoundClip.FrameCount"/> frames, so what is heard lasts as long as the game times it.
/// The file is read again here (it may have changed or gone since the scene loaded); every fault
/// is a <see cref="ContentException"/> naming the clip's file.
/// </summary>
public static class SoundDecoder
{
    public static short[] Decode(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.FilePath is not { } full) throw new ContentException(clip.Path, "was made by code and holds no samples");
        if (!File.Exists(full)) throw new ContentException(clip.Path, "does not exist any more");
        short[] samples;
        int rate, channels;
        try
        {
            samples = clip.Format switch
            {
                SoundFormat.Wav => WavReader.ReadSamples(clip.Path, full, out rate, out channels),
                SoundFormat.Ogg => OggReader.ReadSamples(clip.Path, full, out rate, out channels),
                _ => throw new ContentException(clip.Path, $"is not a sound file the device reads ({clip.Format})"),
            };
        }
        catch (IOException ex)
        {
            throw new ContentException(clip.Path, $"cannot be read ({ex.Message})");
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new ContentException(clip.Path, $"cannot be read ({ex.Message})");
        }
        if (rate != clip.SampleRate || channels != clip.Channels)
            throw new ContentException(clip.Path, $"has changed since it was loaded: it is now {rate} Hz with {channels} channel(s), not {clip.SampleRate} Hz with {clip.Channels}");
        // A file that decodes shorter or longer than its header said is padded with silence or cut,
        // so the sound still ends when the game says it does.
        var want = clip.FrameCount * channels;
        if (samples.Length != want) Array.Resize(ref samples, (int)Math.Min(want, Array.MaxLength));
        return samples;
    }
}
