#!/usr/bin/env python3
"""Writes the NPC demo: its sounds (content/sounds/npc/), the clips of the hostile creature's body
of primitive parts (content/clips/npc/), the bullet-hole texture (content/textures/npc/), the
templates of the creature, its shot, effects and ragdoll (content/templates/Npc*.json) and the
scene "NpcDemo" (content/scenes/NpcDemo.json): a yard with walls and cover, two waypoint groups,
melee and ranged hostiles and a player with its health and the demo gun on the left mouse button.
The output is the same on every run. Run from the repository root:

    python3 tools/make_npc_demo.py
"""
import json
import math
import os
import random

import assetfiles

RATE = 11025
SOUNDS = os.path.join("content", "sounds", "npc")
CLIPS = os.path.join("content", "clips", "npc")
TEXTURES = os.path.join("content", "textures", "npc")
TEMPLATES = os.path.join("content", "templates")
SCENES = os.path.join("content", "scenes")

GENERATED = "tools/make_npc_demo.py"
TARGET_LAYER = 10      # the player's own layer: only the player is on it
COVER_LAYER = 11       # walls and cover block the NPCs' sight
ALLY_LAYER = 12        # the allies the hostiles fight: the companion and the defender
ENEMY_LAYER = 13       # the hostiles, as the defender looks for them


# ---------------------------------------------------------------- sounds

def write_sound(name, samples):
    data = bytearray()
    for s in samples:
        v = max(-32767, min(32767, int(s * 32767)))
        data += v.to_bytes(2, "little", signed=True)
    assetfiles.write_wav(os.path.join(SOUNDS, name + ".wav"), RATE, 2, bytes(data))


def n(seconds):
    return int(seconds * RATE)


def noise(seed, seconds, colour=0.0):
    rng = random.Random(seed)
    out, last = [], 0.0
    for _ in range(n(seconds)):
        last = colour * last + (1 - colour) * rng.uniform(-1, 1)
        out.append(last)
    return out


def shaped(samples, attack, gain=1.0):
    length = len(samples)
    a = max(1, n(attack))
    return [s * gain * min(1.0, i / a) * max(0.0, 1.0 - i / length) for i, s in enumerate(samples)]


def tone(seconds, f0, f1, wobble=0.0, seed=0):
    rng = random.Random(seed)
    out, phase = [], 0.0
    for i in range(n(seconds)):
        t = i / max(1, n(seconds))
        f = f0 + (f1 - f0) * t + wobble * math.sin(i / RATE * 2 * math.pi * 7) + rng.uniform(-3, 3)
        phase += 2 * math.pi * f / RATE
        out.append(math.sin(phase) + 0.4 * math.sin(2.03 * phase))
    return out


def mix(*parts):
    length = max(len(p) for p in parts)
    return [sum(p[i] for p in parts if i < len(p)) / len(parts) for i in range(length)]


def growl(seed, seconds, pitch, gain):
    return shaped(mix(tone(seconds, pitch, pitch * 0.8, 6, seed), noise(seed, seconds, 0.9)), 0.1, gain)


def steps(seed, seconds, every):
    out = [0.0] * n(seconds)
    thump = shaped(noise(seed, 0.08, 0.7), 0.005, 0.7)
    at = 0
    while at < len(out):
        for i, s in enumerate(thump):
            if at + i < len(out):
                out[at + i] += s
        at += n(every)
    return out


def make_sounds():
    sounds = {
        "idle": growl(1, 1.6, 70, 0.35),
        "walk": steps(2, 1.0, 0.5),
        "chase": mix(steps(3, 0.9, 0.3), growl(4, 0.9, 95, 0.4)),
        "detect": growl(5, 0.7, 160, 0.8),
        "alert": shaped(tone(0.9, 320, 520, 20, 6), 0.05, 0.7),
        "swing1": shaped(noise(7, 0.3, 0.3), 0.08, 0.6),
        "swing2": shaped(noise(8, 0.35, 0.5), 0.1, 0.6),
        "shoot": shaped(mix(noise(9, 0.25, 0.2), tone(0.25, 900, 200, 0, 9)), 0.002, 0.9),
        "reload": mix(shaped(noise(10, 0.08, 0.1), 0.001, 0.8), [0.0] * n(0.5) + shaped(noise(11, 0.1, 0.1), 0.001, 0.8)),
        "hit": growl(12, 0.35, 210, 0.8),
        "die": shaped(tone(1.3, 180, 60, 10, 13), 0.05, 0.8),
        "retreat": mix(steps(14, 1.0, 0.25), growl(15, 1.0, 120, 0.3)),
        "wounded": growl(16, 2.0, 60, 0.25),
        "jump": shaped(noise(17, 0.3, 0.8), 0.02, 0.7),
        "impact": shaped(noise(18, 0.2, 0.4), 0.002, 0.9),
        # One footstep with its pause: the demo steps never restart a step that still sounds.
        "step": shaped(noise(19, 0.12, 0.7), 0.003, 0.8) + [0.0] * n(0.32),
    }
    for name, samples in sounds.items():
        write_sound(name, samples)


# ---------------------------------------------------------------- texture

def make_texture():
    size = 32
    rows = bytearray()
    for y in range(size):
        rows.append(0)
        for x in range(size):
            d = math.hypot(x - 15.5, y - 15.5) / 15.5
            if d < 0.35:
                px = (12, 10, 9, 255)
            elif d < 0.9:
                a = int(255 * (1 - (d - 0.35) / 0.55) ** 1.5)
                px = (40, 34, 30, a)
            else:
                px = (0, 0, 0, 0)
            rows += bytes(px)
    assetfiles.write_png(os.path.join(TEXTURES, "bullethole.png"), size, size, rows)


# ---------------------------------------------------------------- clips

PARTS = ["Body", "Head", "ArmL", "ArmR", "LegL", "LegR"]


def clip(name, length, wrap, keys, root=None):
    """keys: part -> list of (time, [x, y, z] rotation); parts left out hold their rest pose."""
    tracks = []
    for part in PARTS:
        ks = keys.get(part, [(0, [0, 0, 0])])
        tracks.append({"path": "Pose/" + part, "property": "rotation", "keys": [{"time": t, "value": v} for t, v in ks]})
    if root:
        for prop, ks in root.items():
            tracks.append({"path": "Pose", "property": prop, "keys": [{"time": t, "value": v} for t, v in ks]})
    else:
        tracks.append({"path": "Pose", "property": "rotation", "keys": [{"time": 0, "value": [0, 0, 0]}]})
        tracks.append({"path": "Pose", "property": "position", "keys": [{"time": 0, "value": [0, 0, 0]}]})
    data = {"generated": GENERATED, "name": name, "length": length, "wrap": wrap, "tracks": tracks}
    with open(os.path.join(CLIPS, name + ".clip.json"), "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")
    return "clips/npc/" + name + ".clip.json"


def swing(length, amount, phase=0.0, axis=0):
    out = []
    for i in range(5):
        t = length * i / 4
        v = [0, 0, 0]
        v[axis] = round(amount * math.sin(2 * math.pi * (i / 4 + phase)), 3)
        out.append((round(t, 3), v))
    return out


def make_clips():
    os.makedirs(CLIPS, exist_ok=True)
    c = {}
    c["Idle"] = clip("Idle", 2.0, "loop", {"ArmL": swing(2.0, 5), "ArmR": swing(2.0, 5, 0.5), "Body": swing(2.0, 3)})
    c["Idle2"] = clip("Idle2", 3.0, "loop", {"Head": swing(3.0, 35, 0, 1), "ArmL": swing(3.0, 4)})
    c["Walk"] = clip("Walk", 1.0, "loop", {"LegL": swing(1.0, 25), "LegR": swing(1.0, 25, 0.5), "ArmL": swing(1.0, 20, 0.5), "ArmR": swing(1.0, 20)})
    c["Run"] = clip("Run", 0.6, "loop", {"LegL": swing(0.6, 45), "LegR": swing(0.6, 45, 0.5), "ArmL": swing(0.6, 40, 0.5),
                                        "ArmR": swing(0.6, 40), "Body": [(0, [12, 0, 0])]})
    c["Strike1"] = clip("Strike1", 0.8, "once", {"ArmR": [(0, [0, 0, 0]), (0.3, [-150, 0, 0]), (0.55, [-20, 0, 0]), (0.8, [0, 0, 0])],
                                                "Body": [(0, [0, 0, 0]), (0.3, [-8, 0, 0]), (0.55, [14, 0, 0]), (0.8, [0, 0, 0])]})
    c["Strike2"] = clip("Strike2", 0.9, "once", {"ArmL": [(0, [0, 0, 0]), (0.35, [-150, 0, 0]), (0.6, [-20, 0, 0]), (0.9, [0, 0, 0])],
                                                "ArmR": [(0, [0, 0, 0]), (0.35, [-150, 0, 0]), (0.6, [-20, 0, 0]), (0.9, [0, 0, 0])]})
    c["Shoot"] = clip("Shoot", 0.6, "once", {"ArmR": [(0, [-80, 0, 0]), (0.25, [-90, 0, 0]), (0.32, [-110, 0, 0]), (0.6, [-85, 0, 0])],
                                            "ArmL": [(0, [-60, 0, -20]), (0.6, [-60, 0, -20])]})
    c["Reload"] = clip("Reload", 1.2, "once", {"ArmR": [(0, [-80, 0, 0]), (0.4, [-30, 0, 30]), (0.8, [-30, 0, 30]), (1.2, [-80, 0, 0])],
                                              "ArmL": [(0, [-60, 0, -20]), (0.5, [-40, 0, -40]), (0.7, [-50, 0, -20]), (1.2, [-60, 0, -20])],
                                              "Head": [(0, [0, 0, 0]), (0.4, [25, 0, 0]), (0.9, [25, 0, 0]), (1.2, [0, 0, 0])]})
    c["Hit"] = clip("Hit", 0.45, "once", {"Body": [(0, [0, 0, 0]), (0.12, [-20, 0, 0]), (0.45, [0, 0, 0])],
                                         "Head": [(0, [0, 0, 0]), (0.12, [-25, 0, 0]), (0.45, [0, 0, 0])],
                                         "ArmL": [(0, [0, 0, 0]), (0.12, [-40, 0, -30]), (0.45, [0, 0, 0])],
                                         "ArmR": [(0, [0, 0, 0]), (0.12, [-40, 0, 30]), (0.45, [0, 0, 0])]})
    c["Die"] = clip("Die", 1.2, "once", {"ArmL": [(0, [0, 0, 0]), (1.2, [-160, 0, 0])], "ArmR": [(0, [0, 0, 0]), (1.2, [-160, 0, 0])]},
                    root={"rotation": [(0, [0, 0, 0]), (0.4, [-20, 0, 0]), (1.0, [-88, 0, 0]), (1.2, [-90, 0, 0])],
                          "position": [(0, [0, 0, 0]), (1.2, [0, 0.12, 0])]})
    c["Die2"] = clip("Die2", 1.1, "once", {"LegL": [(0, [0, 0, 0]), (1.1, [-30, 0, 0])], "ArmR": [(0, [0, 0, 0]), (1.1, [0, 0, 80])]},
                     root={"rotation": [(0, [0, 0, 0]), (0.5, [0, 0, 25]), (1.1, [0, 0, 90])],
                           "position": [(0, [0, 0, 0]), (1.1, [0, 0.12, 0])]})
    c["Flee"] = clip("Flee", 0.5, "loop", {"LegL": swing(0.5, 50), "LegR": swing(0.5, 50, 0.5), "ArmL": [(0, [-150, 0, 0])],
                                          "ArmR": [(0, [-150, 0, 0])], "Body": [(0, [18, 0, 0])]})
    c["Wounded"] = clip("Wounded", 2.4, "loop", {"Body": [(0, [28, 0, 0]), (1.2, [32, 0, 0]), (2.4, [28, 0, 0])],
                                                "ArmL": [(0, [-50, 0, 20])], "Head": [(0, [20, 0, 0])]})
    c["Jump"] = clip("Jump", 0.7, "once", {"LegL": [(0, [0, 0, 0]), (0.3, [-70, 0, 0]), (0.7, [0, 0, 0])],
                                          "LegR": [(0, [0, 0, 0]), (0.3, [-60, 0, 0]), (0.7, [0, 0, 0])],
                                          "ArmL": [(0, [0, 0, 0]), (0.3, [-160, 0, 0]), (0.7, [0, 0, 0])],
                                          "ArmR": [(0, [0, 0, 0]), (0.3, [-160, 0, 0]), (0.7, [0, 0, 0])]})
    return c


# ---------------------------------------------------------------- templates

def box(name, pos, scale, color, collider=False, layer=None, shader=None, primitive="Box", texture=None):
    mat = {"color": color}
    if shader:
        mat["shader"] = shader
    if texture:
        mat["mainTexture"] = texture
        wide = max(scale[0], scale[2])
        mat["mainTextureScale"] = [max(1, round(wide / 2)), max(1, round((scale[1] if scale[1] > 1 else wide) / 2))]
    comps = [{"type": "MeshRenderer", "primitive": primitive, "material": mat}]
    if collider:
        comps.append({"type": "BoxCollider"})
    o = {"name": name, "position": pos, "scale": scale, "components": comps}
    if layer is not None:
        o["layer"] = layer
    return o


def limb(name, pivot, size, color, offset):
    return {"name": name, "position": pivot, "children": [box("Mesh", offset, size, color)]}


def creature_model(skin, cloth, eyes):
    """The body of primitive parts: each limb swings about its pivot at the shoulder or the hip; the
    clips turn the whole pose about the feet through "Pose", so a ragdoll's body can play them too."""
    return {"name": "Model", "components": [{"type": "ClipPlayer", "playOnEnable": False}], "children": [{"name": "Pose", "children": [
        {"name": "Body", "position": [0, 0.85, 0], "children": [
            box("Torso", [0, 0.35, 0], [0.55, 0.75, 0.32], cloth),
            box("Belt", [0, -0.02, 0], [0.57, 0.1, 0.34], [0.12, 0.1, 0.09])]},
        {"name": "Head", "position": [0, 1.62, 0], "children": [
            box("Skull", [0, 0.08, 0], [0.3, 0.32, 0.3], skin, primitive="Sphere"),
            box("EyeL", [-0.07, 0.12, 0.14], [0.05, 0.04, 0.03], eyes, shader="Self-Illumin/Diffuse"),
            box("EyeR", [0.07, 0.12, 0.14], [0.05, 0.04, 0.03], eyes, shader="Self-Illumin/Diffuse")]},
        limb("ArmL", [-0.36, 1.48, 0], [0.14, 0.7, 0.14], skin, [0, -0.33, 0]),
        limb("ArmR", [0.36, 1.48, 0], [0.14, 0.7, 0.14], skin, [0, -0.33, 0]),
        limb("LegL", [-0.15, 0.85, 0], [0.18, 0.85, 0.2], cloth, [0, -0.42, 0]),
        limb("LegR", [0.15, 0.85, 0], [0.18, 0.85, 0.2], cloth, [0, -0.42, 0]),
    ]}]}


def sound(name):
    return "sounds/npc/" + name + ".wav"


def hostile_template(clips):
    a = {
        "idleAnim": [clips["Idle"], clips["Idle2"]],
        "wanderingAnim": [clips["Walk"]],
        "chasingAnim": [clips["Run"]],
        "meleeAttackAnim": [clips["Strike1"], clips["Strike2"]],
        "rangedAttackAnim": clips["Shoot"],
        "reloadAnim": clips["Reload"],
        "gotHitAnim": [clips["Hit"]],
        "deathAnim": [clips["Die"], clips["Die2"]],
        "retreatAnim": clips["Flee"],
        "woundedIdle": clips["Wounded"],
        "jumpAnim": clips["Jump"],
    }
    s = {
        "idleSfx": sound("idle"), "wanderingSfx": sound("walk"), "chasingSfx": sound("chase"),
        "detectionSfx": sound("detect"), "alertSfx": sound("alert"),
        "meleeAttackSfx": [sound("swing1"), sound("swing2")],
        "rangedAttackSfx": sound("shoot"), "reloadSfx": sound("reload"), "gotHitSfx": sound("hit"),
        "dieSfx": sound("die"), "retreatSfx": sound("retreat"), "woundedIdle": sound("wounded"),
        "jumpSfx": sound("jump"), "projectileImpactSfx": sound("impact"),
    }
    npc = {
        "type": "AdvancedAiEnemy",
        "generalParameters": {"hitParticleFx": {"template": "NpcHitFx"}, "bloodDecalDead": {"template": "NpcBloodDecal"}},
        "meleeAttack": {"meleeAttackDamage": [12, 18], "damageTimeNormalized": 0.5},
        "rangedAttack": {"projectileTemplate": {"template": "NpcShot"}, "projectileFxTemplate": {"template": "NpcMuzzleFlash"},
                         "projectileDecal": "textures/npc/bullethole.png", "projectileImpactFx": {"template": "NpcImpact"},
                         "shootDistance": 9, "reloadTimes": 5, "rangedProjectileDamage": 6},
        "layers": {"targetUniqueLayer": 1 << TARGET_LAYER, "viewObstructionLayer": 1 << COVER_LAYER,
                   "CompanionUniqueLayer": 1 << ALLY_LAYER},
        "navigationRanges": {"viewSphereCenter": [0, 1, 6], "viewSphereRadius": 6},
        "animations": a,
        "sounds": s,
        "soundsVolume": {"_maxDistance": 18},
    }
    return {"generated": GENERATED, "about": "a hostile creature of primitive parts; every clip its records name",
            "object": {"name": "NpcHostile", "id": "npc", "components": [
                {"type": "NavigationAgent", "Radius": 0.4, "Height": 1.9},
                # A kinematic body, so shots meet the moving body as they would a wall.
                {"type": "RigidBody", "isKinematic": True, "useGravity": False},
                {"type": "CapsuleCollider", "center": [0, 0.95, 0], "radius": 0.4, "height": 1.9},
                {"type": "SoundSource", "playOnEnable": False, "spatial": True},
                npc],
                "children": [creature_model([0.55, 0.6, 0.5], [0.22, 0.2, 0.24], [1, 0.2, 0.1]),
                             {"name": "_ProjectileOrigin", "position": [0.36, 1.3, 0.6]}]}}


def body_template(name, about, component, skin, cloth, eyes):
    """An NPC of another kind on the hostile's body: agent, kinematic body, capsule, source, model, muzzle."""
    return {"generated": GENERATED, "about": about,
            "object": {"name": name, "components": [
                {"type": "NavigationAgent", "Radius": 0.4, "Height": 1.9},
                {"type": "RigidBody", "isKinematic": True, "useGravity": False},
                {"type": "CapsuleCollider", "center": [0, 0.95, 0], "radius": 0.4, "height": 1.9},
                {"type": "SoundSource", "playOnEnable": False, "spatial": True},
                component],
                "children": [creature_model(skin, cloth, eyes), {"name": "_ProjectileOrigin", "position": [0.36, 1.3, 0.6]}]}}


def other_templates(clips):
    fx = {"hitParticleFx": {"template": "NpcHitFx"}, "bloodDecalDead": {"template": "NpcBloodDecal"}}
    companion = {"type": "AdvancedAiCompanion",
                 "animations": {"idleAnim": clips["Idle"], "followAnim": clips["Walk"], "gotHitAnim": clips["Hit"],
                                "deathAnim": clips["Die"], "jumpAnim": clips["Jump"]},
                 "sounds": {"followSfx": sound("step"), "gotHitSfx": sound("hit"), "dieSfx": sound("die"), "jumpSfx": sound("jump")},
                 "generalParameters": dict(fx, ragdollifyOnDeath=True, ragdollPlayDieAnim=True, ragdollTemplate={"template": "NpcRagdoll"})}
    defender = {"type": "AdvancedAiDefender",
                "animations": {"idleAnim": [clips["Idle"], clips["Idle2"]], "followAnim": [clips["Walk"]], "chasingAnim": [clips["Run"]],
                               "meleeAttackAnim": [clips["Strike1"], clips["Strike2"]], "gotHitAnim": [clips["Hit"]],
                               "deathAnim": [clips["Die"], clips["Die2"]], "jumpAnim": clips["Jump"],
                               "rangedAttackAnim": clips["Shoot"], "reloadAnim": clips["Reload"]},
                "sounds": {"followSfx": sound("step"), "chasingSfx": sound("chase"), "meleeAttackSfx": [sound("swing1"), sound("swing2")],
                           "gotHitSfx": sound("hit"), "dieSfx": sound("die"), "jumpSfx": sound("jump"),
                           "rangedAttackSfx": sound("shoot"), "reloadSfx": sound("reload"), "projectileImpactSfx": sound("impact")},
                "meleeAttack": {"meleeAttackDamage": [20, 25], "damageTimeNormalized": 0.5},
                "rangedAttack": {"projectileTemplate": {"template": "NpcShot"}, "projectileImpactFx": {"template": "NpcImpact"}},
                "layers": {"enemyUniqueLayer": 1 << ENEMY_LAYER, "viewObstructionLayer": 1 << COVER_LAYER},
                "navigationMovement": {"viewSphereCenter": [0, 1, 6], "viewSphereRadius": 6},
                "generalParameters": fx}
    provokable = {"type": "AdvancedAiNpcAggressive",
                  "animations": {"idleAnim": [clips["Idle"], clips["Idle2"]], "wanderingAnim": [clips["Walk"]], "chasingAnim": [clips["Run"]],
                                 "meleeAttackAnim": [clips["Strike1"], clips["Strike2"]], "gotHitAnim": [clips["Hit"]],
                                 "deathAnim": [clips["Die"], clips["Die2"]], "jumpAnim": clips["Jump"],
                                 "rangedAttackAnim": clips["Shoot"], "reloadAnim": clips["Reload"],
                                 "retreatAnim": clips["Flee"], "woundedIdle": clips["Wounded"]},
                  "sounds": {"wanderingSfx": sound("step"), "chasingSfx": sound("chase"), "alertSfx": sound("alert"),
                             "meleeAttackSfx": [sound("swing1"), sound("swing2")], "gotHitSfx": sound("hit"), "dieSfx": sound("die"),
                             "jumpSfx": sound("jump")},
                  "meleeAttack": {"meleeAttackDamage": [8, 10], "damageTimeNormalized": 0.5},
                  "layers": {"targetUniqueLayer": 1 << TARGET_LAYER, "viewObstructionLayer": 1 << COVER_LAYER},
                  "navigationMovement": {"viewSphereCenter": [0, 1, 5], "viewSphereRadius": 5, "wanderingRadius": 4},
                  "patrolMode": "Dynamic_Wandering",
                  "generalParameters": dict(fx, canHear=True)}
    passive = {"type": "AdvancedAiNpcPassive",
               "animations": {"idleAnim": [clips["Idle"], clips["Idle2"]], "wanderingAnim": [clips["Walk"]], "fleeAnim": [clips["Run"]],
                              "gotHitAnim": [clips["Hit"]], "deathAnim": [clips["Die"], clips["Die2"]]},
               "sounds": {"wanderingSfx": sound("step"), "fleeSfx": sound("retreat"), "gotHitSfx": sound("hit"), "dieSfx": sound("die")},
               "navigationParameters": {"wanderingRadius": 4, "fleeDistance": 9},
               "patrolMode": "Dynamic_Wandering",
               "generalParameters": dict(fx, canHear=True)}
    return {
        "NpcCompanion": body_template("NpcCompanion", "the harmless follower of the demo yard", companion,
                                      [0.7, 0.62, 0.5], [0.2, 0.35, 0.6], [0.1, 0.1, 0.1]),
        "NpcDefender": body_template("NpcDefender", "the ally that fights beside the player", defender,
                                     [0.62, 0.55, 0.45], [0.15, 0.4, 0.2], [0.1, 0.1, 0.1]),
        "NpcTownsfolk": body_template("NpcTownsfolk", "the townsfolk who turn hostile when provoked", provokable,
                                      [0.72, 0.6, 0.5], [0.5, 0.4, 0.2], [0.1, 0.1, 0.1]),
        "NpcPasserby": body_template("NpcPasserby", "the harmless passer-by who runs from the player", passive,
                                     [0.75, 0.65, 0.55], [0.6, 0.55, 0.5], [0.1, 0.1, 0.1]),
    }


def particles(name, rate, burst, life, speed, size, start, end, looping, duration=0.2, gravity=0.0, cone=25):
    return {"name": name, "components": [{
        "type": "ParticleSystem", "looping": looping, "duration": duration, "emissionRate": rate, "burst": burst,
        "startLifetime": life, "startSpeed": speed, "startSize": size, "startColor": start, "endColor": end,
        "gravity": gravity, "coneAngle": cone, "material": {"shader": "Particles/Additive"}}]}


def templates(clips):
    out = {
        "NpcHostile": hostile_template(clips),
        "NpcShot": {"generated": GENERATED, "about": "the glowing shot of the ranged hostiles",
                    "object": {"name": "NpcShot", "scale": 0.14, "components": [
                        {"type": "MeshRenderer", "primitive": "Sphere", "material": {"color": [1, 0.45, 0.1], "shader": "Self-Illumin/Diffuse"}},
                        {"type": "SphereCollider"},
                        {"type": "Light", "color": [1, 0.5, 0.2], "intensity": 0.8, "range": 3}]}},
        "NpcBullet": {"generated": GENERATED, "about": "the demo gun's bullet",
                      "object": {"name": "NpcBullet", "scale": 0.05, "components": [
                          {"type": "MeshRenderer", "primitive": "Sphere", "material": {"color": [1, 0.95, 0.6], "shader": "Self-Illumin/Diffuse"}},
                          {"type": "SphereCollider"}]}},
        "NpcMuzzleFlash": {"generated": GENERATED,
                           "object": particles("NpcMuzzleFlash", 0, 14, 0.15, 3, 0.12, [1, 0.7, 0.3, 1], [1, 0.3, 0, 0], False)},
        "NpcImpact": {"generated": GENERATED,
                      "object": particles("NpcImpact", 0, 20, 0.4, 2.5, 0.06, [1, 0.8, 0.4, 1], [0.6, 0.2, 0, 0], False, gravity=6, cone=70)},
        "NpcHitFx": {"generated": GENERATED,
                     "object": particles("NpcHitFx", 0, 26, 0.5, 1.8, 0.08, [0.8, 0.05, 0.02, 1], [0.3, 0, 0, 0], False, gravity=5, cone=60)},
        "NpcBloodDecal": {"generated": GENERATED, "about": "the dark pool under a dead hostile",
                          "object": {"name": "NpcBloodDecal", "scale": [0.16, 1, 0.16], "components": [
                              {"type": "MeshRenderer", "primitive": "Plane", "material": {"color": [0.25, 0.02, 0.02, 0.9], "shader": "Transparent/Diffuse",
                                                                                        "mainTexture": "textures/npc/bullethole.png"}}]}},
        "NpcMedkit": {"generated": GENERATED, "about": "what the guard leaves behind",
                      "object": {"name": "NpcMedkit", "scale": [0.4, 0.25, 0.3], "components": [
                          {"type": "MeshRenderer", "primitive": "Box", "material": {"color": [0.85, 0.85, 0.8]}}],
                          "children": [{"name": "Cross", "position": [0, 0.51, 0], "scale": [0.5, 0.05, 0.15], "components": [
                              {"type": "MeshRenderer", "primitive": "Box", "material": {"color": [0.8, 0.05, 0.05]}}]}]}},
        "NpcRagdoll": {"generated": GENERATED, "about": "the loose body that takes a ragdolling hostile's place",
                       "object": {"name": "NpcRagdoll", "components": [
                           {"type": "RigidBody", "mass": 60},
                           {"type": "BoxCollider", "center": [0, 0.9, 0], "size": [0.55, 1.8, 0.35]},
                           {"type": "ClipPlayer", "playOnEnable": False}],
                           "children": creature_model([0.5, 0.45, 0.42], [0.3, 0.12, 0.1], [0.2, 0.05, 0.02])["children"]}},
    }
    out.update(other_templates(clips))
    for name, data in out.items():
        with open(os.path.join(TEMPLATES, name + ".json"), "w") as f:
            json.dump(data, f, indent=1)
            f.write("\n")


# ---------------------------------------------------------------- scene

def hostile(name, pos, yaw, fields, extra_set=None):
    sets = [{"type": "AdvancedAiEnemy", **fields}] + (extra_set or [])
    return {"template": "NpcHostile", "name": name, "position": pos, "rotation": [0, yaw, 0], "layer": ENEMY_LAYER, "set": sets}


def kind(template, name, pos, yaw, kind_type=None, fields=None, layer=None):
    out = {"template": template, "name": name, "position": pos, "rotation": [0, yaw, 0]}
    if layer is not None:
        out["layer"] = layer
    if fields:
        out["set"] = [{"type": kind_type, **fields}]
    return out


def group(name, points):
    return {"name": name, "children": [{"name": f"WP{i + 1}", "position": p} for i, p in enumerate(points)]}


def merged(base, **more):
    out = json.loads(json.dumps(base))
    for k, v in more.items():
        if isinstance(v, dict) and isinstance(out.get(k), dict):
            out[k].update(v)
        else:
            out[k] = v
    return out


def scene():
    tpl = hostile_template({k: "clips/npc/" + k + ".clip.json" for k in
                            ["Idle", "Idle2", "Walk", "Run", "Strike1", "Strike2", "Shoot", "Reload", "Hit", "Die", "Die2",
                             "Flee", "Wounded", "Jump"]})
    npc = next(c for c in tpl["object"]["components"] if c["type"] == "AdvancedAiEnemy")
    base = {k: v for k, v in npc.items() if k != "type"}
    grey, dark, brick = [0.36, 0.35, 0.33], [0.22, 0.21, 0.2], [0.42, 0.28, 0.22]
    objects = [
        {"name": "Atmosphere", "components": [{"type": "SceneRenderSettings", "fog": True, "fogMode": "Linear",
                                               "fogStartDistance": 8, "fogEndDistance": 40, "fogColor": [0.05, 0.05, 0.07],
                                               "ambientLight": [0.3, 0.3, 0.33]}]},
        {"name": "Moon", "rotation": [50, 30, 0],
         "components": [{"type": "Light", "lightType": "Directional", "intensity": 0.8, "color": [0.7, 0.75, 0.9]}]},
        {"name": "LampNorth", "position": [0, 4, 8], "components": [{"type": "Light", "intensity": 2.2, "range": 22, "color": [1, 0.8, 0.55]}]},
        {"name": "LampSouth", "position": [0, 4, -8], "components": [{"type": "Light", "intensity": 2.0, "range": 20, "color": [1, 0.85, 0.7]}]},
        box("Floor", [0, -0.5, 0], [36, 1, 36], [0.4, 0.39, 0.36], collider=True, texture="textures/checker.png"),
    ]
    # The yard's walls and its cover: all of them block sight.
    walls = [("WallNorth", [0, 1.5, 18.5], [38, 3, 1]), ("WallSouth", [0, 1.5, -18.5], [38, 3, 1]),
             ("WallEast", [18.5, 1.5, 0], [1, 3, 36]), ("WallWest", [-18.5, 1.5, 0], [1, 3, 36])]
    for name, pos, scale in walls:
        objects.append(box(name, pos, scale, grey, collider=True, layer=COVER_LAYER, texture="textures/checker.png"))
    cover = [("CoverWall1", [-6, 1, -4], [5, 2, 0.5]), ("CoverWall2", [6, 1, -4], [5, 2, 0.5]),
             ("CoverWall3", [0, 1, 4], [6, 2, 0.5]), ("Pillar1", [-9, 1.5, 7], [1.2, 3, 1.2]),
             ("Pillar2", [9, 1.5, 7], [1.2, 3, 1.2]), ("Crate1", [-3, 0.6, -9], [1.2, 1.2, 1.2]),
             ("Crate2", [3.5, 0.6, -10], [1.2, 1.2, 1.2]), ("Crate3", [12, 0.7, -8], [1.4, 1.4, 1.4]),
             ("Crate4", [-12, 0.7, -7], [1.4, 1.4, 1.4])]
    for name, pos, scale in cover:
        colour = brick if name.startswith("Cover") else dark if name.startswith("Pillar") else [0.38, 0.29, 0.18]
        objects.append(box(name, pos, scale, colour, collider=True, layer=COVER_LAYER))
    # A loading ledge in the north-west corner: up by the ramp, down by a jump (an off-mesh link).
    objects += [
        box("Ledge", [-13, 0.5, 14], [8, 1, 6], [0.3, 0.3, 0.32], collider=True, layer=COVER_LAYER),
        {"name": "Ramp", "position": [-7.2, 0.5, 14], "rotation": [0, 0, 14], "scale": [4.2, 0.2, 3],
         "components": [{"type": "MeshRenderer", "primitive": "Box", "material": {"color": [0.3, 0.3, 0.32]}}, {"type": "BoxCollider"}]},
        {"name": "JumpDown", "position": [-13, 0, 10.4], "components": [
            {"type": "NavigationLink", "StartPoint": [0, 1, 0.8], "EndPoint": [0, 0, -1.2], "TwoWay": False}]},
    ]
    objects += [
        group("WP_Group1", [[10, 0, 12], [12, 0, 2], [4, 0, 10]]),
        group("WP_Group2", [[-5, 0, 10], [-13, 1, 14.5], [-13, 0, 6]]),
    ]
    objects += [
        hostile("DummyAI", [8, 0, 10], 180, merged(base, patrolMode="Waypoints", waypointsGroup="WP_Group1",
                                                   intelligenceMode="Smart", attackMode="Melee",
                                                   generalParameters=merged(base["generalParameters"], canHear=True, disappearOnDeath=True,
                                                                            disappearDelay=3))),
        hostile("Dummy2AI", [-6, 0, 9], 180, merged(base, patrolMode="Waypoints", waypointsGroup="WP_Group2",
                                                    intelligenceMode="Smart", attackMode="Ranged",
                                                    generalParameters=merged(base["generalParameters"], ragdollifyOnDeath=True,
                                                                             ragdollPlayDieAnim=True, ragdollTemplate={"template": "NpcRagdoll"}))),
        hostile("Dummy3AI", [0, 0, 12], 180, merged(base, patrolMode="Dynamic_Wandering", attackMode="Melee_Ranged",
                                                    navigationRanges=merged(base["navigationRanges"], wanderingRadius=5),
                                                    generalParameters=merged(base["generalParameters"], canRetreat=True, retreatHealth=30))),
        hostile("Dummy4AI", [13, 0, -13], 270, merged(base, patrolMode="In_Place", attackMode="Melee",
                                                      generalParameters=merged(base["generalParameters"], leaveGoOnDeath={"template": "NpcMedkit"}))),
        kind("NpcCompanion", "DummyCompanionAI", [-3, 0, -12], 0, layer=ALLY_LAYER),
        kind("NpcDefender", "DummyDefenderAI", [2, 0, -13], 0, layer=ALLY_LAYER),
        kind("NpcTownsfolk", "Townsman1", [11, 0, -2], 200),
        kind("NpcTownsfolk", "Townsman2", [13, 0, 1], 240, "AdvancedAiNpcAggressive", {"patrolMode": "In_Place"}),
        kind("NpcPasserby", "Passerby1", [-11, 0, -2], 150),
        kind("NpcPasserby", "Passerby2", [-13, 0, 2], 120, "AdvancedAiNpcPassive", {"fleeMode": "Both", "patrolMode": "In_Place"}),
        {"name": "DemoLabels", "components": [{"type": "ExampleGUI"}]},
        {"name": "FrameRate", "components": [{"type": "ScreenText", "position": [0.5, 0.06], "size": [240, 30], "fontSize": 20},
                                             {"type": "FPS"}]},
        # Left Shift sneaks in this yard, so the kit's run moves to Right Shift; the demo steps stand in for the kit's.
        {"template": "Player", "id": "player", "name": "Player", "position": [0, 0.95, -14], "layer": TARGET_LAYER,
         "set": [{"type": "FirstPersonPlayer", "runKey": "RightShift"}, {"type": "Footsteps", "enabled": False},
                 {"type": "SoundSource", "clip": sound("step"), "volume": 0.7}],
         "components": [{"type": "PlayerHealth"}, {"type": "StepsHandlerExample"}],
         "children": [{"name": "Gun", "position": [0.12, 0.55, 0.9], "components": [
             {"type": "ExampleShoot", "bulletTemplate": {"template": "NpcBullet"}, "bulletSpeed": 18,
              "projecitleImpactFx": {"template": "NpcImpact"}, "projectileDecal": "textures/npc/bullethole.png",
              "projectileImpactSfx": sound("impact")}]}]},
    ]
    data = {"name": "NpcDemo",
            "generated": GENERATED, "about": "the NPC demo yard; shoot the hostiles with the left mouse button",
            "objects": objects}
    with open(os.path.join(SCENES, "NpcDemo.json"), "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


def main():
    make_sounds()
    make_texture()
    clips = make_clips()
    templates(clips)
    scene()


if __name__ == "__main__":
    main()
