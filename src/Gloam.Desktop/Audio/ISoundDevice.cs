namespace Gloam.Desktop.Audio;

/// <summary>
/// What the window needs of a sound device: voices that play a clip's samples from a point in it,
/// with their mix, until stopped. Raylib's device is one; tests use a fake that records the calls.
/// </summary>
internal interface ISoundDevice : IDisposable
{
    /// <summary>Starts a voice <paramref name="clipTime"/> seconds into the clip; -1 when the device has no voice to spare.</summary>
    int Start(ClipSamples clip, float clipTime, in VoiceMix mix);

    /// <summary>Changes a playing voice's volume, pan, pitch or looping.</summary>
    void Adjust(int voice, in VoiceMix mix);

    void Stop(int voice);

    /// <summary>Once a frame, after the starts and stops: hands the playing voices their next samples.</summary>
    void Feed();
}
