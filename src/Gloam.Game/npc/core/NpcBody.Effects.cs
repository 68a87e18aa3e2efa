using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>How far below the NPC the ground is looked for, for the hit effect and the blood decal.</summary>
    const float GroundProbe = 1f;

    /// <summary>Lifetime of a hit effect that is no particle system, seconds.</summary>
    private protected const float HitFxLifetime = 1f;

    // The ray starts a hair above the feet, so a floor the feet stand on is still met.
    const float ProbeLift = 0.05f;

    /// <summary>The ground straight below the NPC, within one unit.</summary>
    private protected bool GroundBelow(out RayHit hit) =>
        World.Physics().Raycast(Entity.Position + Vector3.UnitY * ProbeLift, -Vector3.UnitY, out hit, GroundProbe + ProbeLift);

    /// <summary>
    /// Copies the hit effect on the ground below, raised by half the agent's height, with the NPC's
    /// rotation. An effect that is no particle system gets its own removal now, so a later hit
    /// cannot leave an earlier one behind; a particle effect comes from the scene's pool and goes
    /// back to it once it is done.
    /// </summary>
    private protected Entity? SpawnHitEffect(Entity? template)
    {
        if (Entity.IsNullOrGone(template) || !GroundBelow(out var hit)) return null;
        var height = Agent?.Height ?? 0f;
        var at = hit.Point + Vector3.UnitY * (height / 2f);
        if (IsParticles(template)) return Effects.Take(template!, at, Entity.Rotation);
        var fx = World.Copy(template!, at, Entity.Rotation);
        World.Remove(fx, HitFxLifetime);
        return fx;
    }

    EffectPool? _effects;

    /// <summary>The scene's pool of particle effects.</summary>
    private protected EffectPool Effects => _effects is { IsGone: false } ? _effects : _effects = EffectPool.Of(World);

    private protected static bool IsParticles(Entity? fx) => fx is not null && fx.Get<ParticleSystem>() is not null;

    /// <summary>
    /// Winds a particle effect down: looping off (children included) and removal once nothing of it
    /// is alive (a pooled effect goes back to the pool by itself). Clears the reference once the
    /// effect is gone.
    /// </summary>
    private protected void WindDown(ref Entity? fx)
    {
        if (fx is null) return;
        // A pooled effect switched off is already back in the pool.
        if (fx.IsGone || !fx.ActiveSelf) { fx = null; return; }
        var ps = fx.Get<ParticleSystem>();
        if (ps is null) return;
        ps.SetLooping(false, withChildren: true);
        if (!ps.IsAlive(withChildren: true))
        {
            if (!Effects.IsLent(fx)) World.Remove(fx);
            fx = null;
        }
    }

    /// <summary>Removes the effect at once unless it is a particle system (those wind down by themselves).</summary>
    private protected void RemoveUnlessParticles(ref Entity? fx)
    {
        if (fx is null) return;
        if (fx.IsGone) { fx = null; return; }
        if (IsParticles(fx)) return;
        World.Remove(fx);
        fx = null;
    }

    /// <summary>Copies the decal on the ground below, 0.05 above the hit point, turned onto the surface.</summary>
    private protected void LeaveGroundDecal(Entity? decal)
    {
        if (Entity.IsNullOrGone(decal) || !GroundBelow(out var hit)) return;
        World.Copy(decal!, hit.Point + Vector3.UnitY * 0.05f, FromUpOnto(hit.Normal));
    }

    /// <summary>The rotation that turns the world's up axis onto <paramref name="normal"/>.</summary>
    public static Quaternion FromUpOnto(Vector3 normal)
    {
        var n = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        var dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>The rotation (0, y, 0, w) of the current one, normalised: the NPC stands upright.</summary>
    public static Quaternion Levelled(Quaternion q)
    {
        var flat = new Quaternion(0f, q.Y, 0f, q.W);
        var len = flat.Length();
        return len > 1e-6f ? Quaternion.Normalize(flat) : Quaternion.Identity;
    }

    /// <summary>Stands the NPC upright before an attack.</summary>
    private protected void Level()
    {
        // Every step of a fight asks for it: an upright NPC is left untouched, so its colliders
        // are not moved for nothing.
        var now = Entity.Rotation;
        var level = Levelled(now);
        if (MathF.Abs(Quaternion.Dot(now, level)) < 0.999999f) Entity.Rotation = level;
    }
}
