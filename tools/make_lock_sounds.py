#!/usr/bin/env python3
"""Writes the lock puzzles' small sounds into content/sounds/locks/: dial clicks and turning,
beeps, wire cuts, plug pops, the locked rattle and the open and fail cues. 8-bit mono, 11025 Hz,
so each file stays a few kilobytes. Run from the repository root: python3 tools/make_lock_sounds.py"""
import math
import os
import random

import assetfiles

RATE = 11025
OUT = os.path.join("content", "sounds", "locks")


def write(name, samples):
    assetfiles.write_wav8(os.path.join(OUT, name + ".wav"), RATE, samples)


def tone(freq, seconds, volume=0.6, decay=0.0, shape=math.sin):
    n = int(RATE * seconds)
    return [volume * shape(2 * math.pi * freq * i / RATE) * math.exp(-decay * i / RATE) for i in range(n)]


def noise(seconds, volume=0.5, decay=30.0, seed=1):
    rnd = random.Random(seed)
    n = int(RATE * seconds)
    return [volume * (rnd.random() * 2 - 1) * math.exp(-decay * i / RATE) for i in range(n)]


def mix(*parts):
    n = max(len(p) for p in parts)
    return [sum(p[i] for p in parts if i < len(p)) for i in range(n)]


def concat(*parts):
    out = []
    for p in parts:
        out.extend(p)
    return out


square = lambda x: 1.0 if math.sin(x) >= 0 else -1.0

write("dial_click", mix(noise(0.04, 0.9, 160, 2), tone(2400, 0.04, 0.5, 120)))
write("dial_turn", [0.12 * s for s in concat(*[noise(0.03, 0.6, 90, k) + [0.0] * int(RATE * 0.03) for k in range(8)])])
write("dial_reset", mix(noise(0.15, 0.5, 25, 3), tone(180, 0.15, 0.4, 15)))
write("safe_open", concat(tone(520, 0.12, 0.5, 8), tone(780, 0.25, 0.5, 6)))
write("locked", concat(noise(0.05, 0.7, 60, 4), [0.0] * 500, noise(0.05, 0.7, 60, 5)))
write("door_open", mix(noise(0.5, 0.25, 4, 6), tone(90, 0.5, 0.3, 3)))
write("beep", tone(2000, 0.08, 0.5, 0, square))
write("wire_cut", mix(noise(0.09, 0.9, 70, 7), tone(3200, 0.05, 0.3, 80)))
write("bomb_blast", mix(noise(0.9, 0.9, 4, 8), tone(55, 0.9, 0.6, 3)))
write("bomb_disarmed", concat(tone(660, 0.1, 0.5), tone(880, 0.1, 0.5), tone(1320, 0.2, 0.5, 5)))
write("plug_out", mix(noise(0.06, 0.6, 80, 9), tone(900, 0.06, 0.4, 60)))
write("plug_in", mix(noise(0.06, 0.7, 90, 10), tone(300, 0.07, 0.5, 50)))
write("panel_fail", concat(tone(300, 0.15, 0.5, 0, square), tone(200, 0.3, 0.5, 4, square)))
