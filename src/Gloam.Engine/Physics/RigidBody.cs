using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Gloam.Engine.Physics;

/// <summary>
/// Makes its object move under the simulation: gravity, forces and contacts with other colliders.
/// The colliders on its object and below it (down to another rigid body) are its shape. After
/// every physics step the body's pose is written to its object; when code moves the object, the
/// body is put where the object now is. A kinematic body is moved only by code
/// (<see cref="MovePosition"/>, <see cref="MoveRotation"/> or its object) and pushes what it meets.
/// Velocities are world-space, in units and radians per second.
/// </summary>
public sealed class RigidBody : Component
{
    float _mass = 1f;
    bool _useGravity = true;
    bool _isKinematic;
    BodyConstraints _constraints;
    float _maxAngularVelocity = 7f;
    float _drag;
    float _angularDrag = 0.05f;
    Vector3 _velocity;
    Vector3 _angularVelocity;

    internal PhysicsWorld? physics;
    internal JBody? body;
    // The simulation body kept while the rigid body is switched off.
    internal JBody? parkedBody;
    internal int syncedVersion = int.MinValue;
    internal int registryIndex = -1;
    internal readonly List<Collider> colliders = new();
    internal Vector3 inverseInertia = Vector3.One;

    // Changes asked for since the last step, applied as it begins.
    internal Vector3 pendingLinearImpulse;
    internal Vector3 pendingLinearChange;
    internal Vector3 pendingAngularImpulse;
    internal Vector3 pendingAngularChange;
    internal Vector3? moveTarget;
    internal Quaternion? turnTarget;
    internal Vector3? kinematicTarget;
    internal Quaternion? kinematicTurn;

    /// <summary>Velocity just before the step now running, for the relative velocity of new contacts.</summary>
    internal Vector3 stepStartVelocity;

    /// <summary>Mass in kilograms; above zero.</summary>
    [SceneName("mass")]
    public float Mass
    {
        get => _mass;
        set
        {
            if (!Require.Finite(this, value, "mass")) return;
            _mass = MathF.Max(value, 1e-4f);
            physics?.MassChanged(this);
        }
    }

    [SceneName("useGravity")]
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            physics?.GravityChanged(this);
        }
    }

    [SceneName("isKinematic")]
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            physics?.MotionChanged(this);
        }
    }

    [SceneName("constraints")]
    public BodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (body is not null) body.AllowedMotion = PhysicsWorld.AllowedMotion(value);
        }
    }

    /// <summary>The fastest the body may spin, in radians per second.</summary>
    [SceneName("maxAngularVelocity")]
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set
        {
            if (!Require.Finite(this, value, "maxAngularVelocity")) return;
            _maxAngularVelocity = MathF.Max(0, value);
        }
    }

    /// <summary>Loss of speed per second through the air, as a fraction (0 none).</summary>
    [SceneName("drag")]
    public float Drag
    {
        get => _drag;
        set
        {
            if (!Require.Finite(this, value, "drag")) return;
            _drag = MathF.Max(0, value);
            physics?.DampingChanged(this);
        }
    }

    [SceneName("angularDrag")]
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!Require.Finite(this, value, "angularDrag")) return;
            _angularDrag = MathF.Max(0, value);
            physics?.DampingChanged(this);
        }
    }

    [NotInScene]
    public Vector3 Velocity
    {
        get => body?.Velocity.ToV() ?? _velocity;
        set
        {
            if (!Require.Finite(this, value, "velocity")) return;
            _velocity = value;
            if (body is not null && body.MotionType != Jitter2.Dynamics.MotionType.Static) body.Velocity = value.ToJ();
        }
    }

    [NotInScene]
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity.ToV() ?? _angularVelocity;
        set
        {
            if (!Require.Finite(this, value, "angularVelocity")) return;
            _angularVelocity = value;
            if (body is not null && body.MotionType != Jitter2.Dynamics.MotionType.Static) body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsSleeping => body is not null && !body.IsActive;

    /// <summary>Puts the body to rest until something touches or moves it.</summary>
    public void Sleep() => body?.SetActivationState(false);

    public void WakeUp() => body?.SetActivationState(true);

    /// <summary>Where the body is in the simulation (its object's position between steps).</summary>
    public Vector3 Position => body?.Position.ToV() ?? Entity.Position;

    public Quaternion Rotation => body?.Orientation.ToQ() ?? Entity.Rotation;

    /// <summary>A force along world axes, taken up at the next physics step. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Require.Finite(this, force, "force")) return;
        var step = StepLength;
        switch (mode)
        {
            case ForceMode.Force: pendingLinearImpulse += force * step; break;
            case ForceMode.Impulse: pendingLinearImpulse += force; break;
            case ForceMode.Acceleration: pendingLinearChange += force * step; break;
            case ForceMode.VelocityChange: pendingLinearChange += force; break;
        }
        if (body is not null && !_isKinematic) body.SetActivationState(true);
    }

    /// <summary>A force along the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Require.Finite(this, force, "force")) return;
        AddForce(Vector3.Transform(force, Rotation), mode);
    }

    /// <summary>A torque about world axes (newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Require.Finite(this, torque, "torque")) return;
        var step = StepLength;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularImpulse += torque * step; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: pendingAngularChange += torque * step; break;
            case ForceMode.VelocityChange: pendingAngularChange += torque; break;
        }
        if (body is not null && !_isKinematic) body.SetActivationState(true);
    }

    /// <summary>A torque about the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Require.Finite(this, torque, "torque")) return;
        AddTorque(Vector3.Transform(torque, Rotation), mode);
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next physics step. A kinematic body
    /// travels there and pushes what is in the way; a simulated one is put there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!Require.Finite(this, position, "position")) return;
        moveTarget = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!Require.Finite(this, rotation, "rotation")) return;
        turnTarget = Quaternion.Normalize(rotation);
    }

    float StepLength => entity?.world?.Time.FixedStep ?? 0.02f;

    /// <summary>The nearest enabled rigid body on an active object at or above <paramref name="e"/>.</summary>
    internal static RigidBody? CarrierOf(Entity e)
    {
        for (var x = e; x is not null; x = x.Parent)
            foreach (var c in x.Components)
                if (c is RigidBody b && !b.gone && b.Enabled && x.ActiveInScene) return b;
        return null;
    }

    protected internal override void OnEnabled() => PhysicsWorld.Of(World).Register(this);

    protected internal override void OnDisabled() => physics?.Unregister(this);

    protected internal override void OnRemoved()
    {
        if (parkedBody is not null) World.Service<PhysicsWorld>()?.DropParked(this);
    }
}
