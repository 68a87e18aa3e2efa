"""File containers shared by the content generators: PNG images and WAV sounds, byte for byte the
same on every run, so regenerating content never shows up as a change."""

import os
import struct
import wave
import zlib


def write_png(path, width, height, scanlines):
    """An 8-bit RGBA PNG; `scanlines` holds each row's filter byte (0) followed by its pixels."""
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    directory = os.path.dirname(path)
    if directory:
        os.makedirs(directory, exist_ok=True)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(bytes(scanlines), 9)))
        f.write(chunk(b"IEND", b""))


def write_wav(path, rate, sample_width, frames):
    """A mono WAV of `sample_width` bytes a sample (1: unsigned 8-bit, 2: signed 16-bit)."""
    directory = os.path.dirname(path)
    if directory:
        os.makedirs(directory, exist_ok=True)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(sample_width)
        w.setframerate(rate)
        w.writeframes(frames)
