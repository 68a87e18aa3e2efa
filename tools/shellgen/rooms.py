"""The playable placeholder rooms of the intro and the levels, and the two slideshows.

A room is 14 x 22 m with the player starting at the south end (z = -8.5) facing north, the exit
door in the north wall, a deadly red glow in the west half, the level's notes on stands in the east
half and the middle left open for the devices and scripts that come later."""
import devices
import furnish
from build import (atmosphere, audio, block, button3d, camera, dust, fader, flame, floor, label3d, mesh, new_file, obj, pair,
                   point_light, ref, screen_pair, shape, spot_light, sun, text3d)
from fixtures import vestibule
from write import scene

PAPER = "sounds/paper.wav"
ENTRY = "notebook/Book/Canvas/Paper/Rasledovanie/ZamOK3/Entry{n}/{lang}"
NOTE_SPOTS = [(4.6, -2.5), (4.6, 3.5)]


def walls(p):
    wall, trim = p["wall"], p["trim"]
    return [
        floor("Floor", [0, 0, 0], (14, 22), p["floor"], "textures/checker.png", [7, 11]),
        block("Ceiling", [0, 4.1, 0], [14.8, 0.2, 22.8], p["ceiling"]),
        block("WallWest", [-7.2, 2, 0], [0.4, 4, 22.8], wall),
        block("WallEast", [7.2, 2, 0], [0.4, 4, 22.8], wall),
        block("WallSouth", [0, 2, -11.2], [14.8, 4, 0.4], wall),
        block("WallNorthWest", [-4.15, 2, 11.2], [6.5, 4, 0.4], wall),
        block("WallNorthEast", [4.15, 2, 11.2], [6.5, 4, 0.4], wall),
        block("Lintel", [0, 3.3, 11.2], [1.8, 1.4, 0.4], trim),
        block("Crate", [-5.8, 0.5, -9.6], [1, 1, 1], [0.35, 0.25, 0.16]),
        block("CrateSmall", [-5.6, 1.3, -9.5], [0.6, 0.6, 0.6], [0.3, 0.22, 0.14]),
        block("Cabinet", [6.4, 1, -6], [0.9, 2, 1.6], [0.22, 0.18, 0.15]),
    ]


def lights(p):
    """Lamps that always burn, and the groups the quality preset switches (GlobalSettingsG)."""
    return [
        point_light("LampStart", [0, 3.6, -7], p["lamp"], 1.6, 9),
        point_light("LampDoor", [0, 3.6, 6.5], p["lamp"], 1.3, 9),
        # Built switched off: the stored preset shows one of them (and its fog) when the level wakes.
        sun("SolnceLow", [55, 30, 0], [0.45, 0.5, 0.7], 0.3, active=False) | {"id": "solnceLow"}
        | {"components": [{"type": "Light", "lightType": "Directional", "color": [0.45, 0.5, 0.7], "intensity": 0.3},
                          {"type": "QualityFog", "fogStartDistance": 3, "fogEndDistance": 17}]},
        sun("SolnceUltra", [50, -35, 0], [0.75, 0.7, 0.65], 0.34, active=False) | {"id": "solnceUltra"}
        | {"components": [{"type": "Light", "lightType": "Directional", "color": [0.75, 0.7, 0.65], "intensity": 0.34},
                          {"type": "QualityFog", "fogStartDistance": 7, "fogEndDistance": 32}]},
        obj("High", id="high", children=[
            point_light("LampWest", [-5, 3.2, -2], p["accent"], 1.2, 8),
            point_light("LampEast", [5, 3.2, 4], p["accent"], 1.2, 8),
        ]),
        obj("Ultra", id="ultra", children=[
            point_light("LampNorthWest", [-5, 3.2, 7], p["lamp"], 1.0, 7),
            point_light("LampSouthEast", [5, 3.2, -7], p["lamp"], 1.0, 7),
            dust("Dust", [0, 1.6, 0], 6),
        ]),
        obj("UltraPC", id="ultraPC", children=[
            dust("DustMore", [0, 2.6, 4], 6, rate=10),
            point_light("Candlelight", [-2.5, 0.8, 8], [1, 0.6, 0.3], 0.9, 5),
            flame("Candle", [-2.5, 0, 8]),
        ]),
    ]


def door(win_ref, p, sign_ru, sign_en, exit_kind="zone"):
    """The exit: walked up to ("zone"), walked through into the vestibule behind a gate in the
    doorway ("vestibule"), or left to a device that shows the level end ("tap")."""
    parts = [
        point_light("ExitLamp", [0, 2.9, 10.3], [0.3, 1, 0.45], 1.4, 5),
        obj("ExitSign", [0, 2.85, 10.97], components=[text3d("ВЫХОД  ·  EXIT", 0.3, (0.35, 1, 0.5), True) | {"anchor": "MiddleCenter"}]),
        label3d("LevelSign", [0, 3.62, 10.97], sign_ru, sign_en, 0.44, (0.95, 0.92, 0.85), True),
    ]
    if exit_kind == "vestibule":
        return parts + vestibule(p, win_ref)
    parts.insert(0, block("Door", [0, 1.3, 11.35], [1.8, 2.6, 0.1], p["door"]))
    if exit_kind == "zone":
        parts.append(obj("ExitZone", [0, 1.2, 10.0], components=[
            {"type": "BoxCollider", "isTrigger": True, "size": [2.2, 2.4, 1.6]},
            {"type": "setActiveOnTriggerEnter", "objectsToSet": [win_ref]}]))
    return parts


def hazard():
    return [
        block("Glow", [-4.5, 0.02, 1.5], [2.4, 0.04, 2.4], [1, 0.12, 0.06], solid=False, shader="Self-Illumin/Diffuse"),
        point_light("GlowLight", [-4.5, 0.6, 1.5], [1, 0.2, 0.1], 1.8, 5),
        obj("Sparks", [-4.5, 0.1, 1.5], [-90, 0, 0], components=[{
            "type": "ParticleSystem", "emissionRate": 18, "startSpeed": 1.1, "startSize": 0.06, "coneAngle": 35, "shapeRadius": 0.9,
            "startLifetime": 1.0, "gravity": 0.6, "startColor": [1, 0.5, 0.2, 1], "endColor": [1, 0.1, 0.05, 0],
            "material": {"shader": "Particles/Additive"}}]),
        obj("Hazard", [-4.5, 1, 1.5], components=[
            {"type": "BoxCollider", "isTrigger": True, "size": [2.4, 2, 2.4]},
            {"type": "DamageVolume", "amount": 35, "interval": 0.5}]),
        label3d("Warning", [-4.5, 2.3, 1.5], "ОПАСНО", "DANGER", 0.3, (1, 0.35, 0.25), True),
    ]


def note(n, spot):
    x, z = spot
    nid = f"note{n}"
    return [
        block(f"Stand{n}", [x, 0.45, z], [0.6, 0.9, 0.6], [0.28, 0.22, 0.18]),
        obj(f"Note{n}", [x, 0, z], id=nid, components=[{
            "type": f"Zapiska{n}", "ZP": ref(nid + "/Paper"),
            "RasZPRU": ref(ENTRY.format(n=n, lang="RasZPRU")), "RasZPENG": ref(ENTRY.format(n=n, lang="RasZPENG")),
            "touchSound": PAPER, "Sound": ref("roomAudio")}], children=[
            obj("Paper", children=[
                block("Sheet", [0, 0.915, 0], [0.34, 0.01, 0.44], [0.92, 0.88, 0.76], solid=False, rotation=[0, 12, 0]),
                point_light("Shine", [0, 1.5, 0], [1, 0.95, 0.8], 0.6, 2.5),
                label3d("Label", [0, 1.45, 0], "Записка", "Note", 0.22, (0.95, 0.92, 0.8)),
            ]),
        ]),
        obj(f"NoteZone{n}", [x, 1, z], components=[
            {"type": "BoxCollider", "isTrigger": True, "size": [2.6, 2, 2.2]},
            {"type": "setActiveOnTriggerEnter", "objectsToSet": [ref(f"pickUp{n}")]}]),
        obj(f"PickUp{n}", id=f"pickUp{n}", active=False, components=[{"type": "TargetM", "Target": ref(nid), "TargetMessage": "Picap"}]),
    ]


def checkpoint(preset):
    """A second save point half-way: a line across the room near the door."""
    return [
        block("SaveLine", [0, 0.02, 6.5], [14, 0.03, 0.3], [0.4, 0.6, 1], solid=False, shader="Self-Illumin/Diffuse"),
        label3d("SaveSign", [-6.95, 2.2, 6.5], "Сохранение", "Save point", 0.26, (0.55, 0.75, 1), rotation=[0, -90, 0]),
        obj("SaveZone", [0, 1.2, 6.5], components=[
            {"type": "BoxCollider", "isTrigger": True, "size": [14, 2.4, 1]},
            {"type": "setActiveOnTriggerEnter", "objectsToSet": [ref("laterSave")]}]),
        obj("LaterSave", id="laterSave", active=False, components=[{"type": preset}]),
    ]


def cellar(preset):
    """A second way out: a hatch in the north-east corner."""
    return [
        block("Hatch", [5, 0.02, 8.8], [1.6, 0.04, 1.6], [0.04, 0.04, 0.05], solid=False),
        point_light("HatchLamp", [5, 1.2, 8.8], [0.5, 0.6, 1], 1.1, 4),
        label3d("HatchSign", [5, 1.5, 8.8], "ПОДВАЛ", "CELLAR", 0.28, (0.6, 0.75, 1), True),
        obj("HatchZone", [5, 1, 8.8], components=[
            {"type": "BoxCollider", "isTrigger": True, "size": [1.6, 2, 1.6]},
            {"type": "setActiveOnTriggerEnter", "objectsToSet": [ref("cellarEnd")]}]),
        obj("CellarEnd", id="cellarEnd", active=False, components=[{"type": preset, "Player": ref("player"), "PlayerWexu": ref("hud")}],
            children=[devices.camcorder_save()]),
    ]


def player_and_hud(f):
    notebook = {"template": "ShellNotebook", "name": "Notebook", "id": "notebook", "set": [
        {"type": "GlobalSettingsG", "PlayerCamera": ref("player/PlayerCamera"), "Ultra": ref("ultra"), "UltraPC": ref("ultraPC"),
         "High": ref("high"), "SolnceUltra": ref("solnceUltra"), "SolnceLow": ref("solnceLow")},
        {"type": "MouseLookPref", "Player": ref("player")},
        {"path": "Leave", "type": "ShellSwitch", "show": [ref("menuExit")]},
    ]}
    return [
        {"template": "Player", "name": "Player", "id": "player", "position": [0, 1, -8.5],
         "set": [{"type": "PlayerDamageHandler", "deathObject": ref("death")}],
         "components": [{"type": "FPSInteraction"}],
         "children": devices.carried(f.camcorder)},
        {"template": "Hud", "name": "Wexu", "id": "hud",
         "set": [{"path": "Canvas/Pause", "type": "HudButton", "onTap": [{"target": ref("notebook/Opener"), "method": "Switch"}]}] + f.hud,
         "children": [notebook, devices.inventory(f.inventory)]},
        devices.stamina(),
        *f.after_player,
    ]


def transitions(l):
    win = {"type": l["win"]}
    if l.get("win_roots", True):
        win |= {"Player": ref("player"), "PlayerWexu": ref("hud")}
    objects = [
        obj("LevelEnd", id="win", active=False, components=[win] + l.get("win_extra", []), children=[devices.camcorder_save()]),
        obj("Death", id="death", active=False, components=[{"type": l["death"]}]),
        obj("MenuExit", id="menuExit", active=False, components=[{"type": l["exit"], "Play": ref("player"), "Wexu": ref("hud")}]),
    ]
    if l.get("save"):
        objects.append(obj("SavePoint", components=[{"type": l["save"]}]))
    return objects


def room(l, f):
    """Everything playable of one level, with its devices (f, a furnish.Furnishing)."""
    p = l["palette"]
    objects = [audio("RoomAudio", id="roomAudio"), *walls(p), *lights(p), *door(ref("win"), p, l["sign"][0], l["sign"][1], f.exit),
               *hazard()]
    for i, n in enumerate(l.get("notes", [])):
        if n not in f.gaze_notes:
            objects += note(n, NOTE_SPOTS[i])
    if l.get("later_save"):
        objects += checkpoint(l["later_save"])
    if l.get("cellar"):
        objects += cellar(l["cellar"])
    objects += f.objects
    objects += l.get("extra", [])
    objects += transitions(l)
    return objects + player_and_hud(f)


def level(root, l, about):
    """Writes a level's room; about(l, f) gives its description."""
    new_file()
    p = l["palette"]
    f = furnish.for_level(l, p)
    scene(root, l["scene"], about(l, f), [
        atmosphere(6, 26, p["fog"], p["ambient"]),
        fader(),
        *room(l, f),
    ])


# ---- slideshows ----

def slide(k, ru, en, props, cam_y=1.6):
    """One picture of a show: its own camera looking at a small lit scene, and the caption."""
    x = 200 + k * 40
    return obj(f"Slide{k}", [x, 0, 0], id=f"slide{k}", active=False, children=[
        camera("Camera", [0, cam_y, -5], [6, 0, 0], 50, (0.02, 0.02, 0.025)),
        floor("Floor", [0, 0, 0], (14, 14), [0.16, 0.15, 0.14]),
        spot_light("Key", [-1.5, 4.5, -2.5], [60, 20, 0], [1, 0.85, 0.7], 2.6, 10, 45),
        point_light("Fill", [2, 1.5, -3], [0.4, 0.45, 0.7], 0.5, 7),
        *props,
        screen_pair("Caption", ru, en),
    ])


def parcel():
    return [block("Box", [0, 0.35, 0.5], [1.4, 0.7, 1.0], [0.55, 0.42, 0.28]),
            *[block(f"Tape{i}", [-0.45 + i * 0.3, 0.82, 0.5 + (i % 2) * 0.1], [0.26, 0.06, 0.16], [0.08, 0.08, 0.09], rotation=[0, i * 9, 0]) for i in range(4)]]


def television():
    return [block("Stand", [0, 0.4, 0.8], [1.6, 0.8, 0.7], [0.2, 0.15, 0.1]),
            block("Set", [0, 1.25, 0.8], [1.2, 0.9, 0.8], [0.1, 0.1, 0.1]),
            block("Screen", [0, 1.28, 0.38], [0.95, 0.68, 0.02], [0.55, 0.65, 0.7], solid=False, shader="Self-Illumin/Diffuse"),
            point_light("Flicker", [0, 1.3, -0.4], [0.55, 0.7, 0.9], 1.5, 5)]


def house():
    return [block("House", [0, 1.5, 3.5], [3.2, 3, 2.4], [0.12, 0.11, 0.12]),
            block("Roof", [0, 3.35, 3.5], [3.6, 0.7, 2.8], [0.09, 0.08, 0.09]),
            block("Window", [0.7, 1.8, 2.28], [0.5, 0.6, 0.02], [1, 0.8, 0.4], solid=False, shader="Self-Illumin/Diffuse"),
            sun("Moon", [35, -20, 0], [0.5, 0.55, 0.8], 0.3)]


def camcorder():
    return [block("Table", [0, 0.45, 0.6], [1.8, 0.9, 1.0], [0.25, 0.18, 0.12]),
            block("Body", [0, 1.08, 0.6], [0.7, 0.36, 0.3], [0.12, 0.12, 0.13], rotation=[0, -25, 0]),
            shape("Lens", "Cylinder", [-0.35, 1.08, 0.42], [0.18, 0.12, 0.18], [0.05, 0.05, 0.06], rotation=[0, -25, 90]),
            shape("Light", "Sphere", [0.2, 1.3, 0.5], [0.05, 0.05, 0.05], [1, 0.1, 0.1], shader="Self-Illumin/Diffuse")]


def batteries():
    return [block("Table", [0, 0.45, 0.6], [1.8, 0.9, 1.0], [0.25, 0.18, 0.12]),
            *[shape(f"Cell{i}", "Cylinder", [-0.45 + i * 0.3, 1.0, 0.6], [0.12, 0.1, 0.12], [0.7, 0.6, 0.15], rotation=[90, 0, 0]) for i in range(4)],
            flame("Candle", [0.7, 0.9, 0.8], 1.0)]


def stairs():
    return [*[block(f"Step{i}", [0, 0.15 + i * 0.3, 1.5 + i * 0.4], [2, 0.3, 0.4], [0.25, 0.2, 0.16]) for i in range(6)],
            block("Door", [0, 1.1, 0.2], [1.0, 2.2, 0.1], [0.3, 0.2, 0.12])]


def cellar_door():
    return [block("Wall", [0, 1.5, 2], [5, 3, 0.3], [0.2, 0.19, 0.18]),
            block("Door", [0, 1.1, 1.82], [1.0, 2.2, 0.06], [0.35, 0.1, 0.08]),
            point_light("Under", [0, 0.1, 1.6], [1, 0.85, 0.6], 0.8, 3)]


def empty_room():
    return [block("Chair", [0.4, 0.45, 1.5], [0.5, 0.9, 0.5], [0.3, 0.25, 0.2]), block("Wall", [0, 1.5, 2.5], [6, 3, 0.3], [0.3, 0.3, 0.32])]


INTRO_SLIDES = [
    ("Октябрь. Мне прислали коробку старых кассет без обратного адреса.", "October. Someone sent me a box of old tapes, with no return address.", parcel()),
    ("На последней кассете — дом, в котором я вырос. И кто-то в нём ходит.", "The last tape shows the house I grew up in. And someone walks through it.", television()),
    ("Дом стоит пустым двадцать лет. Так говорят соседи.", "The house has stood empty for twenty years. So the neighbours say.", house()),
    ("Я взял камеру. Если там кто-то есть, я это сниму.", "I took the camcorder. If someone is there, I will film it.", camcorder()),
    ("Батареек хватит на одну ночь.", "The batteries will last one night.", batteries()),
]

CHOICE_SLIDES = [
    ("Подвал закончился дверью, которой нет на плане дома.", "The cellar ended in a door that is not on the plans of the house.", cellar_door()),
    ("За ней кто-то плакал. Детский голос звал меня по имени.", "Behind it someone was crying. A child's voice called my name.", cellar_door()),
    ("Камера показывала за дверью пустую комнату.", "The camcorder showed an empty room behind the door.", empty_room()),
    ("Сзади, на лестнице, уже были слышны шаги.", "Behind me, on the stairs, I could already hear footsteps.", stairs()),
    ("Бежать — или открыть дверь?", "Run — or open the door?", cellar_door()),
]


def slideshow_fields(final_field, final_ref):
    return {**{f"I{k}": ref(f"slide{k}") for k in range(1, 6)}, final_field: final_ref}


def intro(root, l, describe):
    new_file()
    slides = [slide(k, ru, en, props) for k, (ru, en, props) in enumerate(INTRO_SLIDES, 1)]
    p = l["palette"]
    f = furnish.for_level(l, p)
    about = describe(l, f).replace("of Intro:", "of Intro, shown after the opening slideshow (63 s) as the show's final object:")
    scene(root, "Intro", about + " The save point of a new game (PreffNast) stands at the root.", [
              atmosphere(6, 26, p["fog"], p["ambient"]),
              fader(),
              obj("NewGame", components=[{"type": "PreffNast"}]),
              obj("Show", components=[{"type": "IntroLevel0", **slideshow_fields("Load", ref("room"))}]),
              *slides,
              obj("Room", id="room", active=False, children=room(l, f)),
          ])


def vibor(root):
    new_file()
    slides = [slide(k, ru, en, props) for k, (ru, en, props) in enumerate(CHOICE_SLIDES, 1)]
    choice = obj("Vibor", [400, 0, 0], id="vibor", active=False,
                 components=[{"type": "RUSENG", "thisObjectRU": ref("vibor/ViborRU"), "thisObjectENG": ref("vibor/ViborENG")}], children=[
        camera("Camera", [0, 1.7, -5.5], [5, 0, 0], 50, (0.02, 0.02, 0.025)),
        floor("Floor", [0, 0, 0], (14, 14), [0.16, 0.15, 0.14]),
        *cellar_door(),
        spot_light("Key", [0, 4.5, -3], [55, 0, 0], [1, 0.85, 0.7], 2.4, 10, 55),
        obj("ViborRU", active=False, children=[
            obj("Question", [0, 2.9, 0.9], components=[text3d("Бежать или спасти?", 0.4, (0.95, 0.92, 0.85), True)]),
            button3d("Run", [-1.5, 1.2, 0.7], 2.4, 0.65, [0.16, 0.2, 0.42], [{"type": "SpastiM", "Global": ref("bejat")}], "Бежать", "Бежать", 0.32),
            button3d("Rescue", [1.5, 1.2, 0.7], 2.4, 0.65, [0.45, 0.13, 0.1], [{"type": "SpastiM", "Global": ref("spasti")}], "Спасти", "Спасти", 0.32),
        ]),
        obj("ViborENG", children=[
            obj("Question", [0, 2.9, 0.9], components=[text3d("Run, or save them?", 0.4, (0.95, 0.92, 0.85), True)]),
            button3d("Run", [-1.5, 1.2, 0.7], 2.4, 0.65, [0.16, 0.2, 0.42], [{"type": "SpastiM", "Global": ref("bejat")}], "Run away", "Run away", 0.32),
            button3d("Rescue", [1.5, 1.2, 0.7], 2.4, 0.65, [0.45, 0.13, 0.1], [{"type": "SpastiM", "Global": ref("spasti")}], "Rescue", "Rescue", 0.32),
        ]),
    ])
    scene(root, "Vibor", "The choice: the choice slideshow (70 s), then the two branch buttons. Run away leads to Level7, "
          "rescue to Level8.", [
              atmosphere(5, 22, [0.02, 0.02, 0.025], [0.05, 0.05, 0.06]),
              fader(),
              obj("Show", components=[{"type": "IntroVibor", **slideshow_fields("Vibor", ref("vibor"))}]),
              *slides,
              choice,
              obj("RunAway", id="bejat", active=False, components=[{"type": "BejatLoad", "ViborRU": ref("vibor/ViborRU"), "ViborENG": ref("vibor/ViborENG")}]),
              obj("SaveThem", id="spasti", active=False, components=[{"type": "SpastiLoad", "ViborRU": ref("vibor/ViborRU"), "ViborENG": ref("vibor/ViborENG")}]),
          ])
