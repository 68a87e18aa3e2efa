#!/usr/bin/env python3
"""Makes the level effects' sounds in content/sounds/levels/: two thunder claps, a siren, the
ambient cycle's sounds (wind, a far knock, a creak, a whisper, a drip), and the looping ambient
beds bed_NAME.wav, one a kind of place (flat, house, cellar, tunnel, ward, hospital, store,
archive, cemetery, chapel), quiet and seamless, for a level's looping SoundSource.

Plain Python (wave module), 8 kHz 8-bit mono to keep them tiny. The output is the same on every
run (fixed seeds), so the committed files change only when this script does. Run from the
repository root:

    python3 tools/make_level_sounds.py
"""
import math
import os
import random
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import assetfiles  # noqa: E402
from bedgen.beds import BEDS  # noqa: E402

RATE = 8000
OUT = os.path.join("content", "sounds", "levels")


def write(name, samples):
    assetfiles.write_wav8(os.path.join(OUT, name), RATE, samples)


def frames(seconds):
    return range(int(seconds * RATE))


def low_noise(rng, seconds, smooth):
    # Noise through a one-pole low-pass: the lower smooth, the darker the rumble.
    out, y = [], 0.0
    for _ in frames(seconds):
        y += smooth * (rng.uniform(-1, 1) - y)
        out.append(y)
    return out


def thunder(seed, length):
    rng = random.Random(seed)
    noise = low_noise(rng, length, 0.04)
    out = []
    for i, n in enumerate(noise):
        t = i / RATE
        crack = math.exp(-t * 9) * rng.uniform(-1, 1) * 0.5
        roll = (1 - math.exp(-t * 6)) * math.exp(-t * 1.1) * (1 + 0.4 * math.sin(t * 7 + seed))
        out.append(crack + n * roll * 6)
    return out


def siren():
    out = []
    for i in frames(4.0):
        t = i / RATE
        f = 520 + 260 * (0.5 - 0.5 * math.cos(2 * math.pi * t / 4.0))
        out.append(math.sin(2 * math.pi * f * t) * 0.45)
    return out


def wind(seed):
    rng = random.Random(seed)
    noise = low_noise(rng, 3.0, 0.08)
    return [n * 4 * math.sin(math.pi * i / len(noise)) * (0.7 + 0.3 * math.sin(i / RATE * 3)) for i, n in enumerate(noise)]


def knock():
    out = []
    for i in frames(1.2):
        t = i / RATE
        hit = sum(math.exp(-(t - at) * 30) * math.sin(2 * math.pi * 90 * (t - at)) for at in (0.0, 0.35, 0.7) if t >= at)
        out.append(hit * 0.35)
    return out


def creak():
    rng = random.Random(5)
    out = []
    for i in frames(1.5):
        t = i / RATE
        f = 180 + 60 * math.sin(t * 4) + rng.uniform(-8, 8)
        out.append(math.sin(2 * math.pi * f * t) * 0.3 * math.sin(math.pi * t / 1.5))
    return out


def whisper():
    rng = random.Random(6)
    out, y = [], 0.0
    for i in frames(2.0):
        t = i / RATE
        y += 0.5 * (rng.uniform(-1, 1) - y)
        out.append(y * 0.25 * (0.5 + 0.5 * math.sin(t * 11)) * math.sin(math.pi * t / 2.0))
    return out


def drip():
    out = []
    for i in frames(0.4):
        t = i / RATE
        out.append(math.sin(2 * math.pi * (900 - 500 * t) * t) * math.exp(-t * 18) * 0.5)
    return out


def glass():
    rng = random.Random(7)
    out = []
    for i in frames(1.6):
        t = i / RATE
        tinkle = sum(math.sin(2 * math.pi * f * t) for f in (2300, 3100, 3700)) / 3 * (rng.random() < 0.3)
        out.append((rng.uniform(-1, 1) * math.exp(-t * 6) * 0.7 + tinkle * 0.3 * math.exp(-t * 2)))
    return out


def main():
    os.makedirs(OUT, exist_ok=True)
    write("thunder1.wav", thunder(1, 3.5))
    write("thunder2.wav", thunder(2, 4.5))
    write("siren.wav", siren())
    write("wind1.wav", wind(3))
    write("wind2.wav", wind(4))
    write("knock.wav", knock())
    write("creak.wav", creak())
    write("whisper.wav", whisper())
    write("drip.wav", drip())
    write("glass.wav", glass())
    for name, bed in BEDS.items():
        write("bed_" + name + ".wav", bed(RATE))


if __name__ == "__main__":
    main()
