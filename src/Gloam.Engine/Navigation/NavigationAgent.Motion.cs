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
        if (e.TransformVersion == _writtenVersion && e.Position == p) return;
        e.Position = p;
        _writtenVersion = e.TransformVersion;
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
        if (_onLink) return;
        var p = e.Position;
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

    void Walk(float dt)
    {
        var remaining = RemainingDistance;
        var left = remaining - AtLeastZero(StoppingDistance);
        var corners = _path.Corners;
        if (left <= 1e-4f)
        {
            _speedNow = 0;
            _desiredVelocity = Vector3.Zero;
            return;
        }
        var top = AtLeastZero(Speed);
        var want = Acceleration > 0 ? MathF.Min(top, MathF.Sqrt(2f * Acceleration * left)) : top;
        _speedNow = Acceleration > 0 ? MathX.MoveTowards(_speedNow, want, Acceleration * dt) : want;
        var toCorner = corners[_corner] - _at.Position;
        _desiredVelocity = toCorner.LengthSquared() > 1e-12f ? Vector3.Normalize(toCorner) * want : Vector3.Zero;

        var step = MathF.Min(_speedNow * dt, left);
        var surface = _service!.Surface;
        while (step > 1e-6f && _corner < corners.Length)
        {
            var corner = corners[_corner];
            var gap = Vector3.Distance(_at.Position, corner);
            var target = gap <= step ? corner : _at.Position + (corner - _at.Position) * (step / gap);
            if (!surface.Slide(ref _at, new Vector2(target.X, target.Z), AreaMask))
            {
                // Pushed off the line (by a move or by code): find the way again next frame.
                _replan = true;
                return;
            }
            if (gap > step) return;
            step -= gap;
            var link = _path.LinkAfter(_corner);
            _corner++;
            if (link is not null && _corner < corners.Length)
            {
                StartLink(link, corner, corners[_corner]);
                return;
            }
        }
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
