"""What each level holds beyond the bare room: its devices, the HUD and camcorder settings they
need and the words its "about" gets. One function a level; for_level picks it by scene name."""
import devices
from build import block, label3d, obj, point_light, ref, shape
from fixtures import side_room, table, wall_shelf

PAPER = "sounds/paper.wav"
ENTRY = "notebook/Book/Canvas/Paper/Rasledovanie/ZamOK3/Entry{n}/{lang}"
CORK = [0.45, 0.33, 0.2]


class Furnishing:
    def __init__(self):
        self.objects = []
        self.inventory = []
        self.hud = []
        self.camcorder = []
        self.after_player = []
        self.about = []
        # How the level is left: "zone" (walk up to the door), "vestibule" (through a gate in the
        # doorway into the room behind it) or "tap" (a device shows the level end).
        self.exit = "zone"
        # Notes picked up by looking at them, not from the stands.
        self.gaze_notes = set()


# ---- pieces several levels use ----

def storeroom_with_key(f, p, key_at, battery_n):
    """A locked storeroom in the north-west corner with a battery inside; its key lies on a shelf
    on the west wall and goes into inventory slot 1."""
    x, y, z = key_at
    f.objects += side_room("Storeroom", -1, p, {"template": "KeyDoor", "name": "StoreDoor", "id": "storeDoor"}, [
        table("Table", [-5.3, 0.45, 10.4], [0.9, 0.9, 0.7]),
    ])
    f.objects += [
        devices.battery(battery_n, [-5.3, 0.95, 10.4], [0, 20, 0]),
        wall_shelf("KeyShelf", x, y - 0.08, z, -1),
        {"template": "GazeKey", "name": "Key", "id": "key", "position": [x, y, z], "rotation": [0, 60, 0],
         "set": [{"path": "Key", "type": "InteractiveItem",
                  "enable": [ref(devices.INVENTORY_SLOTS + "Slot1"), ref("key/PickupSound")]}]},
    ]
    f.inventory += devices.key_slot("storeDoor")
    f.about.append("a storeroom in the north-west corner opened with the key from the shelf on the west wall (inventory slot 1)")


def pinned_note(f, n, z, side=1):
    """A note pinned at eye height to the east (side 1) or west wall: looked at from close by it
    shows the inventory's Take button, which picks it up."""
    if n != 1:
        raise ValueError("the gaze note template is note 1")
    nid = f"note{n}"
    f.objects += [
        block(f"NoticeBoard{n}", [side * 6.96, 1.62, z], [0.04, 0.62, 0.8], CORK),
        point_light(f"NoteShine{n}", [side * 6.2, 2.2, z], [1, 0.95, 0.8], 0.5, 2.5),
        label3d(f"NoteLabel{n}", [side * 6.9, 2.08, z], "Записка", "Note", 0.16, (0.95, 0.92, 0.8), rotation=[0, side * 90, 0]),
        {"template": "GazeNote", "name": f"Note{n}", "id": nid, "position": [side * 6.92, 1.65, z], "rotation": [0, side * 90, 0],
         "set": [{"type": f"Zapiska{n}", "RasZPRU": ref(ENTRY.format(n=n, lang="RasZPRU")),
                  "RasZPENG": ref(ENTRY.format(n=n, lang="RasZPENG")), "touchSound": PAPER, "Sound": ref("roomAudio")},
                 {"path": "Paper", "rotation": [0, 0, 0]},
                 # Dimmer than white, so that the bloom of the high presets does not wash the lines out.
                 {"path": "Paper", "type": "MeshRenderer", "material": {"shader": "Unlit/Texture", "mainTexture": "textures/notes/paper.png",
                                                                       "color": [0.6, 0.58, 0.54]}},
                 {"path": "Paper", "type": "InteractiveItem", "enable": [ref("inventory/Canvas/Take")]}]},
    ]
    f.inventory += devices.take_button(nid)
    f.gaze_notes.add(n)
    f.about.append(f"note {n} pinned to the {'east' if side > 0 else 'west'} wall, taken with the inventory's Take button while looked at")


def crate_battery(f, n):
    f.objects.append(devices.battery(n, [-5.55, 1.64, -9.45], [0, -15, 0]))


# ---- the levels ----

def level1(f, p):
    storeroom_with_key(f, p, (-6.8, 1.65, -2.0), 1)
    crate_battery(f, 2)
    pinned_note(f, 1, -2.5)
    f.objects += side_room("Den", 1, p, {"template": "MonsterDoor", "name": "DenDoor", "id": "denDoor"}, [],
                           lamp_color=[1, 0.3, 0.25])
    f.objects += [
        obj("Prowler", [5.3, 0.95, 10.65], [0, 180, 0], tag="Monstr", components=[
            {"type": "SphereCollider", "radius": 0.3},
            {"type": "ClipPlayer", "clip": "clips/Prowl.clip.json"}], children=[
            shape("Body", "Capsule", [0, 0, 0], [0.7, 0.95, 0.5], [0.08, 0.07, 0.07]),
            shape("EyeLeft", "Sphere", [-0.12, 0.62, 0.24], [0.06, 0.04, 0.04], [1, 0.15, 0.1], shader="Self-Illumin/Diffuse"),
            shape("EyeRight", "Sphere", [0.12, 0.62, 0.24], [0.06, 0.04, 0.04], [1, 0.15, 0.1], shader="Self-Illumin/Diffuse"),
        ]),
        {"template": "LooseBox", "name": "LooseCrate1", "position": [-2.5, 0.4, 5.2]},
        {"template": "LooseBox", "name": "LooseCrate2", "position": [-2.2, 0.4, 6.4], "rotation": [0, 20, 0]},
        table("MonitorDesk", [6.55, 0.4, 6.0], [0.8, 0.8, 1.2]),
        {"template": "SwitchingMonitor", "name": "Monitor", "position": [6.55, 1.45, 6.0], "rotation": [0, 90, 0]},
        {"template": "ScareTrigger", "name": "ScareTrigger", "position": [4.6, 1.5, 6.8],
         "set": [{"type": "TriggerEffect", "PlayerCamera": ref(devices.CAMERA)}]},
    ]
    f.about.append("a den in the north-east corner whose monster door opens for the prowling body (tagged Monstr) "
                   "walking out and back along clips/Prowl.clip.json")
    f.about.append("two loose crates west of the middle, a monitor on the east wall that taps through its screens, "
                   "a scare volume before the den, batteries in the storeroom and on the crates")


def common_only(f, p):
    crate_battery(f, 1)
    f.about.append("a battery on the crates")


def for_level(l, p):
    import lockers
    import quests
    f = Furnishing()
    {"Intro": quests.intro, "Level1": level1, "Level2": quests.level2, "Level3": lockers.level3,
     "Level4": lockers.level4, "Level5": lockers.level5}.get(l["scene"], common_only)(f, p)
    return f
