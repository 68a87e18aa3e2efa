"""The player's devices as every level places them: the gaze scanner and the camcorder under the
player, the inventory panel under the HUD, run stamina, batteries to find and the camcorder's save
under each level-end transition. Placements of the templates in content/templates."""
from build import ref

CAMERA = "player/PlayerCamera"
INVENTORY_SLOTS = "inventory/Canvas/Panel/Row/"


def carried(camcorder_sets=None):
    """Children of the Player placement: the gaze at the eye, the camcorder."""
    camcorder = {"template": "Camcorder", "id": "camcorder"}
    if camcorder_sets:
        camcorder["set"] = camcorder_sets
    return [{"template": "Gaze", "set": [{"type": "Look", "m_camera": ref(CAMERA)}]}, camcorder]


def hidden_camcorder_button():
    """The camcorder's wiring for a level whose HUD camcorder button starts hidden: the camcorder
    finds an unset button by its tag, and a hidden button is not found."""
    return [{"type": "CineCamera", "ButtonCamera": ref("hud/Canvas/CameraON"), "gui": {
        "batteryIcon": ref("camcorder/Display/Battery"), "batteryCounter": ref("camcorder/Display/Counter"),
        "timerText": ref("camcorder/Display/Timer"), "recordText": ref("camcorder/Display/RecordText"),
        "recordButton": ref("hud/Canvas/CameraON", "HudButton")}}]


def inventory(sets):
    placement = {"template": "InventoryPanel", "id": "inventory"}
    if sets:
        placement["set"] = sets
    return placement


def key_slot(door):
    """Slot 1 holds the key: choosing it shows the door's lock; the other slots hide it again."""
    use = ref(door + "/Hinge/Leaf/KeyUse")
    return [{"path": "Canvas/Panel/Row/Slot1", "type": "InentarPlayer", "TriggerInSet": use},
            {"path": "Canvas/Panel/Row/Slot2", "type": "InentarPlayer", "TriggerInOFF": use},
            {"path": "Canvas/Panel/Row/Slot3", "type": "InentarPlayer", "TriggerInOFF": use}]


def take_button(note):
    return [{"path": "Canvas/Take", "type": "HudButton", "onTap": [{"target": ref(note), "method": "Picap"}]}]


def stamina():
    """Run stamina; its bar goes below the camcorder's REC and timer, which take the top middle while
    it records (the bottom belongs to the lock puzzles' hints and the intro's captions)."""
    return {"template": "StaminaBar", "set": [
        {"type": "StaminaRun", "PlayerCamera": ref(CAMERA)},
        {"path": "Canvas/Bar", "type": "Image", "position": [0, 66]}]}


def battery(n, position, rotation=(0, 0, 0)):
    return {"template": "CamcorderBattery", "name": f"Battery{n}", "id": f"battery{n}", "position": list(position),
            "rotation": list(rotation)}


def camcorder_save():
    return {"template": "CamcorderSave"}


def camcorder_clear():
    return {"template": "CamcorderClear"}


def lock_view(extra=None):
    """What every lock container's placement sets: the view and the HUD buttons it takes away."""
    entry = {"type": "Zorvcontainer", "PlayerCamera": ref(CAMERA, "Camera"), "Pause": ref("hud/Canvas/Pause"),
             "CameraON": ref("hud/Canvas/CameraON"), "Joy": ref("hud/Canvas/Joy")}
    return [entry | (extra or {})]
