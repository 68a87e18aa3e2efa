"""The creatures' sounds: 8 kHz 8-bit mono, made from fixed seeds, so every run writes the same bytes."""

import math
import os
import random

import assetfiles

RATE = 8000
OUT = os.path.join("content", "sounds", "creatures")


def _write(name, samples):
    assetfiles.write_wav8(os.path.join(OUT, name + ".wav"), RATE, samples)
    return f"sounds/creatures/{name}.wav"


def _n(seconds):
    return range(int(seconds * RATE))


def _env(t, attack, length):
    if t < attack:
        return t / attack
    return max(0.0, 1.0 - (t - attack) / max(length - attack, 1e-6))


def tone(name, seconds, freq, slide=0.0, wobble=0.0, noise=0.0, seed=1, volume=0.6, attack=0.02, harmonics=(1.0,)):
    """A voice: a pitch sliding by `slide` Hz over the sound, vibrato `wobble`, some breath noise."""
    rng = random.Random(seed)
    out = []
    phase = 0.0
    for i in _n(seconds):
        t = i / RATE
        f = freq + slide * t / seconds + wobble * math.sin(2 * math.pi * 6 * t) * freq * 0.05
        phase += 2 * math.pi * f / RATE
        s = sum(h * math.sin(phase * (k + 1)) for k, h in enumerate(harmonics)) / sum(harmonics)
        s = s * (1 - noise) + rng.uniform(-1, 1) * noise
        out.append(s * _env(t, attack, seconds) * volume)
    return _write(name, out)


def burst(name, seconds, decay, seed, volume=0.8, lowpass=0.0):
    """A noise hit (a thud, a slam, a cymbal), smoothed by `lowpass` (0 bright, near 1 dull)."""
    rng = random.Random(seed)
    out = []
    last = 0.0
    for i in _n(seconds):
        t = i / RATE
        last = last * lowpass + rng.uniform(-1, 1) * (1 - lowpass)
        out.append(last * math.exp(-t * decay) * volume * (3 if lowpass > 0.5 else 1))
    return _write(name, out)


def laugh(name, seconds, freq, syllables, seed, volume=0.55):
    """Ha-ha-ha: voiced syllables with falling pitch."""
    rng = random.Random(seed)
    out = []
    phase = 0.0
    per = seconds / syllables
    for i in _n(seconds):
        t = i / RATE
        k = int(t / per)
        local = t - k * per
        f = freq * (1 - 0.15 * k / syllables) * (1 + 0.1 * math.sin(2 * math.pi * local / per))
        phase += 2 * math.pi * f / RATE
        gate = math.sin(math.pi * min(local / (per * 0.7), 1.0)) if local < per * 0.7 else 0.0
        s = 0.6 * math.sin(phase) + 0.3 * math.sin(2 * phase) + 0.1 * rng.uniform(-1, 1)
        out.append(s * gate * volume)
    return _write(name, out)


def music_box(name, seconds, notes, seed=1, volume=0.5):
    """Plucked high notes in turn, each ringing down."""
    out = []
    per = seconds / len(notes)
    for i in _n(seconds):
        t = i / RATE
        k = min(int(t / per), len(notes) - 1)
        local = t - k * per
        f = notes[k]
        s = math.sin(2 * math.pi * f * local) * math.exp(-local * 6) + 0.3 * math.sin(4 * math.pi * f * local) * math.exp(-local * 9)
        out.append(s * volume)
    return _write(name, out)


def caw(name, seed):
    """A raven's harsh caw: a buzzing low voice with a falling pitch, twice."""
    rng = random.Random(seed)
    out = []
    phase = 0.0
    for i in _n(0.7):
        t = i / RATE
        local = t % 0.35
        f = 520 - 260 * local / 0.35
        phase += 2 * math.pi * f / RATE
        saw = (phase / math.pi) % 2 - 1
        gate = _env(local, 0.02, 0.3) if local < 0.3 else 0.0
        out.append((0.7 * saw + 0.3 * rng.uniform(-1, 1)) * gate * 0.6)
    return _write(name, out)


def make_all():
    """Every creature sound; returns their content paths by name."""
    s = {}
    s["chaser_attack"] = burst("chaser_attack", 0.45, 9, seed=11, lowpass=0.85)
    s["chaser_chase"] = tone("chaser_chase", 3.0, 70, slide=-20, wobble=1, noise=0.25, seed=12, volume=0.5, attack=0.4, harmonics=(1, 0.6, 0.4))
    s["dog_growl"] = tone("dog_growl", 1.6, 85, wobble=2, noise=0.45, seed=13, volume=0.45, attack=0.2, harmonics=(1, 0.8, 0.5))
    s["dog_bite"] = burst("dog_bite", 0.25, 18, seed=14, lowpass=0.6)
    s["caw"] = caw("caw", seed=15)
    s["jack_tune"] = music_box("jack_tune", 2.4, [1047, 1175, 1319, 1047, 1568, 1319, 1175, 988])
    s["jack_pop"] = burst("jack_pop", 0.3, 14, seed=21, lowpass=0.3)
    s["jack_spring"] = tone("jack_spring", 0.6, 220, slide=500, wobble=4, seed=22, volume=0.5)
    s["jack_laugh"] = laugh("jack_laugh", 1.5, 420, 6, seed=23)
    s["jack_slam"] = burst("jack_slam", 0.4, 12, seed=24, lowpass=0.8)
    s["doll_creak"] = tone("doll_creak", 1.2, 180, slide=90, wobble=3, noise=0.5, seed=31, volume=0.4, attack=0.1)
    s["doll_laugh"] = laugh("doll_laugh", 1.6, 560, 7, seed=32)
    s["doll_giggle"] = laugh("doll_giggle", 1.2, 700, 8, seed=33)
    s["doll_cackle"] = laugh("doll_cackle", 2.0, 480, 9, seed=34)
    s["monkey_cymbal"] = burst("monkey_cymbal", 0.5, 7, seed=41, volume=0.5)
    s["monkey_laugh1"] = laugh("monkey_laugh1", 1.0, 620, 5, seed=42)
    s["monkey_laugh2"] = laugh("monkey_laugh2", 1.3, 540, 6, seed=43)
    s["dummy_whisper"] = tone("dummy_whisper", 1.0, 300, noise=0.9, seed=51, volume=0.45, attack=0.2)
    s["dummy_voice"] = tone("dummy_voice", 1.5, 150, slide=60, wobble=3, noise=0.2, seed=52, volume=0.5, harmonics=(1, 0.7, 0.5, 0.3))
    s["dummy_stand"] = tone("dummy_stand", 1.0, 120, slide=-40, noise=0.6, seed=53, volume=0.4, attack=0.05)
    s["dummy_cackle"] = laugh("dummy_cackle", 1.5, 260, 6, seed=54)
    s["baby_cry"] = tone("baby_cry", 1.0, 460, slide=-120, wobble=5, noise=0.1, seed=61, volume=0.5, attack=0.08, harmonics=(1, 0.5, 0.3))
    s["baby_coo"] = tone("baby_coo", 0.8, 380, slide=80, wobble=2, seed=62, volume=0.45, attack=0.1)
    return s
