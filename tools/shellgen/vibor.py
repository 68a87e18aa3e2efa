"""The choice scene: the choice slideshow and the two branch buttons that follow it.

Each picture of the show is its own camera looking at a small lit scene, with the caption below."""
from build import atmosphere, block, button3d, camera, fader, floor, new_file, obj, point_light, ref, screen_pair, spot_light, text3d
from write import scene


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


def stairs():
    return [*[block(f"Step{i}", [0, 0.15 + i * 0.3, 1.5 + i * 0.4], [2, 0.3, 0.4], [0.25, 0.2, 0.16]) for i in range(6)],
            block("Door", [0, 1.1, 0.2], [1.0, 2.2, 0.1], [0.3, 0.2, 0.12])]


def cellar_door():
    return [block("Wall", [0, 1.5, 2], [5, 3, 0.3], [0.2, 0.19, 0.18]),
            block("Door", [0, 1.1, 1.82], [1.0, 2.2, 0.06], [0.35, 0.1, 0.08]),
            point_light("Under", [0, 0.1, 1.6], [1, 0.85, 0.6], 0.8, 3)]


def empty_room():
    return [block("Chair", [0.4, 0.45, 1.5], [0.5, 0.9, 0.5], [0.3, 0.25, 0.2]), block("Wall", [0, 1.5, 2.5], [6, 3, 0.3], [0.3, 0.3, 0.32])]


CHOICE_SLIDES = [
    ("Подвал закончился дверью, которой нет на плане дома.", "The cellar ended in a door that is not on the plans of the house.", cellar_door()),
    ("За ней кто-то плакал. Детский голос звал меня по имени.", "Behind it someone was crying. A child's voice called my name.", cellar_door()),
    ("Камера показывала за дверью пустую комнату.", "The camcorder showed an empty room behind the door.", empty_room()),
    ("Сзади, на лестнице, уже были слышны шаги.", "Behind me, on the stairs, I could already hear footsteps.", stairs()),
    ("Бежать — или открыть дверь?", "Run — or open the door?", cellar_door()),
]


def slideshow_fields(final_field, final_ref):
    return {**{f"I{k}": ref(f"slide{k}") for k in range(1, 6)}, final_field: final_ref}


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
