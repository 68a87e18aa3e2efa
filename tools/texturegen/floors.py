"""Floors and ceilings: boards, carpet, linoleum, two kinds of tiles, ceiling tiles, metal plate."""
import math

from texturegen.field import N, SIZE, cells, fbm, hash01, mix, noise, shade, smooth
from texturegen.wear import damp, relief


def wood_floor():
    base = (114, 74, 44)
    grain = fbm(81, 2, 40, octaves=3)
    wear = fbm(82, 3, octaves=4)
    wet, rim = damp(83, 2, 0.2)
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        row = y // 32
        start = (row * 80) % 128
        lx = (x - start) % 128
        plank = row * 2 + ((x - start) % 256) // 128
        gx, gy = (x + int(hash01(plank, 1) * 256)) & 255, (y + int(hash01(plank, 2) * 256)) & 255
        g = grain[gy * SIZE + gx]
        rings = 0.5 + 0.5 * math.sin(g * 46)
        c = shade(base, (0.72 + 0.4 * hash01(plank, 3)) * (0.84 + 0.22 * rings))
        c = mix(c, (146, 122, 94), smooth(0.55, 0.8, wear[k]) * 0.35)
        ly = y % 32
        if ly == 0 or lx == 0:
            c = (30, 20, 14)
        elif ly == 1 or lx == 1:
            c = shade(c, 0.7)
        elif ly == 31:
            c = shade(c, 1.1)
        if 4 <= lx <= 5 and ly in (7, 8, 23, 24):
            c = (44, 40, 36)
        c = mix(c, (54, 36, 24), wet[k] * 0.5)
        out.append(mix(c, (40, 26, 18), rim[k] * 0.4))
    return out


def carpet():
    red, ochre, navy = (98, 30, 34), (152, 112, 62), (40, 44, 72)
    fibre = noise(91, 256)
    tuft = noise(92, 128)
    worn = fbm(93, 3, octaves=4)
    wet, rim = damp(94, 2, 0.2)
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        lx, ly = x % 64 - 31.5, y % 64 - 31.5
        d = abs(lx) + abs(ly)
        c = red
        if 25 < d < 28.5:
            c = ochre
        elif d < 11:
            c = navy
            if d < 4:
                c = ochre
        elif 15 < d < 17 and (abs(lx) < 2 or abs(ly) < 2):
            c = ochre
        elif d > 44 and abs(abs(lx) - abs(ly)) < 2:
            c = navy
        c = shade(c, 0.84 + 0.2 * fibre[k] + 0.1 * tuft[k])
        t = smooth(0.55, 0.8, worn[k])
        c = mix(c, (128, 96, 84), t * 0.5)
        c = mix(c, (52, 32, 26), wet[k] * 0.55)
        out.append(mix(c, (40, 24, 20), rim[k] * 0.5))
    return out


def linoleum():
    base = (134, 142, 112)
    marble = fbm(101, 2, 6, octaves=5, gain=0.6)
    speck = noise(102, 256)
    yellow = fbm(103, 3, octaves=3)
    f1, _, ids = cells(104, 16)
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        c = shade(base, 0.86 + 0.22 * marble[k])
        c = mix(c, (168, 160, 120), 0.1 + 0.3 * yellow[k])
        if speck[k] > 0.93:
            c = shade(c, 1.15)
        elif speck[k] < 0.06:
            c = shade(c, 0.75)
        if hash01(ids[k], 7) < 0.12:
            c = mix(c, (40, 36, 30), smooth(0.14, 0.06, f1[k]) * 0.7)
        if x % 128 == 0 or y % 128 == 0:
            c = shade(c, 0.6)
        out.append(c)
    return out


def _tiles(size, grout, colour_of, seed):
    """Square tiles `size` across with joints `grout` wide, rounded at the edges, each its own tone."""
    glaze = fbm(seed, 8, octaves=3)
    dirt = noise(seed + 1, 128)
    height, tile = [0.0] * N, [0] * N
    for k in range(N):
        x, y = k & 255, k >> 8
        lx, ly = x % size, y % size
        d = min(lx, size - 1 - lx, ly, size - 1 - ly) - grout / 2 + 0.5
        height[k] = max(0.0, min(1.0, d / 1.5)) * 2
        tile[k] = (y // size) * 64 + x // size
    light = relief(height, 0.25)
    out = []
    for k in range(N):
        c = shade(colour_of(tile[k]), 0.94 + 0.1 * glaze[k])
        g = shade((112, 104, 90), 0.6 + 0.5 * dirt[k])
        out.append(shade(mix(g, c, height[k] / 2), light[k]))
    return out, tile


def tiles_white():
    out, tile = _tiles(32, 2, lambda t: shade((214, 216, 204), 0.92 + 0.1 * hash01(t, 4)), 111)
    wet, rim = damp(113, 2, 0.25)
    drip = noise(114, 32, 3)
    for k in range(N):
        x, y = k & 255, k >> 8
        t = tile[k]
        if hash01(t, 8) < 0.1:
            a, b = hash01(t, 9) - 0.5, hash01(t, 10) - 0.5
            lx, ly = x % 32 - 16, y % 32 - 16
            line = abs(lx * math.cos(a * 6) + ly * math.sin(a * 6) - b * 10)
            out[k] = mix(out[k], (70, 64, 56), smooth(1.0, 0.2, line) * 0.8)
        c = mix(out[k], (150, 120, 80), wet[k] * 0.35)
        c = mix(c, (120, 90, 60), rim[k] * 0.4)
        out[k] = mix(c, (128, 92, 58), smooth(0.75, 0.95, drip[k]) * 0.4)
    return out


def tiles_small():
    colours = ((150, 182, 170), (190, 200, 190), (92, 132, 126), (200, 196, 176), (150, 182, 170))

    def colour_of(t):
        if hash01(t, 3) < 0.025:
            return (84, 80, 70)
        return colours[int(hash01(t, 2) * len(colours))]
    out, _ = _tiles(16, 2, colour_of, 121)
    grime = fbm(122, 3, octaves=4)
    return [mix(c, (90, 92, 70), smooth(0.5, 0.85, g) * 0.35) for c, g in zip(out, grime)]


def ceiling_tiles():
    base = (196, 190, 168)
    pits = noise(131, 64)
    pin = noise(132, 256)
    tone = fbm(133, 4, octaves=3)
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        lx, ly = x % 64, y % 64
        t = (y // 64) * 4 + x // 64
        edge = min(lx, 63 - lx, ly, 63 - ly)
        if edge < 2:
            c = (150, 148, 140) if edge == 0 else (178, 176, 166)
            out.append(c)
            continue
        c = shade(base, 0.88 + 0.1 * hash01(t, 1) + 0.08 * tone[k])
        if pits[k] < 0.2:
            c = shade(c, 0.82)
        if pin[k] < 0.04:
            c = shade(c, 0.7)
        if edge < 4:
            c = shade(c, 0.9)
        if hash01(t, 2) < 0.3:
            r = math.hypot(lx - 20 - 24 * hash01(t, 3), ly - 20 - 24 * hash01(t, 4)) / (10 + 12 * hash01(t, 5))
            r += (tone[k] - 0.5) * 0.6
            c = mix(c, (150, 118, 70), smooth(1.0, 0.7, r) * 0.5)
            c = mix(c, (110, 80, 44), max(0.0, 1 - abs(r - 1.0) / 0.06) * 0.6)
        out.append(c)
    return out


def metal_plate():
    steel = (92, 98, 104)
    brushed = noise(141, 4, 128)
    spots = fbm(142, 4, octaves=4)
    fine = noise(143, 256)
    height = [0.0] * N
    for k in range(N):
        x, y = k & 255, k >> 8
        lx, ly = (x + 64) % 128, (y + 64) % 128
        h = 1.0 if min(lx, 127 - lx, ly, 127 - ly) > 1 else 0.0
        for cx in range(8, 128, 16):
            for cy in (6, 121):
                r = math.hypot(lx - cx, ly - cy)
                if r < 3.2:
                    h = max(h, 1 + 2 * math.sqrt(1 - (r / 3.2) ** 2))
                r = math.hypot(lx - cy, ly - cx)
                if r < 3.2:
                    h = max(h, 1 + 2 * math.sqrt(1 - (r / 3.2) ** 2))
        height[k] = h
    light = relief(height, 0.35)
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        c = shade(steel, (0.86 + 0.18 * brushed[k] + 0.06 * fine[k]) * light[k])
        if height[k] == 0:
            c = (28, 28, 30)
        ly = (y + 64) % 128
        lx = (x + 64) % 128
        streak = max(0.0, 1 - abs((lx - 8) % 16 - 0) / 2.5) if 8 < ly < 60 else 0.0
        rust = max(smooth(0.6, 0.75, spots[k]), streak * (1 - ly / 60) * 0.7 * (spots[k] > 0.45))
        c = mix(c, shade((124, 62, 30), 0.8 + 0.3 * fine[k]), rust * 0.8)
        out.append(c)
    return out
