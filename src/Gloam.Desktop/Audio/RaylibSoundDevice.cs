using Raylib_cs;

namespace Gloam.Desktop.Audio;

/// <summary>
/// The machine's sound device through raylib. Every voice is an audio stream that this class fills
/// from the clip's samples, a refill at a time: raylib's own sounds always start at their beginning
/// and cannot loop, while a stream can start anywhere in the clip and go round without a gap. Streams
/// are kept and reused per sample layout once silence has run through them, so a steady game opens
/// none; one copy of a clip's samples serves all its voices, however many overlap.
/// </summary>
internal sealed unsafe class RaylibSoundDevice : ISoundDevice
{
    /// <summary>Frames per refill: one of the stream's two halves, about 0.1 s at 44.1 kHz, so a slow frame does not run it dry.</summary>
    public const int RefillFrames = 4096;

    /// <summary>Voices heard at once; more are left silent rather than overloading the mixer.</summary>
    public const int MaxVoices = 64;

    const float Still = 1e-3f;

    sealed class Slot(AudioStream stream, int rate, int channels)
    {
        public readonly AudioStream Stream = stream;
        public readonly int Rate = rate;
        public readonly int Channels = channels;
        public ClipSamples? Clip;
        public FrameCursor Cursor;
        public bool Drained;
        public bool Held;
        public bool Started;
        public bool Settling;
    }

    readonly List<Slot> _slots = new();
    readonly short[] _scratch = new short[RefillFrames * 2];
    static readonly short[] Quiet = new short[RefillFrames * 2];
    bool _closed;

    RaylibSoundDevice()
    {
    }

    /// <summary>Opens the default sound device, or returns null when the machine has none that works.</summary>
    public static RaylibSoundDevice? TryOpen()
    {
        AlsaMessages.Silence();
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            AlsaMessages.Restore();
        }
        if (!Raylib.IsAudioDeviceReady()) return null;
        Raylib.SetAudioStreamBufferSizeDefault(RefillFrames);
        return new RaylibSoundDevice();
    }

    /// <summary>Streams opened so far (playing or waiting to be reused).</summary>
    public int StreamCount => _slots.Count;

    /// <summary>Refills handed to the device so far, one per half-stream of samples.</summary>
    public long Refills { get; private set; }

    /// <summary>Streams of stopped voices still running silence through raylib before they may be reused.</summary>
    public int Settling
    {
        get
        {
            var n = 0;
            foreach (var s in _slots)
                if (!Settled(s)) n++;
            return n;
        }
    }

    /// <summary>True once a voice that does not loop has been given all its samples.</summary>
    public bool Drained(int voice) => Busy(voice) is { Drained: true };

    public int Start(ClipSamples clip, float clipTime, in VoiceMix mix)
    {
        var i = FreeSlot(clip.Rate, clip.Channels);
        if (i < 0) return -1;
        var s = _slots[i];
        s.Clip = clip;
        s.Cursor = new FrameCursor(clip, clipTime, mix.Loop);
        s.Drained = false;
        s.Started = false;
        s.Held = Mix(s, mix);
        // A voice held from its start is not given to raylib until it moves: playing and pausing it
        // at once would let the mixer take a slice of it in between.
        if (!s.Held) Begin(s);
        return i;
    }

    public void Adjust(int voice, in VoiceMix mix)
    {
        if (Busy(voice) is not { } s) return;
        s.Cursor.Loop = mix.Loop;
        if (mix.Loop) s.Drained = false;
        var hold = Mix(s, mix);
        if (hold && !s.Held && s.Started) Raylib.PauseAudioStream(s.Stream);
        else if (!hold && s.Held)
        {
            if (s.Started) Raylib.ResumeAudioStream(s.Stream);
            else Begin(s);
        }
        s.Held = hold;
    }

    public void Stop(int voice)
    {
        if (Busy(voice) is not { } s) return;
        if (s.Started) Settle(s);
        s.Held = false;
        s.Started = false;
        s.Clip = null;
    }

    public void Feed()
    {
        foreach (var s in _slots)
        {
            if (s.Clip is not null && s.Started) Fill(s);
            else Settled(s);
        }
    }

    /// <summary>
    /// Empties a stopped voice's stream and plays silence through it. Raylib's resampler keeps the last
    /// samples it read, and a stream stopped part way would start its next voice with them, a click of
    /// the old sound; so the stream is reused only once a half of silence has been read after them.
    /// </summary>
    void Settle(Slot s)
    {
        Raylib.SetAudioStreamVolume(s.Stream, 0f);
        // Raylib leaves a paused stream as it is when told to stop, with its old samples queued:
        // it is resumed, silenced, so that the stop empties it.
        if (s.Held) Raylib.ResumeAudioStream(s.Stream);
        Raylib.StopAudioStream(s.Stream);
        fixed (short* p = Quiet)
        {
            Raylib.UpdateAudioStream(s.Stream, p, RefillFrames);
            Raylib.UpdateAudioStream(s.Stream, p, RefillFrames);
        }
        Raylib.PlayAudioStream(s.Stream);
        s.Settling = true;
    }

    /// <summary>True unless the stream still has silence to run through; a stream that has run enough is stopped, ready for its next voice.</summary>
    static bool Settled(Slot s)
    {
        if (!s.Settling) return true;
        if (!Raylib.IsAudioStreamProcessed(s.Stream)) return false;
        Raylib.StopAudioStream(s.Stream);
        s.Settling = false;
        return true;
    }

    void Begin(Slot s)
    {
        Fill(s);
        Raylib.PlayAudioStream(s.Stream);
        s.Started = true;
    }

    Slot? Busy(int voice) => voice >= 0 && voice < _slots.Count && _slots[voice].Clip is not null ? _slots[voice] : null;

    int FreeSlot(int rate, int channels)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            var s = _slots[i];
            if (s.Clip is null && s.Rate == rate && s.Channels == channels && Settled(s)) return i;
        }
        if (_slots.Count >= MaxVoices)
        {
            // Full of idle streams of other layouts: give one up for this layout.
            for (var i = 0; i < _slots.Count; i++)
            {
                if (_slots[i].Clip is not null) continue;
                Raylib.UnloadAudioStream(_slots[i].Stream);
                _slots[i] = Open(rate, channels);
                return i;
            }
            return -1;
        }
        _slots.Add(Open(rate, channels));
        return _slots.Count - 1;
    }

    static Slot Open(int rate, int channels) => new(Raylib.LoadAudioStream((uint)rate, 16, (uint)channels), rate, channels);

    /// <summary>Refills whichever halves of the stream have been played; a sound that has all been given is left to play out.</summary>
    void Fill(Slot s)
    {
        var clip = s.Clip!;
        var room = _scratch.AsSpan(0, RefillFrames * clip.Channels);
        while (!s.Drained && Raylib.IsAudioStreamProcessed(s.Stream))
        {
            var frames = s.Cursor.Take(clip, room);
            if (frames == 0)
            {
                s.Drained = true;
                break;
            }
            fixed (short* p = _scratch) Raylib.UpdateAudioStream(s.Stream, p, frames);
            Refills++;
        }
    }

    /// <summary>Sets volume, pan and pitch; true when the pitch is so near 0 that the voice must hold where it is.</summary>
    static bool Mix(Slot s, in VoiceMix mix)
    {
        Raylib.SetAudioStreamVolume(s.Stream, Within(mix.Volume, 0f, 1f));
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetAudioStreamPan(s.Stream, (1f - Within(mix.Pan, -1f, 1f)) * 0.5f);
        var rate = Math.Abs(mix.Pitch);
        if (!(rate >= Still)) return true;
        Raylib.SetAudioStreamPitch(s.Stream, rate);
        return false;
    }

    static float Within(float v, float lo, float hi) => float.IsNaN(v) ? 0f : Math.Clamp(v, lo, hi);

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var s in _slots) Raylib.UnloadAudioStream(s.Stream);
        _slots.Clear();
        Raylib.CloseAudioDevice();
    }
}
