namespace Gloam.Engine.Audio;

/// <summary>
/// One sound playing now, as the sound device should render it this frame. A voice keeps its
/// <see cref="Voice"/> number from start to end; a restart is a new voice.
/// </summary>
/// <param name="Voice">The voice's number, unique in the run.</param>
/// <param name="Clip">What it plays.</param>
/// <param name="Volume">0..1, with the source's volume, the one-shot's scale and the roll-off for the listener's distance.</param>
/// <param name="Pan">-1 (left) to 1 (right) from the listener's view; 0 for flat sounds.</param>
/// <param name="Pitch">Playback rate: 1 as recorded, 2 an octave up and twice as fast.</param>
/// <param name="StartTime">Game seconds when it started.</param>
/// <param name="ClipTime">Seconds into the clip now (within the clip for a loop).</param>
/// <param name="Loop">Whether it starts again at its end.</param>
public readonly record struct AudibleVoice(long Voice, SoundClip Clip, float Volume, float Pan, float Pitch, double StartTime, float ClipTime, bool Loop);
