#pragma warning disable CS8981 // scenes name the enumerations in lower case
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

/// <summary>
/// The harmless townsfolk who never fight: near the player it idles or wanders about its spot,
/// turns to the player's noises, and runs away when it sees the player in front of it or when it is
/// hit, as its flee mode says. It can be killed like the other NPCs.
/// </summary>
public sealed partial class AdvancedAiNpcPassive : NpcBody
{
    public enum fleem { On_Sight = 0, On_Hit = 1, Both = 2 }

    public enum patmode { In_Place = 0, Dynamic_Wandering = 1 }

    public animingroupiii animations = new();
    public animparami animationParameters = new();
    public soundingroup sounds = new();
    public soundvolo soundsVolume = new();
    public navigati navigationParameters = new();
    public generaling generalParameters = new();
    public fleem fleeMode = fleem.On_Sight;
    public patmode patrolMode = patmode.In_Place;

    /// <summary>Turning towards the target after a hit ends within this angle, degrees.</summary>
    const float FacingAngle = 25f;

    /// <summary>Draws of a flee point in one flight before the NPC gives up and stands.</summary>
    const int FleeDraws = 16;

    public override float Health => generalParameters.botHealth;

    /// <summary>Whether a flight is under way (or pending after a hit).</summary>
    public bool IsFleeing => fleeSwitch;

    /// <summary>The current wander or flee point.</summary>
    public Vector3 FleePoint => rPosition;

    float dist;
    Vector3 rPosition;
    readonly NavigationPath path = new();
    bool startSwitch = true, wanderingSwitch = true, fleeSwitch, canMesure, rotateUpdate;
    bool isIdle, isHit, isDead;
    FramePause _pause;
    float _pauseSeconds;
    int chosenDeath, chosenHit;
    Entity? hitfx;
    bool _setUp;
    readonly List<Collider> _seen = new();

    private protected override NpcGeneral General => generalParameters;

    bool HitClipPlaying => model is not null && model.IsPlaying(animations.gotHitAnim, chosenHit);

    bool FleesOnHit => fleeMode != fleem.On_Sight;

    bool FleesOnSight => fleeMode != fleem.On_Hit;

    protected override void Start()
    {
        FindParts();
        var g = generalParameters;
        g.target = FindTarget(g.target);
        AddMissingParts();
        audioSrc!.maxDistance = soundsVolume._maxDistance;
        audioSrc.rollOff = RollOff.Linear;
        var a = animations;
        var p = animationParameters;
        var m = model!;
        m.Prepare(a.idleAnim, ClipWrap.Loop, p.idleAnimSpeed);
        m.Prepare(a.gotHitAnim, ClipWrap.Once, p.gotHitAnimSpeed);
        m.Prepare(a.deathAnim, ClipWrap.Once, p.deathAnimSpeed);
        m.Prepare(a.wanderingAnim, ClipWrap.Loop, p.wanderingAnimSpeed);
        m.Prepare(a.fleeAnim, ClipWrap.Loop, p.fleeAnimSpeed);
        var nv = navigationParameters;
        SetUpAwareness(nv.goIdleRadius);
        SetUpAgent(nv.wanderingSpeed, nv.rotationSpeed, nv.arrivalDistance, nv.AiAcceleration);
        if (g.canHear && Target is { } heard) ListenTo(heard);
        _setUp = true;
        StartInIdle();
    }

    protected override void FrameStep()
    {
        if (!_setUp) return;
        var g = generalParameters;
        if (!TargetInScene(out var target)) return;
        var nv = navigationParameters;
        // 1.
        dist = Vector3.Distance(Entity.Position, target.Position);
        // 2. Sight: nothing blocks it, and only a collider on the target itself counts.
        if (FleesOnSight && !fleeSwitch && Agent is not null && Sees(target))
        {
            fleeSwitch = true;
            SetSpeed(nv.fleeSpeed);
            GoFlee();
        }
        // 3.
        if (isDead && g.disappearOnDeath) DisappearStep(ClipAt(animations.deathAnim, chosenDeath), g.disappearDelay);
        // 4. Hit recovery.
        if (g.botHealth > 0 && isHit && !HitClipPlaying)
        {
            isHit = false;
            isIdle = false;
            if (FleesOnHit) fleeSwitch = true;
            rotateUpdate = true;
        }
        // 5. Turning towards the target after a hit.
        if (g.botHealth > 0 && rotateUpdate && TurnStepTowards(target.Position, nv.lookAtSpeed) < FacingAngle)
        {
            rotateUpdate = false;
            if (FleesOnHit)
            {
                SetSpeed(nv.fleeSpeed);
                GoFlee();
            }
            // A hit only held up a flight or a walk under way: it goes on once it has faced the player.
            else if (canMesure || !wanderingSwitch) ResumeAgent();
        }
        // 6. The pause at a wander point.
        if (g.botHealth > 0 && !wanderingSwitch && !fleeSwitch && Agent is { } a
            && a.RemainingDistance <= nv.arrivalDistance + ArrivalSlack && !_pause.Running)
            BeginPause();
        // 7. End of a flight.
        if (canMesure && Agent is { PathPending: false } f && f.RemainingDistance <= nv.arrivalDistance + ArrivalSlack)
        {
            canMesure = false;
            fleeSwitch = false;
            wanderingSwitch = true;
        }
        // 8.
        if (g.botHealth < 0) GoDeath();
        // 9.
        if (g.hitParticleFx is not null && IsParticles(hitfx)) WindDown(ref hitfx);
    }

    bool Sees(Entity target)
    {
        var r = navigationParameters.viewSphereRadius;
        _seen.Clear();
        World.Physics().OverlapSphere(Entity.TransformPoint(new Vector3(0, 0, r)), r, _seen, ~0, TriggerQuery.Include);
        foreach (var c in _seen)
            if (!c.IsGone && c.Entity == target) return true;
        return false;
    }

    static MotionClip? ClipAt(List<MotionClip> list, int index) => (uint)index < (uint)list.Count ? list[index] : null;

    protected override void TriggerStay(Collider other)
    {
        if (!_setUp || other.IsGone || Target is not { } target || other.Entity != target) return;
        if (generalParameters.botHealth <= 0 || fleeSwitch) return;
        if (startSwitch)
        {
            startSwitch = false;
            StopSource();
        }
        if (patrolMode == patmode.In_Place) GoIdle();
        else if (wanderingSwitch && !HitClipPlaying)
        {
            SetSpeed(navigationParameters.wanderingSpeed);
            Wandering();
        }
        if (generalParameters.canHear) Hearing();
    }

    protected override void TriggerExit(Collider other)
    {
        if (!_setUp || other.IsGone || Target is not { } target || other.Entity != target) return;
        if (generalParameters.botHealth <= 0) return;
        GoIdleFromExit();
        StopAgent();
        wanderingSwitch = true;
    }
}
