#!/usr/bin/env python3
"""Draws the levels' surfaces into content/textures/levels/: plaster, wallpapers, wood, tiles,
concrete, brick, stone, carpet, linoleum, metal, dirt, rust, ceiling tiles, a bookshelf, a night
window, grass and gravel. Each is 256 x 256 and tiles without a seam; levels place them with
"mainTexture" and "mainTextureScale" and tint them with "color".

Plain Python with zlib, no other packages. Each picture keeps at most 128 colours as an indexed
PNG, to stay small. The output is the same on every run (fixed seeds), so the committed PNGs change
only when this script does. Run from the repository root:

    python3 tools/make_level_textures.py [NAME ...]
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from texturegen import floors, palette, things, walls  # noqa: E402

OUT = os.path.join("content", "textures", "levels")

TEXTURES = {
    "plaster": walls.plaster,
    "wallpaper_floral": walls.wallpaper_floral,
    "wallpaper_stripe": walls.wallpaper_stripe,
    "wood_floor": floors.wood_floor,
    "wood_panel": walls.wood_panel,
    "tiles_white": floors.tiles_white,
    "tiles_small": floors.tiles_small,
    "concrete": walls.concrete,
    "brick": walls.brick,
    "stone": walls.stone,
    "carpet": floors.carpet,
    "linoleum": floors.linoleum,
    "metal_plate": floors.metal_plate,
    "dirt": things.dirt,
    "rust": things.rust,
    "ceiling_tiles": floors.ceiling_tiles,
    "bookshelf": things.bookshelf,
    "window_night": things.window_night,
    "grass": things.grass,
    "gravel": things.gravel,
}


def main(names):
    for name in names or TEXTURES:
        palette.write(os.path.join(OUT, name + ".png"), TEXTURES[name]())


if __name__ == "__main__":
    main(sys.argv[1:])
