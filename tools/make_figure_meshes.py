#!/usr/bin/env python3
"""Writes the figures' bodies into content/meshes/: the girl in her nightdress (girl.obj), the tall,
stooping shade that stands in doorways (shade.obj) and a man standing (man.obj).

Each body is one mesh, so that the effects which work on an object's one renderer (the dissolves
that burn a figure away, the flicker that shows it every other frame) take the whole figure. The
parts are simple solids of revolution with oval sections, welded into one file. Metres, the origin
between the feet, the figure facing +z; right-handed like every OBJ file (the reader mirrors x).

Plain Python, no other packages; the output is the same on every run. Run from the repository root:

    python3 tools/make_figure_meshes.py
"""
import math
import os

ROOT = "content"
GENERATOR = "tools/make_figure_meshes.py"
SEGMENTS = 14


class Mesh:
    def __init__(self):
        self.v, self.vt, self.vn, self.f = [], [], [], []

    def lathe(self, rings, cap_bottom=True, cap_top=True):
        """A surface through oval rings (y, rx, rz, x, z), bottom to top, outward normals."""
        base = len(self.v)
        n = SEGMENTS
        top = rings[-1][0]
        bottom = rings[0][0]
        for i, (y, rx, rz, cx, cz) in enumerate(rings):
            # The slope of the wall at this ring, for smooth normals along the profile.
            lo = rings[max(i - 1, 0)]
            hi = rings[min(i + 1, len(rings) - 1)]
            dy = hi[0] - lo[0] or 1e-6
            for s in range(n):
                a = 2 * math.pi * s / n
                ca, sa = math.cos(a), math.sin(a)
                self.v.append((cx + rx * ca, y, cz + rz * sa))
                drx = (hi[1] - lo[1]) / dy
                drz = (hi[2] - lo[2]) / dy
                nx, nz = ca / max(rx, 1e-6), sa / max(rz, 1e-6)
                ln = math.hypot(nx, nz)
                nx, nz = nx / ln, nz / ln
                ny = -(drx * ca * ca + drz * sa * sa)
                ln = math.sqrt(nx * nx + ny * ny + nz * nz)
                self.vn.append((nx / ln, ny / ln, nz / ln))
                self.vt.append((s / n, (y - bottom) / ((top - bottom) or 1)))
        for i in range(len(rings) - 1):
            for s in range(n):
                a = base + i * n + s
                b = base + i * n + (s + 1) % n
                c = base + (i + 1) * n + (s + 1) % n
                d = base + (i + 1) * n + s
                self.f.append((a, d, c))
                self.f.append((a, c, b))
        if cap_bottom:
            self._cap(base, rings[0], -1)
        if cap_top:
            self._cap(base + (len(rings) - 1) * n, rings[-1], 1)

    def _cap(self, first, ring, up):
        y, _, _, cx, cz = ring
        centre = len(self.v)
        self.v.append((cx, y, cz))
        self.vn.append((0, up, 0))
        self.vt.append((0.5, 0.5))
        n = SEGMENTS
        edge = len(self.v)
        for s in range(n):
            self.v.append(self.v[first + s])
            self.vn.append((0, up, 0))
            self.vt.append((0.5, 0.5))
        for s in range(n):
            a, b = edge + s, edge + (s + 1) % n
            self.f.append((centre, b, a) if up > 0 else (centre, a, b))

    def oval(self, centre, radii, rows=7):
        """An ellipsoid as a lathe of rings whose ends close to a point."""
        x, y, z = centre
        rx, ry, rz = radii
        rings = []
        for i in range(rows + 1):
            t = math.pi * i / rows - math.pi / 2
            k = max(math.cos(t), 0.02)
            rings.append((y + ry * math.sin(t), rx * k, rz * k, x, z))
        self.lathe(rings, cap_bottom=False, cap_top=False)

    def limb(self, start, end, r0, r1, rows=3):
        """A tapering limb hanging from start to end (both (x, y, z)), start above end."""
        rings = []
        for i in range(rows + 1):
            t = i / rows
            x = end[0] + (start[0] - end[0]) * t
            y = end[1] + (start[1] - end[1]) * t
            z = end[2] + (start[2] - end[2]) * t
            r = r1 + (r0 - r1) * t
            rings.append((y, r, r, x, z))
        self.lathe(rings)

    def text(self, about):
        out = [f"# generated: {GENERATOR}", f"# {about}"]
        out += [f"v {x:.4f} {y:.4f} {z:.4f}" for x, y, z in self.v]
        out += [f"vt {u:.4f} {v:.4f}" for u, v in self.vt]
        out += [f"vn {x:.4f} {y:.4f} {z:.4f}" for x, y, z in self.vn]
        out += [f"f {a + 1}/{a + 1}/{a + 1} {b + 1}/{b + 1}/{b + 1} {c + 1}/{c + 1}/{c + 1}" for a, b, c in self.f]
        return "\n".join(out) + "\n"


def mirrored(fn):
    for side in (-1, 1):
        fn(side)


def girl():
    """A girl of about ten, 1.35 m, in a long nightdress, arms hanging, long hair over her face."""
    m = Mesh()
    mirrored(lambda s: m.oval((0.07 * s, 0.03, 0.03), (0.04, 0.03, 0.08), rows=4))
    mirrored(lambda s: m.limb((0.07 * s, 0.45, 0), (0.07 * s, 0.05, 0.01), 0.04, 0.03))
    # The nightdress flares from the shoulders to a hem just above the ankles.
    m.lathe([
        (0.18, 0.25, 0.21, 0, 0), (0.35, 0.22, 0.18, 0, 0), (0.55, 0.18, 0.14, 0, 0),
        (0.72, 0.14, 0.11, 0, 0), (0.85, 0.13, 0.10, 0, 0.005), (0.96, 0.15, 0.10, 0, 0.01),
        (1.04, 0.16, 0.09, 0, 0.01), (1.09, 0.10, 0.07, 0, 0.01),
    ])
    mirrored(lambda s: m.limb((0.165 * s, 1.04, 0.01), (0.2 * s, 0.66, 0.03), 0.038, 0.028))
    mirrored(lambda s: m.oval((0.2 * s, 0.62, 0.035), (0.025, 0.05, 0.03), rows=4))
    m.limb((0, 1.14, 0.01), (0, 1.07, 0.01), 0.035, 0.035, rows=1)
    # The head bowed a little, and the hair: down her back and hanging over her face.
    m.oval((0, 1.21, 0.03), (0.085, 0.105, 0.095))
    m.oval((0, 1.12, -0.02), (0.115, 0.22, 0.085))
    m.oval((0, 1.15, 0.075), (0.09, 0.15, 0.05))
    return m


def adult(stoop, reach, height):
    """A thin adult of the given height: stoop pushes the chest and head forward, reach lengthens the arms."""
    k = height / 1.95
    m = Mesh()
    mirrored(lambda s: m.oval((0.11 * s, 0.035, 0.05), (0.05, 0.035, 0.12), rows=4))
    mirrored(lambda s: m.limb((0.1 * s, 0.98 * k, 0), (0.11 * s, 0.06, 0.02), 0.07, 0.045))
    m.lathe([
        (0.92 * k, 0.17, 0.11, 0, 0), (1.15 * k, 0.15, 0.10, 0, 0.25 * stoop),
        (1.38 * k, 0.18, 0.12, 0, 0.6 * stoop), (1.55 * k, 0.22, 0.12, 0, stoop), (1.6 * k, 0.12, 0.08, 0, 1.25 * stoop),
    ])
    hand = 1.53 * k - 0.79 * k * reach
    mirrored(lambda s: m.limb((0.24 * s, 1.53 * k, stoop), (0.28 * s + 0.02 * reach * s, hand, 1.7 * stoop), 0.05, 0.03, rows=4))
    mirrored(lambda s: m.oval((0.29 * s + 0.02 * reach * s, hand - 0.06 * reach - 0.03, 1.8 * stoop), (0.03, 0.04 + 0.06 * reach, 0.04), rows=4))
    m.limb((0, 1.68 * k, 2 * stoop), (0, 1.58 * k, 1.25 * stoop), 0.05, 0.05, rows=1)
    m.oval((0, 1.76 * k, 2.5 * stoop), (0.09, 0.12, 0.105))
    return m


def main():
    folder = os.path.join(ROOT, "meshes")
    os.makedirs(folder, exist_ok=True)
    for name, mesh, about in (
        ("girl.obj", girl(), "the girl in her nightdress, 1.35 m, facing +z"),
        ("shade.obj", adult(0.08, 1.0, 1.95), "the tall stooping shade, 1.95 m, its arms too long, facing +z"),
        ("man.obj", adult(0.0, 0.75, 1.8), "a man standing, 1.8 m, facing +z"),
    ):
        with open(os.path.join(folder, name), "w", encoding="utf-8", newline="\n") as f:
            f.write(mesh.text(about))


if __name__ == "__main__":
    main()
