"""The quest chains of the intro and the second level, placed in their rooms."""
import devices
import furnish
import scares
from build import obj, ref
from fixtures import relay, table

HINTS = ["Phone/Hint/Text", "Hints/Computer", "Hints/Camera", "Hints/Exit"]
# The notebook's entries the devices write in (the templates' own Notebook children only stand in for them).
TASK = "notebook/Book/Canvas/Paper/Zametki/ZamOK1/{name}/{lang}"
CASE = "notebook/Book/Canvas/Paper/Rasledovanie/ZamOK1/DiskCase/{lang}"


def task(name, lang):
    return ref(TASK.format(name=name, lang=lang))


def intro(f, p):
    """The road of a new game: the ringing phone, the call, the computer and its mail, the camcorder,
    then the exit door, which shows the room's level end (with the camcorder's save under it)."""
    f.objects += [
        table("PhoneTable", [-2.2, 0.38, -4.6], [1.0, 0.76, 0.7]),
        table("ComputerDesk", [2.2, 0.35, -4.4], [1.2, 0.7, 0.7]),
        table("CamcorderShelf", [3.0, 0.39, 2.0], [0.8, 0.78, 0.5]),
        {"template": "IntroQuest", "name": "IntroQuest", "id": "intro", "set": [
            {"path": "Phone", "position": [-2.2, 0.82, -4.6]},
            {"path": "Computer", "position": [2.2, 0.95, -4.4]},
            {"path": "Camcorder", "position": [3.0, 0.85, 2.0]},
            {"path": "ExitDoor", "position": [0, 1.3, 10.96], "scale": [1.8, 2.6, 0.08]},
            # The hints go below the inventory's bag and slot row, which hold the top left corner.
            *[{"path": hint, "type": "Widget", "position": [28, 112]} for hint in HINTS],
            {"path": "Call", "type": "TelefonQest", "Pause": ref("hud/Canvas/Pause"),
             "BookZapR": task("Call", "RU"), "BookZapE": task("Call", "ENG")},
            {"path": "ComputerQuest", "type": "PCQest", "Pause": ref("hud/Canvas/Pause"),
             "ZapisRU": task("Camcorder", "RU"), "ZapisENG": task("Camcorder", "ENG")},
            {"path": "CamcorderQuest", "type": "CameraQest", "CameraONOFF": ref("camcorderTaken"), "NextLevel": ref("win")},
            {"path": "NextLevel", "type": "NextLevelLoad2", "Player": ref("player"), "PlayerWexu": ref("hud")},
        ]},
        devices.battery(1, [3.3, 0.82, 1.95], [0, 30, 0]),
        # Picking up the camcorder shows its HUD button and its display, hidden until then.
        obj("CamcorderTaken", id="camcorderTaken", active=False,
            components=[{"type": "TargetM", "Target": ref("camcorderShown"), "TargetMessage": "Switch"}]),
        relay("CamcorderShown", "camcorderShown", ["hud/Canvas/CameraON", "camcorder/Display"]),
    ]
    furnish.storeroom_with_key(f, p, (-6.8, 1.65, -2.0), 2)
    furnish.pinned_note(f, 1, -1.0)
    # The camcorder button shows once the camcorder is picked up.
    f.hud.append({"path": "Canvas/CameraON", "active": False})
    f.camcorder += devices.hidden_camcorder_button() + [{"path": "Display", "active": False}]
    f.after_player.append(devices.camcorder_clear())
    f.exit = "tap"
    f.about.append("the phone on the table, the computer on the desk and the camcorder on the shelf (IntroQuest): "
                   "the call, the mail and the camcorder make the exit door usable, and a tap on it shows the level end; "
                   "the camcorder's saved state is cleared when the room shows")


def level2(f, p):
    """The disk quest: the computer asks for the disk, the disk is picked up, the computer sends the
    data and the locked exit door gives way to the open one."""
    f.objects += [
        table("ComputerDesk", [-2.6, 0.35, 2.5], [1.4, 0.7, 0.8]),
        table("SideTable", [-1.9, 0.4, -1.2], [0.6, 0.8, 0.6]),
        {"template": "Level2DiskQuest", "name": "DiskQuest", "id": "quest2", "set": [
            {"path": "Computer", "position": [-2.6, 1.0, 2.5]},
            {"path": "Computer", "type": "PCEnergy", "ZametkaRU": task("Disk", "RU"), "ZametkaENG": task("Disk", "ENG"),
             "ZametkaRU1": task("Transfer", "RU"), "ZametkaENG1": task("Transfer", "ENG"),
             "RasRU": ref(CASE.format(lang="RU")), "RasENG": ref(CASE.format(lang="ENG"))},
            {"path": "Disk", "position": [-1.9, 0.81, -1.2]},
            {"path": "Doors", "position": [0, 0, 11.2]},
            {"path": "Doors/Closed", "position": [0, 1.3, 0], "scale": [1.8, 2.6, 0.12]},
            {"path": "Doors/Sign", "position": [0, 2.33, -0.12]},
            {"path": "Doors/Open", "position": [-0.84, 1.3, 0.62], "scale": [0.1, 2.6, 1.1]},
            # Below the inventory's bag and slot row.
            {"path": "Screen/Task/Start", "type": "Widget", "position": [28, 112]},
            {"path": "Screen/Task/DiskLogo", "type": "Widget", "position": [28, 150]},
        ]},
    ]
    # Between the two note stands a monitor wakes with static, and the view fills with it.
    f.objects += [
        table("MonitorDesk", [6.55, 0.4, 0.5], [0.8, 0.8, 1.2]),
        {"template": "TriggerMonitor", "name": "Monitor", "position": [6.55, 1.45, 0.5], "rotation": [0, 90, 0]},
        scares.effects(),
        *scares.spot("Static", (5.0, 0.5), (3.6, 3.0), "StartEffect", "StopEffect"),
    ]
    furnish.crate_battery(f, 1)
    f.exit = "vestibule"
    f.about.append("the disk quest (Level2DiskQuest): the computer on the desk west of the middle asks for the disk on the "
                   "side table; once its data is sent the locked door in the doorway gives way and the vestibule behind it "
                   "ends the level; between the note stands a monitor that wakes with static as the player comes near and a scare spot (Static) whose TV noise and heartbeat flicker from walking in until the way out; a battery on the crates")
