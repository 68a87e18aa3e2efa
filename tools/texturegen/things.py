"""The rest: rust, dirt, grass, gravel, a shelf of books and a window at night."""
import math
import random

from texturegen.field import N, SIZE, cells, fbm, hash01, mix, noise, shade, smooth
from texturegen.wear import cracks, relief


def rust():
    dark, mid, orange, brown, paint = (64, 34, 22), (124, 58, 28), (168, 90, 40), (108, 78, 58), (70, 92, 86)
    f = fbm(151, 4, octaves=5, gain=0.6)
    f1, f2, ids = cells(152, 12)
    pits = noise(153, 256)
    layer = fbm(154, 3, octaves=3)
    out = []
    for k in range(N):
        v = f[k]
        c = mix(dark, mid, smooth(0.25, 0.45, v))
        c = mix(c, orange, smooth(0.5, 0.7, v))
        c = mix(c, brown, hash01(ids[k], 2) * 0.5)
        c = shade(c, 0.8 + 0.35 * pits[k])
        c = shade(c, 1 - 0.35 * smooth(0.06, 0.0, f2[k] - f1[k]))
        if layer[k] < 0.3:
            c = mix(c, shade(paint, 0.8 + 0.3 * pits[k]), smooth(0.3, 0.26, layer[k]))
        out.append(c)
    return out


def dirt():
    base = (84, 64, 44)
    f = fbm(161, 4, octaves=5)
    fine = noise(162, 256)
    f1, _, ids = cells(163, 24)
    wet = fbm(164, 3, octaves=3)
    crack = cracks(165, 6, 0.03, 0.35)
    height = [0.0] * N
    for k in range(N):
        r = 0.14 + 0.22 * hash01(ids[k], 1)
        if hash01(ids[k], 2) < 0.16:
            height[k] = max(0.0, 1 - (f1[k] / r) ** 2) * 1.6
    light = relief(height, 0.3)
    out = []
    for k in range(N):
        c = shade(base, 0.74 + 0.44 * f[k] + 0.14 * (fine[k] - 0.5))
        c = mix(c, (48, 38, 28), smooth(0.55, 0.75, wet[k]) * 0.6)
        # the dried ground's cracks between clods
        c = shade(c, 1 - 0.35 * crack[k])
        if height[k] > 0:
            s = shade((98, 86, 72), 0.75 + 0.35 * hash01(ids[k], 3))
            c = mix(c, s, min(1.0, height[k] * 1.5) * 0.8)
        out.append(shade(c, light[k]))
    return out


def grass():
    soil = fbm(171, 4, octaves=4)
    tone = fbm(172, 2, octaves=3)
    out = [shade((44, 38, 26), 0.8 + 0.4 * s) for s in soil]
    greens = ((52, 78, 36), (68, 94, 42), (86, 100, 52), (44, 64, 32), (118, 108, 62))
    rng = random.Random(173)
    for _ in range(5200):
        x0, y0 = rng.random() * SIZE, rng.random() * SIZE
        lean = (rng.random() - 0.5) * 0.9
        length = 6 + rng.random() * 10
        colour = greens[min(len(greens) - 1, int(rng.random() ** 1.3 * len(greens)))]
        steps = int(length * 2)
        for s in range(steps):
            t = s / steps
            x = int(x0 + math.sin(lean) * length * t) & 255
            y = int(y0 - math.cos(lean) * length * t) & 255
            k = y * SIZE + x
            out[k] = mix(out[k], shade(colour, 0.6 + 0.6 * t), 0.85)
    return [shade(c, 0.8 + 0.35 * t) for c, t in zip(out, tone)]


def gravel():
    tints = ((130, 126, 118), (110, 100, 88), (150, 144, 130), (96, 96, 100), (124, 110, 92), (84, 80, 74))
    f1, f2, ids = cells(181, 28, 1.0)
    fine = noise(182, 256)
    height = [0.0] * N
    for k in range(N):
        r = 0.42 + 0.14 * hash01(ids[k], 1)
        inside = 1 - (f1[k] / r) ** 2
        gap = smooth(0.02, 0.1, f2[k] - f1[k])
        height[k] = max(0.0, inside) ** 0.5 * gap * 3
    light = relief(height, 0.5)
    out = []
    for k in range(N):
        sand = shade((58, 52, 44), 0.7 + 0.5 * fine[k])
        s = shade(tints[int(hash01(ids[k], 2) * len(tints))], 0.85 + 0.15 * fine[k])
        out.append(shade(mix(sand, s, min(1.0, height[k] * 1.5)), light[k]))
    return out


def bookshelf():
    colours = ((104, 30, 28), (40, 60, 44), (36, 40, 66), (110, 80, 40), (70, 44, 30), (130, 110, 70),
               (60, 56, 50), (120, 100, 86), (84, 28, 40))
    rng = random.Random(191)
    grain = fbm(192, 2, 24, octaves=3)
    cloth = noise(193, 64, 256)
    out = [(26, 19, 15)] * N
    for shelf in (0, 128):
        top, board = shelf, shelf + 114
        x = 0
        books = []
        while x < SIZE:
            w = rng.randint(7, 18)
            if SIZE - x - w < 7:
                w = SIZE - x
            books.append((x, w, rng.randint(70, 106), rng.choice(colours), rng.random(), rng.random() < 0.06))
            x += w
        for bx, w, h, colour, mark, gap in books:
            if gap:
                continue
            for lx in range(w):
                round_ = 0.62 + 0.38 * math.sin(math.pi * (lx + 0.5) / w)
                for y in range(board - h, board):
                    ly = y - (board - h)
                    c = shade(colour, round_ * (0.9 + 0.18 * cloth[y * SIZE + bx + lx]))
                    if mark < 0.6 and (ly in (9, 12) or h - ly in (10, 13)):
                        c = mix(c, (160, 130, 70), 0.7)
                    elif mark > 0.75 and 22 < ly < 38 and 1 < lx < w - 2:
                        c = mix(c, (176, 160, 128), 0.6)
                    if lx == 0:
                        c = shade(c, 0.45)
                    out[y * SIZE + bx + lx] = c
        for y in range(top, board):
            dim = 0.45 + 0.55 * smooth(0, 26, y - top)
            for x in range(SIZE):
                out[y * SIZE + x] = shade(out[y * SIZE + x], dim)
        for y in range(board, board + 14):
            for x in range(SIZE):
                k = y * SIZE + x
                lit = 1.2 if y == board else 0.75 if y == board + 13 else 1.0
                out[k] = shade((92, 60, 38), lit * (0.8 + 0.3 * math.sin(grain[k] * 40) * 0.5 + 0.1))
    dust = noise(194, 256)
    return [shade(c, 0.92 + 0.12 * d) for c, d in zip(out, dust)]


def window_night():
    paint, wood = (172, 166, 150), (88, 78, 66)
    chip = fbm(201, 8, octaves=3)
    f1, f2, ids = cells(202, 22)
    streak = noise(203, 64, 3)
    grain = noise(204, 128)
    rng = random.Random(205)
    lights = [(rng.randint(10, 118) + 128 * rng.randint(0, 1), rng.randint(150, 240), rng.random()) for _ in range(6)]
    out = []
    for k in range(N):
        x, y = k & 255, k >> 8
        fx = min(x, 255 - x, abs(x - 127.5) - 0.5)
        fy = min(y, 255 - y, abs(y - 127.5) - 0.5)
        frame = min(fx, fy)
        if frame < 7:
            c = mix(wood, paint, smooth(0.45, 0.5, chip[k]))
            c = shade(c, (0.85 + 0.2 * grain[k]) * (1.15 if frame < 1 else 0.7 if frame > 6 else 1.0))
            out.append(c)
            continue
        py = y % 128
        c = mix((26, 32, 50), (10, 12, 20), py / 128)
        glint = abs((x % 128) - py * 0.6 - 30)
        c = mix(c, (48, 56, 76), smooth(14, 0, glint) * 0.35)
        for lx, ly, warm in lights:
            d = math.hypot(x - lx, (y - ly) * 1.3)
            c = mix(c, (210, 168 + int(30 * warm), 90), smooth(2.6, 0.4, d) * 0.9 + smooth(9, 2, d) * 0.12)
        c = mix(c, (70, 80, 100), smooth(0.82, 0.95, streak[k]) * 0.45)
        if hash01(ids[k], 1) < 0.4 and f1[k] < 0.2:
            c = mix(c, (96, 108, 130), 0.5 if f1[k] > 0.14 else 0.18)
        c = mix(c, (40, 44, 34), smooth(14, 7, frame) * 0.7)
        out.append(c)
    return out
