#!/usr/bin/env python3
"""Makes the small sounds of the player's devices and effects in content/sounds/player/.

Plain Python (wave module), 8 kHz 8-bit mono to keep them tiny. The output is the same on every
run (fixed seed), so the committed files change only when this script does. Run from the
repository root:

    python3 tools/make_player_sounds.py
"""
import math
import os
import random

import assetfiles

RATE = 8000
OUT = os.path.join("content", "sounds", "player")


def write(name, samples):
    assetfiles.write_wav8(os.path.join(OUT, name), RATE, samples)


def frames(seconds):
    return range(int(seconds * RATE))


def envelope(t, attack, length):
    if t < attack:
        return t / attack
    return max(0.0, 1.0 - (t - attack) / max(length - attack, 1e-6))


def click():
    rng = random.Random(1)
    return [rng.uniform(-1, 1) * math.exp(-i / RATE * 90) * 0.8 for i in frames(0.08)]


def pickup():
    out = []
    for i in frames(0.3):
        t = i / RATE
        f = 600 + 900 * t / 0.3
        out.append(math.sin(2 * math.pi * f * t) * envelope(t, 0.01, 0.3) * 0.6)
    return out


def door():
    rng = random.Random(2)
    out = []
    for i in frames(0.6):
        t = i / RATE
        thud = math.sin(2 * math.pi * 70 * t) * math.exp(-t * 7)
        creak = math.sin(2 * math.pi * (300 + 40 * math.sin(t * 30)) * t) * 0.2 * envelope(t, 0.05, 0.4)
        out.append((thud + creak + rng.uniform(-0.1, 0.1) * math.exp(-t * 10)) * 0.7)
    return out


def heartbeat():
    out = []
    for i in frames(0.8):
        t = i / RATE
        beat = 0.0
        for start, level in ((0.0, 1.0), (0.22, 0.7)):
            u = t - start
            if u >= 0:
                beat += math.sin(2 * math.pi * 55 * u) * math.exp(-u * 18) * level
        out.append(beat * 0.9)
    return out


def breath(seconds, seed, pitch):
    rng = random.Random(seed)
    out = []
    low = 0.0
    for i in frames(seconds):
        t = i / RATE
        low += (rng.uniform(-1, 1) - low) * pitch
        swell = math.sin(math.pi * t / seconds) ** 2
        out.append(low * swell * 1.6)
    return out


def ring():
    out = []
    for i in frames(2.0):
        t = i / RATE
        on = t < 1.0 and (t % 0.25) < 0.2
        tone = math.sin(2 * math.pi * 440 * t) + math.sin(2 * math.pi * 480 * t)
        out.append(tone * 0.3 if on else 0.0)
    return out


def tv_static():
    rng = random.Random(4)
    out = []
    for i in frames(1.0):
        t = i / RATE
        hum = math.sin(2 * math.pi * 60 * t) * 0.15
        out.append(rng.uniform(-0.5, 0.5) + hum)
    return out


if __name__ == "__main__":
    write("click.wav", click())
    write("pickup.wav", pickup())
    write("door.wav", door())
    write("heartbeat.wav", heartbeat())
    write("exhausted.wav", breath(1.0, 3, 0.25))
    write("gasp.wav", breath(0.5, 5, 0.4))
    write("tv_static.wav", tv_static())
    write("ring.wav", ring())
