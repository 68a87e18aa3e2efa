using System.Numerics;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Navigation;

public sealed partial class NavigationAgent
{
    /// <summary>An object put down farther than this from where the agent could walk it is taken as moved there, not walked.</summary>
    const float JumpDistance = 1f;

    Vector3 Here => _onLink ? _linkPosition : _at.Position;

    /// <summary>Settings that code may set to anything: below zero (or not a number) they count as zero.</summary>
    static float AtLeastZero(float v) => v > 0 ? v : 0f;

    /// <summary>
    /// Puts the agent on the surface when it is new or the surface was baked again, and tries again
    /// whenever an agent that found no surface has its object moved; true when it stands on it.
    /// </summary>
    bool Placed()
    {
        var service = _service;
        if (service is null) return false;
        var surface = service.Surface;
        if (_surfaceVersion == service.SurfaceVersion)
        {
            if (_at.IsValid || _onLink) return true;
            if (Entity.TransformVersion == _placementTried) return false;
        }
        else
        {
            _surfaceVersion = service.SurfaceVersion;
            _onLink = false;
            _speedNow = 0;
        }
        _placementTried = Entity.TransformVersion;
        if (surface.IsEmpty)
        {
            _at = SurfacePoint.Nowhere;
            _path.Clear();
            service.WarnNothingWalkable();
            return false;
        }
        _at = surface.Locate(Entity.Position, AreaMask);
        if (!_at.IsValid)
        {
            _path.Clear();
            if (!_warnedPlacement)
            {
                _warnedPlacement = true;
                World.Log.Warning($"navigation agent {this} is not on a walkable surface (at {Entity.Position}); it finds no paths");
            }
            return false;
        }
        WriteObject();
        if (_hasDestination) Plan();
        return true;
    }

    SurfacePoint Locate(Vector3 point) => _service!.Surface.Locate(point, AreaMask);

    bool Plan()
    {
        _replan = false;
        _routeVersion = _service!.RouteVersion;
        if (_onLink)
        {
            var status = _service!.FindPath(Locate(_link.End), _destination, AreaMask, _path);
            _corner = 0;
            _cornerAfterLink = 1;
            return status != PathStatus.Invalid;
        }
        var found = _service!.FindPath(_at, _destination, AreaMask, _path) != PathStatus.Invalid;
        _corner = 1;
        return found;
    }

    void WriteObject()
    {
        if (!MovesObject) return;
        var e = Entity;
        var p = Here;
        // Untouched since the last write and standing still: the object is already there.
        if (e.TransformVersion == _writtenVersion && _writtenPosition == p) return;
        e.Position = p;
        _writtenVersion = e.TransformVersion;
        _writtenPosition = p;
    }

    /// <summary>One frame of movement: called by the service in the navigation slot.</summary>
    internal void Advance(float dt)
    {
        if (!Placed())
        {
            _velocity = Vector3.Zero;
            return;
        }
        FollowObject();
        var before = Here;
        if (_onLink) CrossLink(dt);
        else
        {
            if (_hasDestination && (_replan || _routeVersion != _service!.RouteVersion)) Plan();
            if (!_stopped && _path.IsFound && _corner < _path.CornerCount) Walk(dt);
            else
            {
                _speedNow = 0;
                _desiredVelocity = Vector3.Zero;
            }
        }
        _velocity = dt > 0 ? (Here - before) / dt : Vector3.Zero;
        WriteObject();
        TurnObject(dt);
    }

    /// <summary>Picks up a move of the object made by code (or by a parent): the agent goes over the surface to where it was put.</summary>
    void FollowObject()
    {
        if (!MovesObject) return;
        var e = Entity;
        if (e.TransformVersion == _writtenVersion) return;
        _writtenVersion = e.TransformVersion;
        var p = e.Position;
        _writtenPosition = p;
        if (_onLink) return;
        var surface = _service!.Surface;
        var walked = _at;
        if (!surface.Slide(ref walked, new Vector2(p.X, p.Z), AreaMask)
            && Vector2.Distance(new Vector2(walked.Position.X, walked.Position.Z), new Vector2(p.X, p.Z)) > JumpDistance)
        {
            var put = surface.Locate(p, AreaMask);
            if (put.IsValid) walked = put;
        }
        _at = walked;
        WriteObject();
    }

    /// <summary>The corner walked to and the path's length past it, read from the path only when the path or the corner changes.</summary>
    void ReadCorner()
    {
        if (_cornerVersion == _path.Version && _cornerIndex == _corner) return;
        _cornerVersion = _path.Version;
        _cornerIndex = _corner;
        _cornerPoint = _path.CornerAt(_corner);
        _cornerTail = _path.TailFrom(_corner);
    }

    void Walk(float dt)
    {
        var remaining = RemainingDistance;
        var left = remaining - AtLeastZero(StoppingDistance);
        if (left <= 1e-4f)
        {
            _speedNow = 0;
            _desiredVelocity = Vector3.Zero;
            return;
        }
        var top = AtLeastZero(Speed);
        var want = Acceleration > 0 ? MathF.Min(top, MathF.Sqrt(2f * Acceleration * left)) : top;
        _speedNow = Acceleration > 0 ? MathX.MoveTowards(_speedNow, want, Acceleration * dt) : want;
        var toCorner = _cornerPoint - _at.Position;
        _desiredVelocity = toCorner.LengthSquared() > 1e-12f ? Vector3.Normalize(toCorner) * want : Vector3.Zero;

        var step = MathF.Min(_speedNow * dt, left);
        var surface = _service!.Surface;
        var count = _path.CornerCount;
        while (step > 1e-6f && _corner < count)
        {
            ReadCorner();
            var corner = _cornerPoint;
            var gap = Vector3.Distance(_at.Position, corner);
            var target = gap <= step ? corner : _at.Position + (corner - _at.Position) * (step / gap);
            if (!surface.Slide(ref _at, ref _cell, new Vector2(target.X, target.Z), AreaMask) && Strayed(target, surface.Settings.CellSize))
            {
                // Pushed off the line (by a move or by code): find the way again next frame.
                _replan = true;
                return;
            }
            if (gap > step) return;
            step -= gap;
            var link = _path.LinkAfter(_corner);
            _corner++;
            if (link is not null && _corner < count)
            {
                StartLink(link, corner, _path.CornerAt(_corner));
                return;
            }
        }
    }

    /// <summary>
    /// Whether a slide that stopped short left the agent off its line. A corner can sit a hair past the
    /// edge of the cells that lead to it; stopping within a quarter cell of the target is still on the
    /// line, and planning the whole way again for it (every frame along a wall) would cost far more.
    /// </summary>
    bool Strayed(Vector3 target, float cellSize)
    {
        var dx = _at.Position.X - target.X;
        var dz = _at.Position.Z - target.Z;
        var slack = 0.25f * cellSize;
        return dx * dx + dz * dz > slack * slack;
    }

    void TurnObject(float dt)
    {
        if (!TurnsObject || dt <= 0) return;
        var flat = new Vector3(_velocity.X, 0f, _velocity.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var e = Entity;
        var now = e.Rotation;
        // Already facing the way it walks: nothing to turn.
        if (Vector3.Dot(MathX.Rotate(now, Vector3.UnitZ), flat) >= MathF.Sqrt(flat.LengthSquared()) * 0.999999f) return;
        var want = MathX.LookRotation(flat);
        var turned = MathX.RotateTowards(now, want, AtLeastZero(TurningSpeed) * dt);
        if (turned == now) return;
        var mine = e.TransformVersion == _writtenVersion;
        e.Rotation = turned;
        if (mine) _writtenVersion = e.TransformVersion;
    }
}
