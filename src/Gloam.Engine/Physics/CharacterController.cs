using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Physics;

/// <summary>
/// An upright capsule that code walks through the level with <see cref="Move"/>: it slides along
/// walls, climbs steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>
/// degrees, and stops at anything steeper. It blocks simulated bodies but never pushes them by
/// itself (bodies lighter than <see cref="LightBodyMass"/> aside): each hit goes to the
/// <c>ControllerHit</c> call of its object's components, once per collider and move, inside
/// <see cref="Move"/>. Triggers see it like any collider.
/// </summary>
public sealed class CharacterController : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    float _stepOffset = 0.3f;
    float _slopeLimit = 45f;
    float _skinWidth = 0.08f;
    float _lightBodyMass = 0.5f;

    [SceneName("radius"), SceneRange(-Collider.MaxExtent, Collider.MaxExtent)]
    public float Radius
    {
        get => _radius;
        set => SetExtent(ref _radius, value, "radius", least: 0.01f);
    }

    /// <summary>Total height, caps included.</summary>
    [SceneName("height"), SceneRange(-Collider.MaxExtent, Collider.MaxExtent)]
    public float Height
    {
        get => _height;
        set => SetExtent(ref _height, value, "height");
    }

    /// <summary>The highest ledge it walks up onto, in units.</summary>
    [SceneName("stepOffset")]
    public float StepOffset
    {
        get => _stepOffset;
        set
        {
            if (Require.Finite(this, value, "stepOffset")) _stepOffset = MathF.Max(0, value);
        }
    }

    /// <summary>The steepest slope it walks up, in degrees from level.</summary>
    [SceneName("slopeLimit")]
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            if (Require.Finite(this, value, "slopeLimit")) _slopeLimit = Math.Clamp(value, 0, 90);
        }
    }

    /// <summary>The gap it keeps from what it touches, in units.</summary>
    [SceneName("skinWidth")]
    public float SkinWidth
    {
        get => _skinWidth;
        set
        {
            if (Require.Finite(this, value, "skinWidth")) _skinWidth = Math.Clamp(value, 0.001f, 1f);
        }
    }

    /// <summary>
    /// Simulated bodies lighter than this (in mass units) neither stop the capsule nor hold it up:
    /// it walks through them and its own body pushes them aside, so a spider underfoot never lifts it.
    /// Kinematic bodies always count.
    /// </summary>
    [SceneName("lightBodyMass")]
    public float LightBodyMass
    {
        get => _lightBodyMass;
        set
        {
            if (Require.Finite(this, value, "lightBodyMass")) _lightBodyMass = MathF.Max(0, value);
        }
    }

    /// <summary>True when the last <see cref="Move"/> ended standing on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags Flags { get; private set; }

    /// <summary>The distance actually travelled by the last move over the time of its frame (or physics step), in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    public override bool IsStaticGeometry => false;

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units), sliding along what is in the way and
    /// stepping up ledges; reports hits; returns what it touched. Does nothing while disabled.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!Require.Finite(this, motion, "motion") || physics is null) return CollisionFlags.None;
        var before = Entity.Position;
        var flags = physics.MoveController(this, motion);
        Flags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        var dt = World.Time.Delta;
        Velocity = dt > 0 ? (Entity.Position - before) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Moves along the ground at <paramref name="speed"/> per second (gravity added); true when grounded after.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (!Require.Finite(this, speed, "speed")) return IsGrounded;
        var dt = World.Time.Delta;
        var fall = IsGrounded ? 0.5f : 9.81f * dt;
        Move(new Vector3(speed.X * dt, -fall - 0.01f, speed.Z * dt));
        Velocity = new Vector3(speed.X, Velocity.Y, speed.Z);
        return IsGrounded;
    }

    internal float ScaledRadius
    {
        get
        {
            var s = Vector3.Abs(Entity.LossyScale);
            return MathF.Max(_radius * MathF.Max(s.X, s.Z), 0.01f);
        }
    }

    internal float HalfSegment => MathF.Max(0, _height * MathF.Abs(Entity.LossyScale.Y) * 0.5f - ScaledRadius);

    internal float CosSlope => MathF.Cos(_slopeLimit * MathX.Deg2Rad);

    /// <summary>The capsule's centre in the world.</summary>
    internal Vector3 WorldCenter => Entity.Position + Vector3.Transform(Center * Entity.LossyScale, Entity.Rotation);

    internal override void BuildPieces()
    {
        if (pieces.Count == 0) pieces.Add(new CapsulePiece(this));
    }

    internal override void PlacePieces(Vector3 framePosition, Quaternion frameRotation, Vector3 scale)
    {
        var p = (CapsulePiece)pieces[0];
        p.Radius = ScaledRadius;
        p.HalfSegment = HalfSegment;
        p.LocalPosition = framePosition;
        p.LocalRotation = Quaternion.Identity;
    }

    internal override Bounds ComputeBounds(Matrix4x4 objectToWorld)
    {
        var r = ScaledRadius;
        return new Bounds(WorldCenter, new Vector3(r, r + HalfSegment, r));
    }

    public override void AppendTriangles(List<Vector3> triangles) =>
        VolumeTriangles.AppendCapsule(triangles, Vector3.Zero, ScaledRadius, (ScaledRadius + HalfSegment) * 2, Vector3.UnitY, Matrix4x4.CreateTranslation(WorldCenter));
}
