using System.Runtime.InteropServices;
using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Diagnostics;

namespace Gloam.Desktop.Audio;

/// <summary>
/// Makes a sound device play what the world says is audible: once a frame it starts the voices that
/// appeared (at their place in the clip, so one that starts late is still in step), stops the ones
/// that ended and passes on the volume, pan, pitch and looping of the others. A clip's samples are
/// read the first time it is heard and dropped when the content library releases it. A clip that
/// cannot be read is one log line and stays silent. Nothing is allocated in a steady frame.
/// </summary>
internal sealed class VoiceMatcher : IDisposable
{
    struct Track
    {
        public long Voice;
        public SoundClip Clip;
        public int Handle;
        public VoiceMix Mix;
    }

    readonly ISoundDevice _device;
    readonly Log _log;
    readonly HashSet<SoundClip> _held = new(ReferenceEqualityComparer.Instance);
    readonly Action<Asset> _onReleased;
    List<Track> _tracks = new();
    List<Track> _next = new();

    public VoiceMatcher(ISoundDevice device, Log log)
    {
        _device = device;
        _log = log;
        _onReleased = Released;
    }

    /// <summary>Voices the device plays now.</summary>
    public int Playing
    {
        get
        {
            var n = 0;
            foreach (var t in _tracks)
                if (t.Handle >= 0) n++;
            return n;
        }
    }

    /// <summary>Clips whose samples are held for the device.</summary>
    public int HeldClips => _held.Count;

    /// <summary>
    /// Brings the device in line with <paramref name="audible"/>, which lists voices in the order they
    /// started; voice numbers only grow, so one walk over both lists pairs them.
    /// </summary>
    public void Match(IReadOnlyList<AudibleVoice> audible)
    {
        _next.Clear();
        var t = 0;
        for (var i = 0; i < audible.Count; i++)
        {
            var a = audible[i];
            while (t < _tracks.Count && _tracks[t].Voice < a.Voice) End(_tracks[t++]);
            if (t < _tracks.Count && _tracks[t].Voice == a.Voice)
            {
                var track = _tracks[t++];
                var mix = VoiceMix.Of(a);
                if (track.Handle >= 0 && mix != track.Mix) _device.Adjust(track.Handle, mix);
                track.Mix = mix;
                _next.Add(track);
            }
            else
            {
                _next.Add(Begin(a));
            }
        }
        while (t < _tracks.Count) End(_tracks[t++]);
        (_tracks, _next) = (_next, _tracks);
        _device.Feed();
    }

    Track Begin(in AudibleVoice a)
    {
        var mix = VoiceMix.Of(a);
        var samples = SamplesOf(a.Clip);
        var handle = -1;
        if (samples != ClipSamples.None)
        {
            handle = _device.Start(samples, a.ClipTime, mix);
            if (handle < 0) _log.Once("sound:full", LogLevel.Warning, $"sound: too many sounds at once; '{a.Clip.Path}' and others beyond the device's voices are not heard");
        }
        return new Track { Voice = a.Voice, Clip = a.Clip, Handle = handle, Mix = mix };
    }

    void End(in Track track)
    {
        if (track.Handle >= 0) _device.Stop(track.Handle);
    }

    ClipSamples SamplesOf(SoundClip clip)
    {
        if (clip.DeviceData is ClipSamples held) return held;
        var samples = ClipSamples.None;
        if (clip.FilePath is not null)
        {
            try
            {
                samples = new ClipSamples(SoundDecoder.Decode(clip), clip.SampleRate, clip.Channels);
            }
            catch (Exception ex) when (ex is ContentException or IOException or UnauthorizedAccessException)
            {
                // A file changed or taken away since it was loaded plays silent rather than ending the game.
                var what = ex is ContentException ? ex.Message : $"content file '{clip.Path}' cannot be read: {ex.Message}";
                _log.Once("sound:" + clip.Path, LogLevel.Error, $"sound: {what}; it plays silent");
            }
        }
        clip.DeviceData = samples;
        if (_held.Add(clip)) clip.Released += _onReleased;
        return samples;
    }

    void Released(Asset asset)
    {
        if (asset is not SoundClip clip) return;
        var tracks = CollectionsMarshal.AsSpan(_tracks);
        for (var i = 0; i < tracks.Length; i++)
        {
            if (!ReferenceEquals(tracks[i].Clip, clip) || tracks[i].Handle < 0) continue;
            _device.Stop(tracks[i].Handle);
            tracks[i].Handle = -1;
        }
        Forget(clip);
    }

    void Forget(SoundClip clip)
    {
        clip.Released -= _onReleased;
        _held.Remove(clip);
        clip.DeviceData = null;
    }

    /// <summary>Stops every voice and lets go of every clip's samples.</summary>
    public void Dispose()
    {
        foreach (var t in _tracks) End(t);
        _tracks.Clear();
        foreach (var clip in _held.ToArray()) Forget(clip);
    }
}
