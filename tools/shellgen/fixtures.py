"""Built-in parts of the rooms that the devices need: the side rooms behind a door in the north
corners, the vestibule behind a gated exit, and plain furniture.

Room coordinates: the floor spans x -7..7 and z -11..11, the player starts at (0, -8.5) facing
north and the exit doorway (1.8 wide) is in the middle of the north wall, z 11..11.4."""
from build import block, floor, obj, point_light, ref

WOOD = [0.36, 0.26, 0.17]
SIDE_ROOM_FRONT = 8.2
SIDE_ROOM_DOOR = 5.3
VESTIBULE_BACK = 14.0


def side_room(name, side, p, door_placement, contents, lamp_color=None):
    """A 3.4 x 2.8 room in a north corner (side -1 west, 1 east), its doorway in the front wall
    facing the main room; the door is a template placed in that doorway (leaf opening into the room)."""
    s, z, d = side, SIDE_ROOM_FRONT, SIDE_ROOM_DOOR
    wall = p["trim"]
    back = (z + 11) / 2
    return [obj(name, children=[
        block("FrontOuter", [s * 6.5, 2, z], [1.0, 4, 0.2], wall),
        block("FrontInner", [s * 4.1, 2, z], [1.0, 4, 0.2], wall),
        block("OverDoor", [s * d, 3.2, z], [1.4, 1.6, 0.2], wall),
        block("Side", [s * 3.6, 2, back], [0.2, 4, 11 - z + 0.2], wall),
        point_light("Lamp", [s * d, 3.2, back + 0.3], lamp_color or p["lamp"], 0.9, 4.5),
        *contents,
    ]), door_placement | {"position": [s * d, 0, z]}]


def doorway_jambs(p):
    """Fills the exit doorway round a door template 1.4 wide and 2.4 high."""
    trim = p["trim"]
    return [block("JambWest", [-0.8, 1.3, 11.2], [0.2, 2.6, 0.4], trim),
            block("JambEast", [0.8, 1.3, 11.2], [0.2, 2.6, 0.4], trim),
            block("JambTop", [0, 2.5, 11.2], [1.4, 0.2, 0.4], trim)]


def vestibule(p, win_ref):
    """A small room behind the exit doorway: walking into it ends the level."""
    length = VESTIBULE_BACK - 11.4
    middle = 11.4 + length / 2
    wall = p["wall"]
    return [obj("Vestibule", children=[
        # From the room's own floor edge (z 11) under the doorway to the back wall.
        floor("Floor", [0, 0, (11 + VESTIBULE_BACK) / 2], (3.0, VESTIBULE_BACK - 11), p["floor"], "textures/checker.png", [1.5, 1.5]),
        block("West", [-1.6, 2, middle], [0.2, 4, length], wall),
        block("East", [1.6, 2, middle], [0.2, 4, length], wall),
        block("Back", [0, 2, VESTIBULE_BACK + 0.1], [3.4, 4, 0.2], wall),
        block("Ceiling", [0, 4.1, middle], [3.4, 0.2, length + 0.4], p["ceiling"]),
        block("Door", [0, 1.3, VESTIBULE_BACK - 0.05], [1.8, 2.6, 0.1], p["door"]),
        point_light("Lamp", [0, 3.2, middle], [0.3, 1, 0.45], 1.2, 5),
        obj("ExitZone", [0, 1.2, middle], components=[
            {"type": "BoxCollider", "isTrigger": True, "size": [2.4, 2.4, 1.6]},
            {"type": "setActiveOnTriggerEnter", "objectsToSet": [win_ref]}]),
    ])]


def table(name, position, size, color=None):
    """A table or shelf whose top is at position's y + size's y / 2."""
    return block(name, list(position), list(size), color or WOOD)


def wall_shelf(name, x, y, z, side):
    """A short shelf on the west (side -1) or east (1) wall, its top at y."""
    return block(name, [side * 6.82, y - 0.025, z], [0.36, 0.05, 0.7], WOOD)


def relay(name, id_, show, hide=None):
    """An object whose Switch shows (and hides) scene objects: what a container's lists call."""
    sw = {"type": "ShellSwitch", "show": [ref(s) for s in show]}
    if hide:
        sw["hide"] = [ref(h) for h in hide]
    return obj(name, id=id_, components=[sw])
