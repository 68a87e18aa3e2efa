#!/usr/bin/env python3
"""Writes the shell's short sounds (menu click, notebook page, paper, the coffin's thud) into content/sounds/
and the fader's black texture into content/textures/.

Plain Python, no other packages; the output is the same on every run (fixed seed). Run from the
repository root:

    python3 tools/make_shell_sounds.py
"""
import math
import os
import random
import struct

import assetfiles

RATE = 22050


def write_wav(name, samples):
    path = os.path.join("content", "sounds", name)
    assetfiles.write_wav(path, RATE, 2, b"".join(struct.pack("<h", max(-32767, min(32767, int(s * 32767)))) for s in samples))
    print("wrote", path)


def click():
    # A dry wooden tick: a decaying mid tone with a noisy attack.
    rng = random.Random(1)
    n = int(RATE * 0.08)
    out = []
    for i in range(n):
        t = i / RATE
        env = math.exp(-t * 70)
        out.append(0.6 * env * (math.sin(2 * math.pi * 1800 * t) * 0.6 + rng.uniform(-1, 1) * 0.4))
    return out


def page():
    # A page turned: filtered noise that swells and fades.
    rng = random.Random(2)
    n = int(RATE * 0.35)
    out, last = [], 0.0
    for i in range(n):
        t = i / n
        env = math.sin(math.pi * t) ** 2
        last = last * 0.7 + rng.uniform(-1, 1) * 0.3
        out.append(0.5 * env * last)
    return out


def paper():
    # Paper picked up: two soft rustles.
    rng = random.Random(3)
    n = int(RATE * 0.5)
    out, last = [], 0.0
    for i in range(n):
        t = i / n
        env = math.exp(-((t - 0.2) ** 2) / 0.004) + 0.7 * math.exp(-((t - 0.6) ** 2) / 0.006)
        last = last * 0.55 + rng.uniform(-1, 1) * 0.45
        out.append(0.45 * env * last)
    return out


def thud():
    # A heavy lid falling shut: a low knock with a short rumble.
    rng = random.Random(4)
    n = int(RATE * 0.9)
    out, last = [], 0.0
    for i in range(n):
        t = i / RATE
        last = last * 0.95 + rng.uniform(-1, 1) * 0.05
        out.append(0.9 * math.exp(-t * 9) * math.sin(2 * math.pi * 62 * t) + 2.5 * math.exp(-t * 14) * last)
    return out


def write_png(name, width, height, rgba):
    raw = b"".join(b"\x00" + bytes(rgba) * width for _ in range(height))
    path = os.path.join("content", "textures", name)
    assetfiles.write_png(path, width, height, raw)
    print("wrote", path)


if __name__ == "__main__":
    os.makedirs(os.path.join("content", "sounds"), exist_ok=True)
    write_wav("click.wav", click())
    write_wav("page.wav", page())
    write_wav("paper.wav", paper())
    write_wav("thud.wav", thud())
    write_png("black.png", 4, 4, (0, 0, 0, 255))
