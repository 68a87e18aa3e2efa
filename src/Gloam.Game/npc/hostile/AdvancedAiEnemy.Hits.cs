/*
 * Takes the enemy through being hit and dying. GotHit and GotHitFromDefender stop what it is
 * doing, let TakeBlow apply the damage, then set isHit, which holds back movement and shots until
 * FrameStep finds the hit clip and the turn finished. They differ in whom it turns to and in
 * whether others are alerted. GoDeath runs its course once and ends either in a ragdoll or in a
 * death clip with the body stripped.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;

namespace Gloam.Game.Npc;

public partial class AdvancedAiEnemy
{
    /// <summary>The hit reaction; the message "GotHit" and "Damage" both arrive here.</summary>
    public void GotHit(float healthAmount)
    {
        var g = generalParameters;
        // A blow on a body with no health left changes nothing, so death is not set off again.
        if (g.botHealth <= 0) return;
        StopAgent();
        RemoveUnlessParticles(ref fx);
        StopAllActions();
        if (!wanderingSwitch) rotateUpdate = true;
        // Kept for RecoverFromHit, which sends a smart enemy to this place.
        if (Target is { } t) lastTargetPos = t.Position;
        // When TakeBlow returns false the reaction ends here: no hit sound, no isHit and no alert.
        // The stops above have been made by then.
        if (!TakeBlow(g, healthAmount, animations.gotHitAnim, animationParameters.hitBlendingTime, ref chosenHit)) return;

        LoopingOff();
        OneShot(sounds.gotHitSfx, soundsVolume.gotHitVolume);
        if (isExited || isIdle)
        {
            model?.QueueRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
            rotateUpdate = true;
        }
        isHit = true;
        // If no effect was made, the earlier one stays in the field so that it can still be wound
        // down.
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
        if (!g.canAlert) return;
        if (provokable)
        {
            if (sounds.alertSfx is not null && (enemies.Count > 0 || aggressives.Count > 0)) OneShot(sounds.alertSfx, soundsVolume.alertVolume);
            AlarmOthers(onHit: true);
            return;
        }
        if (sounds.alertSfx is not null && enemies.Count > 0) OneShot(sounds.alertSfx, soundsVolume.alertVolume);
        // Leaves out itself, enemies that are gone and those too far off; the rest are told which
        // entity was hit.
        foreach (var other in enemies)
            if (other != this && !other.IsGone && Near(other)) other.AlertOnHit(Entity);
    }

    /// <summary>The message senders outside the kit use; the same as "GotHit".</summary>
    public void Damage(float hp) => GotHit(hp);

    /// <summary>The defender's blow: it turns towards the defender instead of the player.</summary>
    public void GotHitFromDefender(float healthAmount)
    {
        var g = generalParameters;
        if (g.botHealth <= 0) return;
        StopAgent();
        RemoveUnlessParticles(ref fx);
        // Only the open attacks are stopped here, where GotHit stops every action. This path also
        // keeps lastTargetPos, makes no hit effect and alerts nobody.
        StopOpenAttacks();
        if (!wanderingSwitch)
        {
            _pause.Stop();
            rotateUpdateFromDefender = true;
        }
        if (!TakeBlow(g, healthAmount, animations.gotHitAnim, animationParameters.hitBlendingTime, ref chosenHit)) return;
        if (sounds.gotHitSfx is not null) PlaySound(sounds.gotHitSfx, soundsVolume.gotHitVolume);
        if (isExited || isIdle)
        {
            model?.QueueRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
            rotateUpdateFromDefender = true;
        }
        // Cleared by RecoverFromHit, as after a blow from the player.
        isHit = true;
    }

    /// <summary>Where the defender that hit it stands.</summary>
    public void GetPosition(Vector3 dPosition) => dPositionn = dPosition;

    public override void GoDeath()
    {
        // Death can be asked for more than once, so the flag keeps messages, sounds and effects
        // from repeating.
        if (isDead) return;
        var g = generalParameters;
        if (!provokable)
        {
            // Both messages go out before the health, layer and components change, so the
            // receivers still find the enemy whole.
            if (!string.IsNullOrEmpty(g.MessageTargetOnDeath)) Target?.Broadcast(g.MessageTargetOnDeath, Receiver.Optional);
            if (!string.IsNullOrEmpty(g.MessageAiOnDeath)) Entity.Broadcast(g.MessageAiOnDeath, Receiver.Optional);
        }
        // Brings an overshoot such as -15 back to exactly 0, so the below-zero test in FrameStep
        // does not hold again.
        g.botHealth = 0;
        if (!provokable) Entity.Layer = Layers.Default;
        DeathSound(sounds.dieSfx, soundsVolume.dieVolume);
        isDead = true;
        StopAgent();
        rotateUpdate = false;
        RemoveUnlessParticles(ref fx);
        // The ground effects are placed before the body goes, while the agent still tells its height.
        if (g.leaveGoOnDeath is { IsGone: false } leave) World.Copy(leave, Entity.Position + g.leaveGoOffset, Quaternion.Identity);
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
        LeaveGroundDecal(g.bloodDecalDead);
        // A ragdoll ends the method here, so StripBody below runs only for a body that stays as it
        // is.
        if (g.ragdollifyOnDeath)
        {
            if (g.ragdollPlayDieAnim && animations.deathAnim.Count > 0) GoRagdoll();
            else GoRagdollDirect();
            return;
        }
        if (animations.deathAnim.Count > 0 && model is not null)
            chosenDie = model.CrossFadeRandom(animations.deathAnim, animationParameters.deathBlendingTime, Random);
        // With disappearOnDeath set, this component must survive, because DisappearStep in
        // FrameStep still has to time the removal.
        StripBody(keepSoundAndSelf: g.disappearOnDeath);
    }

    /// <summary>A ragdoll that plays one of the death clips.</summary>
    public void GoRagdoll()
    {
        var clips = animations.deathAnim;
        // Tested here as well as in GoDeath, since the method is public and a draw from an empty
        // list would give no clip.
        if (clips.Count == 0)
        {
            GoRagdollDirect();
            return;
        }
        chosenDie = Random.Range(0, clips.Count);
        Ragdollify(generalParameters.ragdollTemplate, clips[chosenDie], provokable ? RagdollBlend : animationParameters.deathBlendingTime);
    }

    /// <summary>A ragdoll without a clip.</summary>
    public void GoRagdollDirect() => Ragdollify(generalParameters.ragdollTemplate, null, 0f);
}
