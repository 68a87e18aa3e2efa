using Gloam.Engine.Audio;

namespace Gloam.Desktop.Audio;

/// <summary>How a voice should sound now: what the device is told when it starts and whenever it changes.</summary>
/// <param name="Volume">0..1.</param>
/// <param name="Pan">-1 (left) to 1 (right).</param>
/// <param name="Pitch">Playback rate; its size is what counts (the device cannot play backwards), 0 holds the voice.</param>
/// <param name="Loop">Whether the voice goes round at the clip's end.</param>
internal readonly record struct VoiceMix(float Volume, float Pan, float Pitch, bool Loop)
{
    public static VoiceMix Of(in AudibleVoice voice) => new(voice.Volume, voice.Pan, voice.Pitch, voice.Loop);
}
