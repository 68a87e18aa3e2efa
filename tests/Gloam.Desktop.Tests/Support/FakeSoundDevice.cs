/*
 * Implements the sound device interface without making sound, so that tests can inspect the calls
 * made to it. Start hands out voice numbers, Adjust and Stop accept just the voices still playing,
 * and each accepted call is added to one list in order.
 */
using Gloam.Desktop.Audio;

namespace Gloam.Desktop.Tests.Support;

/// <summary>A sound device that records what it is told and refuses what a real one could not do (stopping a voice twice).</summary>
internal sealed class FakeSoundDevice : ISoundDevice
{
    public readonly record struct Call(string Kind, int Voice, ClipSamples? Clip = null, float ClipTime = 0, VoiceMix Mix = default);

    /// <summary>
    /// Indexed by voice number, true while playing. Entries are not removed, so a stopped voice's
    /// number stays known and can be handed out again.
    /// </summary>
    readonly List<bool> _busy = new();

    public List<Call> Calls { get; } = new();

    /// <summary>Voices it can play at once.</summary>
    public int Capacity { get; init; } = int.MaxValue;

    public int Feeds { get; private set; }

    public bool Disposed { get; private set; }

    public int Playing => _busy.Count(b => b);

    public IEnumerable<Call> Of(string kind) => Calls.Where(c => c.Kind == kind);

    public int Start(ClipSamples clip, float clipTime, in VoiceMix mix)
    {
        // At capacity the start is refused with -1 and no call is recorded.
        if (Playing >= Capacity) return -1;
        // The lowest free number is reused: with 0 and 2 playing and 1 stopped, the next voice is
        // 1.
        var voice = _busy.IndexOf(false);
        if (voice < 0)
        {
            voice = _busy.Count;
            _busy.Add(false);
        }
        _busy[voice] = true;
        Calls.Add(new Call("start", voice, clip, clipTime, mix));
        return voice;
    }

    public void Adjust(int voice, in VoiceMix mix)
    {
        if (!_busy[voice]) throw new InvalidOperationException($"voice {voice} was adjusted after it stopped");
        Calls.Add(new Call("adjust", voice, Mix: mix));
    }

    public void Stop(int voice)
    {
        if (!_busy[voice]) throw new InvalidOperationException($"voice {voice} was stopped twice");
        _busy[voice] = false;
        Calls.Add(new Call("stop", voice));
    }

    public void Feed() => Feeds++;

    /// <summary>
    /// Leaves the voices as they are, so a test can still see which were not stopped.
    /// </summary>
    public void Dispose() => Disposed = true;
}
