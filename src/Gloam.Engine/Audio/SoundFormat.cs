namespace Gloam.Engine.Audio;

/// <summary>Where a sound's samples come from.</summary>
public enum SoundFormat
{
    /// <summary>Made by code: a length only, no samples.</summary>
    Generated,

    /// <summary>A RIFF WAVE file of 8- or 16-bit PCM.</summary>
    Wav,

    /// <summary>An Ogg Vorbis file.</summary>
    Ogg,
}
