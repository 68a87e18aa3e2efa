using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using System.Numerics;
using System.Runtime.CompilerServices;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

/// <summary>
/// What every NPC kind shares: the parts of its object (the model that plays its clips, the muzzle,
/// the agent, the awareness sphere and the audio source), the clip and sound conventions, the hit
/// effect, the off-mesh jump, the ragdoll, disappearing and the effect clean-up. Each kind keeps its
/// own records and hands their values to these helpers.
/// </summary>
public abstract partial class NpcBody : Component
{
    /// <summary>The muzzle child's name.</summary>
    public const string MuzzleName = "_ProjectileOrigin";

    /// <summary>The NPC's current health, as its general record holds it.</summary>
    public abstract float Health { get; }

    /// <summary>True for the allies a hostile creature fights (the defender and the companion).</summary>
    public virtual bool IsAlly => false;

    private protected Entity? bot, projectileOrigin;
    private protected NavigationAgent? nav;
    private protected SphereCollider? shCollider;
    private protected SoundSource? audioSrc;
    private protected Animation? model;

    /// <summary>The navigation agent while it is still there (death removes it).</summary>
    private protected NavigationAgent? Agent => Component.IsNullOrGone(nav) ? null : nav;

    private protected bool OnLink => Agent is { IsOnLink: true };

    /// <summary>An agent come to its stopping distance stands a hair beyond it: that counts as arrived.</summary>
    private protected const float ArrivalSlack = 0.01f;

    /// <summary>The area mask of wander and flee paths: the walkable area only.</summary>
    private protected const int WalkableOnly = 1 << NavigationAreas.Walkable;

    private protected GameRandom Random => World.Random;

    private protected float RemainingDistance => Agent?.RemainingDistance ?? 0f;

    private protected void StopAgent() => Agent?.Stop();

    private protected void ResumeAgent() => Agent?.Resume();

    private protected void SetSpeed(float speed)
    {
        if (Agent is { } a) a.Speed = speed;
    }

    /// <summary>
    /// One step of the turn towards a point, by spherical interpolation with frame time x
    /// <paramref name="lookAtSpeed"/>; returns the angle left, degrees.
    /// </summary>
    private protected float TurnStepTowards(Vector3 point, float lookAtSpeed)
    {
        var to = point - Entity.Position;
        if (to.LengthSquared() < 1e-8f) to = Entity.Forward;
        var want = MathX.LookRotation(to);
        Entity.Rotation = Quaternion.Slerp(Entity.Rotation, want, Math.Clamp(World.Time.Delta * lookAtSpeed, 0f, 1f));
        return MathX.Angle(to, Entity.Forward);
    }

    /// <summary>Whether the key went down in this frame; an empty key name is never pressed.</summary>
    private protected bool KeyPressed(string? key) => !string.IsNullOrEmpty(key) && World.Input.GetKeyDown(key);

    /// <summary>
    /// The model and the muzzle are the first two children; the first is the model unless it is the
    /// muzzle. The model's clip player is added when it has none, so a bare NPC still runs.
    /// </summary>
    private protected void FindParts()
    {
        var e = Entity;
        Entity? first = e.ChildCount > 0 ? e.Child(0) : null, second = e.ChildCount > 1 ? e.Child(1) : null;
        if (first is not null && first.Name == MuzzleName) (bot, projectileOrigin) = (second, first);
        else (bot, projectileOrigin) = (first, second);
        model = new Animation(bot?.Get<Engine.Animation.ClipPlayer>() ?? (bot ?? e).Add<Engine.Animation.ClipPlayer>());
        model.Player.playOnEnable = false;
    }

    /// <summary>Adds the audio source, the awareness sphere and the agent where the object lacks them.</summary>
    private protected void AddMissingParts()
    {
        var e = Entity;
        audioSrc = e.Get<SoundSource>() ?? AddQuietSource(e);
        audioSrc.MakeRoomForOneShots(OtherOneShots);
        shCollider = e.Get<SphereCollider>() ?? e.Add<SphereCollider>();
        nav = e.Get<NavigationAgent>() ?? e.Add<NavigationAgent>();
    }

    /// <summary>
    /// The audio source (linear roll-off, the given reach) and the agent, added where the object
    /// lacks them; for the kinds without an awareness sphere.
    /// </summary>
    private protected void AddSourceAndAgent(float maxDistance)
    {
        var e = Entity;
        audioSrc = e.Get<SoundSource>() ?? AddQuietSource(e);
        audioSrc.MakeRoomForOneShots(OtherOneShots);
        audioSrc.maxDistance = maxDistance;
        audioSrc.rollOff = RollOff.Linear;
        nav = e.Get<NavigationAgent>() ?? e.Add<NavigationAgent>();
    }

    /// <summary>The warning every kind logs when it has no target.</summary>
    private protected Entity? FindTarget(Entity? target)
    {
        if (Entity.IsNullOrGone(target)) target = World.FindWithTag("Player");
        if (target is null) World.Log.Warning("You forgot to assign a target transform to your AI: " + Entity.Name);
        return target;
    }

    /// <summary>Sets the agent's speed, turning speed, stopping distance and acceleration.</summary>
    private protected void SetUpAgent(float speed, float turningSpeed, float stoppingDistance, float acceleration)
    {
        var n = nav!;
        n.Speed = speed;
        n.TurningSpeed = turningSpeed;
        n.StoppingDistance = stoppingDistance;
        n.Acceleration = acceleration;
    }

    /// <summary>The awareness sphere becomes a trigger of that radius.</summary>
    private protected void SetUpAwareness(float radius)
    {
        shCollider!.Radius = radius;
        shCollider.IsTrigger = true;
    }

    /// <summary>The target's own audio source and every one in its tree, as the hearing kinds listen for them.</summary>
    private protected SoundSource? audioS;
    private protected readonly List<SoundSource> audioC = new();

    private protected void ListenTo(Entity heard)
    {
        audioS = heard.Get<SoundSource>();
        audioC.AddRange(heard.GetAllInTree<SoundSource>(includeInactive: true));
    }

    static SoundSource AddQuietSource(Entity e)
    {
        var s = new SoundSource { playOnEnable = false };
        e.Add(s);
        return s;
    }

    /// <summary>Logs a warning once per NPC and key.</summary>
    private protected void WarnOnce(string key, string text) =>
        World.Log.Once($"npc:{Entity.Path}:{GetHashCode()}:{key}", LogLevel.Warning, text);

    // A message's argument goes as an object. Each NPC keeps one box of each kind and writes the
    // new value into it: the receivers take the value out at once and keep no hold of the box.

    /// <summary>The damage for a message, in this NPC's box.</summary>
    private protected object Boxed(float amount)
    {
        if (_boxedAmount is null) _boxedAmount = amount;
        else Unsafe.Unbox<float>(_boxedAmount) = amount;
        return _boxedAmount;
    }

    /// <summary>Where this NPC stands, for a message, in its box.</summary>
    private protected object BoxedPosition()
    {
        if (_boxedPosition is null) _boxedPosition = Entity.Position;
        else Unsafe.Unbox<Vector3>(_boxedPosition) = Entity.Position;
        return _boxedPosition;
    }

    object? _boxedAmount, _boxedPosition;
}
