using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Gloam.Engine.Physics;

/// <summary>
/// The simulation of one world: colliders, rigid bodies and character controllers, stepped at the
/// fixed rate inside the frame, with the contact calls that follow each step and the queries that
/// game code asks between them. Jitter2 does the work underneath; nothing of it shows above.
/// <para>Queries see colliders where they were at the last physics step (or the last
/// <see cref="SyncTransforms"/>); colliders enabled since then are seen at once.</para>
/// </summary>
public sealed partial class PhysicsWorld : IFrameService
{
    readonly JWorld _sim;
    World? _world;
    readonly List<Collider> _colliders = new();
    readonly List<Collider> _triggers = new();
    readonly HashSet<Collider> _parked = new();
    readonly HashSet<RigidBody> _parkedBodies = new();
    readonly List<RigidBody> _bodies = new();
    readonly Dictionary<ulong, ColliderShape> _byShapeId = new();
    readonly HashSet<(long, long)> _ignored = new();
    long _stepCount;

    public PhysicsWorld()
    {
        _sim = new JWorld();
        _sim.SubstepCount = 2;
        // The regular solver meets new contacts in the order of its pair bookkeeping, whose hashes
        // are seeded anew by every run of the program: bodies in a pile then part by a rounding,
        // and a run no longer repeats. The repeatable order costs little at our body counts.
        _sim.SolveMode = Jitter2.SolveMode.Deterministic;
        _sim.BroadPhaseFilter = new ContactFilter(this);
        _sim.DynamicTree.Filter = ContactFilter.MayPair;
        Gravity = new Vector3(0, -9.81f, 0);
        _rayPre = RayPre;
        _rayPost = RayPost;
        _rayPostAll = RayPostAll;
        _sweepPre = SweepPre;
        _sweepPost = SweepPost;
        PrepareOverlapSolver();
    }

    public ServiceSlot Slot => ServiceSlot.Physics;

    /// <summary>The physics of <paramref name="world"/>, which every world has.</summary>
    public static PhysicsWorld Of(World world) =>
        world.Service<PhysicsWorld>() ?? throw new InvalidOperationException("this world has no physics service");

    public Vector3 Gravity
    {
        get => _sim.Gravity.ToV();
        set
        {
            if (!Maths.MathX.IsFinite(value)) throw new ArgumentException($"gravity {value} is not a finite number", nameof(value));
            _sim.Gravity = value.ToJ();
        }
    }

    /// <summary>Colliders taking part now (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    internal World World => _world ?? throw new InvalidOperationException("physics is not attached to a world");

    internal JWorld Simulation => _sim;

    internal DynamicTree Tree => _sim.DynamicTree;

    public void Attach(World world) => _world = world;

    public void Advance(float deltaTime) { }

    /// <summary>The old scene is going: every body, collider and contact of it goes, without calls.</summary>
    public void SceneUnloading()
    {
        foreach (var c in _colliders)
        {
            c.physics = null;
            c.host = null;
            c.ownBody = null;
            c.registryIndex = -1;
            c.triggerIndex = -1;
        }
        foreach (var b in _bodies)
        {
            b.physics = null;
            b.body = null;
            b.registryIndex = -1;
            b.colliders.Clear();
        }
        foreach (var c in _parked) c.parkedBody = null;
        _parked.Clear();
        foreach (var b in _parkedBodies) b.parkedBody = null;
        _parkedBodies.Clear();
        _colliders.Clear();
        _triggers.Clear();
        _bodies.Clear();
        _byShapeId.Clear();
        _ignored.Clear();
        ForgetTriggerMoves();
        _triggerSim?.Clear();
        _triggerPairs.Clear();
        foreach (var b in _layerBuckets) b.Clear();
        _triggersSearched = false;
        _collisionPairs.Clear();
        _collisionList.Clear();
        _freePairs.Clear();
        _sim.Clear();
    }

    /// <summary>Stops contacts between two colliders (or lets them touch again); triggers between them stay silent too.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = PairKey(a, b);
        if (ignore) _ignored.Add(key);
        else _ignored.Remove(key);
    }

    public bool IsIgnoring(Collider a, Collider b) => _ignored.Contains(PairKey(a, b));

    internal static (long, long) PairKey(Collider a, Collider b) => a.order < b.order ? (a.order, b.order) : (b.order, a.order);

    internal bool Ignores(Collider a, Collider b) => _ignored.Count > 0 && _ignored.Contains(PairKey(a, b));

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.physics == this) return;
        c.physics = this;
        c.registryIndex = _colliders.Count;
        _colliders.Add(c);
        c.BuildPieces();
        Place(c, c is CharacterController ? null : CarrierOf(c.Entity, null));
        if (c.IsTrigger)
        {
            c.triggerIndex = _triggers.Count;
            _triggers.Add(c);
        }
        c.syncedVersion = c.Entity.TransformVersion;
        c.placementDirty = false;
        if (_triggersSearched) c.moved = true;
    }

    internal void Unregister(Collider c)
    {
        if (c.physics != this) return;
        Unplace(c);
        SwapRemove(_colliders, c, ref c.registryIndex, static (x, i) => x.registryIndex = i);
        if (c.triggerIndex >= 0) SwapRemove(_triggers, c, ref c.triggerIndex, static (x, i) => x.triggerIndex = i);
        DropContactsOf(c);
        if (_ignored.Count > 0) ForgetIgnores(c.order);
        c.physics = null;
        c.host = null;
    }

    // By hand: a predicate capturing the collider would be made on every call of Unregister.
    void ForgetIgnores(long order)
    {
        _unignored.Clear();
        foreach (var k in _ignored)
            if (k.Item1 == order || k.Item2 == order) _unignored.Add(k);
        foreach (var k in _unignored) _ignored.Remove(k);
        _unignored.Clear();
    }

    readonly List<(long, long)> _unignored = new();

    /// <summary>A collider whose kind changed (trigger or solid) starts afresh, without exit calls.</summary>
    internal void Reregister(Collider c)
    {
        Unregister(c);
        if (c.IsActiveAndEnabled) Register(c);
    }

    internal void Register(RigidBody b)
    {
        if (b.physics == this) return;
        b.physics = this;
        b.registryIndex = _bodies.Count;
        _bodies.Add(b);
        var parked = b.parkedBody;
        b.parkedBody = null;
        _parkedBodies.Remove(b);
        var jb = parked is not null && ReferenceEquals(parked.World, _sim) ? parked : _sim.CreateRigidBody();
        // Read before the body is set, which the rigid body reads from then on: a kept body still
        // holds the velocity it was parked with.
        var velocity = b.Velocity;
        var spin = b.AngularVelocity;
        jb.Tag = b;
        b.body = jb;
        jb.Position = b.Entity.Position.ToJ();
        jb.Orientation = b.Entity.Rotation.ToJ();
        jb.MotionType = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.AffectedByGravity = b.UseGravity;
        jb.AllowedMotion = AllowedMotion(b.Constraints);
        ApplyDamping(b);
        jb.Velocity = velocity.ToJ();
        jb.AngularVelocity = spin.ToJ();
        b.syncedVersion = b.Entity.TransformVersion;
        Adopt(b, b.Entity);
        RecomputeMass(b);
        ReservePairs();
    }

    internal void Unregister(RigidBody b)
    {
        if (b.physics != this) return;
        var jb = b.body!;
        var v = jb.Velocity.ToV();
        var w = jb.AngularVelocity.ToV();
        b.physics = null;
        SwapRemove(_bodies, b, ref b.registryIndex, static (x, i) => x.registryIndex = i);
        // Its colliders stay, carried by the next body up or standing on their own.
        for (var i = b.colliders.Count - 1; i >= 0; i--)
        {
            var c = b.colliders[i];
            Unplace(c);
            Place(c, CarrierOf(c.Entity, b));
        }
        b.colliders.Clear();
        if (Removing(b)) _sim.Remove(jb);
        else Park(b, jb);
        b.body = null;
        b.Velocity = v;
        b.AngularVelocity = w;
    }

    // Kept, still and without pieces, for the body's return (a pooled shot goes off and on all
    // through a fight): making a body anew allocates. A removed body's goes with it.
    void Park(RigidBody b, JBody jb)
    {
        if (jb.MotionType != MotionType.Static)
        {
            jb.Velocity = default;
            jb.AngularVelocity = default;
            jb.MotionType = MotionType.Static;
        }
        b.parkedBody = jb;
        _parkedBodies.Add(b);
    }

    static bool Removing(RigidBody b)
    {
        if (b.removalPending) return true;
        for (var e = b.Entity; e is not null; e = e.Parent)
            if (e.removalPending) return true;
        return false;
    }

    /// <summary>A removed body's kept simulation body goes.</summary>
    internal void DropParked(RigidBody b)
    {
        if (b.parkedBody is not { } jb) return;
        b.parkedBody = null;
        _parkedBodies.Remove(b);
        if (ReferenceEquals(jb.World, _sim)) _sim.Remove(jb);
    }

    internal void MotionChanged(RigidBody b)
    {
        if (b.body is not { } jb) return;
        jb.MotionType = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.IsKinematic)
        {
            jb.Velocity = default;
            jb.AngularVelocity = default;
        }
        else
        {
            RecomputeMass(b);
            jb.SetActivationState(true);
        }
    }

    internal void MassChanged(RigidBody b) => RecomputeMass(b);

    /// <summary>
    /// The simulation works out the next step's pull of gravity at the end of this one; a switch
    /// sets that share afresh so it counts from the very next step. The engine adds no forces of
    /// the simulation's own kind, so gravity is all that share holds.
    /// </summary>
    internal void GravityChanged(RigidBody b)
    {
        if (b.body is not { } jb) return;
        jb.AffectedByGravity = b.UseGravity;
        if (jb.MotionType != MotionType.Dynamic) return;
        ref var data = ref jb.Data;
        var share = _sim.Gravity * ((_world?.Time.FixedStep ?? 0.02f) / _sim.SubstepCount);
        data.DeltaVelocity = b.UseGravity ? share : Jitter2.LinearMath.JVector.Zero;
    }

    internal void DampingChanged(RigidBody b) => ApplyDamping(b);

    void ApplyDamping(RigidBody b)
    {
        var step = _world?.Time.FixedStep ?? 0.02f;
        b.body!.Damping = (Math.Clamp(b.Drag * step, 0, 1), Math.Clamp(b.AngularDrag * step, 0, 1));
    }

    internal static MotionAxes AllowedMotion(BodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & BodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & BodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & BodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & BodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & BodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & BodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    /// <summary>The nearest registered rigid body at or above <paramref name="e"/>, skipping <paramref name="except"/>.</summary>
    RigidBody? CarrierOf(Entity e, RigidBody? except)
    {
        for (var x = e; x is not null; x = x.Parent)
        {
            var comps = x.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is RigidBody b && b.physics == this && !ReferenceEquals(b, except)) return b;
        }
        return null;
    }

    /// <summary>Takes over the registered colliders below a newly registered body that it now carries.</summary>
    void Adopt(RigidBody b, Entity e)
    {
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RigidBody other && other.physics == this && !ReferenceEquals(other, b)) return;
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider c || c.physics != this || c is CharacterController || ReferenceEquals(c.host, b)) continue;
            Unplace(c);
            Place(c, b);
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) Adopt(b, children[i]);
    }

    void GiveOwnBody(Collider c)
    {
        var jb = TakeBody(c, _sim);
        jb.Tag = c;
        jb.MotionType = c is CharacterController ? MotionType.Kinematic : MotionType.Static;
        c.ownBody = jb;
        PlaceOwnBody(c);
        AddPieces(c, jb);
    }

    void Host(Collider c, RigidBody b)
    {
        c.host = b;
        b.colliders.Add(c);
        PlaceHosted(c, b);
        AddPieces(c, b.body!);
        RecomputeMass(b);
    }

    void AddPieces(Collider c, JBody jb)
    {
        foreach (var p in c.pieces)
        {
            p.Entering();
            jb.AddShape(p, MassInertiaUpdateMode.Preserve);
            _byShapeId[p.ShapeId] = p;
        }
    }

    /// <summary>Takes a collider's pieces out of the simulation, wherever they were.</summary>
    void Unplace(Collider c)
    {
        foreach (var p in c.pieces)
        {
            _byShapeId.Remove(p.ShapeId);
            ForgetTriggerMove(p);
        }
        if (c.ownBody is { } own)
        {
            // Kept for the collider's return (a door's leaf goes off and on all through a level):
            // making a body anew costs far more than one without pieces that nothing visits.
            foreach (var p in c.pieces)
                if (p.RigidBody is not null) own.RemoveShape(p, MassInertiaUpdateMode.Preserve);
            if (own.MotionType != MotionType.Static)
            {
                own.Velocity = default;
                own.AngularVelocity = default;
                own.MotionType = MotionType.Static;
            }
            c.ownBody = null;
            c.parkedBody = own;
            _parked.Add(c);
            // A carried trigger: its own body goes, the carrier lets it go.
            c.host?.colliders.Remove(c);
        }
        else if (c.host is { } host)
        {
            foreach (var p in c.pieces)
                if (p.RigidBody is not null) host.body!.RemoveShape(p, MassInertiaUpdateMode.Preserve);
            host.colliders.Remove(c);
            RecomputeMass(host);
        }
        c.host = null;
    }

    /// <summary>Mass as set, inertia of the solid box around the body's solid pieces.</summary>
    void RecomputeMass(RigidBody b)
    {
        if (b.body is not { } jb) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in b.colliders)
        {
            if (c.IsTrigger) continue;
            foreach (var p in c.pieces)
            {
                var h = p.HalfExtents;
                var r = Matrix4x4.CreateFromQuaternion(p.LocalRotation);
                var e = new Vector3(
                    MathF.Abs(r.M11) * h.X + MathF.Abs(r.M21) * h.Y + MathF.Abs(r.M31) * h.Z,
                    MathF.Abs(r.M12) * h.X + MathF.Abs(r.M22) * h.Y + MathF.Abs(r.M32) * h.Z,
                    MathF.Abs(r.M13) * h.X + MathF.Abs(r.M23) * h.Y + MathF.Abs(r.M33) * h.Z);
                min = Vector3.Min(min, p.LocalPosition - e);
                max = Vector3.Max(max, p.LocalPosition + e);
            }
        }
        var size = min.X <= max.X ? Vector3.Max(max - min, new Vector3(0.01f)) : Vector3.One;
        var m = b.Mass;
        var inertia = new Vector3(
            m / 12f * (size.Y * size.Y + size.Z * size.Z),
            m / 12f * (size.X * size.X + size.Z * size.Z),
            m / 12f * (size.X * size.X + size.Y * size.Y));
        b.inverseInertia = new Vector3(1f / inertia.X, 1f / inertia.Y, 1f / inertia.Z);
        jb.SetMassInertia(Jitter2.LinearMath.JSymmetricMatrix.CreateScale(inertia.X, inertia.Y, inertia.Z), m, false);
    }

    static void SwapRemove<T>(List<T> list, T item, ref int index, Action<T, int> setIndex)
    {
        var i = index;
        if (i < 0 || i >= list.Count || !ReferenceEquals(list[i], item)) return;
        var last = list.Count - 1;
        if (i != last)
        {
            list[i] = list[last];
            setIndex(list[i], i);
        }
        list.RemoveAt(last);
        index = -1;
    }
}
