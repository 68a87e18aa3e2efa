"""Tileable fields on the 256 x 256 texture: every one wraps at the edges, so a texture built from
them repeats without a seam. A field is a flat list of floats, row after row."""
import math
import random

SIZE = 256
N = SIZE * SIZE


def _axis(period):
    # Per pixel along one axis: the two lattice points around it and the smoothed weight between.
    lo, hi, w = [], [], []
    for p in range(SIZE):
        u = p * period / SIZE
        i = int(u)
        f = u - i
        lo.append(i % period)
        hi.append((i + 1) % period)
        w.append(f * f * (3 - 2 * f))
    return lo, hi, w


def noise(seed, px, py=None):
    """Value noise in [0, 1] with px cells across and py down (py defaults to px)."""
    py = py or px
    rng = random.Random(seed)
    lattice = [[rng.random() for _ in range(px)] for _ in range(py)]
    xl, xh, xw = _axis(px)
    yl, yh, yw = _axis(py)
    rows = []
    for row in lattice:
        rows.append([row[a] + (row[b] - row[a]) * w for a, b, w in zip(xl, xh, xw)])
    out = []
    for y in range(SIZE):
        r0, r1, w = rows[yl[y]], rows[yh[y]], yw[y]
        out.extend(a + (b - a) * w for a, b in zip(r0, r1))
    return out


def fbm(seed, px, py=None, octaves=4, gain=0.5):
    """Octaves of noise, each twice as fine and `gain` as strong, scaled back into [0, 1]."""
    py = py or px
    total = [0.0] * N
    amp, norm = 1.0, 0.0
    for o in range(octaves):
        layer = noise(seed * 31 + o, px << o, py << o)
        total = [t + v * amp for t, v in zip(total, layer)]
        norm += amp
        amp *= gain
    return [t / norm for t in total]


def cells(seed, n, jitter=0.9):
    """Jittered cells, n across: for every pixel the distances to the nearest and the second
    nearest cell centre (in cell widths) and the nearest cell's number."""
    rng = random.Random(seed)
    pts = [[(i + 0.5 + (rng.random() - 0.5) * jitter, j + 0.5 + (rng.random() - 0.5) * jitter) for i in range(n)] for j in range(n)]
    f1, f2, ids = [0.0] * N, [0.0] * N, [0] * N
    scale = n / SIZE
    k = 0
    for y in range(SIZE):
        v = (y + 0.5) * scale
        cj = int(v)
        for x in range(SIZE):
            u = (x + 0.5) * scale
            ci = int(u)
            d1 = d2 = 9.0
            best = 0
            for dj in (-1, 0, 1):
                j = cj + dj
                row = pts[j % n]
                oy = (j - j % n)
                for di in (-1, 0, 1):
                    i = ci + di
                    cx, cy = row[i % n]
                    dx = cx + (i - i % n) - u
                    dy = cy + oy - v
                    d = dx * dx + dy * dy
                    if d < d1:
                        d2, d1, best = d1, d, (j % n) * n + i % n
                    elif d < d2:
                        d2 = d
            f1[k], f2[k], ids[k] = math.sqrt(d1), math.sqrt(d2), best
            k += 1
    return f1, f2, ids


def hash01(*keys):
    """A steady pseudo-random number in [0, 1) for a tuple of integers (a tile, a brick ...)."""
    h = 2166136261
    for key in keys:
        h = ((h ^ (key & 0xFFFFFFFF)) * 16777619) & 0xFFFFFFFF
        h ^= h >> 13
        h = (h * 1274126177) & 0xFFFFFFFF
    return (h & 0xFFFFFF) / 16777216


def smooth(e0, e1, v):
    t = min(1.0, max(0.0, (v - e0) / (e1 - e0)))
    return t * t * (3 - 2 * t)


def mix(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t, a[2] + (b[2] - a[2]) * t)


def shade(c, k):
    return (c[0] * k, c[1] * k, c[2] * k)


def wrap_dist(a, b):
    """Distance between two pixel coordinates along one wrapping axis."""
    d = abs(a - b) % SIZE
    return min(d, SIZE - d)
