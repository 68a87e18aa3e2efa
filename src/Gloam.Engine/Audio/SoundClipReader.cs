using Gloam.Engine.Assets;

namespace Gloam.Engine.Audio;

/// <summary>Reads a sound file of the content folder by its extension: .wav or .ogg.</summary>
public static class SoundClipReader
{
    public static SoundClip ReadFile(string file, string fullPath)
    {
        if (file.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return WavReader.ReadFile(file, fullPath);
        if (file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)) return OggReader.ReadFile(file, fullPath);
        throw new ContentException(file, "is not a sound the game reads: give a .wav or .ogg file");
    }
}
