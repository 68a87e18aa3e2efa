#!/usr/bin/env python3
"""Writes the sensor-driven monster into content/: its template (templates/Monster.json), its clips
and state graph (clips/monster/), and its sounds (sounds/monster/: steps, breath, growl, strike).

The body is built from primitive parts under a rig whose state machine plays the clips: idle, walk
and run by the measured speed "Velocity", strike, hurt and death by triggers that the monster's
events set through MonsterCues. The template and the clips say in their "generated" field that this
tool writes them; CI runs it and fails when the committed files differ.

Plain Python, no other packages; the output is the same on every run. Run from the repository root:

    python3 tools/make_monster.py
"""
import math
import os
import random
import struct
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "shellgen"))

from assetfiles import write_wav  # noqa: E402
from write import write  # noqa: E402

ROOT = "content"
GENERATOR = "tools/make_monster.py"
RATE = 22050
# The senses' volumes report the player's layer only: other monsters' bodies and volumes around them cost nothing.
PLAYER_LAYER = 1 << 10

SKIN = [0.2, 0.17, 0.15]
DARK = [0.11, 0.09, 0.085]
BONE = [0.78, 0.73, 0.6]
EYE = [1, 0.22, 0.08]


# ---------------------------------------------------------------- body

def part(name, primitive, position, scale, color, rotation=None, shader=None):
    material = {"color": color}
    if shader:
        material["shader"] = shader
    o = {"name": name, "position": position, "scale": scale,
         "components": [{"type": "MeshRenderer", "primitive": primitive, "material": material}]}
    if rotation:
        o["rotation"] = rotation
    return o


def joint(name, position, children, rotation=None):
    o = {"name": name, "position": position, "children": children}
    if rotation:
        o["rotation"] = rotation
    return o


def arm(side):
    s = -1 if side == "L" else 1
    claws = [part(f"Claw{i}", "Box", [s * 0.035 * (i - 1), -0.66, 0.05], [0.022, 0.2, 0.022], BONE, rotation=[25, 0, s * 6 * (i - 1)])
             for i in range(3)]
    hand = part("Hand", "Sphere", [0, -0.55, 0.02], [0.13, 0.1, 0.15], SKIN)
    return joint(f"Shoulder{side}", [s * 0.3, 0.72, 0.02], [
        part("UpperArm", "Capsule", [0, -0.28, 0], [0.13, 0.3, 0.13], SKIN),
        joint("Elbow", [0, -0.56, 0], [
            part("Forearm", "Capsule", [0, -0.26, 0], [0.1, 0.28, 0.1], DARK), hand] + claws, rotation=[-35, 0, 0]),
    ], rotation=[-15, 0, s * 12])


def leg(side):
    s = -1 if side == "L" else 1
    return joint(f"Hip{side}", [s * 0.16, -0.05, 0], [
        part("Thigh", "Capsule", [0, -0.24, 0.02], [0.17, 0.27, 0.17], SKIN),
        joint("Knee", [0, -0.48, 0.04], [
            part("Shin", "Capsule", [0, -0.22, -0.02], [0.12, 0.24, 0.12], DARK),
            part("Foot", "Box", [0, -0.44, 0.07], [0.13, 0.06, 0.28], DARK),
        ]),
    ])


def head():
    teeth = [part(f"Tooth{i}", "Box", [-0.06 + 0.03 * i, -0.1, 0.3], [0.014, 0.05, 0.014], BONE) for i in range(5)]
    return joint("Neck", [0, 0.86, 0.06], [
        part("NeckFlesh", "Capsule", [0, 0.05, 0.02], [0.14, 0.12, 0.14], SKIN),
        joint("Head", [0, 0.14, 0.1], [
            part("Skull", "Sphere", [0, 0.02, 0.04], [0.3, 0.27, 0.38], SKIN),
            part("Brow", "Box", [0, 0.1, 0.17], [0.26, 0.05, 0.1], DARK, rotation=[15, 0, 0]),
            part("Snout", "Box", [0, -0.04, 0.22], [0.17, 0.11, 0.2], SKIN),
            part("EyeLeft", "Sphere", [-0.08, 0.05, 0.2], [0.055, 0.04, 0.04], EYE, shader="Self-Illumin/Diffuse"),
            part("EyeRight", "Sphere", [0.08, 0.05, 0.2], [0.055, 0.04, 0.04], EYE, shader="Self-Illumin/Diffuse"),
            joint("Jaw", [0, -0.1, 0.06], [part("JawBone", "Box", [0, -0.02, 0.14], [0.15, 0.045, 0.22], DARK)] + teeth),
        ], rotation=[-25, 0, 0]),
    ])


def body():
    ridges = [part(f"Ridge{i}", "Box", [0, 0.25 + 0.17 * i, -0.2], [0.05, 0.08, 0.1], BONE, rotation=[-30, 0, 0]) for i in range(4)]
    torso = joint("Torso", [0, 0.08, 0], [
        part("Belly", "Capsule", [0, 0.3, 0.03], [0.42, 0.3, 0.34], SKIN),
        part("Chest", "Sphere", [0, 0.6, 0.04], [0.58, 0.42, 0.42], SKIN),
        part("Ribs", "Box", [0, 0.55, 0.2], [0.4, 0.3, 0.05], DARK),
        head(), arm("L"), arm("R")] + ridges, rotation=[28, 0, 0])
    return joint("Hips", [0, 0.98, 0], [part("Pelvis", "Sphere", [0, 0, 0], [0.4, 0.26, 0.3], DARK), torso, leg("L"), leg("R")])


# ---------------------------------------------------------------- clips

def track(path, prop, keys):
    return {"path": path, "property": prop, "keys": [{"time": round(t, 4), "value": v} for t, v in keys]}


def swing(path, length, rest, amount, phase=0.0, axis=0, steps=8):
    """A rotation that swings about `rest` by `amount` degrees on one axis, once round a loop."""
    keys = []
    for i in range(steps + 1):
        t = length * i / steps
        v = list(rest)
        v[axis] = round(rest[axis] + amount * math.sin(2 * math.pi * (i / steps + phase)), 3)
        keys.append((t, v))
    return track(path, "rotation", keys)


def bob(length, low, high, steps=8, rounds=2):
    keys = []
    for i in range(steps + 1):
        t = length * i / steps
        y = low + (high - low) * (0.5 - 0.5 * math.cos(2 * math.pi * rounds * i / steps))
        keys.append((t, [0, round(y, 4), 0]))
    return track("Hips", "position", keys)


def gait(name, length, stride, knee, hunch, arms, low, high):
    tracks = [
        bob(length, low, high),
        swing("Hips/HipL", length, [0, 0, 0], stride),
        swing("Hips/HipR", length, [0, 0, 0], stride, phase=0.5),
        swing("Hips/HipL/Knee", length, [knee, 0, 0], knee, phase=0.25),
        swing("Hips/HipR/Knee", length, [knee, 0, 0], knee, phase=0.75),
        swing("Hips/Torso", length, [hunch, 0, 0], 4, phase=0.25, steps=4),
        swing("Hips/Torso/ShoulderL", length, [-15, 0, -12], arms, phase=0.5),
        swing("Hips/Torso/ShoulderR", length, [-15, 0, 12], arms),
        swing("Hips/Torso/Neck/Head", length, [-25, 0, 0], 6, phase=0.1, steps=4),
    ]
    events = [{"time": round(length * 0.25, 4), "method": "Step"}, {"time": round(length * 0.75, 4), "method": "Step"}]
    return {"generated": GENERATOR, "name": name, "length": length, "wrap": "loop", "tracks": tracks, "events": events}


def clips():
    base = "clips/monster/"
    idle = {"generated": GENERATOR, "name": "Idle", "about": "Standing hunched, breathing, the head turning slowly.",
            "length": 3, "wrap": "loop", "tracks": [
                bob(3, 0.96, 0.99, rounds=1),
                swing("Hips/Torso", 3, [28, 0, 0], 3),
                swing("Hips/Torso/Neck/Head", 3, [-25, 0, 0], 18, axis=1, steps=6),
                swing("Hips/Torso/Neck/Head/Jaw", 3, [8, 0, 0], 6, steps=6),
                swing("Hips/Torso/ShoulderL", 3, [-15, 0, -12], 4),
                swing("Hips/Torso/ShoulderR", 3, [-15, 0, 12], 4, phase=0.5)]}
    write(ROOT, base + "Idle.clip.json", idle)
    write(ROOT, base + "Walk.clip.json", dict(gait("Walk", 1.2, 24, 22, 30, 18, 0.93, 0.99),
                                              about="A heavy, limping walk; a step sound at each footfall."))
    write(ROOT, base + "Run.clip.json", dict(gait("Run", 0.62, 40, 38, 42, 40, 0.86, 0.97),
                                             about="Loping at pursuit speed, low over the floor, the arms thrown forward."))
    write(ROOT, base + "Strike.clip.json", {
        "generated": GENERATOR, "name": "Strike", "about": "Rearing up and raking both claws down; the jaw gapes.",
        "length": 0.9, "wrap": "once", "tracks": [
            track("Hips/Torso", "rotation", [(0, [30, 0, 0]), (0.2, [5, 0, 0]), (0.35, [50, 0, 0]), (0.9, [30, 0, 0])]),
            track("Hips/Torso/ShoulderL", "rotation", [(0, [-15, 0, -12]), (0.2, [-160, 0, -25]), (0.35, [-40, 0, -10]), (0.9, [-15, 0, -12])]),
            track("Hips/Torso/ShoulderR", "rotation", [(0, [-15, 0, 12]), (0.22, [-165, 0, 25]), (0.37, [-35, 0, 10]), (0.9, [-15, 0, 12])]),
            track("Hips/Torso/Neck/Head/Jaw", "rotation", [(0, [8, 0, 0]), (0.2, [40, 0, 0]), (0.6, [35, 0, 0]), (0.9, [8, 0, 0])]),
            track("Hips", "position", [(0, [0, 0.97, 0]), (0.2, [0, 1.06, 0]), (0.35, [0, 0.9, 0.1]), (0.9, [0, 0.97, 0])])]})
    write(ROOT, base + "Hurt.clip.json", {
        "generated": GENERATOR, "name": "Hurt", "about": "Jerked back by a blow, the head thrown up.",
        "length": 0.5, "wrap": "once", "tracks": [
            track("Hips/Torso", "rotation", [(0, [28, 0, 0]), (0.12, [0, 0, -8]), (0.5, [28, 0, 0])]),
            track("Hips/Torso/Neck/Head", "rotation", [(0, [-25, 0, 0]), (0.12, [-55, 0, 10]), (0.5, [-25, 0, 0])])]})
    write(ROOT, base + "Death.clip.json", {
        "generated": GENERATOR, "name": "Death", "about": "Buckling at the knees and falling on its side; it stays down.",
        "length": 1.6, "wrap": "holdAtEnd", "tracks": [
            track("Hips", "position", [(0, [0, 0.97, 0]), (0.5, [0, 0.6, 0.1]), (1.1, [0.2, 0.3, 0.2]), (1.6, [0.35, 0.22, 0.2])]),
            track("Hips", "rotation", [(0, [0, 0, 0]), (0.5, [20, 0, 0]), (1.1, [10, 0, 80]), (1.6, [5, 0, 88])]),
            track("Hips/HipL/Knee", "rotation", [(0, [20, 0, 0]), (0.5, [80, 0, 0]), (1.6, [60, 0, 0])]),
            track("Hips/HipR/Knee", "rotation", [(0, [20, 0, 0]), (0.5, [85, 0, 0]), (1.6, [40, 0, 0])]),
            track("Hips/Torso/Neck/Head/Jaw", "rotation", [(0, [8, 0, 0]), (0.8, [45, 0, 0]), (1.6, [30, 0, 0])]),
            track("Hips/Torso/ShoulderL", "rotation", [(0, [-15, 0, -12]), (1.1, [-70, 0, -40]), (1.6, [-80, 0, -50])])]})
    # State files take no "generated" field: the note goes in "about".
    write(ROOT, base + "Monster.states.json", {
        "about": "Written by " + GENERATOR + ". Idle, walk and run follow the measured speed; strike, hurt and death come on triggers.",
        "parameters": [{"name": "Velocity", "kind": "float", "default": 0}, {"name": "Strike", "kind": "trigger"},
                       {"name": "Hurt", "kind": "trigger"}, {"name": "Dead", "kind": "trigger"}],
        "layers": [{"name": "Base", "start": "Idle", "states": [
            {"name": "Idle", "clip": base + "Idle.clip.json"},
            {"name": "Walk", "clip": base + "Walk.clip.json"},
            {"name": "Run", "clip": base + "Run.clip.json"},
            {"name": "Strike", "clip": base + "Strike.clip.json", "loop": False},
            {"name": "Hurt", "clip": base + "Hurt.clip.json", "loop": False},
            {"name": "Death", "clip": base + "Death.clip.json", "loop": False}],
            "transitions": [
                {"from": "*", "to": "Death", "when": [{"parameter": "Dead", "is": "true"}], "duration": 0.1},
            ] + [
                # A fallen body neither strikes nor flinches: these leave only the living states.
                {"from": alive, "to": to, "when": [{"parameter": to, "is": "true"}], "duration": 0.08}
                for to in ("Strike", "Hurt") for alive in ("Idle", "Walk", "Run", "Strike", "Hurt") if alive != to
            ] + [
                {"from": "Idle", "to": "Run", "when": [{"parameter": "Velocity", "is": "above", "value": 2.4}], "duration": 0.2},
                {"from": "Idle", "to": "Walk", "when": [{"parameter": "Velocity", "is": "above", "value": 0.3}], "duration": 0.25},
                {"from": "Walk", "to": "Run", "when": [{"parameter": "Velocity", "is": "above", "value": 2.4}], "duration": 0.2},
                {"from": "Walk", "to": "Idle", "when": [{"parameter": "Velocity", "is": "below", "value": 0.2}], "duration": 0.3},
                {"from": "Run", "to": "Walk", "when": [{"parameter": "Velocity", "is": "below", "value": 2.1}], "duration": 0.25},
                {"from": "Strike", "to": "Idle", "exitTime": 1, "duration": 0.15},
                {"from": "Hurt", "to": "Idle", "exitTime": 1, "duration": 0.15}]}]})


# ---------------------------------------------------------------- template

def template():
    listener = lambda target, method: {"target": {"ref": target}, "method": method}  # noqa: E731
    sounds = "sounds/monster/"
    root = {
        "name": "Monster", "id": "monster", "tag": "Monstr",
        "components": [
            {"type": "NavigationAgent", "Speed": 1.4, "Acceleration": 6, "TurningSpeed": 260, "Radius": 0.35, "Height": 1.9},
            {"type": "CapsuleCollider", "center": [0, 0.95, 0], "radius": 0.35, "height": 1.9},
            {"type": "AI.MonsterAI", "movementType": "Circular", "damage": 50, "attackDistance": 1.7,
             "visibleStoppingDistance": 1.1, "minPatroolDelay": 1.5, "maxPatroolDelay": 4,
             "onHit": {"listeners": [listener("monster/Rig", "Strike")]}},
            {"type": "Decorations.Destructable",
             "onDamage": {"listeners": [listener("monster/Rig", "Hurt")]},
             "onDestroyed": {"listeners": [listener("monster/Rig", "Die")]}},
            {"type": "Sensors.DamageSensor"},
            {"type": "MonsterAnimatorController"},
        ],
        "children": [
            {"name": "Rig", "components": [
                {"type": "StateMachine", "graph": "clips/monster/Monster.states.json"},
                {"type": "SoundSource", "playOnEnable": False, "spatial": True, "minDistance": 1, "maxDistance": 16, "rollOff": "Linear"},
                {"type": "MonsterCues", "breath": {"ref": "monster/Voice", "component": "SoundSource"},
                 "steps": [sounds + "step1.wav", sounds + "step2.wav"], "strike": sounds + "strike.wav", "hurt": sounds + "growl.wav",
                 "death": sounds + "growl.wav"}],
             "children": [body()]},
            {"name": "Voice", "position": [0, 1.7, 0.2], "components": [
                {"type": "SoundSource", "clip": sounds + "breath.wav", "loop": True, "volume": 0.55, "spatial": True,
                 "minDistance": 1, "maxDistance": 10, "rollOff": "Linear"}]},
            {"name": "Growl", "id": "growl", "position": [0, 1.7, 0.2], "components": [
                {"type": "SoundSource", "clip": sounds + "growl.wav", "playOnEnable": False, "spatial": True,
                 "minDistance": 1.5, "maxDistance": 20, "rollOff": "Linear"}]},
            {"name": "Sight", "position": [0, 1.6, 0], "components": [
                {"type": "BoxCollider", "isTrigger": True, "center": [0, 0, 7.2], "size": [10, 3, 14], "triggerLayers": PLAYER_LAYER},
                # A narrow sweep: the monster brushes walls closer than the default 0.3 m, and a sweep that
                # starts inside a wall would see straight through it.
                {"type": "Sensors.VisualSensor", "visibilityBlockers": 1, "minHole": 0.15,
                 "onBecomeVisible": {"listeners": [listener("growl", "Play")]}}]},
            {"name": "Hearing", "position": [0, 1, 0], "components": [
                {"type": "SphereCollider", "isTrigger": True, "radius": 9, "triggerLayers": PLAYER_LAYER},
                {"type": "Sensors.AudioSensor", "threshold": 5}]},
            {"name": "Touch", "position": [0, 1, 0], "components": [
                {"type": "SphereCollider", "isTrigger": True, "radius": 0.6, "triggerLayers": PLAYER_LAYER},
                {"type": "Sensors.TouchSensor"}]},
        ],
    }
    write(ROOT, "templates/Monster.json", {
        "generated": GENERATOR,
        "about": "The sensor-driven monster: a hunched, long-armed body of primitive parts with glowing eyes, tagged Monstr, "
                 "on a navigation agent. Its sight (a box 14 m ahead, blocked by the Default layer), hearing (9 m; a running "
                 "player within about 5 m) and touch sit on child trigger volumes; its health, damage sensor and blows are "
                 "on the root (50 a blow, two kill). The root's origin is between its feet. A level places it in its den "
                 "and gives it waypoints (AI.Waypoint objects, or its own list in AI.MonsterAI.localWaypoints).",
        "object": root})


# ---------------------------------------------------------------- sounds

def pcm(samples):
    return b"".join(struct.pack("<h", max(-32767, min(32767, int(s * 32767)))) for s in samples)


def lowpass(samples, amount):
    out, y = [], 0.0
    for s in samples:
        y += amount * (s - y)
        out.append(y)
    return out


def step_sound(seed):
    rnd = random.Random(seed)
    n = int(RATE * 0.22)
    noise = lowpass([rnd.uniform(-1, 1) for _ in range(n)], 0.12)
    out = []
    for i in range(n):
        t = i / RATE
        thump = math.sin(2 * math.pi * (55 + 40 * math.exp(-t * 30)) * t) * math.exp(-t * 22)
        scrape = noise[i] * math.exp(-t * 14) * 1.6
        out.append(0.7 * thump + 0.35 * scrape)
    return out


def breath_sound():
    rnd = random.Random(7)
    n = int(RATE * 2.8)
    noise = lowpass(lowpass([rnd.uniform(-1, 1) for _ in range(n)], 0.08), 0.2)
    out = []
    for i in range(n):
        t = i / RATE
        phase = t / 2.8
        # A slow, wet inhale and a longer rasping exhale; the loop starts and ends in silence.
        env = math.sin(math.pi * min(1, phase / 0.4)) ** 2 * 0.5 if phase < 0.4 else math.sin(math.pi * (phase - 0.4) / 0.6) ** 1.5
        rasp = 0.25 * math.sin(2 * math.pi * 48 * t) * (0.6 + 0.4 * math.sin(2 * math.pi * 7 * t))
        out.append(env * (2.2 * noise[i] + rasp * (phase > 0.4)))
    return out


def growl_sound():
    rnd = random.Random(11)
    n = int(RATE * 1.5)
    noise = lowpass([rnd.uniform(-1, 1) for _ in range(n)], 0.15)
    out, phase = [], 0.0
    for i in range(n):
        t = i / RATE
        f = 62 + 14 * math.sin(2 * math.pi * 3.3 * t) + 9 * math.sin(2 * math.pi * 11 * t)
        phase += f / RATE
        saw = 2 * (phase % 1) - 1
        env = min(1, t / 0.12) * math.exp(-max(0, t - 0.9) * 5)
        out.append(env * (0.55 * saw * (0.7 + 0.3 * math.sin(2 * math.pi * 23 * t)) + 0.5 * noise[i]))
    return lowpass(out, 0.35)


def strike_sound():
    rnd = random.Random(13)
    n = int(RATE * 0.45)
    raw = [rnd.uniform(-1, 1) for _ in range(n)]
    hiss = [a - b for a, b in zip(raw, lowpass(raw, 0.05))]
    out = []
    for i in range(n):
        t = i / RATE
        whoosh = hiss[i] * math.sin(math.pi * min(1, t / 0.22)) * (t < 0.22) * 0.6
        hit = (math.sin(2 * math.pi * 120 * t) + 0.6 * raw[i]) * math.exp(-max(0, t - 0.2) * 30) * (t >= 0.2)
        out.append(whoosh + 0.8 * hit)
    return out


def sounds():
    base = os.path.join(ROOT, "sounds", "monster")
    write_wav(os.path.join(base, "step1.wav"), RATE, 2, pcm(step_sound(1)))
    write_wav(os.path.join(base, "step2.wav"), RATE, 2, pcm(step_sound(2)))
    write_wav(os.path.join(base, "breath.wav"), RATE, 2, pcm(breath_sound()))
    write_wav(os.path.join(base, "growl.wav"), RATE, 2, pcm(growl_sound()))
    write_wav(os.path.join(base, "strike.wav"), RATE, 2, pcm(strike_sound()))


def main():
    clips()
    template()
    sounds()


if __name__ == "__main__":
    main()
