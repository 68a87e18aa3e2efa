"""The scares placed in the rooms: a spot that starts one of the player camera's screen effects
when the player walks in and stops it on the way out, and the jolt of a bursting lamp that shakes
the view for a moment.

A spot is built from the level triggers alone: walking into its area shows the "on" relay and a
ring of thin volumes kept a step clear of the area all round (so the player, still standing at the
edge, is not already in one), and walking into any of the ring shows the "off" relay. Each relay
calls once, so a spot scares once."""
import devices
from build import obj, point_light, ref, shape

# A step clear of the area: more than the player's width (0.8), so the ring is not touched on the way in.
RING_GAP = 1.0
RING_THICKNESS = 0.4


def effects():
    """The ScareEffects template on the player camera: TV noise (CameraEffect) and the drunk warp (AmnesiaEffect)."""
    return {"template": "ScareEffects", "name": "ScareEffects", "id": "scares", "set": [
        {"type": "CameraEffect", "PlayerCamera": ref(devices.CAMERA)},
        {"type": "AmnesiaEffect", "PlayerCamera": ref(devices.CAMERA)}]}


def trigger(name, position, size, shows, active=None):
    return obj(name, position, active=active, components=[
        {"type": "BoxCollider", "isTrigger": True, "size": size},
        {"type": "setActiveOnTriggerEnter", "objectsToSet": [ref(s) for s in shows]}])


def spot(name, centre, size, on, off, also=()):
    """A scare spot of size (x, z) on the floor plan: on and off are (method) names called on the
    scare effects; also lists more objects shown as the player walks in."""
    x, z = centre
    w, d = size
    sid = name[0].lower() + name[1:]
    reach_x, reach_z = w / 2 + RING_GAP + RING_THICKNESS / 2, d / 2 + RING_GAP + RING_THICKNESS / 2
    long_x, long_z = w + 2 * (RING_GAP + RING_THICKNESS), d + 2 * (RING_GAP + RING_THICKNESS)
    ring = [
        trigger("South", [0, 0, -reach_z], [long_x, 2.4, RING_THICKNESS], [sid + "Off"]),
        trigger("North", [0, 0, reach_z], [long_x, 2.4, RING_THICKNESS], [sid + "Off"]),
        trigger("West", [-reach_x, 0, 0], [RING_THICKNESS, 2.4, long_z], [sid + "Off"]),
        trigger("East", [reach_x, 0, 0], [RING_THICKNESS, 2.4, long_z], [sid + "Off"]),
    ]
    return [
        trigger(name, [x, 1.2, z], [w, 2.4, d], [sid + "On", sid + "Ring", *also]),
        obj(name + "Ring", [x, 1.2, z], id=sid + "Ring", active=False, children=ring),
        obj(name + "On", id=sid + "On", active=False, components=[{"type": "TargetM", "Target": ref("scares"), "TargetMessage": on}]),
        obj(name + "Off", id=sid + "Off", active=False, components=[{"type": "TargetM", "Target": ref("scares"), "TargetMessage": off}]),
    ]


def faulty_lamp(name, position):
    """A lamp that keeps blinking to a dim red."""
    lamp = point_light(name, position, [1, 0.85, 0.6], 1.3, 6)
    lamp["components"].append({"type": "distortedLight", "distortColor": [0.35, 0.05, 0.04], "blinkFrequency": 0.6})
    return [lamp, shape(name + "Bulb", "Sphere", [position[0], position[1] + 0.25, position[2]], [0.14, 0.18, 0.14],
                        [1, 0.9, 0.7], shader="Self-Illumin/Diffuse")]


def jolt(name, jid, eye, look, lamp, figure):
    """The lamp bursts: for 2.2 s (SparksOFF hides the whole rig) the view cuts to a shaking camera
    at the player's eye height (look: yaw and pitch down, degrees), sparks rain from the lamp and a
    figure flickers under it."""
    fx, fz = figure
    lx, ly, lz = lamp
    return obj(name, id=jid, active=False, components=[
        {"type": "SparksOFF"},
        {"type": "SoundSource", "clip": "sounds/player/tv_static.wav", "volume": 0.8}], children=[
        # Over the player camera, under the HUD; the shake only sways sideways and up and down.
        obj("ShakeView", eye, [look[1], look[0], 0], components=[
            {"type": "Camera", "fieldOfView": 64, "nearClip": 0.05, "farClip": 300, "depth": 5, "cullingMask": -33,
             "background": [0.02, 0.02, 0.025]},
            {"type": "CameraShake", "bigRadius": 0.07, "bigSpeed": 1.6, "smallRadius": 0.025, "smallSpeed": 11}]),
        obj("Sparks", [lx, ly, lz], [90, 0, 0], components=[{
            "type": "ParticleSystem", "emissionRate": 90, "startSpeed": 2.4, "startSize": 0.05, "coneAngle": 50, "shapeRadius": 0.1,
            "startLifetime": 0.9, "gravity": 1.4, "startColor": [1, 0.85, 0.4, 1], "endColor": [1, 0.3, 0.05, 0],
            "material": {"shader": "Particles/Additive"}}]),
        point_light("Flash", [lx, ly - 0.3, lz], [1, 0.75, 0.45], 2.2, 5),
        obj("Figure", [fx, 0.95, fz], [0, 180, 0], components=[{"type": "CharacterMesh", "Monstr": ref(jid + "/Figure/Body")}], children=[
            shape("Body", "Capsule", [0, 0, 0], [0.6, 0.95, 0.45], [0.05, 0.045, 0.045]),
        ]),
    ])
