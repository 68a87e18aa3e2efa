#!/usr/bin/env python3
"""Makes the small sounds and pictures of the gaze items, doors, inventory panel and camcorder.

Plain Python (wave, zlib), no other packages, and the same bytes on every run (fixed seeds).
Writes content/sounds/{doors,inventory,camcorder}/*.wav and content/textures/{inventory,camcorder}/*.png.
Run from the repository root:

    python3 tools/make_inventory_camcorder_assets.py
"""
import math
import os
import random
import struct

import assetfiles

RATE = 11025


def write_wav(path, samples):
    assetfiles.write_wav(path, RATE, 2, b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s)) * 30000)) for s in samples))


def envelope(i, n, attack=0.01, release=0.3):
    t = i / RATE
    a = min(1.0, t / attack) if attack > 0 else 1.0
    r = min(1.0, (n - i) / (release * RATE)) if release > 0 else 1.0
    return a * r


def creak(seconds=0.9, seed=1):
    """A door hinge: a train of sharp clicks whose rate wanders, through a resonant ring."""
    rng = random.Random(seed)
    n = int(seconds * RATE)
    out, phase, ring, ring_v = [], 0.0, 0.0, 0.0
    for i in range(n):
        t = i / n
        rate = 55 + 40 * math.sin(t * 7.0) + 25 * t + rng.uniform(-4, 4)
        phase += rate / RATE
        pulse = 1.0 if phase >= 1.0 else 0.0
        phase -= math.floor(phase)
        # A damped resonator around 900 Hz gives the click its wooden voice.
        w = 2 * math.pi * (850 + 150 * t) / RATE
        ring_v += -w * w * ring - 0.02 * ring_v + pulse * 0.6
        ring += ring_v
        out.append(ring * 0.35 * envelope(i, n, 0.03, 0.25))
    return out


def thud(seconds=0.35, seed=2):
    rng = random.Random(seed)
    n = int(seconds * RATE)
    out, low = [], 0.0
    for i in range(n):
        t = i / RATE
        low += (rng.uniform(-1, 1) - low) * 0.08
        s = math.sin(2 * math.pi * 68 * t) * math.exp(-t * 14) + low * 1.6 * math.exp(-t * 30)
        out.append(s * 0.8)
    return out


def rustle(seconds=0.14, seed=3):
    rng = random.Random(seed)
    n = int(seconds * RATE)
    out, f = [], 0.0
    for i in range(n):
        f += (rng.uniform(-1, 1) - f) * 0.35
        out.append(f * 0.9 * envelope(i, n, 0.005, 0.1))
    return out


def tones(parts, volume=0.45):
    out = []
    for freq, seconds in parts:
        n = int(seconds * RATE)
        for i in range(n):
            out.append(math.sin(2 * math.pi * freq * i / RATE) * volume * envelope(i, n, 0.004, 0.03))
    return out


def heartbeat(seconds=0.9):
    n = int(seconds * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        s = 0.0
        for start, amp in ((0.0, 1.0), (0.22, 0.7)):
            if t >= start:
                u = t - start
                s += amp * math.sin(2 * math.pi * 52 * u) * math.exp(-u * 22)
        out.append(s * 0.8)
    return out


class Picture:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.px = [[0, 0, 0, 0] for _ in range(w * h)]

    def put(self, x, y, rgba):
        if 0 <= x < self.w and 0 <= y < self.h:
            self.px[y * self.w + x] = list(rgba)

    def fill(self, test, rgba):
        for y in range(self.h):
            for x in range(self.w):
                if test(x + 0.5, y + 0.5):
                    self.put(x, y, rgba)

    def save(self, path):
        raw = bytearray()
        for y in range(self.h):
            raw.append(0)
            for x in range(self.w):
                raw.extend(bytes(max(0, min(255, int(c))) for c in self.px[y * self.w + x]))
        assetfiles.write_png(path, self.w, self.h, raw)


def rounded(x, y, x0, y0, x1, y1, r):
    cx = min(max(x, x0 + r), x1 - r)
    cy = min(max(y, y0 + r), y1 - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r and x0 <= x <= x1 and y0 <= y <= y1


def pictures(root):
    t = os.path.join(root, "textures")
    slot = Picture(64, 64)
    slot.fill(lambda x, y: rounded(x, y, 2, 2, 62, 62, 10), (20, 20, 24, 190))
    slot.fill(lambda x, y: rounded(x, y, 2, 2, 62, 62, 10) and not rounded(x, y, 5, 5, 59, 59, 8), (150, 150, 160, 230))
    slot.save(os.path.join(t, "inventory", "slot.png"))

    chosen = Picture(64, 64)
    chosen.fill(lambda x, y: rounded(x, y, 0, 0, 64, 64, 11) and not rounded(x, y, 5, 5, 59, 59, 8), (255, 214, 90, 255))
    chosen.save(os.path.join(t, "inventory", "selected.png"))

    key = Picture(64, 64)
    gold = (222, 178, 64, 255)
    key.fill(lambda x, y: (x - 20) ** 2 + (y - 32) ** 2 <= 12 ** 2 and (x - 20) ** 2 + (y - 32) ** 2 >= 6 ** 2, gold)
    key.fill(lambda x, y: 30 <= x <= 56 and 29 <= y <= 35, gold)
    key.fill(lambda x, y: (44 <= x <= 48 or 51 <= x <= 55) and 35 <= y <= 43, gold)
    key.save(os.path.join(t, "inventory", "key.png"))

    bag = Picture(64, 64)
    leather = (150, 104, 62, 255)
    bag.fill(lambda x, y: rounded(x, y, 8, 22, 56, 58, 8), leather)
    bag.fill(lambda x, y: 22 <= x <= 42 and 10 <= y <= 24 and not (26 <= x <= 38 and 14 <= y <= 24), leather)
    bag.fill(lambda x, y: 8 <= x <= 56 and 30 <= y <= 33, (90, 60, 34, 255))
    bag.fill(lambda x, y: 28 <= x <= 36 and 28 <= y <= 38, (210, 190, 120, 255))
    bag.save(os.path.join(t, "inventory", "bag.png"))

    note = Picture(64, 64)
    note.fill(lambda x, y: 14 <= x <= 50 and 8 <= y <= 56, (232, 224, 204, 255))
    for row in range(16, 52, 7):
        note.fill(lambda x, y, row=row: 19 <= x <= 45 and row <= y <= row + 1, (70, 64, 58, 255))
    note.save(os.path.join(t, "inventory", "note.png"))

    frame = Picture(256, 144)
    white = (255, 255, 255, 235)
    arm, thick, m = 34, 3, 10
    def corner(x, y):
        for cx, cy, sx, sy in ((m, m, 1, 1), (256 - m, m, -1, 1), (m, 144 - m, 1, -1), (256 - m, 144 - m, -1, -1)):
            dx, dy = (x - cx) * sx, (y - cy) * sy
            if 0 <= dx <= arm and 0 <= dy <= thick or 0 <= dy <= arm * 0.6 and 0 <= dx <= thick:
                return True
        return abs(x - 128) <= 7 and abs(y - 72) <= 0.8 or abs(y - 72) <= 7 and abs(x - 128) <= 0.8
    frame.fill(corner, white)
    frame.save(os.path.join(t, "camcorder", "frame.png"))

    dot = Picture(32, 32)
    dot.fill(lambda x, y: (x - 16) ** 2 + (y - 16) ** 2 <= 14 ** 2, (255, 255, 255, 255))
    dot.save(os.path.join(t, "camcorder", "dot.png"))

    black = Picture(4, 4)
    black.fill(lambda x, y: True, (0, 0, 0, 255))
    black.save(os.path.join(t, "camcorder", "black.png"))


def sounds(root):
    s = os.path.join(root, "sounds")
    write_wav(os.path.join(s, "doors", "creak_open.wav"), creak())
    write_wav(os.path.join(s, "doors", "creak_close.wav"), creak(0.7, seed=4) + thud(0.3))
    write_wav(os.path.join(s, "inventory", "bag.wav"), rustle())
    write_wav(os.path.join(s, "inventory", "pickup.wav"), tones([(660, 0.07), (990, 0.11)]))
    write_wav(os.path.join(s, "camcorder", "rec_on.wav"), tones([(1200, 0.08), (1600, 0.14)], 0.35))
    write_wav(os.path.join(s, "camcorder", "rec_off.wav"), tones([(1600, 0.08), (1000, 0.14)], 0.35))
    write_wav(os.path.join(s, "camcorder", "heartbeat.wav"), heartbeat())


if __name__ == "__main__":
    content = "content"
    sounds(content)
    pictures(content)
