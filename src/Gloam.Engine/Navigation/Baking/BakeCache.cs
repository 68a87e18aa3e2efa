using System.Numerics;
using System.Runtime.InteropServices;

namespace Gloam.Engine.Navigation.Baking;

/// <summary>
/// Surfaces baked lately, by what they were baked from, so that loading a level again (a death, a
/// "Continue") reuses its bake. An entry is found by a hash of the triangles, areas and settings and
/// taken only when all of them equal the stored copies, so other geometry never gets a stale surface.
/// Holds a few entries, the least recently used dropped first; safe for worlds loading at once.
/// </summary>
internal sealed class BakeCache
{
    /// <summary>The cache every world bakes through unless a test gives it its own.</summary>
    public static readonly BakeCache Shared = new(4);

    readonly int _capacity;
    readonly List<Entry> _entries = new(); // most recently used first
    readonly Lock _gate = new();
    int _bakes;

    public BakeCache(int capacity) => _capacity = Math.Max(1, capacity);

    /// <summary>How many bakes ran through this cache (misses).</summary>
    public int Bakes => Volatile.Read(ref _bakes);

    public BakedSurface Get(ReadOnlySpan<Vector3> triangles, ReadOnlySpan<byte> areas, BakeSettings settings)
    {
        var hash = Hash(triangles, areas, settings);
        lock (_gate)
        {
            var hit = Find(hash, triangles, areas, settings);
            if (hit >= 0) return Touch(hit).Baked;
        }
        // Baked outside the lock: two worlds loading the same level at once may both bake it, and one copy is kept.
        var baked = SurfaceBaker.Bake(triangles, areas, settings);
        Interlocked.Increment(ref _bakes);
        lock (_gate)
        {
            var hit = Find(hash, triangles, areas, settings);
            if (hit >= 0) return Touch(hit).Baked;
            _entries.Insert(0, new Entry(hash, triangles.ToArray(), areas.ToArray(), settings, baked));
            if (_entries.Count > _capacity) _entries.RemoveAt(_entries.Count - 1);
        }
        return baked;
    }

    int Find(long hash, ReadOnlySpan<Vector3> triangles, ReadOnlySpan<byte> areas, BakeSettings settings)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Hash == hash && e.Settings.Equals(settings) && SameBits(e.Triangles, triangles) && e.Areas.AsSpan().SequenceEqual(areas)) return i;
        }
        return -1;
    }

    Entry Touch(int i)
    {
        var e = _entries[i];
        _entries.RemoveAt(i);
        _entries.Insert(0, e);
        return e;
    }

    // Bit for bit: a NaN equals itself here, and -0 differs from 0 (a needless bake, never a wrong one).
    static bool SameBits(Vector3[] stored, ReadOnlySpan<Vector3> triangles) =>
        MemoryMarshal.AsBytes(stored.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(triangles));

    static long Hash(ReadOnlySpan<Vector3> triangles, ReadOnlySpan<byte> areas, BakeSettings settings)
    {
        var h = new HashCode();
        h.AddBytes(MemoryMarshal.AsBytes(triangles));
        var low = h.ToHashCode();
        var g = new HashCode();
        g.AddBytes(areas);
        g.Add(settings);
        g.Add(triangles.Length);
        return ((long)low << 32) | (uint)g.ToHashCode();
    }

    sealed record Entry(long Hash, Vector3[] Triangles, byte[] Areas, BakeSettings Settings, BakedSurface Baked);
}
