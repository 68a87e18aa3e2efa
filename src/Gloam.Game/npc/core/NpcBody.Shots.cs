using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>
    /// Launches a copy of the projectile (a spent one from the scene's pool when there is one) at the
    /// muzzle (the NPC itself when it has none) and gives it the shot
    /// record's damage, lifetime, decal and impact effect; the muzzle effect is copied (taken from the
    /// scene's pool when it is a particle effect) when none is left. The caller adds what its kind's shot carries, then <see cref="AimAndLaunch"/>.
    /// </summary>
    private protected Projectile LoadShot(NpcShots r, SoundClip? impactSfx, ref Entity? fx)
    {
        var muzzle = Entity.IsNullOrGone(projectileOrigin) ? Entity : projectileOrigin!;
        var shot = Projectile.Launch(World, r.projectileTemplate!, muzzle.Position, muzzle.Rotation, Entity);
        shot.damage = r.rangedProjectileDamage;
        shot.destructionTime = r.projectileDestructionTime;
        if (r.projectileFxTemplate is not null && Entity.IsNullOrGone(fx))
            fx = IsParticles(r.projectileFxTemplate)
                ? Effects.Take(r.projectileFxTemplate, muzzle.Position, muzzle.Rotation)
                : World.Copy(r.projectileFxTemplate, muzzle.Position, muzzle.Rotation);
        if (r.projectileDecal is not null)
        {
            shot.projectileDecal = r.projectileDecal;
            shot.decalsDestructionTime = r.decalsDestructionTime;
        }
        if (r.projectileImpactFx is not null)
        {
            shot.projectileImpactFx = r.projectileImpactFx;
            shot.ImpactFxDestructionTime = r.projImpactFxDestTime;
        }
        if (impactSfx is not null) shot.projectileImpactSfx = impactSfx;
        return shot;
    }

    /// <summary>
    /// A target well above or below the muzzle line turns the projectile towards it; then it flies
    /// off at the given speed.
    /// </summary>
    private protected static void AimAndLaunch(Projectile shot, Entity? aim, float speed)
    {
        if (aim is not null)
        {
            float ty = aim.Position.Y, py = shot.Entity.Position.Y;
            if (ty > 1.3f * py || py > 2f * ty) shot.Entity.LookAt(aim.Position);
        }
        shot.Launch(speed);
    }

    /// <summary>A ranged shot once its clip is queued: the record's share of the clip is waited before it fires.</summary>
    private protected void BeginShot(MotionClip? clip, NpcShots r) =>
        actions.Begin(World, RangedAction, r.projectileLaunchTime * model!.Length(clip), FireStep);

    /// <summary>
    /// The moment of the shot: its sound (silence when it has none) and the hold for the record's
    /// interval, after which the way opens to the next shot. True when the record has a projectile
    /// for the caller to fire.
    /// </summary>
    private protected bool ShotDue(NpcShots r, SoundClip? sound, float volume)
    {
        if (sound is not null) OneShot(sound, volume);
        else StopSource();
        // The hold is set before the shot flies, so anything the shot sets off may still end it.
        actions.Then(World, r.rangedAttackInterval, ReopenStep);
        return r.projectileTemplate is not null;
    }

    /// <summary>The reload clip with its sound (silence when it has none), waited out to its end.</summary>
    private protected void BeginReload(MotionClip? clip, float blend, SoundClip? sound, float volume)
    {
        model!.CrossFade(clip, blend);
        if (sound is not null) PlaySound(sound, volume);
        else StopSource();
        actions.Begin(World, ReloadAction, model.Length(clip), ReopenStep);
    }
}
