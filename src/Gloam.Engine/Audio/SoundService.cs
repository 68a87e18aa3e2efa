using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Engine.Audio;

/// <summary>
/// The world's sounds, timed on game time with no device. In step 6 of every frame it drops the
/// voices that have ended and lists the ones that play, with what the listener hears of each
/// (<see cref="Audible"/>), for the desktop program to hand to the sound device. The listener is
/// the first switched-on <see cref="SoundListener"/>, else the main camera; with neither, spatial
/// sounds are measured from the world's origin. A scene change silences everything.
/// </summary>
public sealed class SoundService : IFrameService
{
    /// <summary>Placement of a sound played at a point.</summary>
    public const float PointMinDistance = 1f, PointMaxDistance = 500f;

    // Voices are made before play: a creature may start a one-shot at every physics step, and then
    // dozens overlap.
    const int VoicesReady = 128;

    readonly List<Voice> _voices = new(VoicesReady);
    readonly Stack<Voice> _pool = ReadyVoices();
    readonly List<AudibleVoice> _audible = new(VoicesReady);
    readonly List<SoundListener> _listeners = new();
    World _world = null!;
    Camera? _camera;
    long _nextId;

    public ServiceSlot Slot => ServiceSlot.Audio;

    public void Attach(World world)
    {
        _world = world;
        world.Content.RegisterLoader(SoundClipReader.ReadFile);
    }

    /// <summary>What plays now, in the order it started, as heard this frame. Rebuilt in step 6.</summary>
    public IReadOnlyList<AudibleVoice> Audible => _audible;

    /// <summary>Voices in play (some may have ended since the last step 6).</summary>
    public int VoiceCount => _voices.Count;

    public void Advance(float deltaTime)
    {
        var now = _world.Time.SinceStart;
        // Compacts the list in place and keeps its order: with A, B, C and B ended, A stays at 0,
        // C moves to 1 and the last slot is cut off.
        var w = 0;
        for (var r = 0; r < _voices.Count; r++)
        {
            var v = _voices[r];
            if (v.EndedAt(now))
            {
                // Detach must come first, because Recycle clears the Source it follows.
                Detach(v);
                Recycle(v);
                continue;
            }
            _voices[w++] = v;
        }
        _voices.RemoveRange(w, _voices.Count - w);

        _audible.Clear();
        if (_voices.Count == 0) return;
        FindListener(out var ear, out var right);
        foreach (var v in _voices) _audible.Add(Hear(v, now, ear, right));
    }

    /// <summary>
    /// Sources are detached too, so none is left holding a pooled voice, and the cached camera is
    /// dropped with its scene.
    /// </summary>
    public void SceneUnloading()
    {
        foreach (var v in _voices)
        {
            Detach(v);
            Recycle(v);
        }
        _voices.Clear();
        _audible.Clear();
        _listeners.Clear();
        _camera = null;
    }

    internal void StartMain(SoundSource source, SoundClip clip)
    {
        // The old voice is given up before Take, which may hand the same object straight back
        // under a new number.
        if (source.main is { } old)
        {
            Remove(old);
            source.main = null;
        }
        var v = Take(clip);
        v.Source = source;
        source.main = v;
        _voices.Add(v);
    }

    internal void StartOneShot(SoundSource source, SoundClip clip, float scale)
    {
        var v = Take(clip);
        v.Source = source;
        // Keeps the voice from looping even when its source loops.
        v.OneShot = true;
        v.VolumeScale = scale;
        source.oneShots.Add(v);
        _voices.Add(v);
    }

    /// <summary>
    /// With no Source the voice plays at pitch 1, does not loop and is out of reach of StopMain and
    /// StopAll; it lasts until its end or a scene change.
    /// </summary>
    internal void StartAtPoint(SoundClip clip, Vector3 point, float volume)
    {
        var v = Take(clip);
        v.OneShot = true;
        v.Point = point;
        // Clamp lets NaN through, so it is caught first and played silent.
        v.Volume = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        _voices.Add(v);
    }

    internal void StopMain(SoundSource source)
    {
        if (source.main is { } m) Remove(m);
        source.main = null;
    }

    internal void StopAll(SoundSource source)
    {
        if (source.main is { } m) Remove(m);
        source.main = null;
        // Remove leaves the source's own list alone, which is what allows this loop to walk it;
        // the list is emptied afterwards.
        foreach (var v in source.oneShots) Remove(v);
        source.oneShots.Clear();
    }

    internal void AddListener(SoundListener l) => _listeners.Add(l);

    internal void RemoveListener(SoundListener l) => _listeners.Remove(l);

    /// <summary>
    /// Gives a voice a number and start time but does not list it; the caller adds it. StartTime
    /// stays fixed, while BaseTime and BasePosition move when the pitch or looping changes.
    /// </summary>
    Voice Take(SoundClip clip)
    {
        var v = _pool.Count > 0 ? _pool.Pop() : new Voice();
        var now = _world.Time.SinceStart;
        v.Id = ++_nextId;
        v.Clip = clip;
        v.StartTime = now;
        v.BaseTime = now;
        v.BasePosition = 0;
        return v;
    }

    void Remove(Voice v)
    {
        var i = _voices.IndexOf(v);
        // A voice no longer listed is left alone, so it cannot enter the pool twice.
        if (i < 0) return;
        _voices.RemoveAt(i);
        Recycle(v);
    }

    /// <summary>
    /// Clears the source's reference to the voice, whichever of the two places holds it. A voice
    /// played at a point has none to clear.
    /// </summary>
    static void Detach(Voice v)
    {
        if (v.Source is not { } s) return;
        if (ReferenceEquals(s.main, v)) s.main = null;
        else s.oneShots.Remove(v);
    }

    static Stack<Voice> ReadyVoices()
    {
        var pool = new Stack<Voice>(VoicesReady);
        for (var i = 0; i < VoicesReady; i++) pool.Push(new Voice());
        return pool;
    }

    void Recycle(Voice v)
    {
        v.Reset();
        _pool.Push(v);
    }

    /// <summary>
    /// Reads the source's settings and position afresh each frame, so changes are heard in sounds
    /// already playing.
    /// </summary>
    AudibleVoice Hear(Voice v, double now, Vector3 ear, Vector3 right)
    {
        var s = v.Source;
        float volume, pan = 0;
        bool spatial;
        Vector3 from;
        float min, max;
        RollOff roll;
        if (s is null)
        {
            volume = v.Volume;
            spatial = true;
            from = v.Point;
            min = PointMinDistance;
            max = PointMaxDistance;
            roll = RollOff.Inverse;
        }
        else
        {
            volume = s.Volume * v.VolumeScale;
            spatial = s.spatial;
            from = spatial ? s.Entity.Position : default;
            min = s.minDistance;
            max = s.maxDistance;
            roll = s.rollOff;
        }
        if (spatial)
        {
            var offset = from - ear;
            var distance = offset.Length();
            volume *= Attenuation(roll, distance, min, max);
            // The dot product of the unit direction and the listener's right is 1 for a sound
            // straight to the right, 0 ahead or behind, and about 0.71 at 45 degrees to the right.
            // Almost on top of the listener there is no direction to divide out, so the sound
            // stays centred.
            if (distance > 1e-4f) pan = Math.Clamp(Vector3.Dot(offset / distance, right), -1f, 1f);
        }
        var position = v.PositionAt(now);
        // A loop's position counts on through its rounds: 5 s into a 2 s clip is 1 s.
        var clipTime = v.Loop ? position % v.Clip.Length : Math.Min(position, v.Clip.Length);
        // Volume is clamped only after the roll-off, so a one-shot at scale 2 heard at half
        // strength still plays at 1.
        return new AudibleVoice(v.Id, v.Clip, Math.Clamp(volume, 0f, 1f), pan, v.Pitch, v.StartTime, (float)clipTime, v.Loop);
    }

    /// <summary>How much of a spatial sound is heard at <paramref name="distance"/> metres (0..1).</summary>
    public static float Attenuation(RollOff rollOff, float distance, float minDistance, float maxDistance)
    {
        // Brings the limits into order: a negative minimum becomes 0, and a maximum below the
        // minimum is raised to it.
        minDistance = MathF.Max(0, minDistance);
        maxDistance = MathF.Max(minDistance, maxDistance);
        if (distance <= minDistance) return 1f;
        if (rollOff == RollOff.Linear)
        {
            // Also covers equal limits, which would divide by zero below. With limits 1 and 5, a
            // distance of 3 gives 0.5.
            if (distance >= maxDistance) return 0f;
            return 1f - (distance - minDistance) / (maxDistance - minDistance);
        }
        // With limits 1 and 500, a distance of 4 gives 0.25, and anything past 500 stays at 0.002.
        return minDistance / MathF.Min(distance, maxDistance);
    }

    void FindListener(out Vector3 position, out Vector3 right)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            var l = _listeners[i];
            if (l.IsGone || !l.IsActiveAndEnabled) continue;
            position = l.Entity.Position;
            right = l.Entity.Right;
            return;
        }
        // The found camera is kept while it stays usable, so the scene is searched again only when
        // there is none or it was switched off or removed.
        if (_camera is null || _camera.IsGone || !_camera.IsActiveAndEnabled) _camera = FirstCamera();
        if (_camera is not null)
        {
            position = _camera.Entity.Position;
            right = _camera.Entity.Right;
            return;
        }
        position = Vector3.Zero;
        right = Vector3.UnitX;
    }

    /// <summary>The main camera, found without allocating: tagged for it, else the first switched on.</summary>
    Camera? FirstCamera()
    {
        Camera? first = null;
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (Search(roots[i], ref first) is { } tagged) return tagged;
        return first;

        // Walks depth first and skips whole branches that are switched off. A tagged camera ends
        // the search at once; the first untagged one is only remembered through the ref, so a
        // tagged camera found later still wins.
        static Camera? Search(Entity e, ref Camera? first)
        {
            if (!e.ActiveInScene) return null;
            var comps = e.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Camera c || c.IsGone || !c.Enabled) continue;
                if (e.CompareTag(Camera.MainTag)) return c;
                first ??= c;
            }
            var children = e.Children;
            for (var i = 0; i < children.Count; i++)
                if (Search(children[i], ref first) is { } tagged) return tagged;
            return null;
        }
    }
}
