"""What time does to a surface: damp stains with their tide marks, cracks, grime, light from above."""
from texturegen.field import N, SIZE, cells, fbm, noise, smooth


def damp(seed, scale=3, cover=0.3):
    """Blotches covering about `cover` of the surface: their inside (0 to 1) and the darker rim
    water leaves where it dried."""
    f = fbm(seed, scale, octaves=5, gain=0.55)
    edge = 1 - cover * 0.9 - 0.5 * (1 - cover)
    inside = [smooth(edge - 0.02, edge + 0.06, v) for v in f]
    rim = [max(0.0, 1 - abs(v - edge) / 0.012) for v in f]
    return inside, rim


def cracks(seed, n=6, width=0.035, share=0.45):
    """Thin lines along the borders of jittered cells, kept where a coarse noise says so."""
    f1, f2, _ = cells(seed, n)
    keep = noise(seed + 1, 4)
    wobble = noise(seed + 2, 32)
    return [smooth(width, 0.0, (b - a) + (w - 0.5) * 0.03) * smooth(1 - share - 0.05, 1 - share + 0.05, m)
            for a, b, m, w in zip(f1, f2, keep, wobble)]


def relief(height, strength):
    """Light from the upper left on a height field: above 1 where the surface faces it."""
    out = [0.0] * N
    for k in range(N):
        x, y = k & 255, k >> 8
        back = ((y - 1) & 255) * SIZE + ((x - 1) & 255)
        out[k] = 1 + strength * (height[k] - height[back])
    return out
