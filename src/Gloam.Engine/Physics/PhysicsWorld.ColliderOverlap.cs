using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Every collider that overlaps <paramref name="collider"/> where the objects stand now (moves
    /// made since the last physics step count), each once, in the order they were made, into
    /// <paramref name="results"/> (cleared first). Colliders of the same body and ignored pairs are
    /// left out; triggers only when asked. A collider that is off or in no world overlaps nothing.
    /// </summary>
    public int OverlapCollider(Collider collider, List<Collider> results, int layerMask = Layers.DefaultMask, TriggerQuery triggers = TriggerQuery.Ignore)
    {
        ArgumentNullException.ThrowIfNull(collider);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (collider.physics != this) return 0;
        SyncTransforms();
        if (collider.pieces.Count == 0) return 0;
        Begin(layerMask, triggers, collider);
        var box = BoxOf(collider);
        Candidates(in box, _qTriggers);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var proxy = _candidates[i];
            if (!Accepts(proxy)) continue;
            var s = (ColliderShape)proxy;
            var other = s.Owner;
            if (results.Contains(other) || SameCarrier(collider, other) || Ignores(collider, other)) continue;
            if (Overlaps(collider, s)) results.Add(other);
        }
        SortByOrder(results);
        return results.Count;
    }

    // By hand: a sort with a comparer makes a delegate each call, and these lists are short.
    static void SortByOrder(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].order > c.order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }
}
