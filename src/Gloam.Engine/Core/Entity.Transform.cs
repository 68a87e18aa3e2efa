using System.Numerics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Core;

public sealed partial class Entity
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world = Matrix4x4.Identity;
    Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read builds the cache.
    /// </summary>
    bool _worldDirty = true;
    int _transformVersion;

    /// <summary>Grows whenever this object or one of its parents moves, turns or scales.</summary>
    public int TransformVersion => _transformVersion;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            WriteLocalPosition(value);
            MarkTransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            WriteLocalRotation(value);
            MarkTransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            WriteLocalScale(value);
            MarkTransformChanged();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            // A root's world placement is its local one: no matrix needed.
            if (_parent is null) return _localPosition;
            EnsureWorld();
            return _world.Translation;
        }
        set
        {
            CheckFinite(value, "position");
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }
            // Undoes the parent's whole placement, scale included. With an unrotated parent at
            // (10, 0, 0) scaled by 2, setting (14, 0, 0) stores a local position of (2, 0, 0).
            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (_parent is null) return _localRotation;
            EnsureWorld();
            return _worldRotation;
        }
        set
        {
            if (_parent is null)
            {
                LocalRotation = value;
                return;
            }
            // World rotation is parent times local, so the parent's inverse has to stand on the
            // left.
            LocalRotation = Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The world scale, ignoring skew.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 WorldMatrix
    {
        get
        {
            EnsureWorld();
            return _world;
        }
    }

    /// <summary>
    /// These axes use rotation alone, so scale does not change their length.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.Euler(eulerDegrees);

    /// <summary>Turns so that the forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var d = target - Position;
        // A target within about 0.000001 units gives no usable direction, so the rotation stays as
        // it was.
        if (d.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(d, up);
    }

    /// <summary>A point in this object's space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>
    /// Directions ignore position and scale, unlike TransformPoint, and so keep their length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// Sets the local position, rotation or scale without telling the children, for a writer that
    /// sets several of one object and then calls <see cref="MarkTransformChanged"/> once (animation;
    /// the setters tell them every time). False when the value is the one already there.
    /// </summary>
    internal bool WriteLocalPosition(Vector3 value)
    {
        if (value == _localPosition) return false;
        CheckFinite(value, "position");
        _localPosition = value;
        return true;
    }

    /// <inheritdoc cref="WriteLocalPosition"/>
    internal bool WriteLocalRotation(Quaternion value)
    {
        if (!MathX.IsFinite(value)) throw new ArgumentException($"object '{Path}': rotation is not a finite number", nameof(value));
        value = Quaternion.Normalize(value);
        if (value == _localRotation) return false;
        _localRotation = value;
        return true;
    }

    /// <inheritdoc cref="WriteLocalPosition"/>
    internal bool WriteLocalScale(Vector3 value)
    {
        if (value == _localScale) return false;
        CheckFinite(value, "scale");
        _localScale = value;
        return true;
    }

    /// <summary>
    /// Visits the whole subtree even where it is already dirty: EnsureWorld checks just its own
    /// flag, and TransformVersion must grow with each change, not once per rebuild.
    /// </summary>
    internal void MarkTransformChanged()
    {
        _worldDirty = true;
        _transformVersion++;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkTransformChanged();
    }

    void EnsureWorld()
    {
        if (!_worldDirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation.
        // Unrotated, with scale 2 and position (5, 0, 0), the local point (1, 0, 0) lands at (7,
        // 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix runs its own EnsureWorld, so stale ancestors are rebuilt
            // up to the root before this object.
            _world = local * _parent.WorldMatrix;
            // Quaternions combine in the opposite order to the matrices above. Normalizing stops
            // rounding errors from building up down a deep hierarchy.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }

    void CheckFinite(Vector3 v, string what)
    {
        if (!MathX.IsFinite(v)) throw new ArgumentException($"object '{Path}': {what} {v} is not a finite number", nameof(v));
    }

    /// <summary>Copies local placement from another object (used by copies).</summary>
    internal void CopyLocalPlacement(Entity from)
    {
        // Writing the fields directly lets one change mark cover all three. World placement still
        // depends on this object's own parent.
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localScale = from._localScale;
        MarkTransformChanged();
    }
}
