using System.Numerics;

namespace Gloam.Engine.Navigation;

/// <summary>
/// A computed path: its status and its corners, from the start (snapped onto the surface) to the
/// end. Reusable: a query overwrites it, so one path object serves any number of queries without
/// allocating.
/// </summary>
public sealed class NavigationPath
{
    Vector3[] _corners = new Vector3[16];
    NavigationLink?[] _links = new NavigationLink?[16];
    float[] _tail = new float[16];
    int _count;

    /// <summary>Grows with every change of the corners, so a walker may keep copies of what it reads.</summary>
    internal int Version { get; private set; }

    public PathStatus Status { get; internal set; } = PathStatus.Invalid;

    /// <summary>True unless the path is invalid: it has at least its start corner.</summary>
    public bool IsFound => Status != PathStatus.Invalid;

    public int CornerCount => _count;

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, _count);

    public Vector3 this[int index] => (uint)index < (uint)_count ? _corners[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"the path has {_count} corners");

    /// <summary>The off-surface link crossed from corner <paramref name="index"/> to the next, or null for a walk on the surface.</summary>
    public NavigationLink? LinkAfter(int index) => (uint)index < (uint)_count ? _links[index] : null;

    /// <summary>The length along the corners, in metres.</summary>
    public float Length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < _count; i++) sum += Vector3.Distance(_corners[i - 1], _corners[i]);
            return sum;
        }
    }

    /// <summary>Metres along the path from corner <paramref name="index"/> to its end.</summary>
    /// <summary>Corner <paramref name="index"/> without the range check's message (the caller knows it is in range).</summary>
    internal Vector3 CornerAt(int index) => _corners[index];

    internal float TailFrom(int index) => (uint)index < (uint)_count ? _tail[index] : 0f;

    /// <summary>Works out the length from every corner to the end, once the corners are final.</summary>
    internal void MeasureTail()
    {
        if (_tail.Length < _count) _tail = new float[_corners.Length];
        Version++;
        var sum = 0f;
        for (var i = _count - 1; i >= 0; i--)
        {
            _tail[i] = sum;
            if (i > 0) sum += Vector3.Distance(_corners[i - 1], _corners[i]);
        }
    }

    public void Clear()
    {
        Array.Clear(_links, 0, _count);
        Version++;
        _count = 0;
        Status = PathStatus.Invalid;
    }

    internal void Add(Vector3 corner, NavigationLink? linkAfter = null)
    {
        Version++;
        if (_count > 0 && _links[_count - 1] is null && Vector3.DistanceSquared(_corners[_count - 1], corner) < 1e-8f)
        {
            _links[_count - 1] = linkAfter;
            return;
        }
        if (_count == _corners.Length)
        {
            Array.Resize(ref _corners, _count * 2);
            Array.Resize(ref _links, _count * 2);
        }
        _corners[_count] = corner;
        _links[_count] = linkAfter;
        _count++;
    }

    /// <summary>Drops corners that lie on the straight line between their neighbours (walks on the surface only).</summary>
    internal void DropStraightCorners()
    {
        if (_count < 3) return;
        Version++;
        var kept = 1;
        for (var i = 1; i < _count - 1; i++)
        {
            var a = _corners[kept - 1];
            var b = _corners[i];
            var c = _corners[i + 1];
            if (_links[kept - 1] is null && _links[i] is null && OffLine(a, b, c) < 2e-3f) continue;
            _corners[kept] = b;
            _links[kept] = _links[i];
            kept++;
        }
        _corners[kept] = _corners[_count - 1];
        _links[kept] = _links[_count - 1];
        kept++;
        Array.Clear(_links, kept, _count - kept);
        _count = kept;
    }

    /// <summary>How far <paramref name="b"/> lies from the segment from <paramref name="a"/> to <paramref name="c"/>.</summary>
    static float OffLine(Vector3 a, Vector3 b, Vector3 c)
    {
        var ac = c - a;
        var len = ac.LengthSquared();
        var t = len > 0 ? Math.Clamp(Vector3.Dot(b - a, ac) / len, 0f, 1f) : 0f;
        return Vector3.Distance(b, a + ac * t);
    }
}
