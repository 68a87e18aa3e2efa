using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Query state read by the filters below; the filters are made once so a query allocates nothing.
    int _qMask;
    bool _qTriggers;
    Collider? _qSkip;
    List<RayHit>? _qAll;
    Vector3 _qOrigin, _qDirection;
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.RayCastFilterPost _rayPostAll;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly List<Collider> _overlapScratch = new();

    bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape s) return false;
        var c = s.Owner;
        return c.physics == this && !ReferenceEquals(c, _qSkip) && (_qTriggers || !c.IsTrigger) && Layers.InMask(c.Entity.Layer, _qMask);
    }

    bool RayPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    // A ray that starts inside a collider passes through it.
    static bool RayPost(DynamicTree.RayCastResult r) => r.Lambda > 0;

    bool RayPostAll(DynamicTree.RayCastResult r)
    {
        if (r.Lambda <= 0 || r.Entity is not ColliderShape s) return false;
        var hit = new RayHit(s.Owner, _qOrigin + _qDirection * r.Lambda, r.Normal.ToV(), r.Lambda);
        var all = _qAll!;
        for (var i = 0; i < all.Count; i++)
        {
            if (!ReferenceEquals(all[i].Collider, s.Owner)) continue;
            if (hit.Distance < all[i].Distance) all[i] = hit;
            return false;
        }
        all.Add(hit);
        // Refused, so the search goes on for the hits behind it.
        return false;
    }

    // The ball sweep's own answer for the pieces it solves in closed form; the simulation's sweep
    // is left only the mesh triangles.
    float _ballRadius, _ballReach;
    ColliderShape? _ballPiece;
    Vector3 _ballPoint, _ballNormal;

    bool SweepPre(IDynamicTreeProxy proxy)
    {
        if (!Accepts(proxy)) return false;
        var s = (ColliderShape)proxy;
        switch (SphereSweep.Cast(s, _qOrigin, _qDirection, _ballRadius, _ballReach, out var t, out var point, out var normal))
        {
            case SphereSweep.Outcome.NotSolved:
                return true;
            case SphereSweep.Outcome.Hit when t > 0:
                _ballReach = t;
                _ballPiece = s;
                _ballPoint = point;
                _ballNormal = normal;
                return false;
            default:
                return false;
        }
    }

    static bool SweepPost(DynamicTree.SweepCastResult r) => r.Lambda > 0;

    void Begin(int mask, TriggerQuery triggers, Collider? skip = null)
    {
        _qMask = mask;
        _qTriggers = triggers == TriggerQuery.Include;
        _qSkip = skip;
    }

    bool BadQuery(Vector3 a, Vector3 b, float distance, string what)
    {
        if (MathX.IsFinite(a) && MathX.IsFinite(b) && !float.IsNaN(distance)) return false;
        World.Log.Once("query:" + what, LogLevel.Error, $"{what}: a point, direction or distance is not a finite number; no hit");
        return true;
    }

    /// <summary>
    /// The first collider along a ray within <paramref name="maxDistance"/>, on a layer of
    /// <paramref name="layerMask"/>. Triggers only when asked; a collider the ray starts inside is never hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        if (BadQuery(origin, direction, maxDistance, "ray")) return false;
        var dir = MathX.Normalized(direction);
        if (dir == Vector3.Zero || maxDistance <= 0) return false;
        Begin(layerMask, triggers);
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        if (float.IsPositiveInfinity(maxDistance))
            found = Tree.RayCast(origin.ToJ(), dir.ToJ(), _rayPre, _rayPost, out proxy, out normal, out lambda);
        else
            found = Tree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        // A trigger counts only when nearer than the first solid.
        if (_qTriggers && TriggerTreeNow() is { } triggerTree
            && (found || !float.IsPositiveInfinity(maxDistance)
                ? triggerTree.RayCast(origin.ToJ(), dir.ToJ(), found ? lambda : maxDistance, _rayPre, _rayPost, out var tProxy, out var tNormal, out var tLambda)
                : triggerTree.RayCast(origin.ToJ(), dir.ToJ(), _rayPre, _rayPost, out tProxy, out tNormal, out tLambda)))
        {
            found = true;
            proxy = tProxy;
            normal = tNormal;
            lambda = tLambda;
        }
        if (!found || proxy is not ColliderShape s) return false;
        hit = new RayHit(s.Owner, origin + dir * lambda, normal.ToV(), lambda);
        return true;
    }

    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>True when nothing on <paramref name="layerMask"/> lies along the ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultMask) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>
    /// Every collider along the ray (one hit each, its nearest), nearest first, into
    /// <paramref name="results"/> (cleared first). Returns how many.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (BadQuery(origin, direction, maxDistance, "ray")) return 0;
        var dir = MathX.Normalized(direction);
        if (dir == Vector3.Zero || maxDistance <= 0) return 0;
        Begin(layerMask, triggers);
        _qAll = results;
        _qOrigin = origin;
        _qDirection = dir;
        if (float.IsPositiveInfinity(maxDistance))
            Tree.RayCast(origin.ToJ(), dir.ToJ(), _rayPre, _rayPostAll, out _, out _, out _);
        else
            Tree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, _rayPostAll, out _, out _, out _);
        if (_qTriggers && TriggerTreeNow() is { } triggerTree)
        {
            if (float.IsPositiveInfinity(maxDistance))
                triggerTree.RayCast(origin.ToJ(), dir.ToJ(), _rayPre, _rayPostAll, out _, out _, out _);
            else
                triggerTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, _rayPostAll, out _, out _, out _);
        }
        _qAll = null;
        results.Sort(HitOrder);
        return results.Count;
    }

    static int HitOrder(RayHit x, RayHit y)
    {
        var d = x.Distance.CompareTo(y.Distance);
        return d != 0 ? d : x.Collider.order.CompareTo(y.Collider.order);
    }

    /// <summary>True and the first hit when something lies on the straight line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RayHit hit, int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        var d = end - start;
        var length = d.Length();
        if (BadQuery(start, end, length, "line")) return false;
        return length > 0 && Raycast(start, d, out hit, length, layerMask, triggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = Layers.DefaultMask) => Linecast(start, end, out _, layerMask);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> along the ray: the first collider it would touch.
    /// Colliders it overlaps at the start are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        hit = default;
        if (BadQuery(origin, direction, maxDistance + radius, "sphere sweep")) return false;
        var dir = MathX.Normalized(direction);
        if (dir == Vector3.Zero || maxDistance <= 0 || !(radius > 0)) return false;
        Begin(layerMask, triggers);
        _qOrigin = origin;
        _qDirection = dir;
        _ballRadius = radius;
        _ballReach = maxDistance;
        _ballPiece = null;
        var found = SweepBall(Tree, radius, origin, dir, maxDistance, out var proxy, out var pointB, out var normal, out var lambda);
        if (_qTriggers && TriggerTreeNow() is { } triggerTree
            && SweepBall(triggerTree, radius, origin, dir, found ? lambda : maxDistance, out var tProxy, out var tPoint, out var tNormal, out var tLambda)
            && (!found || tLambda <= lambda))
        {
            found = true;
            proxy = tProxy;
            pointB = tPoint;
            normal = tNormal;
            lambda = tLambda;
        }
        var piece = proxy as ColliderShape;
        if (_ballPiece is { } solved && (!found || _ballReach <= lambda))
        {
            found = true;
            piece = solved;
            pointB = _ballPoint;
            normal = _ballNormal;
            lambda = _ballReach;
        }
        _ballPiece = null;
        if (!found || piece is null) return false;
        var n = normal;
        if (Vector3.Dot(n, dir) > 0) n = -n;
        hit = new RayHit(piece.Owner, pointB, n, lambda);
        return true;
    }

    /// <summary>The simulation's ball sweep through one tree, for the pieces <see cref="SweepPre"/> leaves to it.</summary>
    bool SweepBall(DynamicTree tree, float radius, Vector3 origin, Vector3 dir, float maxDistance,
        out IDynamicTreeProxy? proxy, out Vector3 point, out Vector3 normal, out float lambda)
    {
        var o = origin.ToJ();
        var d = dir.ToJ();
        bool found;
        JVector pointB, n;
        if (float.IsPositiveInfinity(maxDistance))
            found = tree.SweepCastSphere(radius, in o, in d, _sweepPre, _sweepPost, out proxy, out _, out pointB, out n, out lambda);
        else
            found = tree.SweepCastSphere(radius, in o, in d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out pointB, out n, out lambda);
        point = pointB.ToV();
        normal = n.ToV();
        return found;
    }

    /// <summary>
    /// Every collider touching the ball, each once, in the order they were made (stable from call
    /// to call), into <paramref name="results"/> (cleared first). Returns how many.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (BadQuery(center, center, radius, "overlap sphere") || !(radius >= 0)) return 0;
        Begin(layerMask, triggers);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        Candidates(in box, _qTriggers);
        var ball = new BallSupport(radius);
        var c = center.ToJ();
        var identity = JQuaternion.Identity;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var proxy = _candidates[i];
            if (!Accepts(proxy)) continue;
            var s = (ColliderShape)proxy;
            if (results.Contains(s.Owner)) continue;
            var tight = s.TightBox;
            if (s.SensesOnly && JBoundingBox.Disjoint(in tight, in box)) continue;
            var body = s.RigidBody;
            if (NarrowPhase.Overlap(in ball, s, in identity, body.Orientation, in c, body.Position)) results.Add(s.Owner);
        }
        results.Sort(ColliderOrder);
        return results.Count;
    }

    /// <summary>Allocating form of <see cref="OverlapSphere(Vector3, float, List{Collider}, int, TriggerQuery)"/>.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        OverlapSphere(center, radius, _overlapScratch, layerMask, triggers);
        var array = _overlapScratch.ToArray();
        _overlapScratch.Clear();
        return array;
    }

    /// <summary>The pieces whose tree boxes meet <paramref name="box"/> into <see cref="_candidates"/>: the solids, and the triggers when asked.</summary>
    void Candidates(in JBoundingBox box, bool triggers)
    {
        _candidates.Clear();
        Tree.Query(_candidates, in box);
        if (triggers) TriggerTreeNow()?.Query(_candidates, in box);
    }

    static int ColliderOrder(Collider x, Collider y) => x.order.CompareTo(y.order);

    readonly struct BallSupport(float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var l = direction.Length();
            result = l < 1e-12f ? new JVector(radius, 0, 0) : direction * (radius / l);
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }

    /// <summary>
    /// The ray from <paramref name="camera"/> through a screen pixel (from the top left), tested up to
    /// the camera's far plane against the layers the camera draws and <paramref name="layerMask"/>.
    /// </summary>
    public bool ScreenRaycast(Camera camera, Vector2 pixel, out RayHit hit, int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(pixel);
        return Raycast(ray.Origin, ray.Direction, out hit, camera.farClip, layerMask & camera.cullingMask, triggers);
    }
}
