/*
 * Chooses and carries out the enemy's attacks. Engage compares the distance left on the path with
 * the arrival and shooting distances, then chases, strikes through GoMelee or shoots through
 * GoRanged. Two switches, one for melee and one for ranged, each let one attack begin and stay
 * closed until something opens them again, so repeated calls to Engage do not restart a running
 * attack. The damage comes later, in Strike and Shoot, timed by the shared actions object. The
 * mainTarget flag decides whether blows and shots go to the player or to the ally in companionGo,
 * so it must agree with the entity being engaged.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;

namespace Gloam.Game.Npc;

public partial class AdvancedAiEnemy
{
    /// <summary>Straight-line reach of a blow against an ally, whatever the arrival distance.</summary>
    const float AllyReach = 3f;

    /// <summary>Straight-line reach of a provoked NPC's blow, as a factor of the arrival distance.</summary>
    const float ProvokedReach = 3f;

    /// <summary>Chase, strike or shoot, by the distance left on the path to <paramref name="t"/>.</summary>
    void Engage(Entity t)
    {
        // Anything but the player counts as an ally. Clearing mainTarget sends Blow, Shoot and the
        // reach test to companionGo until DropAlly sets it back; the pause is ended so that it
        // cannot interrupt the fight.
        var againstAlly = t != Target;
        if (againstAlly)
        {
            mainTarget = false;
            wanderingSwitch = true;
            isIdle = false;
            _pause.Stop();
        }
        // No new path is set while it reels from a hit or while a melee clip holds it in place.
        if (!isHit && !MeleeClipHeld) SetDestination(t.Position);
        if (!OnLink) SetSpeed(navigationRanges.chasingSpeed);
        // Blow adds the same slack, so a distance that lets a blow start here also lets it land if
        // nothing moves.
        var a = navigationRanges.arrivalDistance + ArrivalSlack;
        var s = rangedAttack.shootDistance;
        switch (attackMode)
        {
            // With a at 2 and s at 10, a remaining path of 6 shoots, 1.5 strikes and 12 chases. If
            // s is smaller than a, a distance between the two fails both tests and chases.
            case attackM.Melee_Ranged:
                RefreshDestination(t);
                if (RemainingDistance > a && RemainingDistance <= s)
                {
                    // Stopping the melee action also ends its wait for the next blow, so the
                    // switch is opened by hand; otherwise no blow could start when the target
                    // comes close again.
                    actions.Stop(MeleeAction);
                    meleeAttacksSwitch = true;
                    // A melee clip still holding the body is waited out; a later call goes on to
                    // the shot.
                    if (MeleeClipHeld) return;
                    StopAgent();
                    Level();
                    GoRanged(t);
                }
                else if (RemainingDistance <= s && RemainingDistance <= a)
                {
                    // The mirror of the branch above: the shot under way is dropped, its switch
                    // opened and its loaded effect removed before the blow.
                    actions.Stop(RangedAction);
                    rangedAttacksSwitch = true;
                    RemoveUnlessParticles(ref fx);
                    StopAgent();
                    Level();
                    GoMelee(t);
                }
                else
                {
                    StopAllActions();
                    meleeAttacksSwitch = true;
                    ChaseTail();
                }
                break;
            case attackM.Ranged:
                RefreshDestination(t);
                if (RemainingDistance <= s)
                {
                    StopAgent();
                    Level();
                    GoRanged(t);
                }
                else
                {
                    actions.Stop(RangedAction);
                    ChaseTail();
                }
                break;
            // Melee only. Unlike the other modes it does not refresh the destination a second
            // time, and it leaves the ranged switch alone.
            default:
                if (RemainingDistance <= a)
                {
                    StopAgent();
                    Level();
                    GoMelee(t);
                }
                else
                {
                    actions.Stop(MeleeAction);
                    meleeAttacksSwitch = true;
                    // Returning before ResumeAgent keeps the body from sliding along its path
                    // during the blow.
                    if (MeleeClipHeld) return;
                    if (!isHit) ResumeAgent();
                    GoChase();
                }
                break;
        }
    }

    void RefreshDestination(Entity t)
    {
        // Does nothing for an enemy without hit clips, whose path then comes from the call at the
        // top of Engage alone.
        if (!isHit && animations.gotHitAnim.Count > 0 && !HitClipPlaying) SetDestination(t.Position);
    }

    void ChaseTail()
    {
        // Opens the ranged switch so that a shot can begin as soon as the target is back in range.
        // The agent stays stopped while isHit is set, and RecoverFromHit clears that.
        rangedAttacksSwitch = true;
        RemoveUnlessParticles(ref fx);
        if (!isHit) ResumeAgent();
        GoChase();
    }

    /// <summary>The chase clip and the chase sounds.</summary>
    public void GoChase()
    {
        // Skipped on an off-mesh link, where the jump clip plays, and during the hit clip. The
        // index is kept so that BeginRangedShot can stop this very clip.
        if (animations.chasingAnim.Count > 0 && !OnLink && !HitClipPlaying)
            chosenChase = model!.CrossFadeRandom(animations.chasingAnim, animationParameters.chaseBlendingTime, Random);
        if (!isretreat)
        {
            // The wandering loop must end first, because the chase loop starts only while the
            // source is not playing.
            if (SourceClipIs(sounds.wanderingSfx)) LoopingOff();
            if (sounds.chasingSfx is not null)
            {
                if (!SourcePlaying && !isHit && !playedJump) LoopSound(sounds.chasingSfx, soundsVolume.chaseVolume);
            }
            else if (sounds.detectionSfx is null) LoopingOff();
        }
        DetectionSound();
    }

    void DetectionSound()
    {
        // The flag is used up by the sound, so one detection is heard once. A hit only delays it,
        // as the flag stays set until the sound plays.
        if (!isDetected || sounds.detectionSfx is null || isHit) return;
        OneShot(sounds.detectionSfx, soundsVolume.detectionVolume);
        isDetected = false;
    }

    void GoMelee(Entity t)
    {
        // A straight-line test on top of the path test in Engage. At an arrival distance of 1.5 a
        // provoked NPC reaches 4.5 and an enemy facing the player 3, while an ally is always
        // measured against AllyReach. FrameStep must have refreshed dist and dist2 before this.
        var inReach = provokable ? dist <= ProvokedReach * navigationRanges.arrivalDistance
            : mainTarget ? dist <= 2f * navigationRanges.arrivalDistance : dist2 <= AllyReach;
        if (!inReach || !meleeAttacksSwitch) return;
        meleeAttacksSwitch = false;
        Entity.LookAt(t.Position);
        BeginMelee();
    }

    void GoRanged(Entity t)
    {
        // No shot starts while it is turning or reeling; the switch stays open, so a later call
        // tries again.
        if (!rangedAttacksSwitch || rotateUpdate || isHit) return;
        if (animations.rangedAttackAnim is null)
        {
            WarnOnce("no-ranged-clip", $"AI {Entity.Name} has no ranged attack clip; it does not shoot");
            return;
        }
        RemoveUnlessParticles(ref fx);
        rangedAttacksSwitch = false;
        // With reloadTimes at 3, three shots raise the count from 0 to 3 and the fourth call
        // reloads instead of shooting. Without a reload clip the count returns to 0 and that
        // fourth call shoots.
        if (reloadCount >= rangedAttack.reloadTimes)
        {
            if (animations.reloadAnim is not null)
            {
                Reload();
                return;
            }
            WarnOnce("no-reload-clip", $"AI {Entity.Name} has no reload clip; it shoots on without reloading");
            reloadCount = 0;
        }
        reloadCount++;
        Entity.LookAt(mainTarget || companionGo is null ? t.Position : companionGo.Position);
        BeginRangedShot();
    }

    /// <summary>One blow: its clip, its sound, the damage at the record's share of the clip, then the record's interval.</summary>
    void BeginMelee()
    {
        var clips = animations.meleeAttackAnim;
        var damage = meleeAttack.meleeAttackDamage;
        var p = animationParameters;
        // With clips, the damage waits for its moment in the clip: a share of 0.5 in a clip of 1.2
        // seconds strikes after 0.6 seconds. Idle is queued only when an interval follows, to fill
        // the wait.
        if (clips.Count > 0)
        {
            chosenMelee = model!.CrossFadeRandom(clips, p.meleeBlendingTime, Random);
            if (meleeAttack.meleeAttacksInterval > 0 && animations.idleAnim.Count > 0) model.QueueRandom(animations.idleAnim, p.idleBlendingTime, Random);
            if (sounds.chasingSfx is not null) LoopingOff();
            MeleeSound();
            DetectionSound();
            actions.Begin(World, MeleeAction, meleeAttack.damageTimeNormalized * model.Length(clips[chosenMelee]), StrikeStep);
            return;
        }
        if (sounds.meleeAttackSfx.Count > 0)
        {
            if (sounds.chasingSfx is not null) LoopingOff();
            // The provoked NPC's clip-less blow sounds at full volume.
            MeleeSound(provokable ? 1f : soundsVolume.meleeAttackVolume);
        }
        else StopSource();
        DetectionSound();
        // The hold is set before the blow lands, so anything the blow sets off may still end it.
        actions.Begin(World, MeleeAction, meleeAttack.meleeAttacksInterval, ReopenStep);
        // No clip was chosen, so there is no index to pair with a damage and one is drawn at
        // random.
        if (damage.Count > 0) Blow(damage[Random.Range(0, damage.Count)]);
        else WarnOnce("melee-damage", $"AI {Entity.Name} has no melee damage; its blows do no damage");
    }

    private protected override void Strike()
    {
        var damage = meleeAttack.meleeAttackDamage;
        // The wait before the next blow is set before the damage is sent, so whatever the blow
        // sets off can still stop it.
        actions.Then(World, meleeAttack.meleeAttacksInterval, ReopenStep);
        // Damages pair with clips by index: with three clips and two damages, the third clip warns
        // and does no harm.
        if (chosenMelee < damage.Count) Blow(damage[chosenMelee]);
        else WarnOnce("melee-damage", $"AI {Entity.Name} has fewer melee damages than melee clips; that blow does no damage");
    }

    void MeleeSound() => MeleeSound(soundsVolume.meleeAttackVolume);

    void MeleeSound(float volume)
    {
        var list = sounds.meleeAttackSfx;
        if (list.Count == 0)
        {
            if (sounds.detectionSfx is null) LoopingOff();
            return;
        }
        if (chosenMelee < list.Count) OneShot(list[chosenMelee], volume);
        else WarnOnce("melee-sound", $"AI {Entity.Name} has fewer melee sounds than melee clips; that blow is silent");
    }

    /// <summary>The blow lands only while the target is still within arrival distance on the path.</summary>
    void Blow(float damage)
    {
        if (RemainingDistance > navigationRanges.arrivalDistance + ArrivalSlack) return;
        // The player gets the configured message; an ally gets fixed ones, the attacker's position
        // before the hit so that it is known when the ally reacts.
        if (mainTarget)
        {
            Target?.Send(meleeAttack.damageMethodName, Boxed(damage), Receiver.Optional);
            return;
        }
        if (Entity.IsNullOrGone(companionGo)) return;
        companionGo!.Send("GetEnemyPosition", BoxedPosition(), Receiver.Optional);
        // Tested again because handling the first message may have removed the ally.
        if (!Entity.IsNullOrGone(companionGo)) companionGo!.Send("GotHit", Boxed(damage), Receiver.Optional);
    }

    void BeginRangedShot()
    {
        var a = animations;
        var m = model!;
        // Wander, idle and chase clips are stopped first so that no looping clip holds up the
        // queued shot. The index is checked because the list may be shorter than the last choice.
        if (a.wanderingAnim.Count > 0 && chosenWander < a.wanderingAnim.Count) m.Stop(a.wanderingAnim[chosenWander]);
        foreach (var idle in a.idleAnim) m.Stop(idle);
        if (provokable ? (uint)chosenChase < (uint)a.chasingAnim.Count : m.IsPlaying(a.chasingAnim, chosenChase)) m.Stop(a.chasingAnim[chosenChase]);
        m.Queue(a.rangedAttackAnim, animationParameters.rangedBlendingTime);
        BeginShot(a.rangedAttackAnim, rangedAttack);
    }

    void Reload() => BeginReload(animations.reloadAnim, animationParameters.reloadBlendingTime, sounds.reloadSfx, soundsVolume.reloadVolume);

    private protected override void Shoot()
    {
        var shot = LoadShot(rangedAttack, sounds.projectileImpactSfx, ref fx);
        pro = shot.Entity;
        // Stays the player even when the shot is aimed at an ally; only the aim below changes.
        shot.playerTarget = Target;
        shot.damageMethodName = rangedAttack.damageMethodName;
        AimAndLaunch(shot, mainTarget || companionGo is null ? Target : companionGo, rangedAttack.projectileVelocity);
    }
}
