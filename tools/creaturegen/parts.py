"""Small builders for the creatures' content: objects of primitive parts, clips, state graphs, JSON."""

import json
import os

TOOL = "tools/make_creatures.py"


def part(name, primitive, position, scale, color, rotation=None, children=None):
    """A visible part without collider: the creatures' bodies never take part in physics."""
    obj = {"name": name, "position": position, "scale": scale,
           "components": [{"type": "MeshRenderer", "primitive": primitive, "material": {"color": color}}]}
    if rotation:
        obj["rotation"] = rotation
    if children:
        obj["children"] = children
    return obj


def pivot(name, position, children, rotation=None):
    """An empty joint that clips turn, carrying the parts hung from it."""
    obj = {"name": name, "position": position, "children": children}
    if rotation:
        obj["rotation"] = rotation
    return obj


def track(path, prop, keys, interpolation=None):
    t = {"path": path, "property": prop, "keys": [{"time": round(k[0], 4), "value": k[1]} for k in keys]}
    if interpolation:
        t["interpolation"] = interpolation
    return t


def swing(path, axis, amplitude, period, rounds=1, phase=0.0, base=(0, 0, 0)):
    """Keys of a joint swinging about one axis: out, back, the other way, back, `rounds` times."""
    keys = []
    steps = 4 * rounds
    for i in range(steps + 1):
        t = period * rounds * i / steps
        sign = [0, 1, 0, -1][(i + int(phase * 4)) % 4]
        value = list(base)
        value[axis] = base[axis] + sign * amplitude
        keys.append((t, value))
    return track(path, "rotation", keys)


def clip(name, length, wrap, tracks, about, events=None):
    c = {"generated": TOOL, "about": about, "name": name, "length": length, "wrap": wrap, "tracks": tracks}
    if events:
        c["events"] = events
    return c


def write_json(path, data):
    directory = os.path.dirname(path)
    if directory:
        os.makedirs(directory, exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")


def template(name, about, obj):
    write_json(os.path.join("content", "templates", name + ".json"), {"generated": TOOL, "about": about, "object": obj})


def write_clip(folder, data):
    path = os.path.join("content", "clips", "creatures", folder, data["name"].replace(" ", "_").replace("/", "_") + ".clip.json")
    write_json(path, data)
    return path[len("content/"):]


def write_states(folder, name, about, parameters, layer):
    path = os.path.join("content", "clips", "creatures", folder, name + ".states.json")
    write_json(path, {"generated": TOOL, "about": about, "parameters": parameters, "layers": [layer]})
    return path[len("content/"):]
