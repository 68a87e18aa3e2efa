using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Creatures.Chasers;

/// <summary>
/// A headless creature that chases the player by plain distance, every frame: it idles until the
/// player comes within <see cref="chaseRange"/>, then walks after it on its navigation agent, stands
/// still once it has been within <see cref="dontComeCloserRange"/>, and strikes every
/// <see cref="attackRepeatTime"/> seconds within <see cref="attackRange"/> by sending "Damage" with
/// <see cref="maximumHitPoints"/> to the player, until the player is beyond <see cref="giveUpRange"/>.
/// Scenes know it as "AI" (a name C# keeps for the monster's namespace); <see cref="AIMuvi"/> and
/// <see cref="AIZvuk"/> are its two variants.
/// </summary>
[SceneName("AI")]
public class HeadlessChaser : Component
{
    /// <summary>The first object tagged "Player", found at start.</summary>
    public Entity? target;

    /// <summary>m/s of extra forward move while chasing; 0 for good after the first approach within <see cref="dontComeCloserRange"/>.</summary>
    public float moveSpeed = 3;

    /// <summary>Fraction per second of the turn toward the target.</summary>
    public int rotationSpeed = 3;

    public float attackRange = 2;
    public float chaseRange = 10;
    public float giveUpRange = 20;

    /// <summary>Seconds between strikes.</summary>
    public float attackRepeatTime = 1.5f;

    /// <summary>The model object carrying the clip animation with the three clips.</summary>
    public Entity? anim;

    /// <summary>The amount sent with "Damage".</summary>
    public float maximumHitPoints = 0.5f;

    public SoundClip? attack;
    public bool chasing;

    /// <summary>Game time in seconds before which no strike comes.</summary>
    public float attackTime;

    public string idleAnim = "idle_headless";
    public string walkAnim = "walkfowardheadless";
    public string attackAnim = "attack1";

    /// <summary>Metres: nearer than this the chaser stands still.</summary>
    public int dontComeCloserRange = 4;

    [NotInScene]
    public NavigationAgent? nav;

    [NotInScene]
    public Entity? myTransform;

    readonly bool _turns;
    readonly float _attackVolume;
    ClipPlayer? _clips;
    SoundSource? _voice;
    bool _ready;
    object? _damage;

    public HeadlessChaser() : this(turns: true, attackVolume: 0.7f) { }

    protected HeadlessChaser(bool turns, float attackVolume)
    {
        _turns = turns;
        _attackVolume = attackVolume;
    }

    protected override void Wake()
    {
        myTransform = Entity;
        _clips = CreatureSetup.Clips(this, anim, nameof(anim));
        if (_clips is null) return;
        CreatureSetup.HasClips(this, _clips, idleAnim, walkAnim, attackAnim);
        _clips.WrapMode = ClipWrap.Loop;
        if (_clips[attackAnim] is { } strike)
        {
            strike.Wrap = ClipWrap.Once;
            strike.Layer = 2;
        }
        _clips.Stop();
    }

    protected override void Start()
    {
        target = CreatureSetup.Player(this);
        nav = Entity.Get<NavigationAgent>();
        _voice = Entity.Get<SoundSource>();
        if (nav is null) CreatureSetup.Missing(this, "the chaser has no navigation agent", "it chases without one");
        _ready = target is not null;
    }

    protected override void FrameStep()
    {
        if (!_ready) return;
        if (Entity.IsNullOrGone(target))
        {
            CreatureSetup.Missing(this, "its \"Player\" target is gone");
            _ready = false;
            return;
        }
        var me = myTransform!;
        var d = Vector3.Distance(me.Position, target!.Position);
        var dt = World.Time.Delta;

        if (d >= dontComeCloserRange)
        {
            CrossFade(walkAnim);
            SetAgent(true);
            nav?.SetDestination(target.Position);
        }
        else
        {
            moveSpeed = 0;
            Idle();
            SetAgent(false);
        }

        if (chasing)
        {
            me.Position += me.Forward * (moveSpeed * dt);
            if (_turns) TurnToward(target.Position, rotationSpeed * dt);
            if (d > giveUpRange)
            {
                chasing = false;
                ChaseGivenUp();
            }
            if (d < attackRange && World.Time.SinceStart > attackTime) Strike();
        }
        else
        {
            Idle();
            SetAgent(false);
            if (d < chaseRange)
            {
                chasing = true;
                SetAgent(false);
                ChaseStarted();
            }
        }
    }

    /// <summary>When a chase begins, after the agent is switched off.</summary>
    protected virtual void ChaseStarted() { }

    /// <summary>When the target has gone beyond <see cref="giveUpRange"/>.</summary>
    protected virtual void ChaseGivenUp() { }

    void Strike()
    {
        if (_clips?[attackAnim] is { } strike)
        {
            strike.Speed = 2;
            _clips.CrossFade(attackAnim);
        }
        // The boxed amount is kept, so a strike makes no garbage unless the amount changed.
        if (_damage is not float sent || sent != maximumHitPoints) _damage = maximumHitPoints;
        target!.Send("Damage", _damage);
        attackTime = (float)World.Time.SinceStart + attackRepeatTime;
        PlayAttackSound();
        SetAgent(false);
    }

    // The strike is heard at the same loudness whatever the source's own volume. A one-shot scales
    // by that volume, so a muted source (volume 0) would need an endless scale: it plays the sound
    // on its own at the chaser instead.
    void PlayAttackSound()
    {
        if (attack is null) return;
        if (_voice is { Volume: > 0 } voice) voice.PlayOneShot(attack, _attackVolume / voice.Volume);
        else SoundSource.PlayAtPoint(World, attack, myTransform!.Position, _attackVolume);
    }

    void TurnToward(Vector3 point, float fraction)
    {
        var me = myTransform!;
        var to = point - me.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var turned = Quaternion.Slerp(me.Rotation, MathX.LookRotation(to), Math.Clamp(fraction, 0f, 1f));
        me.Rotation = MathX.Euler(0, MathX.ToEuler(turned).Y, 0);
    }

    void Idle()
    {
        if (_clips?[idleAnim] is not { } idle) return;
        idle.Speed = 0.4f;
        _clips.CrossFade(idleAnim);
    }

    void CrossFade(string clip)
    {
        if (_clips is not null && _clips.HasClip(clip)) _clips.CrossFade(clip);
    }

    void SetAgent(bool on)
    {
        if (nav is not null) nav.Enabled = on;
    }
}
