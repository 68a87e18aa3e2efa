using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>
/// The harmless follower: it stays where it is until the player, standing near it, presses the
/// follow key; then it walks after the player and stops beside them until told to stay. Hostile
/// creatures may strike it; it plays its hit reaction and dies like the other NPCs.
/// </summary>
public sealed class AdvancedAiCompanion : NpcBody
{
    public animsgroup animations = new();
    public animparam animationParameters = new();
    public soundsgroup sounds = new();
    public soundvalo soundsVolume = new();
    public navigM navigationMovement = new();
    public gener generalParameters = new();

    /// <summary>True while it stays in place, false while it follows the target.</summary>
    public bool followSwitch = true;

    public override float Health => generalParameters.botHealth;

    public override bool IsAlly => true;

    /// <summary>Whether it follows the player now.</summary>
    public bool IsFollowing => !followSwitch;

    bool isHit, isDead, playedJump;
    Entity? hitfx;
    bool _setUp;

    private protected override NpcGeneral General => generalParameters;

    bool HitClipPlaying => model is not null && model.IsPlaying(animations.gotHitAnim);

    protected override void Start()
    {
        FindParts();
        generalParameters.target = FindTarget(generalParameters.target);
        AddSourceAndAgent(soundsVolume._maxDistance);
        var a = animations;
        var p = animationParameters;
        var m = model!;
        m.Prepare(a.idleAnim, ClipWrap.Loop, p.idleAnimSpeed);
        m.Prepare(a.gotHitAnim, ClipWrap.Once, p.gotHitAnimSpeed);
        m.Prepare(a.deathAnim, ClipWrap.Once, p.deathAnimSpeed);
        m.Prepare(a.followAnim, ClipWrap.Loop, p.followAnimSpeed);
        var nm = navigationMovement;
        SetUpAgent(nm.followSpeed, nm.rotationSpeed, nm.arrivalDistance, nm.AiAcceleration);
        _setUp = true;
        GoIdle();
    }

    protected override void FrameStep()
    {
        if (!_setUp) return;
        var g = generalParameters;
        if (!TargetInScene(out var target)) return;
        var nm = navigationMovement;
        // 1. Off-mesh links.
        JumpStep(nm.jumpSpeed, animations.jumpAnim, animationParameters.jumpBlendTime, sounds.jumpSfx, soundsVolume.jumpVolume, ref playedJump);
        if (!OnLink) SetSpeed(nm.followSpeed);
        // 2.
        if (isDead && g.disappearOnDeath) DisappearStep(animations.deathAnim, g.disappearDelay);
        // 3. Hit recovery.
        if (g.botHealth > 0 && isHit && !HitClipPlaying)
        {
            isHit = false;
            if (followSwitch)
            {
                StopAgent();
                GoIdle();
            }
            else ResumeAgent();
        }
        // 4. Following.
        if (g.botHealth > 0 && !followSwitch && Agent is { } a)
        {
            a.SetDestination(target.Position);
            if (a.RemainingDistance <= nm.arrivalDistance + ArrivalSlack)
            {
                a.Stop();
                GoIdle();
            }
            else if (HitClipPlaying) a.Stop();
            else
            {
                a.Resume();
                GoFollow();
            }
        }
        // 5.
        if (g.botHealth < 0) GoDeath();
        // 6. Commands.
        if (g.botHealth > 0 && Vector3.Distance(Entity.Position, target.Position) <= nm.commandRange)
        {
            if (followSwitch && KeyPressed(g.followCommandKey)) followSwitch = false;
            else if (KeyPressed(g.stopCommandKey))
            {
                followSwitch = true;
                Agent?.SetDestination(Entity.Position);
                GoIdle();
            }
        }
        // 7.
        if (g.hitParticleFx is not null && IsParticles(hitfx)) WindDown(ref hitfx);
    }

    public void GoIdle()
    {
        if (HitClipPlaying) return;
        model?.CrossFade(animations.idleAnim, animationParameters.idleBlendingTime);
        if (sounds.idleSfx is null)
        {
            StopSource();
            return;
        }
        LoopIfSilent(sounds.idleSfx, soundsVolume.idleVolume);
    }

    public void GoFollow()
    {
        if (animations.followAnim is not null && !OnLink && !(model?.IsPlaying(animations.followAnim) ?? false))
            model?.CrossFade(animations.followAnim, animationParameters.followBlendingTime);
        if (sounds.followSfx is null) StopSource();
        else if (!playedJump) LoopIfSilent(sounds.followSfx, soundsVolume.followVolume);
    }

    /// <summary>The hit reaction; the message "GotHit" arrives here.</summary>
    public void GotHit(float healthAmount)
    {
        var g = generalParameters;
        if (g.botHealth <= 0) return;
        isHit = true;
        StopAgent();
        g.botHealth -= healthAmount;
        model?.CrossFade(animations.gotHitAnim, animationParameters.hitBlendingTime);
        if (g.botHealth == 0) GoDeath();
        if (g.botHealth <= 0) return;
        LoopingOff();
        OneShot(sounds.gotHitSfx, soundsVolume.gotHitVolume);
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
    }

    public override void GoDeath()
    {
        if (isDead) return;
        var g = generalParameters;
        g.botHealth = 0;
        DeathSound(sounds.dieSfx, soundsVolume.dieVolume);
        isDead = true;
        StopAgent();
        hitfx = SpawnHitEffect(g.hitParticleFx) ?? hitfx;
        LeaveGroundDecal(g.bloodDecalDead);
        if (g.ragdollifyOnDeath)
        {
            Ragdollify(g.ragdollTemplate, g.ragdollPlayDieAnim ? animations.deathAnim : null, RagdollBlend);
            return;
        }
        model?.CrossFade(animations.deathAnim, animationParameters.deathBlendingTime);
        StripBody(keepSoundAndSelf: g.disappearOnDeath);
    }
}
