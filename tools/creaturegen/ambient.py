"""The ambient ravens and dogs: bodies of parts on path objects, their clip chains and caws."""

from .parts import clip, part, pivot, swing, template, track, write_clip

FEATHER = [0.05, 0.05, 0.07]
BEAK = [0.25, 0.22, 0.15]
DOGFUR = [0.42, 0.33, 0.22]


def raven(name, position=(0, 0, 0), yaw=0):
    return {"name": name, "position": list(position), "rotation": [0, yaw, 0],
            "components": [{"type": "ClipPlayer", "playOnEnable": False}],
            "children": [
                part("Body", "Sphere", [0, 0.12, 0], [0.14, 0.14, 0.26], FEATHER),
                pivot("Head", [0, 0.22, 0.1], [
                    part("Skull", "Sphere", [0, 0, 0], [0.09, 0.09, 0.1], FEATHER),
                    part("Beak", "Box", [0, -0.01, 0.07], [0.025, 0.025, 0.07], BEAK),
                ]),
                pivot("WingL", [-0.07, 0.15, 0], [part("Feathers", "Box", [-0.1, 0, -0.02], [0.2, 0.015, 0.18], FEATHER)]),
                pivot("WingR", [0.07, 0.15, 0], [part("Feathers", "Box", [0.1, 0, -0.02], [0.2, 0.015, 0.18], FEATHER)]),
                part("Tail", "Box", [0, 0.1, -0.17], [0.08, 0.01, 0.12], FEATHER),
            ]}


def dog(name):
    legs = [pivot(f"Leg{n}", [x, 0.35, z], [part("Paw", "Cylinder", [0, -0.17, 0], [0.07, 0.18, 0.07], DOGFUR)])
            for n, x, z in (("FL", -0.1, 0.25), ("FR", 0.1, 0.25), ("BL", -0.1, -0.25), ("BR", 0.1, -0.25))]
    return {"name": name, "components": [{"type": "ClipPlayer", "playOnEnable": False}],
            "children": [pivot("Body", [0, 0, 0], [
                part("Trunk", "Box", [0, 0.4, 0], [0.24, 0.2, 0.62], DOGFUR),
                pivot("Head", [0, 0.52, 0.36], [part("Skull", "Box", [0, 0, 0.04], [0.18, 0.17, 0.22], DOGFUR)]),
                pivot("Tail", [0, 0.46, -0.32], [part("Tip", "Capsule", [0, 0.06, -0.06], [0.04, 0.1, 0.04], DOGFUR, rotation=[45, 0, 0])]),
            ] + legs)]}


def _raven_clips():
    f = "ravens"
    c = {}
    c["idle"] = write_clip(f, clip("raven_idle", 1.8, "once", [
        track("Head", "rotation", [(0, [0, 0, 0]), (0.4, [0, 40, 0]), (0.9, [20, 40, 0]), (1.3, [0, -30, 0]), (1.8, [0, 0, 0])])], "The raven looks about on its perch."))
    c["idle2"] = write_clip(f, clip("raven_idle2", 1.4, "once", [
        track("WingL", "rotation", [(0, [0, 0, 0]), (0.3, [0, 0, 25]), (0.6, [0, 0, 0]), (1.4, [0, 0, 0])]),
        track("WingR", "rotation", [(0, [0, 0, 0]), (0.3, [0, 0, -25]), (0.6, [0, 0, 0]), (1.4, [0, 0, 0])]),
        track("Head", "rotation", [(0, [0, 0, 0]), (0.7, [35, 0, 0]), (1.4, [0, 0, 0])])], "The raven ruffles its wings and pecks."))
    c["takeoff"] = write_clip(f, clip("raven_takeoff", 0.8, "once", [
        track("WingL", "rotation", [(0, [0, 0, 0]), (0.2, [0, 0, 70]), (0.4, [0, 0, -30]), (0.6, [0, 0, 70]), (0.8, [0, 0, 0])]),
        track("WingR", "rotation", [(0, [0, 0, 0]), (0.2, [0, 0, -70]), (0.4, [0, 0, 30]), (0.6, [0, 0, -70]), (0.8, [0, 0, 0])])], "The raven spreads its wings and leaps."))
    c["fly"] = write_clip(f, clip("raven_fly", 0.4, "loop", [swing("WingL", 2, 55, 0.4), swing("WingR", 2, 55, 0.4, phase=0.5)], "The raven beats its wings."))
    c["path"] = write_clip(f, clip("raven_path", 6.0, "once", [
        track("", "position", [(0, [0, 0, 0]), (1.5, [0, 1.5, 3]), (3.5, [2, 4, 9]), (6.0, [5, 7, 18])])], "A raven's flight up and away (the path object's own move)."))
    c["path2"] = write_clip(f, clip("raven_path2", 7.0, "once", [
        track("", "position", [(0, [0, 0, 0]), (1.5, [0, 1.2, 2.5]), (4.0, [-3, 4, 8]), (7.0, [-7, 7, 17])])], "The second raven's flight, longer than the first's."))
    return c


def _dog_clips():
    f = "stray_dogs"
    c = {}
    c["walk"] = write_clip(f, clip("stray_walk", 0.8, "loop", [
        swing("Body/LegFL", 0, 22, 0.8), swing("Body/LegBR", 0, 22, 0.8),
        swing("Body/LegFR", 0, 22, 0.8, phase=0.5), swing("Body/LegBL", 0, 22, 0.8, phase=0.5), swing("Body/Tail", 1, 20, 0.8)], "A stray dog walks."))
    for name, lean in (("stray_sit", 1), ("stray_sit2", -1)):
        c[name] = write_clip(f, clip(name, 1.0, "holdAtEnd", [
            track("Body", "rotation", [(0, [0, 0, 0]), (1.0, [-28, lean * 6, 0])]),
            track("Body/LegBL", "rotation", [(0, [0, 0, 0]), (1.0, [-70, 0, 0])]),
            track("Body/LegBR", "rotation", [(0, [0, 0, 0]), (1.0, [-70, 0, 0])])], "A stray dog sits down and stays."))
    c["path1"] = write_clip(f, clip("stray_path1", 5.0, "once", [
        track("", "position", [(0, [0, 0, 0]), (5.0, [0, 0, 4])])], "The first stray dog's walk (the path object's own move)."))
    c["path2"] = write_clip(f, clip("stray_path2", 6.0, "once", [
        track("", "position", [(0, [1.2, 0, 0]), (3.0, [1.8, 0, 2]), (6.0, [1.5, 0, 4.2])]),
        track("", "rotation", [(0, [0, 0, 0]), (3.0, [0, 15, 0]), (6.0, [0, -10, 0])])], "The second stray dog's walk."))
    return c


def _path(name, rid, child):
    return {"name": name, "id": rid, "components": [{"type": "ClipPlayer", "playOnEnable": False}], "children": [child]}


def make(sounds):
    r = _raven_clips()
    d = _dog_clips()
    caw = {"name": "Caw", "id": "sound", "position": [0, 0.3, 0],
           "components": [{"type": "SoundSource", "playOnEnable": False, "spatial": True, "maxDistance": 35, "rollOff": "Linear"}]}
    perch = part("Perch", "Box", [0, -0.03, 0], [1.2, 0.06, 0.1], [0.2, 0.15, 0.1])

    a = raven("RavenA", (-0.3, 0, 0), 20)
    a["id"] = "ravenA"
    b = raven("RavenB", (0.3, 0, 0), -25)
    b["id"] = "ravenB"
    template("RavenPair", "Two ravens idling on a perch (Woron), for ever; the second rests 2.18 s a round, so they drift apart. Stand it where the perch should be.", {
        "name": "RavenPair",
        "components": [{"type": "Woron", "Woron": {"ref": "ravenA"}, "Woron2": {"ref": "ravenB"}, "WorAnimIdle": r["idle"], "WorAnimIdle2": r["idle2"]}],
        "children": [perch, a, b]})

    one = raven("Raven")
    one["id"] = "raven"
    template("RavenCaw", "A raven on a perch that idles and caws (WoronZad), for ever.", {
        "name": "RavenCaw",
        "components": [{"type": "WoronZad", "Woron": {"ref": "raven"}, "WorAnimIdle": r["idle"], "WorAnimIdle2": r["idle2"],
                        "Sound": {"ref": "sound"}, "SaundOpen": sounds["caw"]}],
        "children": [part("Perch", "Box", [0, -0.03, 0], [0.5, 0.06, 0.1], [0.2, 0.15, 0.1]), one, caw]})

    template("RavenFlock", "Two ravens that take off as soon as they are shown and fly away along their paths (WoronOff); then the whole flock is removed. Keep it switched off until the player should see it go.", {
        "name": "RavenFlock",
        "components": [{"type": "WoronOff", "Woron": {"ref": "rA"}, "WoronRUT": {"ref": "pathA"}, "Woron2": {"ref": "rB"}, "WoronRUT2": {"ref": "pathB"},
                        "WorAnimWzlet": r["takeoff"], "WorAnimFliy": r["fly"], "RUTAnim": r["path"], "RUTAnim2": r["path2"]}],
        "children": [
            _path("PathA", "pathA", dict(raven("Raven"), id="rA")),
            {"name": "Offset", "position": [0.6, 0, 0], "children": [_path("PathB", "pathB", dict(raven("Raven"), id="rB"))]},
        ]})

    template("RavenTakeOff", "A raven that takes off, caws and flies away along its path as soon as it is shown (WoronZadUP); the path, raven and all, is removed at its end.", {
        "name": "RavenTakeOff",
        "components": [{"type": "WoronZadUP", "Woron": {"ref": "raven"}, "WoronRUT": {"ref": "path"}, "WorAnimWzlet": r["takeoff"],
                        "WorAnimFliy": r["fly"], "RUTAnim": r["path"], "Sound": {"ref": "sound"}, "SaundOpen": sounds["caw"]}],
        "children": [_path("Path", "path", dict(raven("Raven"), id="raven")), caw]})

    template("StrayDogs", "Two stray dogs that, 5 s and 6 s after they are shown, walk 4 m along their paths (+Z) and sit down (Doog1Anim).", {
        "name": "StrayDogs",
        "components": [{"type": "Doog1Anim", "DOG1": {"ref": "dog1"}, "DOG2": {"ref": "dog2"}, "DOGWalk": d["walk"], "DOGSit": d["stray_sit"],
                        "DOGSit2": d["stray_sit2"], "DOGRUT1": {"ref": "path1"}, "DOGRUT2": {"ref": "path2"}, "DOGRUTA": d["path1"], "DOGRUTA2": d["path2"]}],
        "children": [_path("Path1", "path1", dict(dog("Dog1"), id="dog1")),
                     {"name": "Path2Start", "children": [_path("Path2", "path2", dict(dog("Dog2"), id="dog2"))]}]})
