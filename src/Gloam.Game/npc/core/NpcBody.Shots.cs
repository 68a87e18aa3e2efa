using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Npc;

public abstract partial class NpcBody
{
    /// <summary>
    /// Copies the projectile at the muzzle (the NPC itself when it has none) and gives it the shot
    /// record's damage, lifetime, decal and impact effect; the muzzle effect is copied when none is
    /// left. The caller adds what its kind's shot carries, then <see cref="AimAndLaunch"/>.
    /// </summary>
    private protected Projectile LoadShot(NpcShots r, SoundClip? impactSfx, ref Entity? fx)
    {
        var muzzle = Entity.IsNullOrGone(projectileOrigin) ? Entity : projectileOrigin!;
        var shot = Projectile.Launch(World, r.projectileTemplate!, muzzle.Position, muzzle.Rotation, Entity);
        shot.damage = r.rangedProjectileDamage;
        shot.destructionTime = r.projectileDestructionTime;
        if (r.projectileFxTemplate is not null && Entity.IsNullOrGone(fx))
            fx = World.Copy(r.projectileFxTemplate, muzzle.Position, muzzle.Rotation);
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

    /// <summary>
    /// A ranged shot once its clip is queued: waits the record's share of the clip, plays the shot's
    /// sound (silences the NPC when it has none), fires when the record has a projectile, then holds
    /// for the record's interval. The caller opens the way to the next shot afterwards.
    /// </summary>
    private protected IEnumerable<Wait> WindUpAndFire(MotionClip? clip, NpcShots r, SoundClip? sound, float volume, Action fire)
    {
        yield return Wait.Seconds(r.projectileLaunchTime * model!.Length(clip));
        if (sound is not null) OneShot(sound, volume);
        else StopSource();
        if (r.projectileTemplate is not null) fire();
        yield return Wait.Seconds(r.rangedAttackInterval);
    }

    /// <summary>The reload clip with its sound (silence when it has none), waited out to its end.</summary>
    private protected IEnumerable<Wait> ReloadClip(MotionClip? clip, float blend, SoundClip? sound, float volume)
    {
        model!.CrossFade(clip, blend);
        if (sound is not null) PlaySound(sound, volume);
        else StopSource();
        yield return Wait.Seconds(model.Length(clip));
    }
}
