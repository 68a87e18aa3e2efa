#!/usr/bin/env python3
"""Writes the creatures' content: the sounds in content/sounds/creatures/, the clips and state graphs
in content/clips/creatures/, and the templates (HeadlessChaser, HeadlessChaserMuvi,
HeadlessChaserZvuk, InfernalDog, Spider, SilkString, SpiderNest, SpiderClicker, the five haunted
toys, RavenPair, RavenCaw, RavenFlock, RavenTakeOff, StrayDogs) in content/templates/.

The output is the same on every run, so the committed files change only when this script does. Run
from the repository root:

    python3 tools/make_creatures.py
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from creaturegen import ambient, chasers, dog, sounds, spiders, toys  # noqa: E402


def main():
    made = sounds.make_all()
    chasers.make(made)
    dog.make(made)
    spiders.make()
    toys.make(made)
    ambient.make(made)


if __name__ == "__main__":
    main()
