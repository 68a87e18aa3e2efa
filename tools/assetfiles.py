"""File containers shared by the content generators: PNG images and WAV sounds, byte for byte the
same on every run, so regenerating content never shows up as a change. Each file names the tool
that wrote it (a PNG "Software" text, a WAV "ISFT" info entry), as the generated scenes do in their
"generated" field, so nobody mistakes one for a file to edit by hand."""

import os
import struct
import sys
import zlib


def generator():
    """The running tool, as CI and docs/content.md name it: tools/NAME.py."""
    return "tools/" + os.path.basename(sys.argv[0])


def _makedirs_for(path):
    directory = os.path.dirname(path)
    if directory:
        os.makedirs(directory, exist_ok=True)


def write_png(path, width, height, scanlines):
    """An 8-bit RGBA PNG; `scanlines` holds each row's filter byte (0) followed by its pixels."""
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    _makedirs_for(path)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)))
        f.write(chunk(b"tEXt", b"Software\x00" + generator().encode("latin-1")))
        f.write(chunk(b"IDAT", zlib.compress(bytes(scanlines), 9)))
        f.write(chunk(b"IEND", b""))


def write_wav(path, rate, sample_width, frames):
    """A mono PCM WAV of `sample_width` bytes a sample (1: unsigned 8-bit, 2: signed 16-bit)."""
    def chunk(kind, data):
        return kind + struct.pack("<I", len(data)) + data + (b"\x00" if len(data) % 2 else b"")

    software = generator().encode("latin-1") + b"\x00"
    info = chunk(b"LIST", b"INFO" + chunk(b"ISFT", software))
    fmt = chunk(b"fmt ", struct.pack("<HHIIHH", 1, 1, rate, rate * sample_width, sample_width, sample_width * 8))
    body = b"WAVE" + fmt + info + chunk(b"data", bytes(frames))
    _makedirs_for(path)
    with open(path, "wb") as f:
        f.write(b"RIFF" + struct.pack("<I", len(body)) + body)


def write_wav8(path, rate, samples):
    """Samples from -1 to 1 as an unsigned 8-bit mono WAV; what lies outside is clipped."""
    write_wav(path, rate, 1, bytes(max(0, min(255, int(128 + 127 * s))) for s in samples))
