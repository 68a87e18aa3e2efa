#!/usr/bin/env python3
"""Writes the item room, a test content folder that places the gaze, inventory, door and camcorder
templates with the Player and Hud templates (tests/Gloam.Game.Tests/Player/ItemRoom): "ItemRoom",
where the player takes a key, a camcorder and a note from the shelf before them, opens the key door
through the inventory, watches a pacing body open the monster door and leaves by the exit sign, and
"Load1", the next level, where the camcorder's saved state comes back. Run from the repository root.
"""
import json
import os

ROOT = os.path.join("tests", "Gloam.Game.Tests", "Player", "ItemRoom")
GENERATOR = "tools/make_item_room.py"


def block(name, pos, scale, color, texture=None, collider=True):
    mat = {"color": color}
    if texture:
        mat["mainTexture"] = texture
        mat["mainTextureScale"] = [max(scale[0], scale[2]) / 2, scale[1] / 2 if scale[1] > 1 else max(scale[0], scale[2]) / 2]
    comps = [{"type": "MeshRenderer", "primitive": "Box", "material": mat}]
    if collider:
        comps.append({"type": "BoxCollider"})
    return {"name": name, "position": pos, "scale": scale, "components": comps}


def room(width=8, depth=10, light=0.5):
    half_w, half_d = width / 2, depth / 2
    return [
        {"name": "Atmosphere", "components": [{"type": "SceneRenderSettings", "fog": True, "fogMode": "Linear",
                                               "fogStartDistance": 3, "fogEndDistance": 16, "fogColor": [0.02, 0.02, 0.03],
                                               "ambientLight": [0.07 * light, 0.07 * light, 0.08 * light]}]},
        {"name": "Fader", "components": [{"type": "FadeInOut", "fadeOutTexture": "textures/camcorder/black.png"}]},
        block("Floor", [0, -0.5, 0], [width, 1, depth], [0.42, 0.4, 0.38], "textures/checker.png"),
        block("Ceiling", [0, 3.5, 0], [width, 1, depth], [0.3, 0.3, 0.3]),
        block("WallWest", [-half_w - 0.5, 1.5, 0], [1, 3, depth], [0.36, 0.35, 0.34]),
        block("WallEast", [half_w + 0.5, 1.5, 0], [1, 3, depth], [0.36, 0.35, 0.34]),
        block("WallSouth", [0, 1.5, -half_d - 0.5], [width, 3, 1], [0.36, 0.35, 0.34]),
        {"name": "Bulb", "position": [0, 2.9, -1], "components": [
            {"type": "Light", "intensity": 1.4 * light, "range": 7, "color": [1, 0.85, 0.65]}]},
        {"name": "DoorLamp", "position": [0, 2.7, 3.6], "components": [
            {"type": "Light", "intensity": 1.2 * light, "range": 5, "color": [0.9, 0.85, 1]}]},
    ]


def north_wall(depth, doors):
    """The far wall, with gaps for the doors at the given x positions (each 1.4 wide)."""
    z = depth / 2 + 0.5
    pieces, x = [], -4.0
    for i, door_x in enumerate(sorted(doors) + [4.7]):
        right = door_x - 0.7 if door_x < 4.7 else 4.0
        if right > x:
            pieces.append(block(f"WallNorth{i}", [(x + right) / 2, 1.5, z], [right - x, 3, 1], [0.36, 0.35, 0.34]))
        pieces.append(block(f"Over{i}", [door_x, 2.9, z], [1.4, 1.2, 1], [0.36, 0.35, 0.34])) if door_x < 4.7 else None
        x = door_x + 0.7
    return [p for p in pieces if p]


def player_and_hud():
    return [
        {"template": "Player", "id": "player", "position": [0, 0.95, -2],
         "children": [{"template": "Gaze", "set": [{"type": "Look", "m_camera": {"ref": "player/PlayerCamera"}}]},
                      {"template": "Camcorder", "id": "camcorder"}]},
        {"template": "Hud", "id": "hud",
         "children": [{"template": "InventoryPanel", "id": "inventory",
                       "set": [{"path": "Canvas/Take", "type": "HudButton",
                                "onTap": [{"target": {"ref": "note"}, "method": "Picap"}]}]}]},
    ]


def item_room():
    depth = 10
    slot1 = {"path": "Canvas/Panel/Row/Slot1", "type": "InentarPlayer", "TriggerInSet": {"ref": "keyDoor/Hinge/Leaf/KeyUse"}}
    objects = room(depth=depth, light=1.0) + north_wall(depth, [-1.8, 1.8]) + player_and_hud()
    # The key slot's group is the door's KeyUse: the other slots hide it when they are chosen.
    hud = objects[-1]["children"][0]
    hud["set"] += [slot1,
                   {"path": "Canvas/Panel/Row/Slot2", "type": "InentarPlayer", "TriggerInOFF": {"ref": "keyDoor/Hinge/Leaf/KeyUse"}},
                   {"path": "Canvas/Panel/Row/Slot3", "type": "InentarPlayer", "TriggerInOFF": {"ref": "keyDoor/Hinge/Leaf/KeyUse"}}]
    objects += [
        block("Shelf", [0, 1.48, -1.05], [0.8, 0.06, 0.35], [0.32, 0.24, 0.17]),
        block("ShelfLeg", [0, 0.74, -1.05], [0.08, 1.45, 0.08], [0.3, 0.22, 0.15]),
        {"template": "GazeKey", "id": "key", "position": [0, 1.6, -1.2],
         "set": [{"path": "Key", "type": "InteractiveItem",
                  "enable": [{"ref": "inventory/Canvas/Panel/Row/Slot1"}, {"ref": "key/PickupSound"}]}]},
        {"template": "CamcorderPickup", "id": "pickup", "position": [0, 1.6, -1.08]},
        {"template": "GazeNote", "id": "note", "position": [0, 1.62, -1.02], "rotation": [-90, 0, 0],
         "set": [{"type": "Zapiska1", "RasZPRU": {"ref": "notebook/RasZP1RU"}, "RasZPENG": {"ref": "notebook/RasZP1ENG"}},
                 {"path": "Paper", "type": "InteractiveItem", "enable": [{"ref": "inventory/Canvas/Take"}]}]},
        # Stands in for the notebook's entries of note 1.
        {"name": "Notebook", "id": "notebook",
         "children": [{"name": "RasZP1RU", "active": False}, {"name": "RasZP1ENG", "active": False}]},
        {"template": "KeyDoor", "id": "keyDoor", "position": [-1.8, 0, depth / 2 + 0.5]},
        {"template": "MonsterDoor", "id": "monsterDoor", "position": [1.8, 0, depth / 2 + 0.5]},
        {"name": "Pacer", "tag": "Monstr", "position": [1.8, 0.9, 9],
         "components": [
             {"type": "SphereCollider", "radius": 0.35},
             {"type": "MeshRenderer", "primitive": "Capsule", "material": {"color": [0.5, 0.15, 0.12]}},
             {"type": "ClipPlayer", "clip": "clips/Pacing.clip.json"}]},
        block("Beyond", [0, 1.5, depth / 2 + 4.5], [8, 3, 1], [0.2, 0.2, 0.22]),
        block("BeyondFloor", [0, -0.5, depth / 2 + 2.5], [8, 1, 4], [0.3, 0.3, 0.3]),
        {"template": "CamcorderBattery", "id": "battery", "position": [0.28, 1.56, -1.1], "rotation": [0, -20, 0]},
        {"name": "Exit", "position": [0.6, 2.5, 4.97],
         "components": [
             {"type": "MeshRenderer", "primitive": "Box", "material": {"shader": "Self-Illumin/Diffuse", "color": [0.1, 0.9, 0.3]}},
             {"type": "BoxCollider"},
             {"type": "SpastiM", "Global": {"ref": "levelEnd"}}],
         "id": "exit", "scale": [0.8, 0.3, 0.05]},
        {"name": "LevelEnd", "id": "levelEnd", "active": False,
         "components": [{"type": "NextLevelLoad2", "Player": {"ref": "player"}, "PlayerWexu": {"ref": "hud"}}],
         "children": [{"template": "CamcorderSave"}]},
    ]
    return {"name": "ItemRoom", "generated": GENERATOR, "about": "Gaze items on a shelf, the key door, the monster door, the camcorder and the exit to the next level.",
            "objects": objects}


def next_level():
    objects = room(depth=10, light=0.3) + north_wall(10, []) + player_and_hud()
    objects[-1]["children"][0].pop("set")
    # The inventory's Take button is bound to a note in the first level only.
    objects[-1]["children"][0]["set"] = [{"path": "Canvas/Take", "type": "HudButton", "onTap": []}]
    return {"name": "Load1", "generated": GENERATOR, "about": "The next level: the camcorder holds the batteries and charge saved at the last level's end.",
            "objects": objects}


PACING = {
    "generated": GENERATOR,
    "about": "A body pacing through the monster door and back: out 4 s, back 4 s.",
    "length": 8, "wrap": "loop",
    "tracks": [{"property": "position", "keys": [
        {"time": 0, "value": [1.8, 0.9, 9]}, {"time": 4, "value": [1.8, 0.9, 2.5]}, {"time": 8, "value": [1.8, 0.9, 9]}]}],
}


def write(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


write(os.path.join(ROOT, "scenes", "ItemRoom.json"), item_room())
write(os.path.join(ROOT, "scenes", "Load1.json"), next_level())
write(os.path.join(ROOT, "clips", "Pacing.clip.json"), PACING)
write(os.path.join(ROOT, "settings.json"), {"startupScene": "ItemRoom", "title": "Gloam item room", "font": None})
