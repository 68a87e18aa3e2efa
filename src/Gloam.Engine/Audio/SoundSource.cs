using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Audio;

/// <summary>
/// Plays sounds from its object. <see cref="Play"/> plays <see cref="clip"/> as the source's own
/// sound, starting it over; <see cref="PlayOneShot"/> adds a sound over whatever plays, never cutting
/// it. Timing runs on game time with or without a sound device: a sound plays for its length over
/// the pitch. Switching the source off stops all it plays. Mistakes (nothing to play, a source that
/// is off) are logged once and do nothing.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>What <see cref="Play"/> plays. Changing it leaves sounds already playing as they are.</summary>
    public SoundClip? clip;

    /// <summary>Plays <see cref="clip"/> each time the source is switched on (with its object or by itself).</summary>
    public bool playOnEnable = true;

    /// <summary>Heard from its object's place, fading with distance; otherwise flat, at full volume everywhere.</summary>
    public bool spatial;

    /// <summary>Metres within which a spatial sound is at full volume.</summary>
    public float minDistance = 1f;

    /// <summary>Metres at which a linear roll-off reaches silence (where an inverse one stops falling).</summary>
    public float maxDistance = 500f;

    public RollOff rollOff = RollOff.Inverse;

    /// <summary>Kept for the sound device; the engine does not shift pitch by motion.</summary>
    public float dopplerLevel = 1f;

    float _volume = 1f;
    float _pitch = 1f;
    bool _loop;
    internal Voice? main;
    internal readonly List<Voice> oneShots = new();
    SoundService? _service;
    HashSet<string>? _reported;

    /// <summary>0..1; values outside are brought inside. One-shots follow changes while they play.</summary>
    [SceneName("volume")]
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, -3..3: 2 plays an octave up in half the time; 0 holds the sound where it is.</summary>
    [SceneName("pitch")]
    public float Pitch
    {
        get => _pitch;
        set
        {
            var v = float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f);
            if (v == _pitch) return;
            RebaseAll();
            _pitch = v;
        }
    }

    /// <summary>Whether the source's own sound starts again at its end. Switched off while playing, the sound ends with its round.</summary>
    [SceneName("loop")]
    public bool Loop
    {
        get => _loop;
        set
        {
            if (value == _loop) return;
            if (main is not null && entity?.World is { } w) main.Rebase(w.Time.SinceStart);
            _loop = value;
        }
    }

    /// <summary>True while the source's own sound or any of its one-shots plays.</summary>
    public bool IsPlaying
    {
        get
        {
            if (entity?.World is not { } w) return false;
            var now = w.Time.SinceStart;
            if (main is not null && !main.EndedAt(now)) return true;
            foreach (var v in oneShots)
                if (!v.EndedAt(now)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the source's own sound (0 when it plays nothing).</summary>
    public float Time
    {
        get
        {
            if (main is null || entity?.World is not { } w) return 0f;
            var p = main.PositionAt(w.Time.SinceStart);
            return (float)(main.Loop ? p % main.Clip.Length : Math.Min(p, main.Clip.Length));
        }
    }

    /// <summary>Plays <see cref="clip"/> from its start, in place of what the source itself was playing; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay(clip, "Play")) return;
        _service!.StartMain(this, clip!);
    }

    /// <summary>Stops the source's own sound and its one-shots.</summary>
    public void Stop() => _service?.StopAll(this);

    /// <summary>Stops the source's own sound (what <see cref="Play"/> started); one-shots play on to their end.</summary>
    public void StopOwnSound() => _service?.StopMain(this);

    /// <summary>
    /// Plays <paramref name="sound"/> once over whatever the source plays, at the source's volume times
    /// <paramref name="volumeScale"/> (the result kept within 0..1), with the source's pitch and place.
    /// </summary>
    public void PlayOneShot(SoundClip? sound, float volumeScale = 1f)
    {
        if (!CanPlay(sound, "PlayOneShot")) return;
        if (!(volumeScale >= 0) || float.IsInfinity(volumeScale))
        {
            Report("scale", $"was asked for a one-shot at volume scale {volumeScale}; it is played silent");
            volumeScale = 0;
        }
        _service!.StartOneShot(this, sound!, volumeScale);
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> one-shots playing at once, for a source that will lay
    /// many over each other: its list of them then does not grow while they play.
    /// </summary>
    public void MakeRoomForOneShots(int count) => oneShots.EnsureCapacity(count);

    /// <summary>Plays a sound once at a point in the world, on its own: it goes on after whatever asked for it is gone.</summary>
    public static void PlayAtPoint(World world, SoundClip sound, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sound);
        world.Service<SoundService>()?.StartAtPoint(sound, position, volume);
    }

    protected internal override void OnEnabled()
    {
        _service ??= World.Service<SoundService>();
        if (playOnEnable && clip is not null) Play();
    }

    protected internal override void OnDisabled() => Stop();

    public override string? CheckSceneValues() =>
        maxDistance < minDistance ? $"maxDistance ({maxDistance}) is less than minDistance ({minDistance})" :
        minDistance < 0 ? $"minDistance ({minDistance}) is negative" : null;

    bool CanPlay(SoundClip? sound, string call)
    {
        if (sound is null)
        {
            Report("none:" + call, $"was asked to {call} with no clip");
            return false;
        }
        if (!IsActiveAndEnabled || gone)
        {
            Report("off:" + call, $"was asked to {call} while it is switched off; nothing plays");
            return false;
        }
        _service ??= World.Service<SoundService>();
        return _service is not null;
    }

    void RebaseAll()
    {
        if (entity?.World is not { } w) return;
        var now = w.Time.SinceStart;
        main?.Rebase(now);
        foreach (var v in oneShots) v.Rebase(now);
    }

    void Report(string key, string problem)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (!_reported.Add(key)) return;
        var where = entity is null ? nameof(SoundSource) : $"'{entity.Path}'";
        entity?.World?.Log.Warning($"{where}: the sound source {problem}");
    }
}
