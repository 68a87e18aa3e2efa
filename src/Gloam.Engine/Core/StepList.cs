namespace Gloam.Engine.Core;

/// <summary>
/// The components that take one step, kept in scene order. Removal leaves a hole that the next
/// <see cref="Flush"/> closes; additions wait in a side list until then, so a list being walked
/// never changes length and a component added during a walk takes its first step next time.
/// </summary>
internal sealed class StepList
{
    Component?[] _items = new Component?[16];
    long[] _keys = new long[16];
    int _count;
    int _holes;
    readonly List<Component> _pending = new();

    public int Count => _count;
    public Component?[] Items => _items;

    /// <summary>Components in the list now, not counting holes and pending ones.</summary>
    public int LiveCount => _count - _holes + _pending.Count;

    public void Add(Component c) => _pending.Add(c);

    /// <summary>Makes room for <paramref name="count"/> components, so that none of them coming later grows the list.</summary>
    public void Reserve(int count)
    {
        _pending.EnsureCapacity(count);
        if (count <= _items.Length) return;
        Array.Resize(ref _items, count);
        Array.Resize(ref _keys, count);
    }

    public void Remove(Component c)
    {
        var i = Array.BinarySearch(_keys, 0, _count, c.order);
        if (i >= 0 && ReferenceEquals(_items[i], c))
        {
            _items[i] = null;
            _holes++;
            return;
        }
        _pending.Remove(c);
    }

    /// <summary>Merges pending additions in scene order and closes holes. Call only between walks.</summary>
    public void Flush()
    {
        if (_pending.Count == 0 && _holes * 2 <= _count) return;
        if (_pending.Count > 1) _pending.Sort(static (a, b) => a.order.CompareTo(b.order));
        var total = _count - _holes + _pending.Count;
        if (total > _items.Length)
        {
            var size = Math.Max(total, _items.Length * 2);
            var items = new Component?[size];
            var keys = new long[size];
            Merge(items, keys);
            _items = items;
            _keys = keys;
        }
        else if (_pending.Count == 0)
        {
            Compact();
        }
        else
        {
            // Merge from the back so the arrays can be reused in place.
            Compact();
            var w = _count + _pending.Count - 1;
            var r = _count - 1;
            var p = _pending.Count - 1;
            while (p >= 0)
            {
                if (r >= 0 && _keys[r] > _pending[p].order)
                {
                    _items[w] = _items[r];
                    _keys[w] = _keys[r];
                    r--;
                }
                else
                {
                    _items[w] = _pending[p];
                    _keys[w] = _pending[p].order;
                    p--;
                }
                w--;
            }
            _count += _pending.Count;
        }
        _pending.Clear();
    }

    void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            if (_items[r] is null) continue;
            _items[w] = _items[r];
            _keys[w] = _keys[r];
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }

    void Merge(Component?[] items, long[] keys)
    {
        int w = 0, r = 0, p = 0;
        while (r < _count || p < _pending.Count)
        {
            if (r < _count && _items[r] is null)
            {
                r++;
                continue;
            }
            if (p >= _pending.Count || (r < _count && _keys[r] < _pending[p].order))
            {
                items[w] = _items[r];
                keys[w] = _keys[r];
                r++;
            }
            else
            {
                items[w] = _pending[p];
                keys[w] = _pending[p].order;
                p++;
            }
            w++;
        }
        _count = w;
        _holes = 0;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = 0;
        _pending.Clear();
    }
}
