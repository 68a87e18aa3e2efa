using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Overlaps of the last step and of this one, each sorted by the pair's creation order.
    // Sized for a busy scene, so that a few more overlaps than ever before do not grow them mid-play.
    readonly List<TriggerPair> _triggerPairs = new(64);
    readonly List<TriggerPair> _triggerFound = new(64);
    readonly List<IDynamicTreeProxy> _candidates = new(64);

    // Set once the scene's triggers have been searched: a collider that joins later has appeared
    // (created or switched on), so static triggers around it see it enter like one moved in.
    bool _triggersSearched;

    readonly record struct TriggerPair(Collider A, Collider B);

    // Sorted through static methods: their delegates are made once, where a comparer object would make one every call.
    static int TriggerPairOrder(TriggerPair x, TriggerPair y)
    {
        var a = x.A.order.CompareTo(y.A.order);
        return a != 0 ? a : x.B.order.CompareTo(y.B.order);
    }

    static bool Reports(Collider trigger, Collider other) => (trigger.TriggerLayers & (1 << other.Entity.Layer)) != 0;

    /// <summary>
    /// Every collider overlapping a trigger, found near each trigger only; the change against the
    /// last step becomes enter, stay and exit events.
    /// </summary>
    void FindTriggerPairs()
    {
        _triggerFound.Clear();
        var bucketed = false;
        for (var i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            if (t.pieces.Count == 0) continue;
            var box = BoxOf(t);
            if (t.TriggerLayers != -1)
            {
                if (!bucketed) FillLayerBuckets();
                bucketed = true;
                if (FewOnLayers(t.TriggerLayers))
                {
                    // A sense for one layer or two (the player's): the few colliders there, not every
                    // other volume the tree holds around it.
                    for (var layer = 0; layer < 32; layer++)
                    {
                        if ((t.TriggerLayers & (1 << layer)) == 0) continue;
                        var bucket = _layerBuckets[layer];
                        for (var k = 0; k < bucket.Count; k++)
                        {
                            var pieces = bucket[k].pieces;
                            for (var j = 0; j < pieces.Count; j++)
                            {
                                var s = pieces[j];
                                if (s.RigidBody is null) continue;
                                var sBox = s.TightBox;
                                if (JBoundingBox.Disjoint(in box, in sBox)) continue;
                                Consider(t, s);
                            }
                        }
                    }
                    continue;
                }
            }
            Candidates(in box, true);
            for (var k = 0; k < _candidates.Count; k++)
                if (_candidates[k] is ColliderShape s) Consider(t, s);
        }
        if (_triggerFound.Count > 1)
        {
            _triggerFound.Sort(TriggerPairOrder);
            var w = 1;
            for (var r = 1; r < _triggerFound.Count; r++)
                if (_triggerFound[r] != _triggerFound[w - 1]) _triggerFound[w++] = _triggerFound[r];
            _triggerFound.RemoveRange(w, _triggerFound.Count - w);
        }

        int oi = 0, ni = 0;
        while (oi < _triggerPairs.Count || ni < _triggerFound.Count)
        {
            var cmp = oi >= _triggerPairs.Count ? 1 : ni >= _triggerFound.Count ? -1 : TriggerPairOrder(_triggerPairs[oi], _triggerFound[ni]);
            if (cmp < 0)
            {
                var p = _triggerPairs[oi++];
                _events.Add(new ContactEvent(ContactKind.TriggerExit, p.A, p.B, null));
            }
            else if (cmp > 0)
            {
                var p = _triggerFound[ni++];
                _events.Add(new ContactEvent(ContactKind.TriggerEnter, p.A, p.B, null));
            }
            else
            {
                var p = _triggerFound[ni++];
                oi++;
                _events.Add(new ContactEvent(ContactKind.TriggerStay, p.A, p.B, null));
            }
        }
        _triggerPairs.Clear();
        _triggerPairs.AddRange(_triggerFound);
        _triggersSearched = true;
    }

    /// <summary>A collider piece near trigger <paramref name="t"/>: a pair when the two may meet and overlap.</summary>
    void Consider(Collider t, ColliderShape s)
    {
        var o = s.Owner;
        if (ReferenceEquals(o, t) || o.physics != this || SameCarrier(t, o)) return;
        if (!t.Movable && !o.Movable) return;
        // Two triggers: the one made first finds the pair.
        if (o.IsTrigger && o.order < t.order) return;
        if (!Reports(t, o) || (o.IsTrigger && !Reports(o, t))) return;
        if (Ignores(t, o) || !Overlaps(t, s)) return;
        _triggerFound.Add(t.order < o.order ? new TriggerPair(t, o) : new TriggerPair(o, t));
    }

    // The colliders on each layer this step, filled once a step when some trigger reports only a few
    // layers. A bucket holds no more than a few (past that, the tree is asked), so it never grows.
    readonly List<Collider>[] _layerBuckets = NewBuckets();
    readonly int[] _layerCounts = new int[32];

    const int FewColliders = 16;

    static List<Collider>[] NewBuckets()
    {
        var b = new List<Collider>[32];
        for (var i = 0; i < b.Length; i++) b[i] = new List<Collider>(FewColliders);
        return b;
    }

    void FillLayerBuckets()
    {
        foreach (var b in _layerBuckets) b.Clear();
        Array.Clear(_layerCounts);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var layer = c.Entity.Layer;
            if (++_layerCounts[layer] <= FewColliders) _layerBuckets[layer].Add(c);
        }
    }

    bool FewOnLayers(int mask)
    {
        var n = 0;
        for (var layer = 0; layer < 32; layer++)
            if ((mask & (1 << layer)) != 0 && (n += _layerCounts[layer]) > FewColliders) return false;
        return true;
    }

    static JBoundingBox BoxOf(Collider c)
    {
        var box = c.pieces[0].TightBox;
        for (var i = 1; i < c.pieces.Count; i++)
        {
            var b = c.pieces[i].TightBox;
            JBoundingBox.CreateMerged(in box, in b, out box);
        }
        return box;
    }

    /// <summary>True when a piece of <paramref name="t"/> overlaps <paramref name="s"/>.</summary>
    static bool Overlaps(Collider t, ColliderShape s)
    {
        var sb = s.RigidBody;
        var sBox = s.TightBox;
        for (var i = 0; i < t.pieces.Count; i++)
        {
            var p = t.pieces[i];
            var pBox = p.TightBox;
            if (JBoundingBox.Disjoint(in pBox, in sBox)) continue;
            var pb = p.RigidBody;
            if (NarrowPhase.Overlap(p, s, pb.Orientation, sb.Orientation, pb.Position, sb.Position)) return true;
        }
        return false;
    }
}
