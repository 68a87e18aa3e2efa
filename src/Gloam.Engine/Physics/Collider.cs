using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object. While enabled on an active object it takes part in
/// the simulation, in queries and in contacts. It moves with the nearest enabled
/// <see cref="RigidBody"/> on its object or a parent; without one it stays where its object is,
/// and follows it when code moves the object.
/// <para>A trigger never blocks anything: it reports what enters, stays in and leaves it
/// (see <see cref="Component.TriggerEnter"/>) and queries skip it unless asked.</para>
/// </summary>
public abstract class Collider : Component, INavigationGeometry
{
    /// <summary>The largest radius, height or side a scene may give (a negative one counts as its size).</summary>
    public const float MaxExtent = 10_000f;

    bool _isTrigger;
    int _passGroup;
    Vector3 _center;

    internal PhysicsWorld? physics;
    internal readonly List<ColliderShape> pieces = new();
    internal Jitter2.Dynamics.RigidBody? ownBody;

    /// <summary>Its own body while it is switched off: kept, empty, to be used again when it comes back.</summary>
    internal Jitter2.Dynamics.RigidBody? parkedBody;
    internal RigidBody? host;
    internal int syncedVersion = int.MinValue;
    internal bool placementDirty = true;
    internal int registryIndex = -1;
    internal int triggerIndex = -1;

    /// <summary>Set once code has moved the collider's object since it joined the simulation, or when it joined during play.</summary>
    internal bool moved;

    /// <summary>
    /// Can it come and go? Carried by a body, a character controller, moved by code at least once,
    /// or created or switched on during play. Two colliders that both stay where the scene put
    /// them never visit each other's triggers.
    /// </summary>
    internal bool Movable => host is not null || this is CharacterController || moved;

    /// <summary>True for a volume that reports overlaps and blocks nothing.</summary>
    [SceneName("isTrigger")]
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            physics?.Reregister(this);
        }
    }

    /// <summary>
    /// For a trigger: the layers (a bit each) whose colliders it reports; all of them by default. A
    /// sense that only needs the player lists the player's layer, and the crowd of other volumes
    /// around it costs nothing. Two triggers meet only when each one's layers hold the other's.
    /// </summary>
    [SceneName("triggerLayers")]
    public int TriggerLayers { get; set; } = -1;

    /// <summary>
    /// Solid colliders of the same non-zero pass group never touch one another: a swarm of small
    /// creatures crawls over itself instead of piling up and pushing. Rays, overlaps and triggers
    /// still find them, and everything else still meets them.
    /// </summary>
    [SceneName("passGroup")]
    public int PassGroup
    {
        get => _passGroup;
        set
        {
            if (_passGroup == value) return;
            _passGroup = value;
            physics?.Reregister(this);
        }
    }

    /// <summary>The volume's centre in its object's own space.</summary>
    [SceneName("center")]
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!Require.Finite(this, value, "center")) return;
            _center = value;
            placementDirty = true;
        }
    }

    /// <summary>Navigation area of its surface: 0 walkable, 1 not walkable, 2 and up the scene's own.</summary>
    [SceneName("navigationArea")]
    public int NavigationArea { get; set; }

    /// <summary>
    /// Set for a solid that code moves or switches during play (a gate, a barricade taken away):
    /// navigation leaves it out of the walkable surface, so the way it stands in stays walkable.
    /// Colliders that a clip moves and those carried by a simulated body count as moving anyway.
    /// </summary>
    [SceneName("moves")]
    public bool Moves { get; set; }

    /// <summary>The rigid body that carries this collider: its own object's or a parent's, or null.</summary>
    public RigidBody? AttachedRigidBody => physics is not null ? host : RigidBody.CarrierOf(Entity);

    /// <summary>The world-space box around the volume, where the object stands now.</summary>
    public Bounds Bounds => ComputeBounds(Entity.WorldMatrix);

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Solid, not marked <see cref="Moves"/> and never moved by a simulated body, so navigation can bake it.</summary>
    public virtual bool IsStaticGeometry
    {
        get
        {
            if (_isTrigger || Moves) return false;
            var body = AttachedRigidBody;
            return body is null || body.IsKinematic;
        }
    }

    public abstract void AppendTriangles(List<Vector3> triangles);

    /// <summary>The box around the volume for a given object-to-world matrix.</summary>
    internal abstract Bounds ComputeBounds(Matrix4x4 objectToWorld);

    /// <summary>Makes sure <see cref="pieces"/> holds the right number of pieces for the current settings.</summary>
    internal abstract void BuildPieces();

    /// <summary>
    /// Sizes and places the pieces in the carrying body's frame: <paramref name="framePosition"/>
    /// and <paramref name="frameRotation"/> are the collider object's placement in that frame,
    /// <paramref name="scale"/> the object's world scale.
    /// </summary>
    internal abstract void PlacePieces(Vector3 framePosition, Quaternion frameRotation, Vector3 scale);

    protected internal sealed override void OnEnabled() => PhysicsWorld.Of(World).Register(this);

    protected internal sealed override void OnDisabled() => physics?.Unregister(this);

    /// <summary>A settings change that the pieces must follow at the next sync.</summary>
    internal void MarkPlacementDirty() => placementDirty = true;

    /// <summary>
    /// Sets a radius or a length: a non-finite value is refused, a negative one counts as its size,
    /// and no size goes below <paramref name="least"/>; the pieces follow at the next sync.
    /// </summary>
    internal void SetExtent(ref float field, float value, string what, float least = 0)
    {
        if (!Require.Finite(this, value, what)) return;
        field = MathF.Max(least, MathF.Abs(value));
        MarkPlacementDirty();
    }

    /// <summary>Eight corners of a local box taken to world space and boxed again.</summary>
    internal static Bounds BoxAround(Vector3 center, Vector3 half, Matrix4x4 m)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return Bounds.FromMinMax(min, max);
    }
}
