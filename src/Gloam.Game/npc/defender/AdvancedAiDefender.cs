#pragma warning disable CS8981 // scenes name the enumerations in lower case
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

/// <summary>
/// The ally that fights beside the player: on command it follows or holds its place, it engages the
/// first living hostile creature it sees in a clear line, in melee or with the kit's projectile,
/// and turns towards whoever hits it. It never harms the player.
/// </summary>
public sealed partial class AdvancedAiDefender : NpcBody
{
    public enum attackM { Melee = 0, Ranged = 1 }

    public animigroup animations = new();
    public animpar animationParameters = new();
    public soundigroup sounds = new();
    public soundparoma soundsVolume = new();
    public naviig navigationMovement = new();
    public lay layers = new();
    public meattack meleeAttack = new();
    public raattack rangedAttack = new();
    public geni generalParameters = new();
    public attackM attackMode = attackM.Melee;

    /// <summary>True while it follows the target, false while it holds its place.</summary>
    public bool followSwitch;

    /// <summary>Turning towards whoever hit it ends within this angle, degrees.</summary>
    const float FacingAngle = 20f;

    public override float Health => generalParameters.botHealth;

    public override bool IsAlly => true;

    /// <summary>The hostile creature it fights, while engaged.</summary>
    public Entity? Enemy => isAttacking ? enemy : null;

    public bool CanCommand => canCommand;

    public int ReloadCount => reloadCount;

    bool canCommand = true, isAttacking, rotateUpdate, isHit, isDead;
    Entity? enemy;
    float dist;
    Vector3 enemyPos;
    int chosenChase, chosenDeath, chosenFollow, chosenHit, chosenIdle, chosenMelee;
    bool playedJump;
    Entity? fx, hitfx, pro;
    SphereCollider? _commandSphere;
    bool _setUp;
    readonly List<Collider> _seen = new();

    // Key presses are taken in the frame step and handed to the next physics step, which is where
    // the commands are read: a press on a frame without a physics step still counts.
    bool _followPressed, _stopPressed, _followArmed, _stopArmed;

    private protected override NpcGeneral General => generalParameters;

    bool HitClipPlaying => model is not null && model.IsPlaying(animations.gotHitAnim, chosenHit);

    protected override void Start()
    {
        FindParts();
        var g = generalParameters;
        g.target = FindTarget(g.target);
        AddSourceAndAgent(soundsVolume._maxDistance);
        var nm = navigationMovement;
        // The command sphere is always its own, beside any collider the body has.
        _commandSphere = Entity.Add<SphereCollider>();
        _commandSphere.Radius = nm.commandRange;
        _commandSphere.IsTrigger = true;
        PrepareClips();
        SetUpAgent(nm.followSpeed, nm.rotationSpeed, nm.arrivalDistance, nm.AiAcceleration);
        if (layers.enemyUniqueLayer == 0)
            World.Log.Warning("You forgot to setup the Enemy layer for Defender AI: " + Entity.Name);
        if (layers.viewObstructionLayer == 0)
            World.Log.Warning("You did not assign the view's obstruction layer for Defender AI: " + Entity.Name);
        _setUp = true;
        StartInIdle();
    }

    void PrepareClips()
    {
        var a = animations;
        var p = animationParameters;
        PrepareFighterClips(a, p);
        var m = model!;
        m.Prepare(a.reloadAnim, ClipWrap.Once, p.reloadAnimSpeed);
        m.Prepare(a.followAnim, ClipWrap.Loop, p.followAnimSpeed);
    }

    public void StartInIdle()
    {
        var i = model?.CrossFadeRandom(animations.idleAnim, animationParameters.idleBlendingTime, Random) ?? -1;
        if (i >= 0) chosenIdle = i;
        if (sounds.idleSfx is not null) LoopSound(sounds.idleSfx, soundsVolume.idleVolume);
        else LoopingOff();
    }

    protected override void PhysicsStep()
    {
        (_followArmed, _stopArmed) = (_followPressed, _stopPressed);
        _followPressed = _stopPressed = false;
    }

    protected override void TriggerStay(Collider other)
    {
        if (!_setUp || !canCommand || other.IsGone || Target is not { } target || other.Entity != target) return;
        if (_followArmed) followSwitch = true;
        if (_stopArmed) followSwitch = false;
        _followArmed = _stopArmed = false;
    }
}
