"""The headless chasers: a body of parts with its three clips on the model child, an attack sound."""

from .parts import clip, part, pivot, swing, template, track, write_clip

SKIN = [0.66, 0.58, 0.52]
RAGS = [0.34, 0.3, 0.26]
WOUND = [0.45, 0.05, 0.04]


def _model():
    legs = [pivot(f"Leg{side}", [x, 0.95, 0], [part("Shin", "Capsule", [0, -0.47, 0], [0.18, 0.47, 0.18], RAGS)])
            for side, x in (("L", -0.14), ("R", 0.14))]
    arms = [pivot(f"Arm{side}", [x, 1.55, 0], [part("Limb", "Capsule", [0, -0.33, 0], [0.12, 0.36, 0.12], SKIN)])
            for side, x in (("L", -0.32), ("R", 0.32))]
    torso = pivot("Torso", [0, 0.95, 0], [
        part("Chest", "Box", [0, 0.35, 0], [0.5, 0.7, 0.28], RAGS),
        part("Neck", "Cylinder", [0, 0.76, 0], [0.14, 0.05, 0.14], WOUND),
    ])
    return {"name": "Model", "id": "model",
            "components": [{"type": "ClipPlayer", "playOnEnable": False,
                            "clips": ["clips/creatures/chaser/idle_headless.clip.json",
                                      "clips/creatures/chaser/walkfowardheadless.clip.json",
                                      "clips/creatures/chaser/attack1.clip.json"]}],
            "children": [torso] + legs + arms}


def _clips():
    write_clip("chaser", clip("idle_headless", 2.4, "loop", [
        swing("Torso", 2, 3, 2.4),
        swing("ArmL", 0, 6, 2.4, base=(0, 0, 4)),
        swing("ArmR", 0, 6, 2.4, phase=0.5, base=(0, 0, -4)),
    ], "The headless chaser sways where it stands."))
    write_clip("chaser", clip("walkfowardheadless", 1.0, "loop", [
        swing("LegL", 0, 28, 1.0),
        swing("LegR", 0, 28, 1.0, phase=0.5),
        swing("ArmL", 0, 12, 1.0, phase=0.5, base=(-70, 0, 0)),
        swing("ArmR", 0, 12, 1.0, base=(-70, 0, 0)),
        swing("Torso", 2, 4, 1.0),
    ], "The headless chaser stumbles forward, arms reaching out."))
    write_clip("chaser", clip("attack1", 0.9, "once", [
        track("ArmL", "rotation", [(0, [-70, 0, 0]), (0.3, [-160, 0, 10]), (0.55, [-40, 0, 0]), (0.9, [-70, 0, 0])]),
        track("ArmR", "rotation", [(0, [-70, 0, 0]), (0.35, [-165, 0, -10]), (0.6, [-35, 0, 0]), (0.9, [-70, 0, 0])]),
        track("Torso", "rotation", [(0, [0, 0, 0]), (0.3, [-12, 0, 0]), (0.55, [18, 0, 0]), (0.9, [0, 0, 0])]),
    ], "The headless chaser swings both arms down at the player."))


def make(sounds):
    _clips()
    variants = [
        ("HeadlessChaser", "AI", "A headless creature (the chaser \"AI\") that walks after the player on its navigation agent and strikes with \"Damage\" 0.5 every 1.5 s within 2 m; it idles until the player is within 10 m and gives up beyond 20 m.", {}),
        ("HeadlessChaserMuvi", "AIMuvi", "A headless chaser (\"AIMuvi\") that does not turn toward the player by itself and strikes more quietly.", {}),
        ("HeadlessChaserZvuk", "AIZvuk", "A headless chaser (\"AIZvuk\") with a chase sound played once on its ChaseSound child when a chase begins and stopped when it gives up; the level may point SaundLevel at a source of its own.",
         {"ASound": sounds["chaser_chase"], "SaundLevel": {"ref": "chaseSound"}}),
    ]
    for name, kind, about, extra in variants:
        chaser = {"type": kind, "anim": {"ref": "model"}, "attack": sounds["chaser_attack"]}
        chaser.update(extra)
        children = [_model()]
        if kind == "AIZvuk":
            children.append({"name": "ChaseSound", "id": "chaseSound",
                             "components": [{"type": "SoundSource", "playOnEnable": False, "spatial": True, "maxDistance": 40, "rollOff": "Linear"}]})
        template(name, about + " The root stands on the floor; the player is found by its tag \"Player\".", {
            "name": name,
            "components": [
                {"type": "NavigationAgent", "Speed": 2.2, "Radius": 0.35, "Height": 1.9, "StoppingDistance": 0.5},
                {"type": "SoundSource", "playOnEnable": False, "spatial": True, "maxDistance": 30, "rollOff": "Linear"},
                chaser,
            ],
            "children": children,
        })
