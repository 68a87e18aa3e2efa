"""Writes a drawn texture as an indexed PNG: a median cut picks its colours (at most 256) and every
pixel keeps the box it fell in, so a 256 x 256 picture is one byte a pixel before compression."""
import os
import struct
import zlib

import assetfiles
from texturegen.field import SIZE


def _clamp(v):
    return 0 if v < 0 else 255 if v > 255 else int(v + 0.5)


def quantize(pixels, colours):
    """Median cut: the box with the widest channel, weighted by its count, splits at its median."""
    px = [(_clamp(r), _clamp(g), _clamp(b)) for r, g, b in pixels]

    def measured(box):
        score, channel = 0, 0
        if len(box) > 1:
            for c in range(3):
                values = [px[i][c] for i in box]
                spread = (max(values) - min(values)) * len(box) ** 0.5
                if spread > score:
                    score, channel = spread, c
        return [score, channel, box]

    boxes = [measured(list(range(len(px))))]
    while len(boxes) < colours:
        best = max(range(len(boxes)), key=lambda n: (boxes[n][0], -n))
        score, channel, box = boxes[best]
        if score <= 0:
            break
        box = sorted(box, key=lambda i: (px[i][channel], i))
        half = len(box) // 2
        boxes[best:best + 1] = [measured(box[:half]), measured(box[half:])]
    boxes = [box for _, _, box in boxes]
    table = bytearray()
    index = bytearray(len(px))
    for n, box in enumerate(boxes):
        count = len(box)
        table.extend(sum(px[i][c] for i in box) // count for c in range(3))
        for i in box:
            index[i] = n
    return table, index


def write(path, pixels, colours=128):
    table, index = quantize(pixels, colours)
    raw = bytearray()
    for y in range(SIZE):
        raw.append(0)
        raw.extend(index[y * SIZE:(y + 1) * SIZE])

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 3, 0, 0, 0)))
        f.write(chunk(b"PLTE", bytes(table)))
        f.write(chunk(b"tEXt", b"Software\x00" + assetfiles.generator().encode("latin-1")))
        f.write(chunk(b"IDAT", zlib.compress(bytes(raw), 9)))
        f.write(chunk(b"IEND", b""))
