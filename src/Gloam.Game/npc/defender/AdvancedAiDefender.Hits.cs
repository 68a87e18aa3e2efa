using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

public sealed partial class AdvancedAiDefender
{
    /// <summary>The message "GetEnemyPosition": where the hostile that is about to strike stands.</summary>
    public void GetEnemyPosition(Vector3 enemyPosition) => enemyPos = enemyPosition;

    /// <summary>The hit reaction; the message "GotHit" arrives here.</summary>
    public void GotHit(float healthAmount)
    {
        var g = generalParameters;
        if (g.botHealth <= 0) return;
        StopAgent();
        RemoveUnlessParticles(ref fx);
        StopOpenAttacks();
        if (!TakeBlow(g, healthAmount, animations.gotHitAnim, animationParameters.hitBlendingTime, ref chosenHit)) return;
        LoopingOff();
        OneShot(sounds.gotHitSfx, soundsVolume.gotHitVolume);
        model?.QueueRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random);
        rotateUpdate = true;
        isHit = true;
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
    }

    public override void GoDeath()
    {
        if (isDead) return;
        var g = generalParameters;
        g.botHealth = 0;
        Entity.Layer = Layers.Default;
        DeathSound(sounds.dieSfx, soundsVolume.dieVolume);
        isDead = true;
        StopAgent();
        rotateUpdate = false;
        RemoveUnlessParticles(ref fx);
        // The ground effects are placed before the body goes, while the agent still tells its height.
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
        LeaveGroundDecal(g.bloodDecalDead);
        if (FallDead(g, animations.deathAnim, animationParameters.deathBlendingTime, ref chosenDeath)) return;
        StripDefender(keepSoundAndSelf: g.disappearOnDeath);
    }

    // Its collider and agent go; the command sphere is the one it added itself.
    void StripDefender(bool keepSoundAndSelf)
    {
        var first = Entity.Get<Engine.Physics.Collider>();
        if (first is not null) World.Remove(first);
        World.Remove(Entity.Get<Engine.Navigation.NavigationAgent>());
        if (_commandSphere is not null && !ReferenceEquals(first, _commandSphere)) _commandSphere.Enabled = false;
        if (keepSoundAndSelf) return;
        World.Remove(audioSrc);
        World.Remove(this);
    }
}
