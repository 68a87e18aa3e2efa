"""Building blocks of the shell's scenes: objects, lights, 3D text pairs, 3D buttons, HUD widgets.

Every function returns plain dicts in the scene-file format (docs/scene-format.md). Ids of bilingual
pairs come from a counter that each file starts afresh (see Ids), so a file reads the same on every run.
"""

FONT_INK = [0.16, 0.12, 0.1, 1]
HUD = 5


class Ids:
    """Unique ids within one scene or template file."""

    def __init__(self):
        self.n = 0

    def next(self, stem):
        self.n += 1
        return f"{stem}{self.n}"


IDS = Ids()


def new_file():
    global IDS
    IDS = Ids()


def obj(name, position=None, rotation=None, scale=None, components=None, children=None, active=None, id=None, tag=None, layer=None):
    o = {"name": name}
    if id is not None:
        o["id"] = id
    if tag is not None:
        o["tag"] = tag
    if layer is not None:
        o["layer"] = layer
    if active is not None:
        o["active"] = active
    if position is not None:
        o["position"] = position
    if rotation is not None:
        o["rotation"] = rotation
    if scale is not None:
        o["scale"] = scale
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def ref(path, component=None):
    r = {"ref": path}
    if component is not None:
        r["component"] = component
    return r


def atmosphere(fog_start, fog_end, fog_color, ambient):
    return obj("Atmosphere", components=[{
        "type": "SceneRenderSettings", "fog": True, "fogMode": "Linear",
        "fogStartDistance": fog_start, "fogEndDistance": fog_end, "fogColor": fog_color, "ambientLight": ambient}])


def camera(name, position, rotation, fov=55, background=(0.02, 0.02, 0.03), active=None, id=None, tag=None, extra=None, far=120):
    comps = [{"type": "Camera", "fieldOfView": fov, "farClip": far, "background": list(background)}]
    return obj(name, position, rotation, components=comps + (extra or []), active=active, id=id, tag=tag)


def point_light(name, position, color, intensity, range_, active=None):
    return obj(name, position, components=[{"type": "Light", "color": color, "intensity": intensity, "range": range_}], active=active)


def spot_light(name, position, rotation, color, intensity, range_, angle):
    return obj(name, position, rotation, components=[{"type": "Light", "lightType": "Spot", "color": color, "intensity": intensity, "range": range_, "spotAngle": angle}])


def sun(name, rotation, color, intensity, active=None, children=None):
    return obj(name, rotation=rotation, components=[{"type": "Light", "lightType": "Directional", "color": color, "intensity": intensity}], active=active, children=children)


def mesh(primitive, color, shader=None, texture=None, tiling=None):
    m = {"color": color}
    if shader:
        m["shader"] = shader
    if texture:
        m["mainTexture"] = texture
    if tiling:
        m["mainTextureScale"] = tiling
    return {"type": "MeshRenderer", "primitive": primitive, "material": m}


def block(name, position, size, color, solid=True, rotation=None, shader=None, texture=None, tiling=None, children=None, active=None):
    """A box of that size with its own collider (solid unless told otherwise)."""
    comps = [mesh("Box", color, shader, texture, tiling)]
    if solid:
        comps.append({"type": "BoxCollider"})
    return obj(name, position, rotation, size, comps, children, active)


def shape(name, primitive, position, scale, color, rotation=None, shader=None, children=None):
    return obj(name, position, rotation, scale, [mesh(primitive, color, shader)], children)


def floor(name, position, size, color, texture=None, tiling=None):
    """A plane of size (x, z) metres that the player walks on."""
    sx, sz = size
    comps = [mesh("Plane", color, texture=texture, tiling=tiling),
             {"type": "BoxCollider", "center": [0, -0.05, 0], "size": [10, 0.1, 10]}]
    return obj(name, position, scale=[sx / 10, 1, sz / 10], components=comps)


def text3d(text, size, color=(0.92, 0.9, 0.84), bold=False, align="UpperCenter"):
    t = {"type": "TextMesh", "text": text, "characterSize": size, "color": list(color), "alignment": align}
    if bold:
        t["bold"] = True
    return t


def pair(name, ru, en, make, position=None, rotation=None, active=None, id=None, components=None):
    """A Russian and an English object under one holder whose RUSENG shows the stored language.
    The English object is built shown and the Russian one hidden, so before a language is chosen
    (or with no RUSENG run yet) one text shows, in English."""
    pid = id or IDS.next("pair")
    return obj(name, position, rotation, id=pid, active=active,
               components=[{"type": "RUSENG", "thisObjectRU": ref(pid + "/RU"), "thisObjectENG": ref(pid + "/ENG")}] + (components or []),
               children=[obj("RU", components=[make(ru)], active=False), obj("ENG", components=[make(en)])])


def label3d(name, position, ru, en, size, color=(0.92, 0.9, 0.84), bold=False, rotation=None, align="UpperCenter"):
    return pair(name, ru, en, lambda t: text3d(t, size, color, bold, align), position, rotation)


def button3d(name, position, width, height, color, components, ru, en, size=0.3, id=None, active=None, text_color=(0.95, 0.93, 0.88)):
    """A panel the player taps: its collider and behaviour on an unscaled object, the panel mesh and
    its label pair below it, the label just in front (towards -Z, where the menus' cameras look from)."""
    depth = 0.12
    comps = [{"type": "BoxCollider", "size": [width, height, depth]}] + components
    children = [obj("Panel", scale=[width, height, depth], components=[mesh("Box", color)])]
    if ru is not None:
        children.append(pair("Label", ru, en, lambda t: text3d(t, size, text_color, False, "MiddleCenter") | {"anchor": "MiddleCenter"},
                             [0, 0, -depth / 2 - 0.02]))
    return obj(name, position, components=comps, id=id, active=active, children=children)


def flame(name, position, intensity=1.6):
    """A candle: a wax stick, a flickering-looking flame of particles and its warm light."""
    return obj(name, position, children=[
        shape("Wax", "Cylinder", [0, 0.12, 0], [0.08, 0.12, 0.08], [0.85, 0.8, 0.7]),
        obj("Flame", [0, 0.28, 0], [-90, 0, 0], components=[{
            "type": "ParticleSystem", "emissionRate": 30, "startSpeed": 0.25, "startSize": 0.07, "coneAngle": 8,
            "startLifetime": 0.5, "startColor": [1, 0.75, 0.3, 1], "endColor": [1, 0.3, 0.1, 0],
            "material": {"shader": "Particles/Additive"}}]),
        point_light("Glow", [0, 0.45, 0], [1, 0.68, 0.38], intensity, 5),
    ])


def dust(name, position, radius, active=None, rate=6):
    return obj(name, position, [-90, 0, 0], active=active, components=[{
        "type": "ParticleSystem", "emissionRate": rate, "startSpeed": 0.05, "startSize": 0.05, "coneAngle": 80,
        "shapeRadius": radius, "startLifetime": 6, "gravity": -0.01,
        "startColor": [0.8, 0.78, 0.7, 0.35], "endColor": [0.8, 0.78, 0.7, 0],
        "material": {"shader": "Particles/Alpha Blended"}}])


def fader():
    return {"template": "ShellFader", "name": "Fader"}


def audio(name="Audio", id=None, clip=None):
    s = {"type": "SoundSource", "playOnEnable": False}
    if clip:
        s["clip"] = clip
    return obj(name, components=[s], id=id)


def screen_pair(name, ru, en, position=(0.5, 0.88), size=26, box=(1180, 90), color=(0.92, 0.9, 0.84), active=None, bold=False):
    def make(t):
        s = {"type": "ScreenText", "text": t, "position": list(position), "size": list(box), "fontSize": size, "color": list(color)}
        if bold:
            s["bold"] = True
        return s
    return pair(name, ru, en, make, active=active)


# ---- HUD widgets (the notebook) ----

def widget(name, components=None, children=None, active=None, id=None):
    return obj(name, components=components, children=children, active=active, id=id, layer=HUD)


def rect(x, y, w, h):
    """A rectangle from the parent's top left, in reference pixels."""
    return {"anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "position": [x, y], "size": [w, h]}


FILL = {"anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0]}


def image(area, color, texture=None, raycast=True):
    i = {"type": "Image"} | area | {"color": color}
    if texture:
        i["texture"] = texture
    if not raycast:
        i["raycastTarget"] = False
    return i


def label(text, size, align="UpperLeft", color=FONT_INK, bold=False, area=None):
    lab = {"type": "Label"} | (area or FILL) | {"text": text, "fontSize": size, "alignment": align, "color": color}
    if bold:
        lab["bold"] = True
    return lab


def label_pair(name, ru, en, size, align="UpperLeft", color=FONT_INK, bold=False, area=None, active=None):
    """Label widgets in both languages; the holder has no widget, so both fill the nearest widget
    above unless an area is given."""
    pid = IDS.next("lbl")
    return obj(name, id=pid, layer=HUD, active=active,
               components=[{"type": "RUSENG", "thisObjectRU": ref(pid + "/RU"), "thisObjectENG": ref(pid + "/ENG")}],
               children=[widget("RU", [label(ru, size, align, color, bold, area)], active=False),
                         widget("ENG", [label(en, size, align, color, bold, area)])])


def hud_button(name, area, ru, en, taps, color=(0.22, 0.19, 0.17, 0.92), size=24, extra=None, texture=None, id=None, text_color=(0.95, 0.92, 0.86, 1),
               escape=0):
    """A notebook button: touched through its collider (kept over the widget by the kit); a way back
    has an escape rank, so the desktop's Escape presses the shown one of highest rank."""
    button = {"type": "HudButton", "onTap": [{"target": t, "method": m} for t, m in taps]}
    if escape:
        button["escapeRank"] = escape
    comps = [image(area, list(color), texture), {"type": "BoxCollider"}, button] + (extra or [])
    children = [label_pair("Label", ru, en, size, "MiddleCenter", text_color)] if ru is not None else None
    return widget(name, comps, children, id=id)
