#!/usr/bin/env python3
"""Writes the lock rooms, small test scenes that place the player, the HUD and one lock container
each (tests/Gloam.Game.Tests/Player/Scenes/LockRoom*.json). Run from the repository root."""
import json
import os

OUT = os.path.join("tests", "Gloam.Game.Tests", "Player", "Scenes")
VIEW = [
    {"type": "Zorvcontainer", "PlayerCamera": {"ref": "player/PlayerCamera", "component": "Camera"},
     "Pause": {"ref": "hud/Canvas/Pause"}, "CameraON": {"ref": "hud/Canvas/CameraON"}, "Joy": {"ref": "hud/Canvas/Joy"}},
]


def block(name, pos, scale, color, texture=None):
    mat = {"color": color}
    if texture:
        mat["mainTexture"] = texture
        mat["mainTextureScale"] = [scale[0] / 2, scale[2] / 2]
    return {"name": name, "position": pos, "scale": scale,
            "components": [{"type": "MeshRenderer", "primitive": "Box", "material": mat}, {"type": "BoxCollider"}]}


def room(name, about, container, player=(0, 1, 1.6)):
    objects = [
        {"name": "Atmosphere", "components": [{"type": "SceneRenderSettings", "fog": True, "fogMode": "Linear",
                                               "fogStartDistance": 5, "fogEndDistance": 20, "fogColor": [0.04, 0.04, 0.05],
                                               "ambientLight": [0.2, 0.19, 0.2]}]},
        block("Floor", [0, -0.5, 2], [10, 1, 12], [0.5, 0.48, 0.45], "textures/checker.png"),
        block("WallNorth", [0, 1.5, 5.5], [10, 3, 1], [0.42, 0.4, 0.38]),
        block("WallWest", [-5, 1.5, 2], [1, 3, 12], [0.38, 0.37, 0.36]),
        block("WallEast", [5, 1.5, 2], [1, 3, 12], [0.38, 0.37, 0.36]),
        {"name": "Bulb", "position": [0, 2.7, 2.5],
         "components": [{"type": "Light", "intensity": 2.2, "range": 9, "color": [1, 0.9, 0.75]}]},
        # The player carries the tools the safe asks for (the other puzzles ask for none).
        {"template": "Player", "id": "player", "position": list(player),
         "components": [{"type": "Zorvinventory", "inventory": [{"tool": "safecracking tools"}]}]},
        {"template": "Hud", "id": "hud"},
        container,
    ]
    with open(os.path.join(OUT, name + ".json"), "w") as f:
        json.dump({"name": name, "generated": "tools/make_lock_rooms.py", "about": about, "objects": objects}, f, indent=1, ensure_ascii=False)
        f.write("\n")


os.makedirs(OUT, exist_ok=True)
room("LockRoomSafe", "A room with a locked safe before the player: tap to listen at its dial.",
     {"template": "SafeBox", "id": "safe", "position": [0, 0, 3.4], "rotation": [0, 180, 0], "set": VIEW})
room("LockRoomBomb", "A room with a bomb case before the player: tap to cut its wires.",
     {"template": "BombCase", "id": "bomb", "position": [0, 0, 3.4], "rotation": [0, 180, 0], "set": VIEW})
room("LockRoomPanel", "A room with a wire panel on the wall before the player: tap to replug it.",
     {"template": "WirePanel", "id": "panel", "position": [0, 1.3, 4.9], "rotation": [0, 180, 0], "set": VIEW},
     player=(0, 1, 3.4))
