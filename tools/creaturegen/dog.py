"""The infernal dog: a body of parts, its state graph, trigger volume and patrol points."""

from .parts import clip, part, pivot, swing, template, track, write_clip, write_states

FUR = [0.34, 0.24, 0.2]
EYES = [0.9, 0.15, 0.05]


def _body():
    legs = [pivot(f"Leg{n}", [x, 0.5, z], [part("Paw", "Cylinder", [0, -0.24, 0], [0.1, 0.25, 0.1], FUR)])
            for n, x, z in (("FL", -0.16, 0.38), ("FR", 0.16, 0.38), ("BL", -0.16, -0.38), ("BR", 0.16, -0.38))]
    head = pivot("Head", [0, 0.72, 0.55], [
        part("Skull", "Box", [0, 0, 0.05], [0.3, 0.28, 0.32], FUR),
        part("EyeL", "Sphere", [-0.08, 0.05, 0.21], [0.05, 0.05, 0.05], EYES),
        part("EyeR", "Sphere", [0.08, 0.05, 0.21], [0.05, 0.05, 0.05], EYES),
        part("EarL", "Box", [-0.1, 0.18, -0.02], [0.06, 0.14, 0.04], FUR, rotation=[0, 0, 15]),
        part("EarR", "Box", [0.1, 0.18, -0.02], [0.06, 0.14, 0.04], FUR, rotation=[0, 0, -15]),
        pivot("Jaw", [0, -0.08, 0.15], [part("Snout", "Box", [0, 0, 0.1], [0.18, 0.1, 0.22], FUR)]),
    ])
    tail = pivot("Tail", [0, 0.65, -0.5], [part("Tip", "Capsule", [0, 0, -0.16], [0.06, 0.18, 0.06], FUR, rotation=[70, 0, 0])])
    return pivot("Body", [0, 0, 0], [part("Trunk", "Box", [0, 0.58, 0], [0.38, 0.32, 0.95], FUR), head, tail] + legs)


def _graph():
    folder = "dog"
    idle = write_clip(folder, clip("idle", 2.0, "loop", [swing("Body/Head", 0, 5, 2.0), swing("Body/Tail", 1, 15, 2.0)], "The dog stands, head low, tail swaying."))
    walk = write_clip(folder, clip("walk", 0.7, "loop", [
        swing("Body/LegFL", 0, 25, 0.7), swing("Body/LegBR", 0, 25, 0.7),
        swing("Body/LegFR", 0, 25, 0.7, phase=0.5), swing("Body/LegBL", 0, 25, 0.7, phase=0.5),
        swing("Body/Tail", 1, 20, 0.7)], "The dog trots."))
    bite = write_clip(folder, clip("bite", 0.6, "once", [
        track("Body/Head", "rotation", [(0, [0, 0, 0]), (0.15, [-20, 0, 0]), (0.3, [15, 0, 0]), (0.6, [0, 0, 0])]),
        track("Body/Head", "position", [(0, [0, 0.72, 0.55]), (0.25, [0, 0.7, 0.8]), (0.6, [0, 0.72, 0.55])]),
        track("Body/Head/Jaw", "rotation", [(0, [0, 0, 0]), (0.15, [35, 0, 0]), (0.3, [0, 0, 0])])], "The dog lunges and snaps."))
    hit = write_clip(folder, clip("hit", 0.4, "once", [
        track("Body", "rotation", [(0, [0, 0, 0]), (0.1, [-8, 0, 10]), (0.4, [0, 0, 0])])], "The dog flinches from a blow."))
    death = write_clip(folder, clip("death", 1.0, "holdAtEnd", [
        track("Body", "rotation", [(0, [0, 0, 0]), (1.0, [0, 0, 88])]),
        track("Body", "position", [(0, [0, 0, 0]), (1.0, [0.35, -0.2, 0])])], "The dog falls on its side."))
    return write_states(folder, "dog", "The dog's animator: the agent's speed walks it, the triggers bite, flinch and kill it.",
        [{"name": "speed", "kind": "float", "default": 0}, {"name": "bite", "kind": "trigger"},
         {"name": "GetHit", "kind": "trigger"}, {"name": "death", "kind": "trigger"}],
        {"name": "Base", "start": "Idle",
         "states": [{"name": "Idle", "clip": idle}, {"name": "Walk", "clip": walk, "speedParameter": "speed", "speed": 0.4},
                    {"name": "Bite", "clip": bite, "loop": False}, {"name": "Hit", "clip": hit, "loop": False},
                    {"name": "Death", "clip": death, "loop": False}],
         "transitions": [
             {"from": "*", "to": "Death", "when": [{"parameter": "death", "is": "true"}]},
             {"from": "Idle", "to": "Bite", "when": [{"parameter": "bite", "is": "true"}]},
             {"from": "Walk", "to": "Bite", "when": [{"parameter": "bite", "is": "true"}]},
             {"from": "Idle", "to": "Hit", "when": [{"parameter": "GetHit", "is": "true"}]},
             {"from": "Walk", "to": "Hit", "when": [{"parameter": "GetHit", "is": "true"}]},
             {"from": "Bite", "to": "Idle", "exitTime": 1, "duration": 0.1},
             {"from": "Hit", "to": "Idle", "exitTime": 1, "duration": 0.1},
             {"from": "Idle", "to": "Walk", "when": [{"parameter": "speed", "is": "above", "value": 0.2}], "duration": 0.2},
             {"from": "Walk", "to": "Idle", "when": [{"parameter": "speed", "is": "below", "value": 0.2}], "duration": 0.2},
         ]})


def make(sounds):
    graph = _graph()
    points = [{"name": f"P{i + 1}", "id": f"p{i + 1}", "position": p} for i, p in enumerate(([0, 0, 0], [4, 0, 3], [-3, 0, 4]))]
    template("InfernalDog", "A hostile dog that patrols the three points of its Patrol child (placed with the template; move them by path), chases a player who steps into its 6 m volume, bites within 4 m (an animation and the log line \"hit\", no damage), runs off when hurt, regenerates and dies; hits reach it by the message \"GetDamage\". The dog's first collider is its volume, removed when it dies.", {
        "name": "InfernalDog",
        "children": [
            {"name": "Dog", "id": "dog",
             "components": [
                 {"type": "SphereCollider", "isTrigger": True, "radius": 6, "center": [0, 0.6, 0]},
                 {"type": "NavigationAgent", "Speed": 2, "Radius": 0.35, "Height": 0.9, "StoppingDistance": 0.6},
                 {"type": "StateMachine", "graph": graph},
                 {"type": "SoundSource", "clip": sounds["dog_growl"], "loop": True, "volume": 0.5, "spatial": True, "maxDistance": 18, "rollOff": "Linear"},
                 {"type": "Infernal_Dog_AI", "patrolWayPoints": [{"ref": f"p{i + 1}"} for i in range(3)]},
             ],
             "children": [_body()]},
            {"name": "Patrol", "children": points},
        ],
    })
