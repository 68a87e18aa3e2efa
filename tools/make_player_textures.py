#!/usr/bin/env python3
"""Draws the small pictures of the player's devices and effects into content/textures/player/:
the monitor screens, the monitor cursor, the heartbeat icon, the disk icons and the video frame.

Plain Python with zlib, no other packages. The output is the same on every run (fixed seed), so
the committed PNGs change only when this script does. Run from the repository root:

    python3 tools/make_player_textures.py
"""
import math
import os
import random

import assetfiles

OUT = os.path.join("content", "textures", "player")


class Picture:
    def __init__(self, w, h, colour=(0, 0, 0, 255)):
        self.w, self.h = w, h
        self.px = [list(colour) for _ in range(w * h)]

    def put(self, x, y, colour, alpha=1.0):
        if not (0 <= x < self.w and 0 <= y < self.h) or alpha <= 0:
            return
        p = self.px[y * self.w + x]
        a = min(alpha, 1.0) * (colour[3] / 255 if len(colour) > 3 else 1.0)
        for i in range(3):
            p[i] = int(p[i] + (colour[i] - p[i]) * a)
        p[3] = max(p[3], int(255 * a))

    def fill(self, x0, y0, x1, y1, colour, alpha=1.0):
        for y in range(max(0, y0), min(self.h, y1)):
            for x in range(max(0, x0), min(self.w, x1)):
                self.put(x, y, colour, alpha)

    def shape(self, inside, colour):
        """Fills where inside(x, y) holds, with 4 x 4 samples a pixel for soft edges."""
        for y in range(self.h):
            for x in range(self.w):
                hits = sum(inside(x + (i + 0.5) / 4, y + (j + 0.5) / 4) for i in range(4) for j in range(4))
                if hits:
                    self.put(x, y, colour, hits / 16)

    def png(self, name):
        raw = bytearray()
        for y in range(self.h):
            raw.append(0)
            for x in range(self.w):
                raw.extend(max(0, min(255, v)) for v in self.px[y * self.w + x])
        assetfiles.write_png(os.path.join(OUT, name), self.w, self.h, raw)


def scanlines(p, rng, base, spread):
    for y in range(p.h):
        shade = 0.75 if y % 2 else 1.0
        for x in range(p.w):
            g = rng.randint(-spread, spread)
            p.px[y * p.w + x] = [int((c + g) * shade) for c in base] + [255]


def screen_off():
    p = Picture(64, 48)
    scanlines(p, random.Random(1), (14, 16, 18), 4)
    p.png("monitor_off.png")


def screen_text():
    rng = random.Random(2)
    p = Picture(64, 48)
    scanlines(p, rng, (6, 22, 10), 3)
    for row in range(6):
        y = 6 + row * 7
        x = 5
        while x < 58:
            word = rng.randint(3, 9)
            p.fill(x, y, min(x + word, 59), y + 3, (90, 240, 120), 0.9)
            x += word + 3
    p.png("monitor_text.png")


def screen_face():
    p = Picture(64, 48)
    scanlines(p, random.Random(3), (20, 20, 24), 8)
    pale = (200, 205, 210)
    p.shape(lambda x, y: ((x - 32) / 13) ** 2 + ((y - 22) / 17) ** 2 < 1, pale)
    dark = (10, 10, 12)
    p.shape(lambda x, y: ((x - 27) / 3) ** 2 + ((y - 19) / 4) ** 2 < 1, dark)
    p.shape(lambda x, y: ((x - 37) / 3) ** 2 + ((y - 19) / 4) ** 2 < 1, dark)
    p.shape(lambda x, y: ((x - 32) / 5) ** 2 + ((y - 31) / 3) ** 2 < 1, dark)
    p.png("monitor_face.png")


def screen_warning():
    rng = random.Random(4)
    p = Picture(64, 48)
    scanlines(p, rng, (60, 6, 6), 6)
    p.shape(lambda x, y: abs(x - 32) < (y - 8) * 0.6 and 8 < y < 40, (250, 210, 40))
    p.fill(31, 17, 34, 31, (40, 10, 10))
    p.fill(31, 34, 34, 37, (40, 10, 10))
    p.png("monitor_warning.png")


def cursor():
    p = Picture(32, 32, (0, 0, 0, 0))
    edge = (20, 20, 20, 255)
    body = (245, 245, 245, 255)
    inside = lambda x, y: x >= 2 and y >= 2 and x - 2 <= (y - 2) * 0.62 and y < 26 - (x - 2) * 0.35
    p.shape(lambda x, y: inside(x - 1, y - 1) or inside(x + 1, y + 1) or inside(x, y), edge)
    p.shape(lambda x, y: x >= 4 and y >= 5 and x - 4 <= (y - 5) * 0.5 and y < 23 - (x - 4) * 0.35, body)
    p.png("cursor.png")


def heart():
    p = Picture(64, 64, (0, 0, 0, 0))

    def inside(x, y):
        u = (x - 32) / 24
        v = (30 - y) / 24
        return (u * u + v * v - 0.5) ** 3 - u * u * v ** 3 * 1.1 < 0

    p.shape(inside, (170, 12, 20, 255))
    p.shape(lambda x, y: ((x - 22) / 5) ** 2 + ((y - 20) / 4) ** 2 < 1, (240, 120, 120, 160))
    p.png("heart.png")


def disk(name, lit):
    p = Picture(64, 64, (0, 0, 0, 0))
    shell = (40, 60, 120, 255) if lit else (70, 70, 76, 255)
    p.fill(8, 8, 56, 56, shell)
    p.fill(18, 8, 46, 24, (200, 200, 205, 255) if lit else (120, 120, 124, 255))
    p.fill(36, 11, 42, 21, shell)
    p.fill(14, 34, 50, 54, (235, 235, 230, 255) if lit else (130, 130, 130, 255))
    if lit:
        for row in range(3):
            p.fill(17, 38 + row * 5, 47, 40 + row * 5, (60, 60, 160, 255))
    p.png(name)


def video():
    rng = random.Random(5)
    p = Picture(128, 72)
    for y in range(p.h):
        for x in range(p.w):
            floor = 40 if y > 44 else 26
            wall = floor + int(12 * math.sin(x / 9.0)) if y <= 44 else floor
            g = rng.randint(-14, 14)
            p.px[y * p.w + x] = [wall + g, wall + g + 4, wall + g, 255]
    p.shape(lambda x, y: abs(x - 88) < 5 and 24 < y < 52 or ((x - 88) / 4) ** 2 + ((y - 20) / 5) ** 2 < 1, (8, 8, 8))
    p.fill(4, 4, 10, 10, (220, 30, 30))
    p.png("video.png")


if __name__ == "__main__":
    screen_off()
    screen_text()
    screen_face()
    screen_warning()
    cursor()
    heart()
    disk("disk_in.png", True)
    disk("disk_empty.png", False)
    video()
