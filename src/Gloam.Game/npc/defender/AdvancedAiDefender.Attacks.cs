using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Timing;

namespace Gloam.Game.Npc;

public sealed partial class AdvancedAiDefender
{
    /// <summary>Straight-line reach of a blow, as a factor of the arrival distance.</summary>
    const float MeleeReach = 3f;

    void GoMelee(Entity foe)
    {
        if (dist > MeleeReach * navigationMovement.arrivalDistance || !meleeAttacksSwitch) return;
        meleeAttacksSwitch = false;
        Entity.LookAt(foe.Position);
        if (model is not null && model.IsPlaying(animations.chasingAnim, chosenChase)) model.Stop(animations.chasingAnim[chosenChase]);
        StartSequence(nameof(MeleeDelay));
    }

    /// <summary>One blow.</summary>
    IEnumerator<Wait> MeleeDelay()
    {
        var a = animations;
        var m = model!;
        var damage = meleeAttack.meleeAttackDamage;
        var sfx = sounds.meleeAttackSfx;
        if (a.meleeAttackAnim.Count > 0)
        {
            chosenMelee = m.CrossFadeRandom(a.meleeAttackAnim, animationParameters.meleeBlendingTime, Random);
            if (meleeAttack.meleeAttacksInterval > 0) m.QueueRandom(a.idleAnim, animationParameters.idleBlendingTime, Random);
            MeleeSound(chosenMelee);
            yield return Wait.Seconds(meleeAttack.damageTimeNormalized * m.Length(a.meleeAttackAnim[chosenMelee]));
            if (chosenMelee < damage.Count) StrikeAsDefender(damage[chosenMelee]);
            else WarnOnce("melee-damage", $"Defender {Entity.Name} has fewer melee damages than melee clips; that blow does no damage");
        }
        else
        {
            MeleeSound(sfx.Count > 0 ? Random.Range(0, sfx.Count) : -1);
            if (damage.Count > 0 && !Entity.IsNullOrGone(enemy)) enemy!.Send("GotHit", Boxed(damage[Random.Range(0, damage.Count)]), Receiver.Optional);
            else if (damage.Count == 0) WarnOnce("melee-damage", $"Defender {Entity.Name} has no melee damage; its blows do no damage");
        }
        yield return Wait.Seconds(meleeAttack.meleeAttacksInterval);
        meleeAttacksSwitch = true;
    }

    void MeleeSound(int index)
    {
        var list = sounds.meleeAttackSfx;
        if (list.Count == 0)
        {
            StopSource();
            return;
        }
        if ((uint)index >= (uint)list.Count) return;
        LoopingOff();
        if (audioSrc is not { IsGone: false } s) return;
        s.clip = list[index];
        s.Volume = soundsVolume.meleeAttackVolume;
        if (!s.IsPlaying) s.Play();
    }

    void StrikeAsDefender(float damage)
    {
        if (Entity.IsNullOrGone(enemy)) return;
        enemy!.Send("GotHitFromDefender", Boxed(damage), Receiver.Optional);
        if (!Entity.IsNullOrGone(enemy)) enemy!.Send("GetPosition", Entity.Position, Receiver.Required);
    }

    void GoRanged(Entity foe)
    {
        if (!rangedAttacksSwitch || rotateUpdate || isHit) return;
        RemoveUnlessParticles(ref fx);
        rangedAttacksSwitch = false;
        if (reloadCount >= rangedAttack.reloadTimes)
        {
            StartSequence(nameof(Reload));
            return;
        }
        reloadCount++;
        Entity.LookAt(foe.Position);
        StartSequence(nameof(RangedDelay));
    }

    /// <summary>One shot.</summary>
    IEnumerator<Wait> RangedDelay()
    {
        var a = animations;
        var m = model!;
        if (m.IsPlaying(a.followAnim, chosenFollow)) m.Stop(a.followAnim[chosenFollow]);
        if (m.IsPlaying(a.idleAnim, chosenIdle)) m.Stop(a.idleAnim[chosenIdle]);
        m.Queue(a.rangedAttackAnim, animationParameters.rangedBlendingTime);
        foreach (var w in WindUpAndFire(a.rangedAttackAnim, rangedAttack, sounds.rangedAttackSfx, soundsVolume.rangedAttackVolume, Shoot))
            yield return w;
        rangedAttacksSwitch = true;
    }

    IEnumerator<Wait> Reload()
    {
        foreach (var w in ReloadClip(animations.reloadAnim, animationParameters.reloadBlendingTime, sounds.reloadSfx, soundsVolume.reloadVolume))
            yield return w;
        reloadCount = 0;
        rangedAttacksSwitch = true;
    }

    /// <summary>The shot has no player target and no damage message: it hurts only NPCs.</summary>
    void Shoot()
    {
        var shot = LoadShot(rangedAttack, sounds.projectileImpactSfx, ref fx);
        pro = shot.Entity;
        AimAndLaunch(shot, Entity.IsNullOrGone(enemy) ? null : enemy, rangedAttack.projectileVelocity);
    }
}
