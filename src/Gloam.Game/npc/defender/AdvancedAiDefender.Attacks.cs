/*
 * Carries out one melee blow, one shot or a reload for the hostile the defender is fighting.
 * GoMelee and GoRanged are called every frame of a fight, so each closes its switch before
 * starting, and the switch stays closed until a wait runs out or the fight code reopens it. The
 * waits are held in actions and stepped by AfterFrameStep, with Strike and Shoot delivering the
 * damage or the projectile part-way through the clip. A defender without melee clips lands its
 * blow at once instead.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;

namespace Gloam.Game.Npc;

public sealed partial class AdvancedAiDefender
{
    /// <summary>Straight-line reach of a blow, as a factor of the arrival distance.</summary>
    const float MeleeReach = 3f;

    void GoMelee(Entity foe)
    {
        // Attack refreshes dist just before this call. The agent's arrival is measured along its
        // path, this in a straight line: with an arrivalDistance of 2, a foe up to 6 away can be
        // struck.
        if (dist > MeleeReach * navigationMovement.arrivalDistance || !meleeAttacksSwitch) return;
        meleeAttacksSwitch = false;
        Entity.LookAt(foe.Position);
        if (model is not null && model.IsPlaying(animations.chasingAnim, chosenChase)) model.Stop(animations.chasingAnim[chosenChase]);
        BeginMelee();
    }

    /// <summary>One blow: its clip, its sound, the damage at the record's share of the clip, then the record's interval.</summary>
    void BeginMelee()
    {
        var a = animations;
        var m = model!;
        var damage = meleeAttack.meleeAttackDamage;
        var sfx = sounds.meleeAttackSfx;
        if (a.meleeAttackAnim.Count > 0)
        {
            chosenMelee = m.CrossFadeRandom(a.meleeAttackAnim, animationParameters.meleeBlendingTime, Random);
            // With no interval the next blow may follow directly, so no idle clip is queued
            // between them.
            if (meleeAttack.meleeAttacksInterval > 0) m.QueueRandom(a.idleAnim, animationParameters.idleBlendingTime, Random);
            MeleeSound(chosenMelee);
            // A damageTimeNormalized of 0.4 on a 1.5 second clip lands the blow after 0.6 seconds.
            actions.Begin(World, MeleeAction, meleeAttack.damageTimeNormalized * m.Length(a.meleeAttackAnim[chosenMelee]), StrikeStep);
            return;
        }
        // Without a clip there is no index to share, so the sound is drawn by itself; -1 goes with
        // an empty list, which MeleeSound handles before it looks at the index.
        MeleeSound(sfx.Count > 0 ? Random.Range(0, sfx.Count) : -1);
        // The hold is set before the blow lands, so anything the blow sets off may still end it.
        actions.Begin(World, MeleeAction, meleeAttack.meleeAttacksInterval, ReopenStep);
        if (damage.Count > 0 && !Entity.IsNullOrGone(enemy)) enemy!.Send("GotHit", Boxed(damage[Random.Range(0, damage.Count)]), Receiver.Optional);
        else if (damage.Count == 0) WarnOnce("melee-damage", $"Defender {Entity.Name} has no melee damage; its blows do no damage");
    }

    private protected override void Strike()
    {
        var damage = meleeAttack.meleeAttackDamage;
        actions.Then(World, meleeAttack.meleeAttacksInterval, ReopenStep);
        // Damage is paired with the clip by index, so the third melee clip needs a third damage
        // entry.
        if (chosenMelee < damage.Count) StrikeAsDefender(damage[chosenMelee]);
        else WarnOnce("melee-damage", $"Defender {Entity.Name} has fewer melee damages than melee clips; that blow does no damage");
    }

    void MeleeSound(int index)
    {
        var list = sounds.meleeAttackSfx;
        if (list.Count == 0)
        {
            StopSource();
            return;
        }
        // The cast turns a negative index into a huge one, so a single test covers both ends; a
        // clip without a matching sound leaves the source as it is.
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
        // The damage message may have removed the enemy, so it is checked again before the
        // position is sent.
        if (!Entity.IsNullOrGone(enemy)) enemy!.Send("GetPosition", BoxedPosition(), Receiver.Required);
    }

    void GoRanged(Entity foe)
    {
        if (!rangedAttacksSwitch || rotateUpdate || isHit) return;
        // LoadShot makes a muzzle effect only when none is left, so the old one is cleared first.
        RemoveUnlessParticles(ref fx);
        rangedAttacksSwitch = false;
        // Counting from 0 with reloadTimes at 3, three calls shoot and the fourth reloads. The
        // count rises when a shot begins, not when it flies.
        if (reloadCount >= rangedAttack.reloadTimes)
        {
            Reload();
            return;
        }
        reloadCount++;
        Entity.LookAt(foe.Position);
        BeginRangedShot();
    }

    /// <summary>One shot.</summary>
    void BeginRangedShot()
    {
        var a = animations;
        var m = model!;
        if (m.IsPlaying(a.followAnim, chosenFollow)) m.Stop(a.followAnim[chosenFollow]);
        if (m.IsPlaying(a.idleAnim, chosenIdle)) m.Stop(a.idleAnim[chosenIdle]);
        m.Queue(a.rangedAttackAnim, animationParameters.rangedBlendingTime);
        // The launch wait runs from this call, not from the moment the queued clip starts.
        BeginShot(a.rangedAttackAnim, rangedAttack);
    }

    void Reload() => BeginReload(animations.reloadAnim, animationParameters.reloadBlendingTime, sounds.reloadSfx, soundsVolume.reloadVolume);

    /// <summary>The steps of the blow, the shot and the reloads whose waits end in this frame.</summary>
    protected override void AfterFrameStep() =>
        RunDueActions(rangedAttack, sounds.rangedAttackSfx, soundsVolume.rangedAttackVolume);

    /// <summary>The shot has no player target and no damage message: it hurts only NPCs.</summary>
    private protected override void Shoot()
    {
        var shot = LoadShot(rangedAttack, sounds.projectileImpactSfx, ref fx);
        pro = shot.Entity;
        // When the enemy has gone during the wait, the projectile still flies, along the muzzle's
        // own direction.
        AimAndLaunch(shot, Entity.IsNullOrGone(enemy) ? null : enemy, rangedAttack.projectileVelocity);
    }
}
