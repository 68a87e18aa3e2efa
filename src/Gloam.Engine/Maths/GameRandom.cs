using System.Numerics;

namespace Gloam.Engine.Maths;

/// <summary>
/// The run's random numbers: seedable so that a run with --seed repeats exactly.
/// xoshiro128** underneath: small, fast and allocation-free.
/// </summary>
public sealed class GameRandom
{
    uint _s0, _s1, _s2, _s3;

    public GameRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        // SplitMix32 spreads the seed over the four words; never all zero.
        var x = (uint)seed;
        _s0 = Mix(ref x); _s1 = Mix(ref x); _s2 = Mix(ref x); _s3 = Mix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    static uint Mix(ref uint x)
    {
        x += 0x9E3779B9u;
        var z = x;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    uint Next()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (Next() >> 8) / (float)((1 << 24) - 1);

    /// <summary>An integer in [lo, hi); an empty range (hi &lt;= lo) gives lo.</summary>
    public int Range(int lo, int hi)
    {
        if (hi <= lo) return lo;
        var span = (ulong)((long)hi - lo);
        return (int)(lo + (long)(Next() * span >> 32));
    }

    /// <summary>A float in [lo, hi], both ends included; with hi &lt; lo the bounds swap roles.</summary>
    public float Range(float lo, float hi) => lo + (hi - lo) * Value;

    /// <summary>A uniformly random rotation.</summary>
    public Quaternion Rotation()
    {
        // Shoemake's method.
        float u1 = Value, u2 = Value * 2 * MathF.PI, u3 = Value * 2 * MathF.PI;
        float a = MathF.Sqrt(1 - u1), b = MathF.Sqrt(u1);
        return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
