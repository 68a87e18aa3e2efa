#!/usr/bin/env python3
"""Draws the notebook's pencil drawings and its paper into content/textures/notes/.

Plain Python with zlib, no other packages. The output is the same on every run (fixed seed), so
the committed PNGs change only when this script does. Run from the repository root:

    python3 tools/make_note_drawings.py
"""
import math
import os
import random

import assetfiles

SIZE = 256
OUT = os.path.join("content", "textures", "notes")
PAPER = (232, 224, 204)
PENCIL = (48, 44, 40)
RED = (170, 30, 24)


class Canvas:
    def __init__(self, size, seed):
        self.size = size
        self.rng = random.Random(seed)
        self.px = []
        for _ in range(size * size):
            grain = self.rng.randint(-7, 7)
            self.px.append([c + grain for c in PAPER])

    def blend(self, x, y, colour, alpha):
        if 0 <= x < self.size and 0 <= y < self.size and alpha > 0:
            p = self.px[y * self.size + x]
            for i in range(3):
                p[i] = p[i] + (colour[i] - p[i]) * min(alpha, 1.0)

    def line(self, x0, y0, x1, y1, width=2.0, colour=PENCIL, wobble=0.8):
        """A pencil stroke: soft edges, a little shake, uneven pressure."""
        length = max(math.hypot(x1 - x0, y1 - y0), 1.0)
        steps = int(length * 2)
        offset = 0.0
        for i in range(steps + 1):
            t = i / steps
            offset += self.rng.uniform(-wobble, wobble) * 0.3
            offset = max(-wobble, min(wobble, offset))
            nx, ny = -(y1 - y0) / length, (x1 - x0) / length
            cx = x0 + (x1 - x0) * t + nx * offset
            cy = y0 + (y1 - y0) * t + ny * offset
            pressure = 0.55 + 0.35 * self.rng.random()
            r = width / 2 + 0.6
            for yy in range(int(cy - r - 1), int(cy + r + 2)):
                for xx in range(int(cx - r - 1), int(cx + r + 2)):
                    d = math.hypot(xx - cx, yy - cy)
                    if d <= r:
                        self.blend(xx, yy, colour, pressure * (1 - d / (r + 0.5)) * 0.5)

    def polyline(self, points, width=2.0, colour=PENCIL, closed=False):
        pts = list(points) + ([points[0]] if closed else [])
        for a, b in zip(pts, pts[1:]):
            self.line(a[0], a[1], b[0], b[1], width, colour)

    def rect(self, x, y, w, h, width=2.0, colour=PENCIL):
        self.polyline([(x, y), (x + w, y), (x + w, y + h), (x, y + h)], width, colour, closed=True)

    def circle(self, cx, cy, r, width=2.0, colour=PENCIL, segments=40):
        pts = [(cx + r * math.cos(2 * math.pi * i / segments), cy + r * math.sin(2 * math.pi * i / segments)) for i in range(segments)]
        self.polyline(pts, width, colour, closed=True)

    def disc(self, cx, cy, r, colour=PENCIL, alpha=0.9):
        for yy in range(int(cy - r - 1), int(cy + r + 2)):
            for xx in range(int(cx - r - 1), int(cx + r + 2)):
                if math.hypot(xx - cx, yy - cy) <= r:
                    self.blend(xx, yy, colour, alpha)

    def hatch(self, x, y, w, h, gap=6, width=1.0):
        """Diagonal shading inside a box."""
        k = -h
        while k < w:
            x0, y0 = x + max(k, 0), y + max(-k, 0)
            run = min(w - max(k, 0), h - max(-k, 0))
            if run > 0:
                self.line(x0, y0, x0 + run, y0 + run, width, wobble=0.4)
            k += gap

    def png(self, path):
        raw = bytearray()
        for y in range(self.size):
            raw.append(0)
            for x in range(self.size):
                r, g, b = (max(0, min(255, int(round(c)))) for c in self.px[y * self.size + x])
                raw += bytes((r, g, b, 255))
        assetfiles.write_png(path, self.size, self.size, raw)


def camcorder(c):
    c.rect(60, 100, 110, 60, 3)
    c.rect(170, 112, 40, 36, 3)
    c.circle(210, 130, 14, 3)
    c.rect(78, 80, 40, 20, 2)
    c.disc(150, 112, 5, RED)
    c.line(60, 160, 40, 215, 2)
    c.line(115, 160, 115, 220, 2)
    c.line(170, 160, 190, 215, 2)
    c.hatch(62, 102, 50, 56)


def hallway(c):
    c.polyline([(20, 20), (110, 100), (146, 100), (236, 20)], 2)
    c.polyline([(20, 236), (110, 156), (146, 156), (236, 236)], 2)
    c.rect(110, 100, 36, 56, 2)
    for i, t in enumerate((0.15, 0.35, 0.55, 0.75)):
        x = 20 + (110 - 20) * t
        top = 20 + (100 - 20) * t
        bottom = 236 - (236 - 156) * t
        c.rect(x, top + (bottom - top) * 0.25, 10 - t * 6, (bottom - top) * 0.6, 2)
        x = 236 - (236 - 146) * t
        c.rect(x - (10 - t * 6), top + (bottom - top) * 0.25, 10 - t * 6, (bottom - top) * 0.6, 2)
    c.line(124, 120, 124, 150, 3)
    c.disc(128, 116, 3)
    c.circle(128, 128, 60, 1, RED)


def house(c):
    c.polyline([(10, 210), (80, 170), (180, 175), (246, 205)], 2)
    c.rect(80, 110, 96, 66, 3)
    c.polyline([(72, 112), (128, 60), (184, 112)], 3)
    c.rect(150, 70, 12, 26, 2)
    c.rect(96, 126, 22, 20, 2)
    c.rect(138, 126, 22, 20, 2)
    c.disc(149, 136, 8, (210, 170, 60), 0.6)
    c.rect(118, 150, 18, 26, 2)
    c.hatch(96, 126, 22, 20, 4)
    c.disc(200, 40, 14, PENCIL, 0.25)


def battery(c):
    c.rect(70, 80, 110, 96, 3)
    c.rect(180, 110, 14, 36, 3)
    c.rect(80, 90, 20, 76, 2)
    c.hatch(80, 90, 20, 76, 3)
    for x in (108, 134, 160):
        c.rect(x, 90, 14, 76, 1)
    c.line(90, 200, 170, 200, 2, RED)
    c.line(120, 30, 110, 62, 2)
    c.line(110, 62, 132, 58, 2)
    c.line(132, 58, 120, 76, 2)


def cellar_door(c):
    c.rect(78, 30, 100, 200, 3)
    c.hatch(80, 32, 96, 196, 9)
    for y in (60, 120, 180):
        c.polyline([(66, y), (190, y + 14)], 5)
        c.disc(72, y + 1, 2.5)
        c.disc(184, y + 13, 2.5)
    for i in range(7):
        x = 60 + i * 20
        c.line(x, 244, x + 8, 240, 2)


def doorway(c):
    c.rect(88, 40, 80, 180, 3)
    c.hatch(90, 42, 76, 176, 3)
    c.polyline([(128, 60), (112, 80), (118, 130), (112, 200)], 4, (236, 228, 210))
    c.polyline([(128, 60), (144, 80), (138, 130), (144, 200)], 4, (236, 228, 210))
    c.disc(128, 70, 10, (236, 228, 210), 1.0)
    c.disc(124, 69, 1.5, RED)
    c.disc(132, 69, 1.5, RED)
    c.polyline([(20, 236), (88, 220)], 2)
    c.polyline([(236, 236), (168, 220)], 2)


def paper(c):
    for y in range(28, SIZE, 22):
        c.line(10, y, SIZE - 10, y, 1, (150, 160, 190), wobble=0.2)
    c.line(36, 0, 36, SIZE, 1, (190, 110, 110), wobble=0.2)


DRAWINGS = [
    ("drawing1.png", camcorder),
    ("drawing2.png", hallway),
    ("drawing3.png", house),
    ("drawing4.png", battery),
    ("drawing5.png", cellar_door),
    ("drawing6.png", doorway),
    ("paper.png", paper),
]


def main():
    os.makedirs(OUT, exist_ok=True)
    for seed, (name, draw) in enumerate(DRAWINGS, start=1):
        canvas = Canvas(SIZE, seed)
        draw(canvas)
        canvas.png(os.path.join(OUT, name))
        print(os.path.join(OUT, name))


if __name__ == "__main__":
    main()
