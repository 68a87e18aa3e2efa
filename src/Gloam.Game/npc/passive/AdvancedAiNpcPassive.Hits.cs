using System.Numerics;

namespace Gloam.Game.Npc;

public sealed partial class AdvancedAiNpcPassive
{
    /// <summary>The hit reaction; the message "GotHit" and "Damage" both arrive here.</summary>
    public void GotHit(float healthAmount)
    {
        var g = generalParameters;
        if (g.botHealth <= 0) return;
        isHit = true;
        isIdle = false;
        StopAgent();
        if (!TakeBlow(g, healthAmount, animations.gotHitAnim, animationParameters.gotHitBlendTime, ref chosenHit)) return;
        LoopingOff();
        OneShot(sounds.gotHitSfx, soundsVolume.gotHitVolume);
        if (!wanderingSwitch) _pause.Stop();
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
    }

    /// <summary>The message senders outside the kit use; the same as "GotHit".</summary>
    public void Damage(float hp) => GotHit(hp);

    public override void GoDeath()
    {
        if (isDead) return;
        var g = generalParameters;
        isIdle = false;
        g.botHealth = 0;
        DeathSound(sounds.dieSfx, soundsVolume.dieVolume);
        isDead = true;
        StopAgent();
        rotateUpdate = false;
        // The ground effects are placed before the body goes, while the agent still tells its height.
        if (g.leaveGoOnDeath is { IsGone: false } leave) World.Copy(leave, Entity.Position + g.leaveGoOffset, Quaternion.Identity);
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
        LeaveGroundDecal(g.bloodDecalDead);
        if (FallDead(g, animations.deathAnim, animationParameters.deathBlendingTime, ref chosenDeath)) return;
        StripBody(keepSoundAndSelf: g.disappearOnDeath);
    }
}
