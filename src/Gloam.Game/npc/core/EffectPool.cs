using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Npc;

/// <summary>
/// Keeps the particle effects of the NPCs' fights (muzzle flash, impact, hit effect) for reuse: a
/// copy is switched off when nothing of it is alive any more and handed out again for the next
/// shot, instead of a fresh copy of its template every time. One per scene, made on first use.
/// </summary>
public sealed class EffectPool : Component
{
    /// <summary>The name of the object that holds the pool.</summary>
    public const string HolderName = "EffectPool";

    readonly SpareCopies _free;
    readonly Dictionary<Entity, Entity> _templateOf = new();
    readonly List<Entity> _lent = new();
    // Copies switched off this frame are handed out from the next one, so whoever still holds one
    // sees it done before it can come back as someone else's.
    readonly List<Entity> _resting = new();

    public EffectPool() => _free = new SpareCopies(copy => _templateOf.Remove(copy));

    /// <summary>The scene's pool, made when there is none yet.</summary>
    public static EffectPool Of(World world) =>
        world.FindFirst<EffectPool>() ?? world.CreateEntity(HolderName).Add<EffectPool>();

    /// <summary>Copies taken from the pool and not back yet (tests).</summary>
    public int LentCount => _lent.Count;

    /// <summary>True when <paramref name="copy"/> came from this pool and is out, playing.</summary>
    public bool IsLent(Entity copy) => _lent.Contains(copy);

    /// <summary>
    /// A playing copy of a particle template at the given placement: a spare one when the pool has
    /// it, else a fresh copy. It comes back by itself once nothing of it is alive.
    /// </summary>
    public Entity Take(Entity template, Vector3 position, Quaternion rotation)
    {
        var copy = _free.Take(template);
        if (copy is null)
        {
            copy = World.Copy(template, position, rotation);
            _templateOf[copy] = template;
        }
        else
        {
            copy.Position = position;
            copy.Rotation = rotation;
            copy.SetActive(true);
            Restart(copy, template);
        }
        _lent.Add(copy);
        return copy;
    }

    // A spare plays again as a fresh copy would: the template's looping, no particles left over,
    // emission from the start.
    static void Restart(Entity copy, Entity template)
    {
        var ps = copy.Get<ParticleSystem>();
        var original = template.Get<ParticleSystem>();
        if (ps is null) return;
        if (original is not null) CopyLooping(copy, template);
        ps.Clear(withChildren: true);
        if (original is null || original.playOnAwake) ps.Play(withChildren: true);
    }

    static void CopyLooping(Entity copy, Entity template)
    {
        if (copy.Get<ParticleSystem>() is { } ps && template.Get<ParticleSystem>() is { } t) ps.looping = t.looping;
        var a = copy.Children;
        var b = template.Children;
        for (var i = 0; i < a.Count && i < b.Count; i++) CopyLooping(a[i], b[i]);
    }

    protected override void FrameStep()
    {
        for (var i = 0; i < _resting.Count; i++)
        {
            var copy = _resting[i];
            if (copy.IsGone || !_templateOf.TryGetValue(copy, out var template)) continue;
            _free.Keep(template, copy);
        }
        _resting.Clear();
        for (var i = _lent.Count - 1; i >= 0; i--)
        {
            var copy = _lent[i];
            if (!copy.IsGone && copy.Get<ParticleSystem>() is { } ps && ps.IsAlive(withChildren: true)) continue;
            _lent.RemoveAt(i);
            if (copy.IsGone) { _templateOf.Remove(copy); continue; }
            copy.SetActive(false);
            _resting.Add(copy);
        }
    }
}
