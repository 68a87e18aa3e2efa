/*
 * Keeps PathFinder's open patches in two parallel arrays, where the children of slot i sit at 2i +
 * 1 and 2i + 2 and no parent costs more than its child, so slot 0 is the cheapest.
 */
namespace Gloam.Engine.Navigation.Paths;

/// <summary>A binary min-heap of node ids by cost; a node pushed twice is popped twice and the caller skips the stale copy.</summary>
internal sealed class NodeHeap
{
    int[] _nodes = new int[256];
    float[] _costs = new float[256];
    int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    public void Push(int node, float cost)
    {
        if (_count == _nodes.Length)
        {
            Array.Resize(ref _nodes, _count * 2);
            Array.Resize(ref _costs, _count * 2);
        }
        var i = _count++;
        // Dearer parents slide down into the gap; the new entry is written once, where the climb
        // stops.
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_costs[parent] <= cost) break;
            _nodes[i] = _nodes[parent];
            _costs[i] = _costs[parent];
            i = parent;
        }
        _nodes[i] = node;
        _costs[i] = cost;
    }

    /// <summary>
    /// Call only while Count is above zero.
    /// </summary>
    public int Pop()
    {
        var top = _nodes[0];
        var lastNode = _nodes[--_count];
        var lastCost = _costs[_count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _count) break;
            // The cheaper child must rise to stay below its sibling: costs 1, 3, 2, 5 become 2, 3,
            // 5.
            if (child + 1 < _count && _costs[child + 1] < _costs[child]) child++;
            if (_costs[child] >= lastCost) break;
            _nodes[i] = _nodes[child];
            _costs[i] = _costs[child];
            i = child;
        }
        if (_count > 0)
        {
            _nodes[i] = lastNode;
            _costs[i] = lastCost;
        }
        return top;
    }
}
