/*
 * Hashes the four corners of the cell around a point through a shuffled table that is built once
 * and then only read, and blends the corners' slopes into one value.
 */
namespace Gloam.Engine.Maths;

/// <summary>2D gradient noise with values in 0..1, smooth and repeatable (no state).</summary>
public static class Noise
{
    static readonly byte[] Perm = BuildPermutation();

    static byte[] BuildPermutation()
    {
        var p = new byte[512];
        var r = new GameRandom(1337);
        var basis = new byte[256];
        for (var i = 0; i < 256; i++) basis[i] = (byte)i;
        for (var i = 255; i > 0; i--)
        {
            var j = r.Range(0, i + 1);
            (basis[i], basis[j]) = (basis[j], basis[i]);
        }
        // The 256 entries are stored twice so that the largest lookup, 255 + 255 + 1 = 511, needs
        // no wrapping.
        for (var i = 0; i < 512; i++) p[i] = basis[i & 255];
        return p;
    }

    /// <summary>Gradient noise at (x, y), in 0..1; 0.5 at integer lattice points.</summary>
    public static float Gradient(float x, float y)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        // The mask also wraps negative cells, -1 to 255, so the pattern repeats every 256 units.
        var xi = (int)xf & 255;
        var yi = (int)yf & 255;
        x -= xf; y -= yf;
        var u = Fade(x);
        var v = Fade(y);
        var aa = Perm[Perm[xi] + yi];
        var ab = Perm[Perm[xi] + yi + 1];
        var ba = Perm[Perm[xi + 1] + yi];
        var bb = Perm[Perm[xi + 1] + yi + 1];
        var n = Lerp(v,
            Lerp(u, Grad(aa, x, y), Grad(ba, x - 1, y)),
            Lerp(u, Grad(ab, x, y - 1), Grad(bb, x - 1, y - 1)));
        // n lies in about -1..1; map to 0..1 and clamp for safety.
        return Math.Clamp(n * 0.5f + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// The curve is flat at 0 and 1, so neighbouring cells meet without a visible crease.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    static float Lerp(float t, float a, float b) => a + t * (b - a);

    /// <summary>
    /// Each result is 0 at the corner itself, which gives 0.5 at lattice points.
    /// </summary>
    static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
