using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the children the clips name. Clips advance and their poses
/// are written in step 6 of the frame (or at every physics step with <see cref="animateWithPhysics"/>),
/// and their events are called after all players have moved. Asking for a clip the player does not
/// hold logs once per name and does nothing.
/// </summary>
public sealed partial class ClipPlayer : Component, IPlacementDriver
{
    /// <summary>Seconds a cross-fade takes unless told otherwise.</summary>
    public const float DefaultFade = 0.3f;

    /// <summary>The default clip: what <see cref="Play()"/> plays. Held under its own name once played.</summary>
    public MotionClip? clip;

    /// <summary>The clips held under their own names. Clips added here later are taken up at the next call.</summary>
    public List<MotionClip> clips = new();

    /// <summary>Plays the default clip each time the player is switched on (with its object or by itself).</summary>
    public bool playOnEnable = true;

    /// <summary>Advance at every physics step by the fixed step instead of once a frame.</summary>
    public bool animateWithPhysics;

    readonly List<ClipState> _states = new();
    // Room for the few fades a model queues, so the first queued in play makes no garbage.
    readonly List<QueuedFade> _queue = new(4);
    readonly PoseMixer _mixer = new();
    HashSet<string>? _reported;
    ClipWrap _wrap;
    int _syncedClips;
    AnimationService? _service;

    readonly record struct QueuedFade(ClipState State, float Fade, StopScope Scope);

    /// <summary>
    /// The wrap of clips whose own wrap is <see cref="ClipWrap.Default"/>. Setting it also sets the
    /// wrap of every clip held now, so a later change of one clip's wrap wins.
    /// </summary>
    [SceneName("wrapMode")]
    public ClipWrap WrapMode
    {
        get => _wrap;
        set
        {
            _wrap = value;
            Sync();
            foreach (var s in _states) s.Wrap = value;
        }
    }

    /// <summary>Every clip held, in the order added.</summary>
    public IReadOnlyList<ClipState> States
    {
        get
        {
            Sync();
            return _states;
        }
    }

    /// <summary>The clip held under <paramref name="name"/>, or null.</summary>
    public ClipState? this[string name] => Find(name);

    public bool HasClip(string name) => Find(name) is not null;

    /// <summary>The clip asset held under <paramref name="name"/>, or null.</summary>
    public MotionClip? GetClip(string name) => Find(name)?.Clip;

    public bool Drives(Entity part)
    {
        if (ClipTargets.Moves(clip, Entity, part)) return true;
        foreach (var c in clips)
            if (ClipTargets.Moves(c, Entity, part)) return true;
        foreach (var s in _states)
            if (ClipTargets.Moves(s.Clip, Entity, part)) return true;
        return false;
    }

    /// <summary>Holds <paramref name="motion"/> under <paramref name="name"/> (its own name by default); a clip already held under that name is stopped and replaced.</summary>
    public ClipState AddClip(MotionClip motion, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(motion);
        Sync();
        return Hold(motion, name ?? motion.Name);
    }

    ClipState Hold(MotionClip motion, string name)
    {
        var old = Find(name);
        if (old is not null)
        {
            old.Halt();
            DropQueued(old);
            old.Clip = motion;
            old.channels = null;
            old.Wrap = motion.Wrap != ClipWrap.Default ? motion.Wrap : _wrap;
            return old;
        }
        var state = new ClipState(this, name, motion);
        if (state.Wrap == ClipWrap.Default) state.Wrap = _wrap;
        _states.Add(state);
        return state;
    }

    /// <summary>
    /// Finds now the objects the tracks of the clip held under <paramref name="name"/> drive, so its
    /// first play makes no garbage in the frame; false when no such clip is held. Tracks whose
    /// objects are missing are looked for again when it plays.
    /// </summary>
    public bool BindTracks(string name)
    {
        var s = Find(name);
        if (s is null) return false;
        Bind(s);
        return true;
    }

    /// <summary>Stops and forgets the clip held under <paramref name="name"/>.</summary>
    public void RemoveClip(string name)
    {
        var s = Find(name);
        if (s is null) return;
        s.Halt();
        DropQueued(s);
        _states.Remove(s);
    }

    /// <summary>Plays the default clip from its start, stopping the others of its layer.</summary>
    public bool Play(StopScope stop = StopScope.SameLayer)
    {
        if (clip is null)
        {
            ReportMissing("", "has no default clip to play");
            return false;
        }
        var s = StateOf(clip);
        StartNow(s, stop);
        return true;
    }

    /// <summary>Plays a clip from its start (its end at a negative speed) at full weight, stopping the others of its layer.</summary>
    public bool Play(string name, StopScope stop = StopScope.SameLayer)
    {
        var s = FindOrReport(name);
        if (s is null) return false;
        StartNow(s, stop);
        return true;
    }

    /// <summary>
    /// Fades a clip in over <paramref name="fade"/> seconds and the others of its layer out, stopping
    /// them when they reach nothing. A clip already playing goes on from where it is.
    /// </summary>
    public bool CrossFade(string name, float fade = DefaultFade, StopScope stop = StopScope.SameLayer)
    {
        var s = FindOrReport(name);
        if (s is null) return false;
        CrossFadeNow(s, fade, stop);
        return true;
    }

    /// <summary>
    /// Cross-fades to a clip once every other clip of its layer has stopped (looping clips hold it
    /// back until they are stopped). Several queued clips start one after the other.
    /// </summary>
    public bool CrossFadeQueued(string name, float fade = DefaultFade, StopScope stop = StopScope.SameLayer)
    {
        var s = FindOrReport(name);
        if (s is null) return false;
        _queue.Add(new QueuedFade(s, fade, stop));
        return true;
    }

    /// <summary>Stops one clip (its time goes back to its start) and drops it from the queue.</summary>
    public void Stop(string name)
    {
        var s = Find(name);
        if (s is null) return;
        s.Halt();
        DropQueued(s);
    }

    /// <summary>Stops every clip and empties the queue.</summary>
    public void Stop()
    {
        Sync();
        foreach (var s in _states) s.Halt();
        _queue.Clear();
    }

    /// <summary>True while the clip held under <paramref name="name"/> plays (also while it fades out).</summary>
    public bool IsPlaying(string name) => Find(name) is { IsPlaying: true };

    /// <summary>True while any clip plays.</summary>
    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in _states)
                if (s.playing) return true;
            return false;
        }
    }

    protected internal override void Wake()
    {
        Sync();
        // Bound now rather than at a clip's first play in the middle of a frame; one whose track
        // finds no object is left to bind, and say so, when it plays.
        if (entity is null) return;
        foreach (var s in _states)
            if (s.channels is null && PoseMixer.Finds(entity, s.Clip)) s.channels = _mixer.BindClip(entity, s.Clip, null);
    }

    protected internal override void OnEnabled()
    {
        _service ??= World.Service<AnimationService>();
        _service?.Add(this);
        if (playOnEnable && clip is not null) Play();
    }

    protected internal override void OnDisabled() => _service?.Remove(this);

    public override string? CheckSceneValues()
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i] is null) return $"clips[{i}] is empty: give a clip file or remove the entry";
            for (var k = 0; k < i; k++)
                if (clips[k]?.Name == clips[i].Name) return $"clips[{k}] and clips[{i}] are both named '{clips[i].Name}': a player holds one clip per name";
        }
        return null;
    }

    ClipState? Find(string name)
    {
        Sync();
        foreach (var s in _states)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }

    ClipState? FindOrReport(string name)
    {
        var s = Find(name);
        if (s is null) ReportMissing(name, $"has no clip '{name}' to play");
        return s;
    }

    /// <summary>The state of an asset held by reference, else a new one under the asset's name.</summary>
    ClipState StateOf(MotionClip motion)
    {
        Sync();
        foreach (var s in _states)
            if (ReferenceEquals(s.Clip, motion)) return s;
        return Find(motion.Name) is { } named && ReferenceEquals(named.Clip, motion) ? named : AddClip(motion);
    }

    /// <summary>Takes up clips added to <see cref="clips"/> since the last look.</summary>
    void Sync()
    {
        if (_syncedClips == clips.Count) return;
        var from = _syncedClips;
        _syncedClips = clips.Count;
        for (var i = from; i < clips.Count; i++)
        {
            var c = clips[i];
            if (c is null) continue;
            var held = false;
            foreach (var s in _states)
                if (ReferenceEquals(s.Clip, c)) held = true;
            if (!held) Hold(c, c.Name);
        }
    }

    void ReportMissing(string key, string problem)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (!_reported.Add(key)) return;
        var where = entity is null ? nameof(ClipPlayer) : $"'{entity.Path}'";
        entity?.World?.Log.Error($"{where}: the clip player {problem}");
    }

    void ReportMissingTarget(string path)
    {
        ReportMissing("path:" + path, $"finds no child '{path}' for a clip's track; that track is not played");
    }

    void DropQueued(ClipState s)
    {
        for (var i = _queue.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_queue[i].State, s)) _queue.RemoveAt(i);
    }

    void StopOthers(ClipState keep, StopScope scope, float fade, bool dropQueued)
    {
        foreach (var s in _states)
        {
            if (ReferenceEquals(s, keep) || (scope == StopScope.SameLayer && s.Layer != keep.Layer)) continue;
            if (!s.playing) continue;
            if (fade > 0) s.FadeTo(0, fade, stopAtZero: true);
            else s.Halt();
        }
        if (!dropQueued) return;
        for (var i = _queue.Count - 1; i >= 0; i--)
        {
            var q = _queue[i].State;
            if (!ReferenceEquals(q, keep) && (scope == StopScope.All || q.Layer == keep.Layer)) _queue.RemoveAt(i);
        }
    }

    void StartNow(ClipState s, StopScope stop)
    {
        StopOthers(s, stop, 0, dropQueued: true);
        s.Restart();
        s.Weight = 1;
        Bind(s);
    }

    /// <summary>A cross-fade asked for by code drops the queued clips it would stop; one the queue starts keeps the rest queued.</summary>
    void CrossFadeNow(ClipState s, float fade, StopScope stop, bool fromQueue = false)
    {
        if (!float.IsFinite(fade) || fade < 0) fade = 0;
        StopOthers(s, stop, fade, dropQueued: !fromQueue);
        if (!s.playing)
        {
            s.Restart();
            s.Weight = fade > 0 ? 0 : 1;
            Bind(s);
        }
        if (fade > 0) s.FadeTo(1, fade, stopAtZero: false);
        else s.Weight = 1;
    }

    /// <summary>Finds the objects a clip's tracks drive; again only while some are missing.</summary>
    void Bind(ClipState s)
    {
        if (entity is null) return;
        if (s.channels is not null && Array.IndexOf(s.channels, -1) < 0) return;
        s.channels = _mixer.BindClip(entity, s.Clip, ReportMissingTarget);
    }
}
