"""The crawling spider, its silk thread, the swarm's nest and the click spawner."""

from .parts import clip, part, pivot, swing, template, write_clip

CHITIN = [0.07, 0.06, 0.06]
MARK = [0.5, 0.08, 0.05]
SILK = [0.85, 0.85, 0.8]


def _legs():
    legs = []
    for i, z in enumerate((0.05, 0.02, -0.01, -0.04)):
        for side, x, yaw in (("L", -0.04, -1), ("R", 0.04, 1)):
            spread = yaw * (60 - i * 25)
            legs.append(pivot(f"Leg{side}{i}", [x, 0.0, z], [
                part("Segment", "Box", [yaw * 0.05, -0.01, 0], [0.1, 0.008, 0.008], CHITIN, rotation=[0, 0, yaw * -25])],
                rotation=[0, spread, 0]))
    return legs


def _model():
    return {"name": "Model", "id": "model",
            "components": [{"type": "ClipPlayer", "playOnEnable": False,
                            "clips": ["clips/creatures/spider/Walk.clip.json", "clips/creatures/spider/Descent.clip.json"]}],
            "children": [
                part("Abdomen", "Sphere", [0, 0.01, -0.05], [0.08, 0.06, 0.1], CHITIN),
                part("Mark", "Sphere", [0, 0.035, -0.05], [0.03, 0.02, 0.04], MARK),
                part("Head", "Sphere", [0, 0, 0.03], [0.05, 0.04, 0.05], CHITIN),
            ] + _legs()}


def _clips():
    walk = []
    for i in range(4):
        for side in "LR":
            phase = 0.5 if (i + (side == "R")) % 2 else 0.0
            walk.append(swing(f"Model/Leg{side}{i}", 1, 14, 0.3, phase=phase,
                              base=(0, (1 if side == "R" else -1) * (60 - i * 25), 0)))
    write_clip("spider", clip("Walk", 0.3, "loop", [dict(t, path=t["path"][len("Model/"):]) for t in walk], "The spider's legs scuttle."))
    hang = [swing(f"Leg{side}{i}", 2, 10, 1.2, base=(0, (1 if side == "R" else -1) * (60 - i * 25), 0)) for i in range(4) for side in "LR"]
    write_clip("spider", clip("Descent", 1.2, "loop", hang, "The spider's legs twitch as it hangs on its thread."))


def make():
    _clips()
    probes = [
        {"name": "CheckFront", "id": "front", "position": [0, 0, 0.07]},
        {"name": "CheckFrontBelow", "id": "frontBelow", "position": [0, 0, 0.07], "rotation": [90, 0, 0]},
        {"name": "CheckBackBelow", "id": "backBelow", "position": [0, 0, -0.07], "rotation": [90, 0, 0]},
        {"name": "CheckBelow", "id": "below", "position": [0, 0, 0], "rotation": [90, 0, 0]},
    ]
    template("Spider", "A small spider tagged \"Spider\" that crawls over floors, walls and ceilings by its four probe children (each casting along its own forward axis) and may let itself down from a ceiling on a SilkString thread; it takes a random size and speed as it starts, small enough (at most 27 cm across its body) for the player to step over; spiders crawl through one another, and the player walks through them, shoving them aside.", {
        "name": "Spider", "tag": "Spider",
        "components": [
            {"type": "RigidBody", "mass": 0.05, "drag": 1, "constraints": "FreezeRotation"},
            # One pass group for every spider: a swarm crawls through itself rather than piling up.
            {"type": "SphereCollider", "radius": 0.09, "passGroup": 1},
            {"type": "SpiderMove", "SpiderModel": {"ref": "model"}, "CheckFront": {"ref": "front"},
             "CheckBackBelow": {"ref": "backBelow"}, "CheckBelow": {"ref": "below"}, "CheckFrontBelow": {"ref": "frontBelow"},
             "MaxSize": 1.5, "MinSize": 0.6, "MaxSpeed": 1.0, "MinSpeed": 0.3,
             "CanProduceSilk": True, "SilkStringModel": {"template": "SilkString"}},
        ],
        "children": [_model()] + probes,
    })
    template("SilkString", "The thread a spider lets itself down on: a thin vertical cylinder (2 high at scale 1) that the spider stretches as it descends.", {
        "name": "SilkString",
        "components": [{"type": "MeshRenderer", "primitive": "Cylinder", "material": {"color": SILK}}],
    })
    template("SpiderNest", "A crack in the floor that lets out spiders at random (one in 19 frames) until 200 have come out.", {
        "name": "SpiderNest",
        "components": [{"type": "SpiderSpawn", "Spider": {"template": "Spider"}, "SpawnLocation": {"ref": "mouth"}}],
        "children": [
            part("Crack", "Box", [0, 0.005, 0], [0.6, 0.01, 0.25], [0.02, 0.02, 0.02], rotation=[0, 20, 0]),
            {"name": "Mouth", "id": "mouth", "position": [0, 0.15, 0]},
        ],
    })
    template("SpiderClicker", "Makes a spider wherever the player's pointer ray hits while the button is held (one a frame).", {
        "name": "SpiderClicker",
        "components": [{"type": "CreateSpidersOnKlick", "ObjectToCreate": {"template": "Spider"}}],
    })
