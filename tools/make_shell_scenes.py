#!/usr/bin/env python3
"""Writes the shell's scenes and templates into content/: the start-up scene, the language choice,
the main menu with its options, the confirmation, the loading scenes, the game-over scene, the
endings, the two slideshows, the fader, loading-screen and notebook templates, and the placeholder
rooms of the intro and the levels with their save points and transitions.

Plain Python, no other packages; the output is the same on every run. Run from the repository root:

    python3 tools/make_shell_scenes.py            # the shell's own scenes and templates
    python3 tools/make_shell_scenes.py --rooms    # also the placeholder rooms of the levels

A level scene is rewritten only while its "about" still says it is a placeholder room, so a level
that someone has started to build by hand is never overwritten.
"""
import json
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "shellgen"))

import menus  # noqa: E402
import rooms  # noqa: E402
import templates  # noqa: E402
from write import write  # noqa: E402

ROOT = "content"
PLACEHOLDER = "Placeholder room"


def palette(wall, floor, lamp, accent, fog, door=(0.2, 0.3, 0.2)):
    return {"wall": list(wall), "trim": [c * 0.7 for c in wall], "ceiling": [c * 0.6 for c in wall], "floor": list(floor),
            "lamp": list(lamp), "accent": list(accent), "fog": list(fog), "ambient": [0.09, 0.09, 0.1], "door": list(door)}


WARM = (1, 0.78, 0.55)
COLD = (0.6, 0.7, 1)

LEVELS = [
    dict(scene="Level1", sign=("Уровень 1", "Level 1"), save="AllPrefLevel", win="LevelWin", death="ExitLevel1", exit="ExLevel1", notes=[1, 2],
         palette=palette((0.42, 0.38, 0.33), (0.32, 0.28, 0.24), WARM, (1, 0.6, 0.4), (0.03, 0.03, 0.035))),
    dict(scene="Level2", sign=("Уровень 2", "Level 2"), save="PrefLevel", win="LW2", death="ExitLevel2", exit="ExLevel2", notes=[3, 4],
         palette=palette((0.3, 0.36, 0.34), (0.25, 0.27, 0.25), WARM, COLD, (0.025, 0.03, 0.03))),
    dict(scene="Level3", sign=("Уровень 3", "Level 3"), save="Level3Pref", win="LW3", death="ExitLevel3", exit="ExLevel3",
         palette=palette((0.36, 0.3, 0.36), (0.28, 0.24, 0.27), (0.95, 0.8, 0.7), (0.8, 0.5, 1), (0.03, 0.025, 0.035))),
    dict(scene="Level4", sign=("Уровень 4", "Level 4"), save="PrefLevel4", win="LW4", death="ExitLevel4", exit="ExLevel4", notes=[5],
         palette=palette((0.38, 0.34, 0.28), (0.3, 0.26, 0.2), WARM, (1, 0.45, 0.3), (0.035, 0.03, 0.025))),
    dict(scene="Level5", sign=("Уровень 5", "Level 5"), save="PrefLevel5", win="LW5", death="ExitLevel5", exit="ExLevel5", notes=[6],
         palette=palette((0.28, 0.31, 0.38), (0.22, 0.24, 0.28), COLD, (0.5, 0.8, 1), (0.02, 0.025, 0.035))),
    dict(scene="Level6", sign=("Уровень 6", "Level 6"), save="PrefLevel6", win="LW6", death="ExitLevel6", exit="ExLevel6",
         palette=palette((0.4, 0.3, 0.28), (0.3, 0.22, 0.2), (1, 0.7, 0.5), (1, 0.3, 0.25), (0.04, 0.02, 0.02))),
    dict(scene="Level7", sign=("Бегство", "The escape"), save="PrefLevel7", later_save="PrefLevel8", win="DeadLevel7Win", win_roots=False,
         death="ExitLevel7", exit="ExLevel7",
         palette=palette((0.3, 0.33, 0.3), (0.22, 0.25, 0.22), COLD, (0.6, 1, 0.7), (0.025, 0.03, 0.025))),
    dict(scene="Level8", sign=("Спасение", "The rescue"), save="LevelPref8", win="TheeEnd", win_roots=False, cellar="LevlWin9",
         death="ExitLevel8", exit="ExLevel8",
         palette=palette((0.38, 0.32, 0.3), (0.28, 0.24, 0.22), WARM, (1, 0.8, 0.5), (0.03, 0.025, 0.025))),
    dict(scene="Level10", sign=("Подвал", "The cellar"), save="PrefLevel10", win="LevelWin10", death="ExitLevel8", exit="ExLevel8",
         palette=palette((0.26, 0.26, 0.28), (0.2, 0.2, 0.21), (0.9, 0.85, 0.8), (0.7, 0.75, 1), (0.02, 0.02, 0.025))),
    dict(scene="Level11", sign=("Последняя ночь", "The last night"), save="PrefLevel11", later_save="PrefLevel12", win="TheeEnd", win_roots=False,
         death="ExitLevel8", exit="ExitGame",
         palette=palette((0.34, 0.28, 0.26), (0.26, 0.2, 0.18), (1, 0.65, 0.45), (1, 0.4, 0.3), (0.035, 0.02, 0.02))),
    dict(scene="Level1-Test2", sign=("Тестовая комната", "Test room"), win="LW1", win_roots=False, death="ExitLevel1", exit="ExLevel0",
         win_extra=[{"type": "LW2-1", "Win": {"ref": "testEnd"}}],
         extra=[{"name": "TestEnd", "id": "testEnd", "active": False, "components": [{"type": "ExitGame"}]}],
         palette=palette((0.35, 0.35, 0.35), (0.27, 0.27, 0.27), (0.95, 0.95, 0.9), (0.8, 0.8, 1), (0.03, 0.03, 0.03))),
]

INTRO = dict(scene="Intro", sign=("Пролог", "Prologue"), win="NextLevelLoad2", death="ExitLevel1", exit="ExLevel0",
             palette=palette((0.36, 0.33, 0.3), (0.28, 0.25, 0.22), WARM, (1, 0.7, 0.5), (0.03, 0.03, 0.035)))


def about(l, f):
    parts = [f"{PLACEHOLDER} of {l['scene']}: walk from the south end to the exit door in the north wall"]
    if l.get("save"):
        parts.append(f"the save point {l['save']} at the start")
    if l.get("later_save"):
        parts.append(f"{l['later_save']} at the blue line near the door")
    standing = [n for n in l.get("notes", []) if n not in f.gaze_notes]
    if standing:
        parts.append(("notes " if len(standing) > 1 else "note ") + " and ".join(str(n) for n in standing) + " on the stands in the east half")
    if l.get("cellar"):
        parts.append(f"a hatch in the north-east corner with {l['cellar']}")
    parts += f.about
    parts.append(f"the door ends the level with {l['win']} (the camcorder's state saved under it), the red glow kills through "
                 f"the player's damage handler ({l['death']}), the notebook leaves with {l['exit']}; the middle of the room is left open")
    parts.append("the player carries the gaze and the camcorder, pushes loose bodies and runs on stamina; the HUD holds the inventory")
    return ", ".join(parts) + "."


def may_write(scene_name):
    path = os.path.join(ROOT, "scenes", scene_name + ".json")
    if not os.path.exists(path):
        return True
    try:
        with open(path, encoding="utf-8") as f:
            current = json.load(f)
    except (OSError, ValueError):
        return False
    text = current.get("about", "") if isinstance(current, dict) else ""
    return text.startswith(PLACEHOLDER) or text == "" or current.get("objects") == [{"name": "Placeholder"}]


def clips():
    write(ROOT, "clips/GrobClose.clip.json", {
        "about": "The coffin's lid falling shut about its hinge.", "length": 1.6, "wrap": "once",
        "tracks": [{"path": "Lid", "property": "rotation", "keys": [
            {"time": 0, "value": [100, 0, 0]}, {"time": 1.1, "value": [35, 0, 0]}, {"time": 1.6, "value": [0, 0, 0]}]}]})
    # The first level's prowler: out of the den through the monster door, a pause, and back.
    den, out = [5.3, 0.95, 10.65], [5.3, 0.95, 4.8]
    write(ROOT, "clips/Prowl.clip.json", {
        "about": "The first level's prowler walking out of its den through the monster door and back.", "length": 16, "wrap": "loop",
        "tracks": [{"property": "position", "keys": [
            {"time": 0, "value": den}, {"time": 2, "value": den}, {"time": 6, "value": out}, {"time": 9, "value": out},
            {"time": 13, "value": den}, {"time": 16, "value": den}]},
            {"property": "rotation", "keys": [
                {"time": 0, "value": [0, 180, 0]}, {"time": 7, "value": [0, 180, 0]}, {"time": 8.5, "value": [0, 0, 0]},
                {"time": 13.5, "value": [0, 0, 0]}, {"time": 15, "value": [0, 180, 0]}, {"time": 16, "value": [0, 180, 0]}]}]})
    write(ROOT, "clips/LoadingSpin.clip.json", {
        "about": "A slow turn of the loading screen's tape, round and round.", "length": 6, "wrap": "loop",
        "tracks": [{"property": "rotation", "keys": [
            {"time": 0, "value": [0, 0, 0]}, {"time": 2, "value": [0, 120, 0]}, {"time": 4, "value": [0, 240, 0]}, {"time": 6, "value": [0, 360, 0]}]}]})


def main():
    with_rooms = "--rooms" in sys.argv[1:]
    clips()
    templates.fader(ROOT)
    templates.loading_screen(ROOT)
    templates.notebook(ROOT)
    menus.startup(ROOT)
    menus.leng(ROOT)
    menus.main_menu(ROOT)
    menus.continue_stop(ROOT)
    menus.loading_scenes(ROOT)
    menus.dead(ROOT)
    menus.endings(ROOT)
    rooms.vibor(ROOT)
    if not with_rooms:
        return
    for l in [INTRO] + LEVELS:
        if not may_write(l["scene"]):
            print(f"kept {l['scene']}: it is no longer a placeholder room")
            continue
        if l["scene"] == "Intro":
            rooms.intro(ROOT, l, about)
        else:
            rooms.level(ROOT, l, about)


if __name__ == "__main__":
    main()
