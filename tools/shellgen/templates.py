"""The shell's templates: the fader, the loading screen and the notebook."""
from build import (FILL, HUD, audio, block, camera, hud_button, image, label, label_pair, label3d, new_file, obj,
                   point_light, ref, rect, shape, spot_light, widget, atmosphere, floor)
from write import template

CLICK = "sounds/click.wav"
PAGE = "sounds/page.wav"
PAPER_SOUND = "sounds/paper.wav"


def fader(root):
    new_file()
    template(root, "ShellFader", "The full-screen fade overlay with its black texture; one per scene that fades.",
             obj("Fader", components=[{"type": "FadeInOut", "fadeOutTexture": "textures/black.png"}]))


def loading_screen(root):
    new_file()
    spinner = obj("Tape", [0, 1.75, 0], components=[{"type": "ClipPlayer", "clip": "clips/LoadingSpin.clip.json"}], children=[
        shape("Shell", "Box", [0, 0, 0], [1.1, 0.7, 0.14], [0.08, 0.08, 0.09]),
        shape("Sticker", "Box", [0, 0.16, -0.075], [0.86, 0.22, 0.01], [0.85, 0.8, 0.66]),
        shape("ReelLeft", "Cylinder", [-0.26, -0.08, -0.07], [0.22, 0.01, 0.22], [0.75, 0.72, 0.68], rotation=[90, 0, 0]),
        shape("ReelRight", "Cylinder", [0.26, -0.08, -0.07], [0.22, 0.01, 0.22], [0.75, 0.72, 0.68], rotation=[90, 0, 0]),
    ])
    template(root, "LoadingScreen",
             "What a loading scene shows while its loader waits: a turning tape under a lamp and the words "
             "'Loading' in both languages. A scene places it and adds its loader; 'Heading' names where the "
             "road goes (set its two TextMesh texts).",
             obj("LoadingScreen", children=[
                 atmosphere(3, 14, [0.015, 0.015, 0.02], [0.05, 0.05, 0.06]),
                 camera("Camera", [0, 1.45, -4.6], [4, 0, 0], 50, (0.015, 0.015, 0.02)),
                 floor("Floor", [0, 0, 0], (12, 12), [0.16, 0.15, 0.14]),
                 spot_light("Lamp", [0, 4.4, -1.6], [52, 0, 0], [1, 0.82, 0.6], 3.4, 10, 50),
                 point_light("Fill", [-2.5, 1.2, -2.5], [0.35, 0.4, 0.6], 0.6, 6),
                 spinner,
                 label3d("Heading", [0, 3.0, 0.4], "", "", 0.34, (0.95, 0.93, 0.86), bold=True),
                 label3d("Loading", [0, 0.75, 0], "Загрузка…", "Loading…", 0.28, (0.8, 0.78, 0.72)),
             ]))


# ---- the notebook ----
# Reference layout 1280 x 720; the paper is 1060 x 640 in the middle, so its top left is at (110, 40).
PAPER_X, PAPER_Y, PAPER_W, PAPER_H = 110, 40, 1060, 640
INK = [0.16, 0.12, 0.1, 1]
TAB = (0.3, 0.24, 0.19, 0.92)
MARK_ON = [0.35, 0.85, 0.4, 1]
MARK_OFF = [0.4, 0.37, 0.33, 0.55]


def screen_area(x, y, w, h):
    """Paper pixels as fractions of the screen (what the note and drawing components take)."""
    return [(PAPER_X + x) / 1280, (PAPER_Y + y) / 720, w / 1280, h / 720]


def title(ru, en):
    return label_pair("Title", ru, en, 34, "UpperCenter", INK, True, area=rect(0, 24, PAPER_W, 50))


def text_block(name, ru, en, x, y, w, h, size=22):
    return widget(name, [image(rect(x, y, w, h), [0, 0, 0, 0], raycast=False)], [label_pair("Text", ru, en, size, "UpperLeft", INK)])


# Escape ranks: a page's way back (and the menu's close) over the HUD's pause button, a dialog's no over both.
BACK, DIALOG = 1, 2


def back_button(taps, name="Back"):
    return hud_button(name, rect(40, 560, 220, 56), "Назад", "Back", taps, size=22, escape=BACK)


def tab_buttons(page_ref, tabs):
    return [hud_button(f"Tab{k}", rect(40, 110 + (k - 1) * 72, 220, 58), ru, en, [(page_ref, f"Z{k}")], TAB, 21)
            for k, (ru, en) in enumerate(tabs, 1)]


def menu_page():
    entries = [
        ("Notes", "Записи", "Notes", (ref("book"), "GetZametki")),
        ("Investigation", "Расследование", "Investigation", (ref("book"), "GetRasledovanie")),
        ("Settings", "Настройки", "Options", (ref("book"), "GetOptions")),
        ("ToMenu", "Главное меню", "Main menu", (ref("book"), "SetMainMenu")),
        ("Close", "Закрыть", "Close", (ref("nb/Closer"), "Switch")),
    ]
    buttons = [hud_button(n, rect(70, 120 + i * 86, 400, 64), ru, en, [tap], size=26, escape=BACK if n == "Close" else 0)
               for i, (n, ru, en, tap) in enumerate(entries)]
    hint = text_block("Hint", "Пока блокнот открыт, вы стоите на месте.\n\nЗаписки, найденные на уровне, появляются во вкладке «Записки» раздела «Расследование».",
                      "While the notebook is open you stand still.\n\nNotes you find in a level appear under 'Notes' in the investigation.",
                      560, 130, 440, 260, 21)
    return obj("Menu", id="menu", layer=HUD, children=[title("Блокнот", "Notebook"), *buttons, hint])


TASKS = "texts/tasks.json"


def task_entry(name, note, x, y, w, h, size=17):
    """An entry a level's devices write into the notebook (texts/tasks.json): the devices show its
    RU and ENG holders together, and the holder's RUSENG has left only the stored language's text on."""
    eid = "task" + name
    area = screen_area(x, y, w, h)

    def text(lang, active=None):
        return obj("Text", layer=HUD, active=active, components=[
            {"type": "NoteText", "texts": TASKS, "note": note, "language": lang, "area": area, "fontSize": size}])

    return obj(name, id=eid, layer=HUD, components=[
        {"type": "RUSENG", "thisObjectRU": ref(eid + "/RU/Text"), "thisObjectENG": ref(eid + "/ENG/Text")}], children=[
        obj("RU", layer=HUD, active=False, children=[text("ru", False)]),
        obj("ENG", layer=HUD, active=False, children=[text("en")]),
    ])


# Two columns under the task tab's text, their words in line with it (the entry keeps a margin): the intro's call and camcorder, the second level's disk and transfer.
TASK_ENTRIES = [("Call", "call", 0), ("Camcorder", "camcorder", 1), ("Disk", "disk", 0), ("Transfer", "transfer", 1)]


def notes_page():
    tabs = [("Задание", "Task"), ("Управление", "Controls"), ("Советы", "Hints")]
    texts = [
        ("Найдите выход из комнаты и дойдите до двери с зелёной надписью «ВЫХОД».\n\nЗаписки на подставках подбираются сами, стоит подойти.",
         "Find the way out of the room and walk to the door under the green 'EXIT' sign.\n\nThe notes on the stands are picked up as you walk up to them."),
        ("W A S D или джойстик — идти.\nПравая кнопка мыши или перетаскивание — осмотреться.\nShift — бежать.\nII — этот блокнот.",
         "W A S D or the joystick: walk.\nRight mouse button or a drag: look around.\nShift: run.\nII: this notebook."),
        ("Красное свечение на полу опасно: там не выжить.\n\nПосле смерти игру можно продолжить с последней точки сохранения.",
         "The red glow on the floor is deadly.\n\nAfter a death you can continue from the last save point."),
    ]
    pages = [widget(f"ZamOK{k}", [image(rect(300, 110, 720, 430), [0, 0, 0, 0], raycast=False)],
                    [label_pair("Text", ru, en, 24, "UpperLeft", INK)], id=f"zam{k}") for k, (ru, en) in enumerate(texts, 1)]
    pages[0]["children"] += [task_entry(name, note, 272 + col * 364, 250, 350, 300) for name, note, col in TASK_ENTRIES]
    component = {"type": "WexuLevel1Za", "ZamOK1": ref("zam1"), "ZamOK2": ref("zam2"), "ZamOK3": ref("zam3"),
                 "touchSound": PAGE, "Sound": ref("nb/Audio")}
    return obj("Zametki", id="zametki", layer=HUD, components=[component],
               children=[title("Записи", "Notes"), *tab_buttons(ref("zametki"), tabs), *pages, back_button([(ref("book"), "BackMenu")])])


def entry(n):
    """A found note in the list: its wrapper pair (what the note's pick-up switches on) around the
    language texts, which the pair's own RUSENG switches once."""
    col, row = (n - 1) % 2, (n - 1) // 2
    x, y, w, h = 300 + col * 364, 150 + row * 150, 350, 140
    area = screen_area(x, y, w, h)

    def text(lang):
        return {"type": "NoteText", "note": f"note{n}", "language": lang, "area": area, "fontSize": 12.5, "paper": "textures/notes/paper.png"}

    return obj(f"Entry{n}", id=f"entry{n}", layer=HUD, components=[
        {"type": "RUSENG", "thisObjectRU": ref(f"entry{n}/RasZPRU/Text"), "thisObjectENG": ref(f"entry{n}/RasZPENG/Text")}], children=[
        obj("RasZPRU", layer=HUD, children=[obj("Text", layer=HUD, components=[text("ru")], active=False)]),
        obj("RasZPENG", layer=HUD, children=[obj("Text", layer=HUD, components=[text("en")])]),
    ])


def investigation_page():
    tabs = [("Дело", "The case"), ("Рисунки", "Drawings"), ("Записки", "Notes")]
    case = widget("ZamOK1", [image(rect(300, 110, 720, 430), [0, 0, 0, 0], raycast=False)], [label_pair("Text",
                  "Двадцать лет дом стоит пустым. На кассетах — свет в окнах, шаги и голос.\n\nСобирайте записки: из них складывается, что здесь случилось.",
                  "The house has stood empty for twenty years. The tapes show light in its windows, footsteps and a voice.\n\nCollect the notes: together they tell what happened here.",
                  24, "UpperLeft", INK),
                  # What the second level's disk held, written in by its computer.
                  task_entry("DiskCase", "diskCase", 250, 250, 620, 290, 18)], id="ras1")
    # Three columns of 200 in the 720 x 460 page, from its own top left.
    thumbs = [hud_button(f"Drawing{k}", rect(24 + ((k - 1) % 3) * 236, 10 + ((k - 1) // 3) * 220, 200, 200), None, None,
                         [(ref("rasledovanie"), f"RIS{k}")], (1, 1, 1, 1), texture=f"textures/notes/drawing{k}.png") for k in range(1, 7)]
    drawings = widget("ZamOK2", [image(rect(300, 110, 720, 460), [0, 0, 0, 0], raycast=False)], thumbs, id="ras2")
    notes = widget("ZamOK3", [image(rect(300, 110, 720, 460), [0, 0, 0, 0], raycast=False)],
                   [label_pair("Caption", "Найденные записки", "Notes found", 22, "UpperLeft", INK, True, area=rect(0, 0, 720, 34)),
                    *[entry(n) for n in range(1, 7)]], id="ras3")
    component = {"type": "WexuRasleD", "ZamOK1": ref("ras1"), "ZamOK2": ref("ras2"), "ZamOK3": ref("ras3"),
                 **{f"Zapiska{n}": ref(f"entry{n}") for n in range(1, 7)},
                 "touchSound": PAGE, "touchSound1": PAPER_SOUND, "Sound": ref("nb/Audio"),
                 "Rasledovanie": ref("rasledovanie"), "RisunokMenu": ref("viewer"),
                 **{f"Risunok{k}": ref(f"viewer/Risunok{k}") for k in range(1, 7)}}
    return obj("Rasledovanie", id="rasledovanie", layer=HUD, components=[component],
               children=[title("Расследование", "Investigation"), *tab_buttons(ref("rasledovanie"), tabs), case, drawings, notes,
                         back_button([(ref("book"), "BackMenu")])])


def viewer():
    drawings = [obj(f"Risunok{k}", layer=HUD, active=False, components=[{
        "type": "NoteDrawing", "image": f"textures/notes/drawing{k}.png", "area": screen_area(300, 90, 700, 500)}]) for k in range(1, 7)]
    close = {"type": "CloseRis", "Rasledovanie": ref("rasledovanie"), "RisunokMenu": ref("viewer"), "touchSound": CLICK, "Sound": ref("nb/Audio")}
    back = hud_button("Back", rect(40, 560, 220, 56), "Назад", "Back", [(ref("viewer/Back"), "TouchP")], size=22, extra=[close], escape=BACK)
    return obj("RisunokMenu", id="viewer", layer=HUD, active=False, children=[title("Рисунок", "Drawing"), *drawings, back])


def quality_marks():
    names = [("LOWON", "LOWOFF"), ("MediumON", "MediumOFF"), ("HIGHON", "HIGHONOFF"), ("ULTRAON", "ULTRAOFF"), ("ULTRAPCON", "ULTRAPCOFF")]
    marks, fields = [], {}
    for i, (on, off) in enumerate(names):
        x = 40 + i * 196 + 74
        marks.append(widget(on, [image(rect(x, 128, 28, 28), MARK_ON, raycast=False)], id="q" + on))
        marks.append(widget(off, [image(rect(x, 128, 28, 28), MARK_OFF, raycast=False)], id="q" + off))
        fields[on], fields[off] = ref("q" + on), ref("q" + off)
    return marks, fields


def sensitivity_marks():
    names = [("DefON", "DefOFF"), ("LowON", "LowOFF"), ("MediumON", "MediumOFF"), ("HighON", "HighOFF")]
    marks, fields = [], {}
    for i, (on, off) in enumerate(names):
        x = 40 + i * 245 + 96
        marks.append(widget(on, [image(rect(x, 338, 28, 28), MARK_ON, raycast=False)], id="s" + on))
        marks.append(widget(off, [image(rect(x, 338, 28, 28), MARK_OFF, raycast=False)], id="s" + off))
        fields[on], fields[off] = ref("s" + on), ref("s" + off)
    return marks, fields


def options_page():
    presets = [("Low", "Низкое", "Low", "SetLow", "LOW", "LowGet"),
               ("Medium", "Среднее", "Medium", "SetMedium", "MEDIUM", "MediumGet"),
               ("High", "Высокое", "High", "SetHigh", "HIGTHS", "HighGet"),
               ("Ultra", "Ультра", "Ultra", "SetUltra", "ULTRA", "UltrahGet"),
               ("UltraPC", "Ультра ПК", "Ultra PC", "SetUltraPC", "ULTRAPC", "UltrahPCGet")]
    quality = [hud_button(n, rect(40 + i * 196, 164, 176, 60), ru, en,
                          [(ref("book"), book_op), (ref("options"), marks_op), (ref("nb"), level_op)], size=21)
               for i, (n, ru, en, book_op, marks_op, level_op) in enumerate(presets)]
    looks = [("Default", "Обычная", "Default", "Deff", "deffaultB"), ("LowSen", "Низкая", "Low", "Low", "LowB"),
             ("MediumSen", "Средняя", "Medium", "Medium", "MediumB"), ("HighSen", "Высокая", "High", "High", "HightB")]
    sensitivity = [hud_button(n, rect(40 + i * 245, 374, 220, 60), ru, en, [(ref("nb"), look_op), (ref("options"), marks_op)], size=21)
                   for i, (n, ru, en, look_op, marks_op) in enumerate(looks)]
    qmarks, qfields = quality_marks()
    smarks, sfields = sensitivity_marks()
    return obj("Options", id="options", layer=HUD, components=[{"type": "SettingsGlobal", **qfields}, {"type": "SensivitiVibor", **sfields}],
               children=[title("Настройки", "Options"),
                         label_pair("QualityCaption", "Качество графики", "Graphics quality", 24, "UpperLeft", INK, True, area=rect(40, 92, 600, 32)),
                         *quality, *qmarks,
                         label_pair("LookCaption", "Чувствительность обзора", "Look sensitivity", 24, "UpperLeft", INK, True, area=rect(40, 302, 600, 32)),
                         *sensitivity, *smarks,
                         back_button([(ref("book"), "BackMenu")])])


def confirm():
    box = [image(rect(540, 110, 480, 340), [0.12, 0.1, 0.09, 1])]
    return widget("Confirm", box, active=False, id="confirm", children=[
        label_pair("Question", "Выйти в главное меню?\nНесохранённое на этом уровне пропадёт.",
                   "Leave for the main menu?\nWhat you did in this level since the last save is lost.", 23, "UpperCenter",
                   [0.95, 0.92, 0.86, 1], area=rect(20, 40, 440, 140)),
        hud_button("Yes", rect(40, 230, 180, 64), "Да", "Yes", [(ref("nb/Leave"), "Switch")], (0.45, 0.14, 0.1, 0.95)),
        hud_button("No", rect(260, 230, 180, 64), "Нет", "No", [(ref("confirm/No"), "Switch")],
                   extra=[{"type": "ShellSwitch", "hide": [ref("confirm")]}], escape=DIALOG),
    ])


def notebook(root):
    new_file()
    book_component = {"type": "BlocnotWexu", "Menu": ref("menu"), "Zametki": ref("zametki"), "Rasledovanie": ref("rasledovanie"),
                      "Options": ref("options"), "touchSound": PAGE, "touchSound1": CLICK, "touchSound2": CLICK,
                      "Sound": ref("nb/Audio"), "MainMenu": ref("confirm"), "Risunki": ref("viewer")}
    paper = widget("Paper", [image({"anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "size": [PAPER_W, PAPER_H]},
                                   [0.93, 0.9, 0.82, 1], "textures/notes/paper.png")],
                   [menu_page(), notes_page(), investigation_page(), options_page(), viewer(), confirm()])
    book = obj("Book", id="book", layer=HUD, active=False, components=[book_component], children=[
        obj("Freeze", components=[{"type": "PlayerFreeze"}]),
        obj("BookCamera", id="bookCamera", layer=HUD, components=[
            {"type": "Camera", "orthographic": True, "orthographicSize": 5, "nearClip": 0.1, "farClip": 10, "depth": 20,
             "clear": "Depth", "cullingMask": 32}]),
        widget("Canvas", [{"type": "Canvas", "camera": ref("bookCamera"), "sortOrder": 10}], [
            widget("Shade", [image(FILL, [0, 0, 0, 0.72])]),
            paper,
        ]),
    ])
    template(root, "ShellNotebook",
             "The notebook, placed under the HUD root of every level. The HUD's pause button opens it (call Switch "
             "on Opener). It pauses the player, shows the notes and the investigation with the notes found, six "
             "drawings, the quality and sensitivity settings and the way back to the main menu. Its root carries "
             "the level's quality switches (GlobalSettingsG) and look sensitivity (MouseLookPref): a level sets "
             "their fields, and sets Leave's 'show' to the object with its exit-to-menu transition.",
             obj("Notebook", id="nb", layer=HUD, position=[0, 50, 0],
                 components=[{"type": "GlobalSettingsG"}, {"type": "MouseLookPref"}],
                 children=[
                     obj("Opener", components=[{"type": "ShellSwitch", "show": [ref("book")]}]),
                     obj("Closer", components=[{"type": "ShellSwitch", "hide": [ref("book"), ref("nb/Unfreeze")], "show": [ref("nb/Unfreeze")]}]),
                     obj("Leave", components=[{"type": "ShellSwitch", "hide": [ref("book")]}]),
                     obj("Unfreeze", active=False, components=[{"type": "PlayerFreeze", "frozen": False}]),
                     audio("Audio"),
                     book,
                 ]))
