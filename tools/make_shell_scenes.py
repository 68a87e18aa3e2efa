#!/usr/bin/env python3
"""Writes the shell's scenes and templates into content/: the start-up scene, the language choice,
the main menu with its options, the confirmation, the loading scenes, the game-over scene, the
endings, the choice slideshow, the fader, loading-screen and notebook templates, and two clips.

Every file it writes says so in its "generated" field; CI runs it and fails when the committed
files differ. The intro and the levels are written by hand (docs/content.md), never here.

Plain Python, no other packages; the output is the same on every run. Run from the repository root:

    python3 tools/make_shell_scenes.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "shellgen"))

import menus  # noqa: E402
import templates  # noqa: E402
import vibor  # noqa: E402
from write import GENERATOR, write  # noqa: E402

ROOT = "content"


def clips():
    write(ROOT, "clips/GrobClose.clip.json", {"generated": GENERATOR,
        "about": "The coffin's lid falling shut about its hinge.", "length": 1.6, "wrap": "once",
        "tracks": [{"path": "Lid", "property": "rotation", "keys": [
            {"time": 0, "value": [100, 0, 0]}, {"time": 1.1, "value": [35, 0, 0]}, {"time": 1.6, "value": [0, 0, 0]}]}]})
    write(ROOT, "clips/LoadingSpin.clip.json", {"generated": GENERATOR,
        "about": "A slow turn of the loading screen's tape, round and round.", "length": 6, "wrap": "loop",
        "tracks": [{"property": "rotation", "keys": [
            {"time": 0, "value": [0, 0, 0]}, {"time": 2, "value": [0, 120, 0]}, {"time": 4, "value": [0, 240, 0]}, {"time": 6, "value": [0, 360, 0]}]}]})


def main():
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
    vibor.vibor(ROOT)


if __name__ == "__main__":
    main()
