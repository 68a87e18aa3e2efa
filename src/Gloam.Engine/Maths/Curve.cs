namespace Gloam.Engine.Maths;

/// <summary>
/// A value that changes along one axis (a distance, a speed, a time), given by keys in order of
/// time. Between two keys it follows the cubic that meets both values with the keys' slopes (equal
/// slopes along the line between them give a straight line); before the first key and after the
/// last the end values hold. No keys evaluate to 0, one key to its value. Scenes write
/// {"keys": [KEY, ...]}; keys out of order are sorted once, at the first evaluation.
/// </summary>
public sealed class Curve
{
    public List<CurveKey> keys = new();

    int _sortedCount = -1;

    public Curve() { }

    public Curve(params CurveKey[] keys) => this.keys = new List<CurveKey>(keys);

    /// <summary>A straight line from (t0, v0) to (t1, v1), held flat outside.</summary>
    public static Curve Line(float t0, float v0, float t1, float v1)
    {
        var slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    public float Evaluate(float time)
    {
        var k = keys;
        var n = k.Count;
        if (n == 0) return 0f;
        if (_sortedCount != n) Sort();
        if (n == 1 || !(time > k[0].time)) return k[0].value;
        if (time >= k[n - 1].time) return k[n - 1].value;
        var i = 0;
        while (i < n - 2 && time >= k[i + 1].time) i++;
        var a = k[i];
        var b = k[i + 1];
        var span = b.time - a.time;
        if (!(span > 0f)) return b.value;
        var t = (time - a.time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.value + (t3 - 2 * t2 + t) * span * a.outSlope
             + (-2 * t3 + 3 * t2) * b.value + (t3 - t2) * span * b.inSlope;
    }

    void Sort()
    {
        keys.RemoveAll(static x => x is null);
        keys.Sort(static (x, y) => x.time.CompareTo(y.time));
        _sortedCount = keys.Count;
    }
}
