"""The levels whose exit waits for a lock puzzle: a key door in the doorway and a vestibule behind it,
and beside the doorway the safe that holds the key, the panel that powers the door or the bomb wired
to it. Each container sits against the north wall facing the room, its range 1.2 units before it."""
import devices
import furnish
import scares
from build import block, point_light, ref
from fixtures import doorway_jambs, relay

DOOR_LOCK = "exitDoor/Hinge/Leaf/KeyUse"


def exit_key_door(f, p):
    f.objects += doorway_jambs(p)
    f.objects.append({"template": "KeyDoor", "name": "ExitDoor", "id": "exitDoor", "position": [0, 0, 11.2]})
    f.exit = "vestibule"


def opened_by(container, relay_id):
    """The activate list of a solved container: give the view back and open it, then the relay."""
    return [{"reciever": ref(container), "functionName": "AnimateContainer"}, {"reciever": ref(relay_id), "functionName": "Switch"}]


def level3(f, p):
    """The exit door's key lies in the safe beside the doorway."""
    exit_key_door(f, p)
    f.objects += [
        block("Pedestal", [-3.0, 0.5, 10.4], [0.9, 1.0, 0.9], [0.3, 0.28, 0.27]),
        {"template": "SafeBox", "name": "Safe", "id": "safe", "position": [-3.0, 1.0, 10.4], "rotation": [0, 180, 0],
         "set": devices.lock_view({"activateFunctions": opened_by("safe", "safeOpened")}) + [{"path": "QuestItem", "active": False}]},
        {"template": "GazeKey", "name": "SafeKey", "id": "safeKey", "active": False, "position": [-3.0, 1.14, 10.15],
         "rotation": [0, 90, 0],
         "set": [{"path": "Key", "type": "InteractiveItem",
                  "enable": [ref(devices.INVENTORY_SLOTS + "Slot1"), ref("safeKey/PickupSound")]}]},
        relay("SafeOpened", "safeOpened", ["safeKey"]),
    ]
    f.inventory += devices.key_slot("exitDoor")
    # East of the middle a faulty lamp bursts as the player walks under it and leaves them dazed.
    f.objects += [
        *scares.faulty_lamp("FaultyLamp", [4.8, 3.3, 3.6]),
        scares.jolt("Jolt", "jolt", [4.0, 1.65, 0.6], (16, -6), (4.8, 3.3, 3.6), (5.0, 4.0)),
        scares.effects(),
        *scares.spot("Daze", (4.2, 3.0), (3.0, 3.0), "AmnesiaON", "AmnesiaOFF", also=["jolt"]),
    ]
    furnish.crate_battery(f, 1)
    f.about.append("the exit door in the doorway is locked; its key lies in the safe on the pedestal west of the doorway "
                   "(the safe dial), is taken by looking at it once the safe is open and is used from inventory slot 1; "
                   "east of the middle a faulty lamp blinks over a scare spot (Daze): walking in bursts it, the view cuts "
                   "to a shaking camera with sparks and a flickering figure for 2.2 s (Jolt), and the drunk warp lasts "
                   "until the way out; a battery on the crates")


def power_lamps(x):
    return [point_light("PowerOff", [x, 2.5, 10.5], [1, 0.15, 0.1], 0.9, 3) | {"id": "powerOff"},
            point_light("PowerOn", [x, 2.5, 10.5], [0.3, 1, 0.4], 0.9, 3, active=False) | {"id": "powerOn"}]


def level4(f, p):
    """The exit door has no power until the wire panel beside the doorway is replugged."""
    exit_key_door(f, p)
    f.objects += [
        {"template": "WirePanel", "name": "WirePanel", "id": "panel", "position": [2.8, 1.35, 10.9], "rotation": [0, 180, 0],
         "set": devices.lock_view({"activateFunctions": opened_by("panel", "power")})},
        *power_lamps(1.6),
        relay("Power", "power", [DOOR_LOCK, "powerOn"], hide=["powerOff"]),
    ]
    furnish.crate_battery(f, 1)
    f.about.append("the exit door in the doorway has no power until the wire panel east of the doorway is solved (the plug "
                   "panel); then a tap on the door opens it; a battery on the crates")


def level5(f, p):
    """A bomb is wired to the exit door: the right wire frees the door, the wrong one kills."""
    exit_key_door(f, p)
    f.objects += [
        {"template": "BombCase", "name": "Bomb", "id": "bomb", "position": [-2.8, 0, 10.3], "rotation": [0, 180, 0],
         "set": devices.lock_view({"activateFunctions": opened_by("bomb", "defused"),
                                   "failFunctions": [{"reciever": ref("blast"), "functionName": "Switch"}]})},
        *power_lamps(-1.6),
        relay("Defused", "defused", [DOOR_LOCK, "powerOn"], hide=["powerOff"]),
        relay("Blast", "blast", ["death"]),
    ]
    furnish.crate_battery(f, 1)
    f.about.append("a bomb west of the doorway is wired to the exit door: cutting the right wire frees the door for a tap, "
                   "the wrong wire or the end of the countdown shows the death transition; a battery on the crates")
