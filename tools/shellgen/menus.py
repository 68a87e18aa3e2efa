"""The shell's own scenes: start-up, language, main menu with its options, the confirmation,
the loading scenes, the game-over scene and the endings."""
from build import (atmosphere, audio, block, button3d, camera, fader, flame, floor, label3d, mesh, new_file, obj, pair, point_light,
                   ref, screen_pair, shape, spot_light, sun, text3d, dust)
from write import scene

CLICK = "sounds/click.wav"
MENU_FOG = [0.02, 0.02, 0.03]
BUTTON = [0.24, 0.08, 0.07]
BUTTON_DIM = [0.12, 0.11, 0.11]
ON = [0.3, 0.95, 0.4]
OFF = [0.18, 0.17, 0.16]


def hall(width=24, depth=16, wall_z=6, color=(0.2, 0.19, 0.2)):
    """A dark hall behind a menu: floor, back wall, pillars and two candles."""
    return [
        floor("Floor", [0, 0, 0], (width, depth), [0.22, 0.2, 0.19], "textures/checker.png", [width / 2, depth / 2]),
        block("BackWall", [0, 3, wall_z], [width, 6, 0.4], list(color)),
        shape("PillarLeft", "Cylinder", [-4.5, 2.5, 3], [0.6, 2.5, 0.6], [0.3, 0.28, 0.27]),
        shape("PillarRight", "Cylinder", [4.5, 2.5, 3], [0.6, 2.5, 0.6], [0.3, 0.28, 0.27]),
        block("Shelf", [0, 0.45, 3.6], [8, 0.9, 0.8], [0.18, 0.13, 0.1]),
        flame("CandleLeft", [-2.6, 0.9, 3.4]),
        flame("CandleRight", [2.6, 0.9, 3.4], 1.3),
        sun("Moon", [40, -25, 0], [0.45, 0.5, 0.7], 0.22),
    ]


def startup(root):
    new_file()
    scene(root, "Startup", "Opened first by the program and never loaded by name: a candle and the title for 4 s while "
          "StartLoad chooses the language scene on a first run and the main menu after.", [
              atmosphere(3, 16, MENU_FOG, [0.04, 0.04, 0.05]),
              fader(),
              obj("Boot", components=[{"type": "StartLoad"}, {"type": "ResolAND"}]),
              camera("Camera", [0, 1.6, -6], [4, 0, 0], 50, MENU_FOG),
              *hall(),
              obj("Title", [0, 2.7, 1.5], components=[text3d("GLOAM", 1.1, (0.85, 0.18, 0.14), True)]),
              obj("Subtitle", [0, 1.75, 1.5], components=[text3d("Надень наушники  ·  Put your headphones on", 0.2, (0.7, 0.68, 0.62))]),
          ])


def leng(root):
    new_file()
    scene(root, "Leng", "The first-run language choice: tap Russian or English; the choice goes on to the main menu.", [
        atmosphere(4, 20, MENU_FOG, [0.05, 0.05, 0.06]),
        fader(),
        camera("Camera", [0, 1.6, -6.5], [5, 0, 0], 52, MENU_FOG),
        *hall(),
        spot_light("Lamp", [0, 4.5, -2.5], [60, 0, 0], [1, 0.85, 0.65], 2.6, 10, 55),
        obj("Question", [0, 2.75, 0.5], components=[text3d("Выберите язык\nChoose your language", 0.34, (0.92, 0.9, 0.84), False, "UpperCenter")]),
        button3d("Russian", [-1.5, 1.35, 0.5], 2.4, 0.7, BUTTON, [{"type": "RUSLEN"}], "Русский", "Русский", 0.34),
        button3d("English", [1.5, 1.35, 0.5], 2.4, 0.7, [0.09, 0.1, 0.24], [{"type": "ENGLEN"}], "English", "English", 0.34),
    ])


def quality_and_look_board():
    """The options screen of the main menu, at x = 40, seen by the second camera."""
    presets = [("Low", "Низкое", "Low"), ("Medium", "Среднее", "Medium"), ("High", "Высокое", "High"),
               ("Ultra", "Ультра", "Ultra"), ("UltraPC", "Ультра ПК", "Ultra PC")]
    mark_names = [("LOWON", "LOWOFF"), ("MediumON", "MediumOFF"), ("HIGHON", "HIGHONOFF"), ("ULTRAON", "ULTRAOFF"), ("ULTRAPCON", "ULTRAPCOFF")]
    looks = [("Default", "Обычная", "Default", "Deff", "deffaultB"), ("LowSen", "Низкая", "Low", "Low", "LowB"),
             ("MediumSen", "Средняя", "Medium", "Medium", "MediumB"), ("HighSen", "Высокая", "High", "High", "HightB")]
    sen_marks = [("DefON", "DefOFF"), ("LowON", "LowOFF"), ("MediumON", "MediumOFF"), ("HighON", "HighOFF")]
    qy, ly, sy = 4.0, 2.85, 1.25
    marks, qfields, sfields = [], {}, {}

    def mark_pair(on, off, x, y, fields, stem):
        marks.append(shape(stem + on, "Sphere", [x, y, 0], [0.22, 0.22, 0.22], ON, shader="Self-Illumin/Diffuse") | {"id": stem + on})
        marks.append(shape(stem + off, "Sphere", [x, y, 0], [0.2, 0.2, 0.2], OFF) | {"id": stem + off})
        fields[on], fields[off] = ref(stem + on), ref(stem + off)

    buttons = []
    for i, ((name, _, _), (on, off)) in enumerate(zip(presets, mark_names)):
        x = -4.4 + i * 2.2
        buttons.append(button3d(name, [x, qy, 0], 2.0, 0.55, BUTTON, [
            {"type": name, "touchSound": CLICK, "Sound": ref("menuAudio")}], None, None) | {"id": "q" + name})
        mark_pair(on, off, x, qy + 0.5, qfields, "Quality")
    for i, ((name, _, _, look_op, marks_op), (on, off)) in enumerate(zip(looks, sen_marks)):
        x = -3.3 + i * 2.2
        buttons.append(button3d(name, [x, sy, 0], 2.0, 0.55, [0.1, 0.12, 0.2], [
            {"type": "TapRelay", "onTap": [{"target": ref("lookSettings"), "method": look_op}, {"target": ref("board"), "method": marks_op}]}], None, None))
        mark_pair(on, off, x, sy + 0.5, sfields, "Look")
    # Every quality button moves all ten marks.
    for b in buttons[:5]:
        b["components"][1].update(qfields)

    def texts(lang):
        words = {
            "title": ("Настройки", "Options"), "quality": ("Качество графики", "Graphics quality"),
            "language": ("Язык", "Language"), "look": ("Чувствительность обзора", "Look sensitivity"), "back": ("Назад", "Back"),
        }
        k = 0 if lang == "ru" else 1
        items = [obj("Title", [0, 5.55, -0.1], components=[text3d(words["title"][k], 0.5, (0.95, 0.93, 0.86), True)]),
                 obj("QualityCaption", [0, qy + 0.95, -0.1], components=[text3d(words["quality"][k], 0.3, (0.75, 0.73, 0.68))]),
                 obj("LanguageCaption", [0, ly + 0.6, -0.1], components=[text3d(words["language"][k], 0.3, (0.75, 0.73, 0.68))]),
                 obj("LookCaption", [0, sy + 0.95, -0.1], components=[text3d(words["look"][k], 0.3, (0.75, 0.73, 0.68))]),
                 obj("BackLabel", [0, 0.35, -0.1], components=[text3d(words["back"][k], 0.28) | {"anchor": "MiddleCenter"}])]
        for i, (name, ru, en) in enumerate(presets):
            items.append(obj(name + "Label", [-4.4 + i * 2.2, qy, -0.1], components=[text3d(ru if k == 0 else en, 0.24) | {"anchor": "MiddleCenter"}]))
        for i, (name, ru, en, _, _) in enumerate(looks):
            items.append(obj(name + "Label", [-3.3 + i * 2.2, sy, -0.1], components=[text3d(ru if k == 0 else en, 0.24) | {"anchor": "MiddleCenter"}]))
        for name, x, _, _, ru, en, _ in EXTRAS:
            items.append(obj(name + "Label", [x, 0.35, -0.1], components=[text3d(ru if k == 0 else en, 0.19, (0.8, 0.78, 0.72)) | {"anchor": "MiddleCenter"}]))
        return items

    board_components = [{"type": "QallitySet", **qfields}, {"type": "SensivitiVibor", **sfields},
                        {"type": "RUSENG", "thisObjectRU": ref("board/RUS"), "thisObjectENG": ref("board/ENG")}]
    return obj("OptionsBoard", [40, 0, 1], id="board", components=board_components, children=[
        block("Backdrop", [0, 3, 1.2], [12.5, 6.4, 0.2], [0.1, 0.09, 0.1]),
        obj("RUS", active=False, children=texts("ru")),
        obj("ENG", children=texts("en")),
        *buttons, *marks,
        button3d("RUSO", [-1.2, ly, 0], 2.0, 0.55, [0.3, 0.1, 0.08], [
            {"type": "RUSO", "RUS": ref("board/RUS"), "ENG": ref("board/ENG"), "touchSound": CLICK, "Sound": ref("menuAudio")}], "Русский", "Русский", 0.26),
        button3d("ENGO", [1.2, ly, 0], 2.0, 0.55, [0.08, 0.1, 0.3], [
            {"type": "ENGO", "RUS": ref("board/RUS"), "ENG": ref("board/ENG"), "touchSound": CLICK, "Sound": ref("menuAudio")}], "English", "English", 0.26),
        button3d("Back", [0, 0.35, 0], 2.4, 0.55, BUTTON_DIM, [
            {"type": "Options", "CAM1": ref("cam2"), "CAM2": ref("cam1"), "touchSound": CLICK, "Sound": ref("menuAudio")}], None, None),
        *extras(),
        spot_light("BoardLamp", [0, 7, -4], [50, 0, 0], [1, 0.9, 0.75], 2.2, 14, 60),
        point_light("BoardFill", [0, 2.5, -3], [0.5, 0.55, 0.8], 0.7, 9),
    ])


# The board's bottom row, beside Back: the update screen, the lite version and the test room.
# (name, x, width, the hidden object its panel shows, Russian, English, calls after the switch)
EXTRAS = [
    ("Updates", -4.75, 1.9, "updateGame", "Обновления", "Updates", []),
    ("Lite", -2.6, 1.9, "liteVersion", "Облегчённая версия", "Lite version", [{"target": ref("liteVersion"), "method": "load"}]),
    ("TestRoom", 3.7, 2.6, "testRoom", "Тестовая комната", "Test room (in Russian)", []),
]


def extras():
    """The bottom row's panels; each switches on a hidden object of the menu that carries the way there.
    Their labels live in the board's two language groups, so a language panel turns them too."""
    return [button3d(name, [x, 0.35, 0], width, 0.55, [0.14, 0.13, 0.12], [
        {"type": "TapRelay", "onTap": [{"target": ref("extra" + name), "method": "Switch"}] + then},
        {"type": "ShellSwitch", "show": [ref(shows)]}], None, None, id="extra" + name)
        for name, x, width, shows, _, _, then in EXTRAS]


def ways_out():
    """Hidden until a panel of the options board shows them. The update check fades and loads the
    update screen; the lite version switches both menu cameras off, so the menu goes dark at once, and
    its load waits for the panel's call; the test room fades while its loader writes Russian and waits."""
    return [
        obj("UpdateCheck", id="updateGame", active=False, components=[{"type": "UpdateGame"}]),
        obj("LiteStart", id="liteVersion", active=False, components=[
            {"type": "LoadLevelLite"}, {"type": "EEE", "Camera1": ref("cam2"), "Camera2": ref("cam1")}]),
        obj("TestRoomLoad", id="testRoom", active=False, components=[{"type": "LoadTest"}, {"type": "CameraOFF"}]),
    ]


def main_menu(root):
    new_file()

    def menu_button(name, y, comps, ru, en, id=None, color=BUTTON, active=None, text_color=(0.95, 0.93, 0.88)):
        return button3d(name, [0, y, 0], 3.0, 0.52, color, comps, ru, en, 0.28, id=id, active=active, text_color=text_color)

    menu = obj("Menu", [0, 0, 1], id="menu", components=[{"type": "Continue", "ContinueON": ref("continueOn"), "ContinueOFF": ref("continueOff")}], children=[
        menu_button("NewGame", 2.55, [{"type": "StartGame", "GlobalStart": ref("globalStart"), "touchSound": CLICK, "Sound": ref("menuAudio")}], "Новая игра", "New Game"),
        menu_button("Continue", 1.9, [{"type": "ContinueON", "GlobalContinue": ref("globalContinue"), "touchSound": CLICK, "Sound": ref("menuAudio")}],
                    "Продолжить", "Continue", id="continueOn"),
        menu_button("ContinueInactive", 1.9, [], "Продолжить", "Continue", id="continueOff", color=BUTTON_DIM, active=False, text_color=(0.45, 0.44, 0.42)),
        menu_button("Options", 1.25, [{"type": "Options", "CAM1": ref("cam1"), "CAM2": ref("cam2"), "touchSound": CLICK, "Sound": ref("menuAudio")}],
                    "Настройки", "Options"),
        menu_button("Quit", 0.6, [{"type": "QiteAplication"}], "Выход", "Quit"),
    ])
    logo = obj("Logo", [0, 4.3, 1.2], id="logo", children=[
        obj("Name", components=[text3d("GLOAM", 1.05, (0.85, 0.16, 0.12), True)]),
        label3d("Tagline", [0, -0.75, 0], "то, что прячется в темноте", "what hides in the dark", 0.22, (0.7, 0.68, 0.62)),
    ])
    scene(root, "MainMenu", "The main menu: a dark hall with the logo and the New Game, Continue (working or its inactive twin), "
          "Options and Quit panels, tapped through the first camera; the options board at x = 40 is seen through the second "
          "camera, which the Options panel and the board's Back panel swap; the board's bottom row leads to the update "
          "screen, the lite version and the test room.", [
              atmosphere(5, 28, MENU_FOG, [0.05, 0.05, 0.065]),
              fader(),
              obj("Display", components=[{"type": "TestFrameRati"}]),
              audio("MenuAudio", id="menuAudio"),
              camera("MenuCamera", [0, 1.95, -7.2], [5, 0, 0], 55, MENU_FOG, id="cam1"),
              camera("OptionsCamera", [40, 2.45, -7.6], [0, 0, 0], 55, MENU_FOG, id="cam2", active=False),
              *hall(),
              spot_light("Lamp", [0, 6, -3], [55, 0, 0], [1, 0.84, 0.62], 2.4, 14, 50),
              dust("Dust", [0, 2, 0], 5),
              logo, menu,
              obj("GlobalStart", id="globalStart", active=False, components=[{"type": "StartLevel", "Menu": ref("menu"), "Logo": ref("logo")}]),
              obj("GlobalContinue", id="globalContinue", active=False, components=[{"type": "ContinueLevel", "Menu": ref("menu"), "Logo": ref("logo")}]),
              obj("LookSettings", id="lookSettings", components=[{"type": "FirstPersonLook", "dragLook": False, "mouseLook": False},
                                                                   {"type": "MouseLookPref", "Player": ref("lookSettings")}]),
              floor("OptionsFloor", [40, -0.5, 0], (20, 14), [0.18, 0.17, 0.16], "textures/checker.png", [10, 7]),
              quality_and_look_board(),
              *ways_out(),
          ])


def continue_stop(root):
    new_file()
    scene(root, "ContinueStop", "The new-game confirmation once a game has been started: Yes starts over in the intro, No keeps the saved game.", [
        atmosphere(4, 20, MENU_FOG, [0.05, 0.05, 0.06]),
        fader(),
        camera("Camera", [0, 1.7, -6.5], [4, 0, 0], 52, MENU_FOG),
        *hall(),
        spot_light("Lamp", [0, 4.5, -2.5], [60, 0, 0], [1, 0.85, 0.65], 2.4, 10, 55),
        label3d("Question", [0, 2.9, 0.5], "Начать новую игру?\nСохранённая игра будет потеряна.",
                "Start a new game?\nYour saved game will be lost.", 0.3),
        button3d("Yes", [-1.5, 1.3, 0.5], 2.4, 0.65, BUTTON, [{"type": "ContinueYes"}], "Да", "Yes", 0.32),
        button3d("No", [1.5, 1.3, 0.5], 2.4, 0.65, BUTTON_DIM, [{"type": "ContinueNot"}], "Нет", "No", 0.32),
    ])


def loading(root, name, about, loader, heading_ru, heading_en, with_fader, extra=None):
    new_file()
    objects = [{"template": "LoadingScreen", "name": "LoadingScreen", "set": [
        {"path": "Heading/RU", "type": "TextMesh", "text": heading_ru},
        {"path": "Heading/ENG", "type": "TextMesh", "text": heading_en}]},
        obj("Loader", components=[{"type": loader}])]
    if with_fader:
        objects.insert(0, fader())
    scene(root, name, about, objects + (extra or []))


def loading_scenes(root):
    levels = {"Load1": ("Уровень 1", "Level 1"), "Load2": ("Уровень 2", "Level 2"), "Load3": ("Уровень 3", "Level 3"),
              "Load4": ("Уровень 4", "Level 4"), "Load5": ("Уровень 5", "Level 5"), "Load6": ("Уровень 6", "Level 6"),
              "Load7": ("Выбор", "The choice"), "Load8": ("Бегство", "The escape"), "Load9": ("Спасение", "The rescue"),
              "Load10": ("Подвал", "The cellar"), "Load11": ("Последняя ночь", "The last night")}
    for loader, (ru, en) in levels.items():
        loading(root, loader, f"Loading screen before the next level; its loader {loader} waits 1 s and loads the level. No fader: "
                "the level before faded to black and this screen shows at once.", loader, ru, en, False)
    loading(root, "LoadMenu", "The menu's loading scene after leaving a level: LoadMainMenu fades and loads the main menu.",
            "LoadMainMenu", "Главное меню", "Main menu", True)
    loading(root, "Continue", "The continue router: ContinueLoad turns the saved checkpoint into the scene to go on from.",
            "ContinueLoad", "Продолжение", "Continuing", True)
    loading(root, "Up", "The update screen: waits 15 s and returns to the main menu.", "Up", "Обновление", "Updating", True)
    loading(root, "Lite", "The lite version: on a large display the picture is drawn smaller still than the start-up "
            "scene draws it (GraphicsInitializator); the screen waits 8 s, fades and returns to the main menu.",
            "LiteLoad", "Облегчённая версия", "Lite version", True, [obj("Display", components=[{"type": "GraphicsInitializator"}])])


def coffin():
    lid = obj("Lid", [0, 0.62, 0.45], [100, 0, 0], children=[shape("Board", "Box", [0, 0.04, -0.45], [2.2, 0.08, 0.9], [0.48, 0.28, 0.15])])
    return obj("Coffin", [0, 0, 1.2], id="grob", components=[{"type": "ClipPlayer", "playOnEnable": False}], children=[
        shape("Body", "Box", [0, 0.3, 0], [2.2, 0.6, 0.9], [0.42, 0.24, 0.13]),
        shape("Lining", "Box", [0, 0.58, 0], [2.0, 0.04, 0.7], [0.55, 0.1, 0.1]),
        lid,
    ])


def dead(root):
    new_file()
    scene(root, "Dead", "The game-over scene: 3 s after it starts the coffin's lid closes (clips/GrobClose), the words show "
          "1.45 s later, then a slow fade and the main menu.", [
              atmosphere(3, 15, [0.03, 0.01, 0.01], [0.05, 0.03, 0.03]),
              fader(),
              camera("Camera", [0, 2.0, -4.0], [14, 0, 0], 50, (0.03, 0.01, 0.01)),
              floor("Floor", [0, 0, 0], (16, 16), [0.2, 0.16, 0.14], "textures/checker.png", [8, 8]),
              block("Wall", [0, 3, 5], [16, 6, 0.4], [0.14, 0.1, 0.1]),
              coffin(),
              flame("CandleLeft", [-1.7, 0, 0.6]),
              flame("CandleRight", [1.7, 0, 0.6], 1.4),
              spot_light("Lamp", [0, 4.2, -1.2], [58, 0, 0], [1, 0.7, 0.55], 3.2, 10, 42),
              pair("Leng", "ВЫ МЕРТВЫ", "YOU ARE DEAD", lambda t: text3d(t, 0.6, (0.9, 0.14, 0.1), True), [0, 2.25, 2.6], active=False,
                   id="leng", components=[{"type": "SoundSource", "clip": "sounds/thud.wav"}]),
              obj("GameOver", components=[{"type": "Dead", "Grob": ref("grob"), "Leng": ref("leng"), "GrobClose": "clips/GrobClose.clip.json"}]),
          ])


def ending(root, name, about, ru, en, sub_ru, sub_en, sky):
    new_file()
    scene(root, name, about, [
        atmosphere(8, 60, sky, [0.16, 0.15, 0.17]),
        fader(),
        camera("Camera", [0, 1.7, -6], [2, 0, 0], 55, sky),
        floor("Road", [0, 0, 20], (8, 60), [0.18, 0.18, 0.19]),
        floor("Field", [0, -0.02, 20], (80, 80), [0.16, 0.2, 0.14]),
        sun("Dawn", [28, 20, 0], [1, 0.78, 0.6], 0.9),
        block("House", [-22, 2.5, 40], [6, 5, 5], [0.1, 0.09, 0.1]),
        block("Roof", [-22, 5.6, 40], [6.6, 1.2, 5.6], [0.08, 0.07, 0.08]),
        block("Window", [-20.5, 2.6, 37.45], [0.8, 1.0, 0.05], [1, 0.75, 0.4], solid=False, shader="Self-Illumin/Diffuse"),
        label3d("Words", [0, 2.6, 2], ru, en, 0.55, (0.95, 0.9, 0.8), True),
        label3d("Sub", [0, 1.75, 2], sub_ru, sub_en, 0.24, (0.8, 0.78, 0.72)),
        obj("Loader", components=[{"type": "LiteLoad"}]),
    ])


def endings(root):
    ending(root, "DeadPobeg", "The ending after the branch levels: the way out at dawn; after 8 s a fade and the main menu.",
           "Вы выбрались", "You got out", "Но кассеты остались в доме.", "But the tapes stayed in the house.", [0.36, 0.3, 0.32])
    ending(root, "END", "The last ending: the end at dawn; after 8 s a fade and the main menu.",
           "Конец", "The End", "Спасибо, что досмотрели до конца.", "Thank you for watching to the end.", [0.3, 0.28, 0.34])
