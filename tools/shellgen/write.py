"""Writes scene and template files: two-space indents, small values kept on one line. Every file
says in its "generated" field that tools/make_shell_scenes.py writes it, so nobody edits it by hand."""
import json
import os

WIDTH = 120
GENERATOR = "tools/make_shell_scenes.py"


def _short(value):
    return json.dumps(value, ensure_ascii=False, separators=(", ", ": "))


def _fmt(value, indent):
    one = _short(value)
    if len(one) + indent <= WIDTH or not isinstance(value, (dict, list)) or not value:
        return one
    pad = " " * (indent + 2)
    if isinstance(value, list):
        items = [pad + _fmt(v, indent + 2) for v in value]
        return "[\n" + ",\n".join(items) + "\n" + " " * indent + "]"
    items = [pad + json.dumps(k, ensure_ascii=False) + ": " + _fmt(v, indent + 2) for k, v in value.items()]
    return "{\n" + ",\n".join(items) + "\n" + " " * indent + "}"


def _rounded(value):
    if isinstance(value, float):
        r = round(value, 4)
        return int(r) if r == int(r) and abs(r) < 1e9 else r
    if isinstance(value, list):
        return [_rounded(v) for v in value]
    if isinstance(value, tuple):
        return [_rounded(v) for v in value]
    if isinstance(value, dict):
        return {k: _rounded(v) for k, v in value.items()}
    return value


def write(root, relative, data):
    path = os.path.join(root, relative)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    text = _fmt(_rounded(data), 0) + "\n"
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)
    return path


def scene(root, name, about, objects):
    return write(root, f"scenes/{name}.json", {"name": name, "generated": GENERATOR, "about": about, "objects": objects})


def template(root, name, about, object_):
    return write(root, f"templates/{name}.json", {"generated": GENERATOR, "about": about, "object": object_})
