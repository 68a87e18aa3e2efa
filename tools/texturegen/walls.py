"""Wall surfaces: plaster, two wallpapers, wood panelling, brick, stone, concrete."""
import math

from texturegen.field import N, SIZE, cells, fbm, hash01, mix, noise, shade, smooth
from texturegen.wear import cracks, damp, relief


def plaster():
    base = (198, 188, 162)
    mottle = fbm(11, 4, octaves=5)
    fine = noise(12, 128)
    wet, rim = damp(13, 3, 0.3)
    crack = cracks(14, 7, 0.025, 0.3)
    out = []
    for k in range(N):
        c = shade(base, 0.86 + 0.28 * (mottle[k] - 0.5) + 0.07 * (fine[k] - 0.5))
        c = mix(c, (150, 124, 78), wet[k] * 0.5)
        c = mix(c, (104, 80, 50), rim[k] * 0.55)
        out.append(mix(c, (62, 54, 44), crack[k] * 0.6))
    return out


def _paper_age(seed, out, seam_x=(0, 128)):
    """Yellowing, damp, the joins between strips lifting a little, a torn patch showing plaster."""
    fade = fbm(seed, 3, octaves=4)
    wet, rim = damp(seed + 1, 2, 0.28)
    torn = fbm(seed + 2, 6, octaves=3)
    for k in range(N):
        x = k & 255
        c = mix(out[k], (164, 150, 104), 0.15 + 0.3 * fade[k])
        c = mix(c, (120, 96, 60), wet[k] * 0.45)
        c = mix(c, (84, 62, 40), rim[k] * 0.5)
        if any(x == s for s in seam_x):
            c = shade(c, 0.72)
        elif any(x == s + 1 for s in seam_x):
            c = shade(c, 1.12)
        if torn[k] > 0.8:
            c = mix(shade(c, 0.7), (150, 140, 118), smooth(0.805, 0.82, torn[k]))
        out[k] = c
    return out


def wallpaper_floral():
    ground, petal, leaf, heart = (96, 110, 84), (170, 116, 106), (70, 86, 58), (196, 164, 96)
    weave = noise(21, 128, 16)
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        col = x // 64
        lx = x % 64 - 32 + 0.5
        ly = (y + 32 * (col % 2)) % 64 - 32 + 0.5
        c = shade(ground, 0.94 + 0.12 * weave[k])
        r = math.hypot(lx, ly)
        a = math.atan2(ly, lx)
        reach = 12 * (0.55 + 0.45 * abs(math.cos(2.5 * a)))
        # two leaves on the diagonal, below left and above right of the flower
        for sx, sy in ((-1, 1), (1, -1)):
            u, v = (lx - sx * 13) * 0.7071 + (ly - sy * 13) * 0.7071, (ly - sy * 13) * 0.7071 - (lx - sx * 13) * 0.7071
            d = (u / 8) ** 2 + (v / 3.2) ** 2
            c = mix(c, leaf, smooth(1.15, 0.85, d))
        c = mix(c, petal, smooth(reach + 0.8, reach - 0.8, r))
        c = mix(c, shade(petal, 0.7), smooth(5.5, 4.5, r) * 0.6)
        c = mix(c, heart, smooth(3.2, 2.2, r))
        # a sprig of dots between the flowers
        d = math.hypot(abs(lx) - 32, abs(ly) - 32) if abs(lx) > 20 and abs(ly) > 20 else 99
        c = mix(c, heart, smooth(2.6, 1.6, d) * 0.8)
        out.append(c)
    return _paper_age(22, out)


def wallpaper_stripe():
    wine, cream, gold = (102, 42, 48), (178, 152, 130), (146, 116, 66)
    weave = noise(31, 16, 128)
    streaks = noise(32, 64, 2)
    out = []
    for k in range(N):
        x = k & 255
        lx = x % 32
        c = wine if lx < 14 else cream
        if lx in (14, 31):
            c = gold
        elif lx in (22, 23) :
            c = mix(cream, wine, 0.35)
        c = shade(c, 0.93 + 0.14 * weave[k])
        c = mix(c, (70, 56, 40), smooth(0.72, 0.9, streaks[k]) * 0.35)
        out.append(c)
    return _paper_age(33, out)


def wood_panel():
    base = (96, 54, 34)
    grain_v = fbm(41, 3, 48, octaves=3)
    grain_h = fbm(42, 48, 3, octaves=3)
    tone = fbm(43, 4, octaves=3)
    height = [0.0] * N
    frame = [False] * N
    for k in range(N):
        x, y = k & 255, k >> 8
        lx, ly = (x + 8) % 128, (y + 8) % 256
        edge = min(lx, 127 - lx, ly, 255 - ly)
        if edge < 16:
            height[k] = 0.0
            frame[k] = True
        else:
            height[k] = min(1.0, (edge - 16) / 9) * 4
    light = relief(height, 0.55)
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        lx, ly = (x + 8) % 128, (y + 8) % 256
        rails = frame[k] and min(ly, 255 - ly) < 16 and min(lx, 127 - lx) >= min(ly, 255 - ly)
        g = grain_h[k] if rails else grain_v[k]
        rings = 0.5 + 0.5 * math.sin(g * 40)
        c = shade(base, (0.78 + 0.3 * tone[k]) * (0.85 + 0.2 * rings))
        if frame[k] and min(lx, 127 - lx, ly, 255 - ly) in (0, 15):
            c = shade(c, 0.6)
        out.append(shade(c, light[k]))
    wet, rim = damp(44, 2, 0.18)
    return [mix(mix(c, (60, 40, 28), w * 0.3), (44, 30, 22), r * 0.3) for c, w, r in zip(out, wet, rim)]


def brick():
    reds = ((138, 62, 42), (122, 54, 38), (150, 82, 56), (98, 46, 34), (116, 86, 64), (132, 70, 48))
    mortar = (142, 134, 118)
    grain = fbm(51, 16, octaves=3)
    speck = noise(52, 256)
    erode = noise(53, 64)
    wet, rim = damp(54, 2, 0.3)
    height = [0.0] * N
    ids = [0] * N
    for k in range(N):
        x, y = k & 255, k >> 8
        row = y // 32
        sx = x + (row % 2) * 32
        lx, ly = sx % 64, y % 32
        d = min(lx - 2, 61 - lx, ly - 2, 29 - ly) + (erode[k] - 0.5) * 3
        height[k] = max(0.0, min(1.0, d / 2.5)) * 3
        ids[k] = row * 8 + (sx // 64) % 4
    light = relief(height, 0.3)
    out = []
    for k in range(N):
        pick = hash01(ids[k], 5)
        b = shade(reds[int(pick * len(reds))], 0.85 + 0.3 * hash01(ids[k], 9))
        b = shade(b, 0.85 + 0.3 * grain[k] + 0.12 * (speck[k] - 0.5))
        m = shade(mortar, 0.8 + 0.3 * speck[k])
        c = mix(m, b, min(1.0, height[k]))
        c = shade(c, light[k])
        c = mix(c, (58, 46, 38), wet[k] * 0.45)
        out.append(mix(c, (52, 42, 36), rim[k] * 0.3))
    return out


def stone():
    tints = ((112, 108, 98), (98, 96, 90), (120, 110, 92), (92, 98, 88), (106, 100, 96))
    f1, f2, ids = cells(61, 5, 0.7)
    surface = fbm(62, 8, octaves=4)
    moss = fbm(63, 4, octaves=4)
    wobble = noise(64, 48)
    height = [3 * smooth(0.05, 0.2, b - a + (w - 0.5) * 0.06) for a, b, w in zip(f1, f2, wobble)]
    light = relief(height, 0.35)
    out = []
    for k in range(N):
        c = shade(tints[int(hash01(ids[k], 3) * len(tints))], 0.78 + 0.4 * surface[k])
        c = mix((46, 42, 36), c, height[k] / 3)
        c = shade(c, light[k])
        out.append(mix(c, (62, 82, 42), smooth(0.62, 0.8, moss[k]) * (0.7 - 0.4 * height[k] / 3)))
    return out


def concrete():
    base = (128, 124, 116)
    mottle = fbm(71, 4, octaves=5)
    fine = noise(72, 256)
    f1, _, ids = cells(73, 32)
    streak = noise(74, 48, 2)
    wet, rim = damp(75, 2, 0.25)
    out = []
    for k in range(N):
        y = k >> 8
        c = shade(base, 0.84 + 0.3 * (mottle[k] - 0.5) * 2 * 0.5 + 0.08 * (fine[k] - 0.5))
        if hash01(ids[k], 1) < 0.35:
            c = shade(c, 1 - 0.45 * smooth(0.12, 0.05, f1[k]))
        if y % 128 == 0:
            c = shade(c, 0.82)
        c = mix(c, (78, 80, 70), smooth(0.7, 0.92, streak[k]) * 0.5)
        c = mix(c, (84, 82, 74), wet[k] * 0.4)
        out.append(mix(c, (70, 66, 58), rim[k] * 0.4))
    return out
