using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation.Surface;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable surface to a destination. Setting a destination computes the
/// path at once, so <see cref="HasPath"/>, <see cref="PathStatus"/> and <see cref="RemainingDistance"/>
/// hold in the same step and <see cref="PathPending"/> is always false. The agent moves once a frame,
/// after the game's frame steps and before animation. A stopped agent keeps its path and stays stopped,
/// even when given a new destination, until it is resumed. Switching the agent off leaves its object
/// where it is. Code may move and turn the object itself: the agent carries on from where it is put.
/// </summary>
public sealed partial class NavigationAgent : Component
{
    /// <summary>Top speed along the path, in metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>How fast the agent turns its object towards where it walks, in degrees per second.</summary>
    public float TurningSpeed = 120f;

    /// <summary>How fast it gains and loses speed, in metres per second per second; 0 or less changes speed at once.</summary>
    public float Acceleration = 8f;

    /// <summary>It stops this many metres (along the path) short of the destination.</summary>
    public float StoppingDistance;

    /// <summary>Its height in metres (the surface itself is baked for the scene's agent height).</summary>
    public float Height = 2f;

    /// <summary>Its radius in metres (the surface keeps the scene's agent radius clear of walls).</summary>
    public float Radius = 0.5f;

    /// <summary>The areas its paths may cross: bit n for area n.</summary>
    public int AreaMask = NavigationAreas.AllAreas;

    /// <summary>Whether the agent turns its object to face where it walks.</summary>
    public bool TurnsObject = true;

    /// <summary>Whether the agent puts its object where it walks; when off, code reads <see cref="NextPosition"/> and moves the object itself.</summary>
    public bool MovesObject = true;

    /// <summary>Whether the agent crosses links by itself; when off, it waits at a link's start until <see cref="CompleteLink"/>.</summary>
    public bool CrossesLinks = true;

    readonly NavigationPath _path = new();
    NavigationService? _service;
    int _surfaceVersion = -1;
    SurfacePoint _at = SurfacePoint.Nowhere;
    Vector3 _destination;
    bool _hasDestination;
    bool _stopped;
    bool _replan;
    int _routeVersion;
    int _corner;
    float _speedNow;
    Vector3 _velocity;
    Vector3 _desiredVelocity;
    int _writtenVersion = -1;
    Vector3 _writtenPosition;
    // Copies of what a frame's walk reads, so it need not reach into the path's and the grid's arrays.
    CellHeights _cell;
    int _cornerVersion = -1;
    int _cornerIndex = -1;
    Vector3 _cornerPoint;
    float _cornerTail;
    int _placementTried = -1;
    bool _warnedOff;
    bool _warnedPlacement;

    /// <summary>Where the agent is going; setting it is <see cref="SetDestination"/>.</summary>
    [NotInScene]
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>True while a path is held (complete or partial), also once the agent has arrived.</summary>
    public bool HasPath => _path.IsFound;

    /// <summary>Always false: paths are computed at once.</summary>
    public bool PathPending => false;

    /// <summary>The status of the path held; invalid when there is none.</summary>
    public PathStatus PathStatus => _path.IsFound ? _path.Status : PathStatus.Invalid;

    /// <summary>Metres left along the path from where the agent is to its end; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_path.IsFound || _corner >= _path.CornerCount) return 0f;
            ReadCorner();
            return Vector3.Distance(Here, _cornerPoint) + _cornerTail;
        }
    }

    /// <summary>The path held (read only: copy its corners to keep them).</summary>
    public NavigationPath Path => _path;

    /// <summary>Whether the agent is held where it is (<see cref="Stop"/>, <see cref="Resume"/>).</summary>
    [NotInScene]
    public bool IsStopped
    {
        get => _stopped;
        set
        {
            if (value) Stop();
            else Resume();
        }
    }

    /// <summary>True while the agent stands on the walkable surface or crosses a link.</summary>
    public bool IsOnSurface => _onLink || (IsActiveAndEnabled && Placed());

    /// <summary>How the agent moved in the last frame, in metres per second.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Where the path wants it to go at the speed it wants, in metres per second.</summary>
    public Vector3 DesiredVelocity => _desiredVelocity;

    /// <summary>Where the agent is on the surface (with <see cref="MovesObject"/> also where its object is). Setting it walks there over the surface.</summary>
    [NotInScene]
    public Vector3 NextPosition
    {
        get => _onLink ? _linkPosition : _at.IsValid ? _at.Position : entity?.Position ?? default;
        set
        {
            if (!MathX.IsFinite(value) || _onLink || !IsActiveAndEnabled || !Placed()) return;
            _service!.Surface.Slide(ref _at, new Vector2(value.X, value.Z), AreaMask);
            WriteObject();
        }
    }

    /// <summary>
    /// Sets where to go and computes the path there at once. True when a path was found (complete or
    /// partial); false when the agent is switched off, not on the surface, or nothing is walkable.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            if (!_warnedOff && entity?.world is not null)
            {
                _warnedOff = true;
                World.Log.Warning($"navigation agent {this} is switched off: its destination is not set");
            }
            return false;
        }
        if (!MathX.IsFinite(target)) return false;
        if (!Placed())
        {
            _destination = target;
            _hasDestination = true;
            _path.Clear();
            return false;
        }
        if (_hasDestination && !_replan && _path.IsFound && _routeVersion == _service!.RouteVersion && Vector3.DistanceSquared(target, _destination) < 1e-6f) return true;
        _destination = target;
        _hasDestination = true;
        return Plan();
    }

    /// <summary>Computes a path from where the agent stands over its areas, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavigationPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsActiveAndEnabled || !Placed())
        {
            path.Clear();
            return false;
        }
        return _service!.FindPath(_onLink ? Locate(_link.End) : _at, target, AreaMask, path) != PathStatus.Invalid;
    }

    /// <summary>Halts at once where it is; the path is kept.</summary>
    public void Stop()
    {
        _stopped = true;
        _speedNow = 0;
        _velocity = Vector3.Zero;
        _desiredVelocity = Vector3.Zero;
    }

    /// <summary>Walks on along the path held.</summary>
    public void Resume() => _stopped = false;

    /// <summary>Drops the path and the destination.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _hasDestination = false;
        _corner = 0;
        _desiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves by an offset over the surface (sliding along edges), apart from following the path.</summary>
    public void Move(Vector3 offset)
    {
        if (!MathX.IsFinite(offset) || _onLink || !IsActiveAndEnabled || !Placed()) return;
        var p = _at.Position;
        _service!.Surface.Slide(ref _at, new Vector2(p.X + offset.X, p.Z + offset.Z), AreaMask);
        WriteObject();
    }

    /// <summary>Puts the agent (and its object) on the surface at a point near <paramref name="position"/>, off any link; a destination is planned afresh from there.</summary>
    public bool Warp(Vector3 position)
    {
        if (!MathX.IsFinite(position) || !IsActiveAndEnabled) return false;
        Placed();
        var to = _service!.Surface.Locate(position, AreaMask);
        if (!to.IsValid) return false;
        _at = to;
        _onLink = false;
        _speedNow = 0;
        _velocity = Vector3.Zero;
        WriteObject();
        if (_hasDestination) Plan();
        return true;
    }

    protected internal override void OnEnabled()
    {
        _service = World.Navigation();
        _service.Register(this);
        _surfaceVersion = -1;
        _writtenVersion = -1;
        _placementTried = -1;
    }

    protected internal override void OnDisabled()
    {
        _service?.Unregister(this);
        _path.Clear();
        _hasDestination = false;
        _onLink = false;
        _at = SurfacePoint.Nowhere;
        _surfaceVersion = -1;
        _speedNow = 0;
        _velocity = Vector3.Zero;
        _desiredVelocity = Vector3.Zero;
    }

    public override string? CheckSceneValues()
    {
        if (!(Speed >= 0)) return $"Speed {Speed} must be 0 or more";
        if (!(TurningSpeed >= 0)) return $"TurningSpeed {TurningSpeed} must be 0 or more";
        if (!(StoppingDistance >= 0)) return $"StoppingDistance {StoppingDistance} must be 0 or more";
        if (!(Height > 0)) return $"Height {Height} must be above 0";
        if (!(Radius >= 0)) return $"Radius {Radius} must be 0 or more";
        return null;
    }
}
