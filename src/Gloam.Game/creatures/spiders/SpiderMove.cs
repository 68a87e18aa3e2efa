using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Creatures.Spiders;

/// <summary>
/// A small spider that crawls over whatever its four probe rays touch: floors, walls and ceilings.
/// It pitches up at a wall, down over an edge, turns and changes speed at random, is pressed onto the
/// surface under its belly while it touches one and falls when it touches nothing, and, hanging from a
/// ceiling with <see cref="CanProduceSilk"/>, may let itself down on a thread. Scenery only: it hunts
/// nothing. The probes cast along their own forward axes; the scene points them.
/// </summary>
public sealed partial class SpiderMove : Component
{
    const string WalkClip = "Walk";
    const string DescentClip = "Descent";

    /// <summary>The model carrying the clips "Walk" and "Descent".</summary>
    public Entity? SpiderModel;

    public Entity? CheckFront;
    public Entity? CheckBackBelow;

    /// <summary>The belly probe: down in the spider's frame, so up when it hangs from a ceiling.</summary>
    public Entity? CheckBelow;

    public Entity? CheckFrontBelow;
    public float MaxSpeed = 3;
    public float MinSpeed = 0.1f;
    public float MaxSize = 4;
    public float MinSize = 0.5f;
    public bool CanProduceSilk;

    /// <summary>The thread to copy for a descent.</summary>
    public Entity? SilkStringModel;

    /// <summary>Upper bound (exclusive) of the decision drawn every frame.</summary>
    public int SpiderChoice = 100;

    [NotInScene] public bool _touchsomething;
    [NotInScene] public float _speed = 6;
    [NotInScene] public float _size = 1;
    [NotInScene] public RayHit _hit;
    [NotInScene] public bool _silkCreated;
    [NotInScene] public Vector3 _silkStringStartPosition;
    [NotInScene] public Entity? _slikString;
    [NotInScene] public float _oldPositionY;
    [NotInScene] public int _timeOut;
    [NotInScene] public Quaternion _lastRotation = Quaternion.Identity;

    RigidBody? _body;
    ClipPlayer? _clips;
    PhysicsWorld? _physics;

    protected override void Start()
    {
        _physics = World.Physics();
        _body = Entity.Get<RigidBody>();
        if (_body is null) CreatureSetup.Missing(this, "the spider has no rigid body", "it neither falls nor presses onto what it climbs");
        CheckProbes();

        if (CanProduceSilk && !Entity.IsNullOrGone(SilkStringModel)) MakeThread();

        _size = World.Random.Range(MinSize, MaxSize);
        Entity.LocalScale = new Vector3(_size);
        _speed = World.Random.Range(MinSpeed, MaxSpeed);

        _clips = CreatureSetup.Clips(this, SpiderModel, nameof(SpiderModel));
        if (_clips is null) return;
        if (!_clips.HasClip(WalkClip))
            World.Log.Error($"{this}: There's no animation attached to the spider model that's called 'Walk'");
        else
        {
            // Played once so that both clips are bound to the legs now: a first descent costs nothing.
            if (CanProduceSilk && _clips.HasClip(DescentClip)) _clips.Play(DescentClip);
            _clips.Play(WalkClip);
            _clips[WalkClip]!.Speed = _speed / (_size * 0.5f);
        }
        if (CanProduceSilk && !_clips.HasClip(DescentClip))
            World.Log.Error($"{this}: There's no animation attached to the spider model that's called 'Descent'");
    }

    protected override void OnRemoved()
    {
        // The hidden thread stands on its own in the level; it goes with its spider.
        if (!Entity.IsNullOrGone(_slikString) && !_silkCreated) World.Remove(_slikString!);
    }

    void CheckProbes()
    {
        if (Entity.IsNullOrGone(CheckFront)) CreatureSetup.Missing(this, "the probe 'CheckFront' is not set", "that probe is skipped");
        if (Entity.IsNullOrGone(CheckFrontBelow)) CreatureSetup.Missing(this, "the probe 'CheckFrontBelow' is not set", "that probe is skipped");
        if (Entity.IsNullOrGone(CheckBackBelow)) CreatureSetup.Missing(this, "the probe 'CheckBackBelow' is not set", "that probe is skipped");
        if (Entity.IsNullOrGone(CheckBelow)) CreatureSetup.Missing(this, "the probe 'CheckBelow' is not set", "that probe is skipped");
    }

    protected override void FrameStep()
    {
        CheckMovement();
        Brain();
    }

    protected override void PhysicsStep()
    {
        if (_touchsomething) _body?.AddRelativeForce(new Vector3(0, -2, 0));
    }

    void Brain()
    {
        var random = World.Random;
        var a = random.Range(1, SpiderChoice);
        if (a == 1) _speed = random.Range(MinSpeed, MaxSpeed) * (_size * 0.5f);
        if (_silkCreated) return;
        switch (a)
        {
            case 2:
                Entity.Rotate(new Vector3(0, random.Range(-20, -1), 0));
                break;
            case 3:
                Entity.Rotate(new Vector3(0, random.Range(1, 20), 0));
                break;
            case 4 when CanProduceSilk && HangsFromCeiling():
                CreateSilk();
                break;
        }
    }

    bool HangsFromCeiling() => !Entity.IsNullOrGone(CheckBelow) && Vector3.Distance(Vector3.UnitY, CheckBelow!.Forward) <= 0.2f;

    /// <summary>A ray from the probe along its forward axis; a probe the scene left out never hits.</summary>
    bool Probe(Entity? probe, float length, out RayHit hit)
    {
        hit = default;
        if (Entity.IsNullOrGone(probe)) return false;
        return _physics!.Raycast(probe!.Position, probe.Forward, out hit, length);
    }

    void Tune(string clip)
    {
        if (_clips?[clip] is { } state) state.Speed = _speed / (_size * 0.5f);
    }

    void PlayClip(string clip)
    {
        if (_clips is not null && _clips.HasClip(clip)) _clips.Play(clip);
    }

    void Warn(string key, string text) => World.Log.Once($"spider:{Entity.Path}:{key}", LogLevel.Warning, $"{this}: {text}");
}
