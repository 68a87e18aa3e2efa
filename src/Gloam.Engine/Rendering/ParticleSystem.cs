using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Rendering;

/// <summary>
/// Emits and moves particles, drawn as camera-facing squares with its material (texture and colour).
/// A cycle lasts <see cref="duration"/> seconds; a looping system starts the next at once, another
/// stops emitting at the end of its cycle. Stopping ends the emission and lets live particles run out.
/// A system is alive while it emits or has live particles; with <see cref="removeWhenDone"/> its
/// object is removed once neither it nor any system below it is alive. Random draws come from the
/// world's seeded random, so a run with a seed repeats.
/// </summary>
public sealed class ParticleSystem : Renderer, IPreparedAtLoad
{
    /// <summary>The most particles one system keeps, emits at once or emits a second.</summary>
    public const int MaxCount = 100_000;

    public bool looping = true;
    public bool playOnAwake = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    /// <summary>Particles a second while emitting.</summary>
    [SceneRange(0, MaxCount)]
    public float emissionRate = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    [SceneRange(0, MaxCount)]
    public int burst;

    [SceneRange(0, MaxCount)]
    public int maxParticles = 500;

    [SceneRange(0, 3600)]
    public float startLifetime = 2f;

    /// <summary>Each particle lives between <see cref="startLifetime"/> × (1 - this) and <see cref="startLifetime"/>.</summary>
    public float lifetimeVariation = 0.25f;

    public float startSpeed = 2f;
    public float startSize = 0.3f;

    /// <summary>Size at the end of a particle's life, as a share of its start size.</summary>
    public float endSizeScale = 1f;

    public Color startColor = Color.White;

    /// <summary>Colour at the end of a particle's life (fading out by default).</summary>
    public Color endColor = Color.White.WithAlpha(0f);

    /// <summary>Share of the world's gravity (9.81 down) that pulls the particles.</summary>
    public float gravity;

    /// <summary>Particles leave within a cone around the object's +Z, this many degrees from its axis (0 straight, 90 a half sphere, 180 all round).</summary>
    public float coneAngle = 25f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float shapeRadius;

    /// <summary>Particles keep moving in the world when the object moves, rather than moving with it.</summary>
    public bool simulateInWorldSpace = true;

    /// <summary>Removes the object once no particle of it or of a system below it is left and nothing emits.</summary>
    public bool removeWhenDone;

    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    float _time;
    float _emitDebt;
    bool _playing;
    bool _emitting;
    bool _burstDue;

    public ParticleSystem() => material = new Material(Shader.Find("Particles/Alpha Blended")!);

    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    public int ParticleCount => _count;

    /// <summary>Seconds into the running cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, 0 to <see cref="ParticleCount"/> - 1.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Particles there is room for without growing (tests).</summary>
    internal int Capacity => _particles.Length;

    /// <summary>Emitting or with live particles; with <paramref name="withChildren"/> also when any system below it is.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0) return true;
        return withChildren && AliveBelow(Entity);
    }

    // Index loops: walking the lists through their interfaces would allocate every frame.
    static bool AliveBelow(Entity e)
    {
        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.IsGone) continue;
            var comps = child.Components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is ParticleSystem ps && !ps.IsGone && (ps._emitting || ps._count > 0)) return true;
            if (AliveBelow(child)) return true;
        }
        return false;
    }

    /// <summary>Starts (or restarts) emission; also on every system below when <paramref name="withChildren"/>.</summary>
    public void Play(bool withChildren = true)
    {
        _playing = true;
        _emitting = true;
        _time = 0;
        _emitDebt = 0;
        _burstDue = true;
        if (withChildren) ForChildren(Entity, static ps => ps.Play(false));
    }

    /// <summary>Stops emitting; live particles run out their lives. Also below when <paramref name="withChildren"/>.</summary>
    public void Stop(bool withChildren = true)
    {
        _playing = false;
        _emitting = false;
        if (withChildren) ForChildren(Entity, static ps => ps.Stop(false));
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(Entity, static ps => ps.Clear(false));
    }

    /// <summary>Switches looping on this system and, with <paramref name="withChildren"/>, on every one below.</summary>
    public void SetLooping(bool on, bool withChildren = true)
    {
        looping = on;
        if (withChildren) SetLoopingBelow(Entity, on);
    }

    // Its own walk: a lambda holding the flag would be garbage on every call, and winding an
    // effect down asks for this every frame until it is gone.
    static void SetLoopingBelow(Entity e, bool on)
    {
        foreach (var child in e.Children)
        {
            if (child.IsGone) continue;
            foreach (var c in child.Components)
                if (c is ParticleSystem ps && !ps.IsGone) ps.looping = on;
            SetLoopingBelow(child, on);
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        // Only as many as there is room for: a huge count must not become a huge loop.
        count = Math.Min(count, Math.Max(0, maxParticles) - _count);
        for (var i = 0; i < count; i++) EmitOne();
    }

    static void ForChildren(Entity e, Action<ParticleSystem> act)
    {
        foreach (var child in e.Children)
        {
            if (child.IsGone) continue;
            foreach (var c in child.Components)
                if (c is ParticleSystem ps && !ps.IsGone) act(ps);
            ForChildren(child, act);
        }
    }

    protected internal override void Wake()
    {
        if (playOnAwake) Play(false);
    }

    /// <summary>The buffer at the size its first emission would grow it to.</summary>
    void IPreparedAtLoad.PrepareAtLoad()
    {
        var size = Math.Min(Math.Max(0, maxParticles), Math.Max(MostAlive(), 16));
        if (_particles.Length < size) _particles = new Particle[size];
    }

    protected internal override void FrameStep()
    {
        var dt = World.Time.Delta;
        if (dt > 0) Advance(dt);
        if (removeWhenDone && !IsAlive()) World.Remove(Entity);
    }

    void Advance(float dt)
    {
        if (_emitting)
        {
            if (_burstDue)
            {
                _burstDue = false;
                Emit(burst);
            }
            _time += dt;
            var emitTime = dt;
            if (_time >= duration)
            {
                emitTime -= _time - duration;
                if (looping && duration > 0)
                {
                    _time -= duration * MathF.Floor(_time / duration);
                    _burstDue = true;
                    emitTime = dt;
                }
                else
                {
                    _emitting = false;
                    _playing = false;
                }
            }
            _emitDebt += Math.Max(0f, emissionRate) * Math.Max(0f, emitTime);
            // A hair of slack, so that ten frames of a tenth of a particle make one.
            var n = (int)(_emitDebt + 1e-4f);
            _emitDebt -= n;
            Emit(n);
        }
        Move(dt);
    }

    void Move(float dt)
    {
        var fall = new Vector3(0, -9.81f * gravity * dt, 0);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var t = p.Progress;
            p.Color = Color.Lerp(startColor, endColor, t);
            i++;
        }
    }

    void EmitOne()
    {
        var max = Math.Max(0, maxParticles);
        if (_count >= max) return;
        // Grown only when full, and then at once to the most its settings can have alive, so that a
        // steady emitter never grows again when its count happens to peak; never to its cap.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(max, Math.Max(MostAlive(), Math.Max(16, _particles.Length * 2))));
        var r = World.Random;
        var dir = ConeDirection(r);
        var offset = shapeRadius > 0 ? r.InsideUnitSphere() * shapeRadius : Vector3.Zero;
        var e = Entity;
        var rot = simulateInWorldSpace ? e.Rotation : Quaternion.Identity;
        var origin = simulateInWorldSpace ? e.Position : Vector3.Zero;
        var life = startLifetime * (1f - Math.Clamp(lifetimeVariation, 0f, 1f) * r.Value);
        _particles[_count++] = new Particle
        {
            Position = origin + Vector3.Transform(offset, rot),
            Velocity = Vector3.Transform(dir, rot) * startSpeed,
            Lifetime = Math.Max(0.0001f, life),
            Size = startSize,
            Color = startColor,
        };
    }

    /// <summary>
    /// The most particles the present settings can have alive at once: all emitted within one
    /// lifetime (a system that does not loop emits for one cycle at most), the bursts of the cycles
    /// that begin within it, and one for the emission's rounding.
    /// </summary>
    int MostAlive()
    {
        var life = Math.Max(0f, startLifetime);
        var emitting = looping ? life : Math.Min(life, Math.Max(0f, duration));
        var cycles = looping && duration > 0 ? 1 + Math.Min(MaxCount, life / duration) : 1;
        var most = (double)Math.Max(0f, emissionRate) * emitting + (double)Math.Max(0, burst) * cycles + 1;
        return (int)Math.Min(MaxCount, Math.Ceiling(most));
    }

    Vector3 ConeDirection(Maths.GameRandom r)
    {
        var angle = Math.Clamp(coneAngle, 0f, 180f) * MathX.Deg2Rad;
        // Uniform over the cap of the sphere within the angle.
        var cosMax = MathF.Cos(angle);
        var z = 1f - r.Value * (1f - cosMax);
        var phi = r.Value * 2f * MathF.PI;
        var s = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }

    /// <summary>The size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.Size * MathX.Lerp(1f, endSizeScale, p.Progress);

    public override Bounds WorldBounds
    {
        get
        {
            var origin = Entity.Position;
            if (_count == 0) return new Bounds(origin, default);
            var b = new Bounds(simulateInWorldSpace ? _particles[0].Position : Entity.TransformPoint(_particles[0].Position), default);
            for (var i = 1; i < _count; i++) b = b.Encapsulate(simulateInWorldSpace ? _particles[i].Position : Entity.TransformPoint(_particles[i].Position));
            return b.Expand(startSize);
        }
    }
}
