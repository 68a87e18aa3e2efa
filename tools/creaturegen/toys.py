"""The haunted toys: bodies of parts, state graphs with the sequencers' state names, their sounds."""

from .parts import clip, part, pivot, swing, template, track, write_clip, write_states

WOOD = [0.45, 0.28, 0.14]
PAINT_RED = [0.6, 0.1, 0.1]
PORCELAIN = [0.85, 0.8, 0.74]
CLOTH = [0.3, 0.22, 0.35]
FUR = [0.35, 0.22, 0.12]
BRASS = [0.75, 0.6, 0.25]
BLACK = [0.04, 0.04, 0.04]


def _states(folder, name, about, states, transitions, start):
    return write_states(folder, name, about, [], {"name": "Base", "start": start, "states": states, "transitions": transitions})


def _cycle(names, exit_times, duration=0.25):
    return [{"from": a, "to": names[(i + 1) % len(names)], "exitTime": exit_times[i], "duration": duration} for i, a in enumerate(names)]


def _toy(name, about, body, sequencer, sounds, graph):
    template(name, about, {
        "name": name,
        "components": [
            {"type": "StateMachine", "graph": graph},
            {"type": "SoundSource", "playOnEnable": False, "spatial": True, "maxDistance": 15, "rollOff": "Linear"},
            {"type": sequencer, "sounds": sounds},
        ],
        "children": body,
    })


def jack(s):
    f = "toys"
    handle = write_clip(f, clip("jack_handle", 1.2, "loop", [track("Box/Crank", "rotation", [(0, [0, 0, 0]), (0.6, [0, 0, 180]), (1.2, [0, 0, 360])])], "The box's crank turns."))
    seek = write_clip(f, clip("jack_seek", 2.0, "loop", [
        track("Jack", "position", [(0, [0, 0.55, 0]), (2.0, [0, 0.55, 0])]),
        swing("Jack", 2, 18, 2.0)], "The jack sways out of its box, looking about."))
    end = write_clip(f, clip("jack_end", 0.6, "once", [
        track("Jack", "position", [(0, [0, 0.55, 0]), (0.6, [0, 0.05, 0])]),
        track("Box/Lid", "rotation", [(0, [-110, 0, 0]), (0.4, [-110, 0, 0]), (0.6, [0, 0, 0])])], "The jack sinks back and the lid slams."))
    graph = _states(f, "jack", "The jack-in-the-box: the handle turns, the jack pops up and seeks, then sinks back.",
        [{"name": "Box Handle", "clip": handle}, {"name": "Char - Seek", "clip": seek}, {"name": "Char / Box - End", "clip": end, "loop": False}],
        _cycle(["Box Handle", "Char - Seek", "Char / Box - End"], [5, 3, 1]) , "Box Handle")
    body = [
        pivot("Box", [0, 0, 0], [
            part("Crate", "Box", [0, 0.2, 0], [0.4, 0.4, 0.4], WOOD),
            pivot("Lid", [0, 0.4, -0.2], [part("Board", "Box", [0, 0.01, 0.2], [0.4, 0.02, 0.4], PAINT_RED)]),
            pivot("Crank", [0.22, 0.22, 0], [part("Arm", "Box", [0, 0.06, 0], [0.02, 0.12, 0.02], BRASS)], rotation=[0, 90, 0]),
        ]),
        pivot("Jack", [0, 0.05, 0], [
            part("Spring", "Cylinder", [0, 0.1, 0], [0.08, 0.12, 0.08], BRASS),
            part("Head", "Sphere", [0, 0.32, 0], [0.2, 0.2, 0.2], PORCELAIN),
            part("Nose", "Sphere", [0, 0.32, 0.1], [0.05, 0.05, 0.05], PAINT_RED),
            part("Hat", "Cylinder", [0, 0.46, 0], [0.12, 0.06, 0.12], PAINT_RED),
        ]),
    ]
    _toy("HauntedJackInTheBox", "A jack-in-the-box whose tune, pop, spring, laugh and slam follow its animator (HauntedJackInTheBoxDoll).",
         body, "HauntedJackInTheBoxDoll", [s["jack_tune"], s["jack_pop"], s["jack_spring"], s["jack_laugh"], s["jack_slam"]], graph)


def laughing(s):
    f = "toys"
    clips = [write_clip(f, clip(f"doll_swing{i}", 2.0, "loop", [swing("Seat", 0, amp, 2.0)], "The doll swings on its seat.")) for i, amp in enumerate((20, 30, 12))]
    names = ["Swinging", "Swinging 0", "Swinging 1"]
    graph = _states(f, "laughing_doll", "The laughing doll swings, harder, then gently, round and round.",
        [{"name": n, "clip": c} for n, c in zip(names, clips)], _cycle(names, [4, 5, 4], 0.4), "Swinging")
    body = [
        part("PostL", "Box", [-0.3, 0.6, 0], [0.04, 1.2, 0.04], WOOD),
        part("PostR", "Box", [0.3, 0.6, 0], [0.04, 1.2, 0.04], WOOD),
        part("Bar", "Box", [0, 1.2, 0], [0.64, 0.04, 0.04], WOOD),
        pivot("Seat", [0, 1.2, 0], [
            part("RopeL", "Box", [-0.15, -0.35, 0], [0.01, 0.7, 0.01], BRASS),
            part("RopeR", "Box", [0.15, -0.35, 0], [0.01, 0.7, 0.01], BRASS),
            part("Plank", "Box", [0, -0.7, 0], [0.36, 0.03, 0.16], WOOD),
            part("Dress", "Cylinder", [0, -0.6, 0], [0.16, 0.09, 0.14], CLOTH),
            part("Head", "Sphere", [0, -0.42, 0], [0.14, 0.15, 0.14], PORCELAIN),
            part("Mouth", "Box", [0, -0.45, 0.07], [0.06, 0.015, 0.01], PAINT_RED),
        ]),
    ]
    _toy("HauntedLaughingDoll", "A doll on a swing whose creaks and laughs follow its swinging (HauntedLaughingDoll).",
         body, "HauntedLaughingDoll", [s["doll_creak"], s["doll_laugh"], s["doll_giggle"], s["doll_cackle"]], graph)


def monkey(s):
    f = "toys"
    clap = write_clip(f, clip("monkey_clap", 0.5, "loop", [
        track("ArmL", "rotation", [(0, [0, 0, 60]), (0.25, [0, 0, 5]), (0.5, [0, 0, 60])]),
        track("ArmR", "rotation", [(0, [0, 0, -60]), (0.25, [0, 0, -5]), (0.5, [0, 0, -60])])], "The monkey claps its cymbals."))
    breath = write_clip(f, clip("monkey_breath", 2.0, "loop", [
        track("Chest", "scale", [(0, [0.26, 0.3, 0.2]), (1.0, [0.29, 0.32, 0.23]), (2.0, [0.26, 0.3, 0.2])])], "The monkey rests, breathing."))
    graph = _states(f, "monkey", "The cymbal monkey claps, then stops to breathe.",
        [{"name": "Clap", "clip": clap}, {"name": "Breath", "clip": breath}], _cycle(["Clap", "Breath"], [8, 2]), "Clap")
    body = [
        part("Chest", "Sphere", [0, 0.25, 0], [0.26, 0.3, 0.2], FUR),
        part("Head", "Sphere", [0, 0.5, 0], [0.2, 0.18, 0.18], FUR),
        part("Face", "Sphere", [0, 0.49, 0.07], [0.13, 0.1, 0.06], PORCELAIN),
        part("Fez", "Cylinder", [0, 0.62, 0], [0.09, 0.04, 0.09], PAINT_RED),
        pivot("ArmL", [-0.14, 0.32, 0.04], [part("Cymbal", "Cylinder", [0.02, 0, 0.12], [0.12, 0.005, 0.12], BRASS, rotation=[90, 0, 0])]),
        pivot("ArmR", [0.14, 0.32, 0.04], [part("Cymbal", "Cylinder", [-0.02, 0, 0.12], [0.12, 0.005, 0.12], BRASS, rotation=[90, 0, 0])]),
    ]
    _toy("HauntedMonkey", "A cymbal monkey that clatters while it claps and laughs once each time it stops to breathe (HauntedMonkeyDoll).",
         body, "HauntedMonkeyDoll", [s["monkey_cymbal"], s["monkey_laugh1"], s["monkey_laugh2"]], graph)


def ventriloquist(s):
    f = "toys"
    sit = write_clip(f, clip("dummy_sit", 3.0, "loop", [swing("Figure/Head", 2, 8, 3.0)], "The dummy sits, its head lolling."))
    talk = write_clip(f, clip("dummy_talk", 0.5, "loop", [track("Figure/Head/Jaw", "position", [(0, [0, -0.08, 0.05]), (0.25, [0, -0.12, 0.05]), (0.5, [0, -0.08, 0.05])])], "The dummy's jaw clacks."))
    stand = write_clip(f, clip("dummy_stand", 1.5, "once", [track("Figure", "position", [(0, [0, 0, 0]), (1.5, [0, 0.35, 0])])], "The dummy rises to its feet."))
    creepy = write_clip(f, clip("dummy_creepy", 2.5, "once", [
        track("Figure", "position", [(0, [0, 0.35, 0]), (2.5, [0, 0, 0])]),
        track("Figure/Head", "rotation", [(0, [0, 0, 0]), (1.0, [0, 160, 0]), (2.5, [0, 0, 0])])], "The dummy turns its head all the way round and sinks back."))
    names = ["Creepiness#1 PART 1", "Creepiness2", "STAND UP", "Creepiness#3"]
    graph = _states(f, "ventriloquist", "The ventriloquist's dummy sits, talks, stands up and turns its head round.",
        [{"name": names[0], "clip": sit}, {"name": names[1], "clip": talk}, {"name": names[2], "clip": stand, "loop": False},
         {"name": names[3], "clip": creepy, "loop": False}],
        _cycle(names, [2, 10, 1, 1], 0.6), names[0])
    body = [
        part("Seat", "Box", [0, 0.2, 0], [0.4, 0.4, 0.4], WOOD),
        pivot("Figure", [0, 0, 0], [
            part("Suit", "Box", [0, 0.6, 0], [0.3, 0.4, 0.18], BLACK),
            part("Tie", "Box", [0, 0.7, 0.095], [0.05, 0.15, 0.01], PAINT_RED),
            pivot("Head", [0, 0.92, 0], [
                part("Face", "Sphere", [0, 0, 0], [0.2, 0.22, 0.2], PORCELAIN),
                part("Hair", "Sphere", [0, 0.07, -0.02], [0.21, 0.12, 0.2], BLACK),
                pivot("Jaw", [0, -0.08, 0.05], [part("Chin", "Box", [0, -0.02, 0], [0.12, 0.04, 0.1], PORCELAIN)]),
            ]),
        ]),
    ]
    _toy("HauntedVentriloquist", "A ventriloquist's dummy whose whisper, voice and creaks follow its states, heard as it moves into standing and turning (HauntedVentriloquistDoll).",
         body, "HauntedVentriloquistDoll", [s["dummy_whisper"], s["dummy_voice"], s["dummy_stand"], s["dummy_cackle"]], graph)


def baby(s):
    f = "toys"
    bug = write_clip(f, clip("baby_bug", 1.4, "loop", [swing("Doll", 2, 10, 1.4)], "The baby doll twitches in its cot."))
    head = write_clip(f, clip("baby_headbug", 0.6, "loop", [track("Doll/Head", "rotation", [(0, [0, 0, 0]), (0.1, [0, 50, 20]), (0.3, [0, -40, -10]), (0.6, [0, 0, 0])])], "The baby doll's head jerks."))
    graph = _states(f, "baby_doll", "The baby doll twitches, then its head jerks.",
        [{"name": "Bug", "clip": bug}, {"name": "HeadBug", "clip": head}], _cycle(["Bug", "HeadBug"], [3, 5]), "Bug")
    body = [pivot("Doll", [0, 0, 0], [
        part("Blanket", "Box", [0, 0.08, 0], [0.3, 0.14, 0.45], [0.7, 0.7, 0.78]),
        pivot("Head", [0, 0.14, 0.27], [
            part("Face", "Sphere", [0, 0, 0], [0.16, 0.16, 0.16], PORCELAIN),
            part("EyeL", "Sphere", [-0.035, 0.02, 0.07], [0.025, 0.025, 0.02], BLACK),
            part("EyeR", "Sphere", [0.035, 0.02, 0.07], [0.025, 0.025, 0.02], BLACK),
        ]),
    ])]
    _toy("HauntedBabyDoll", "A baby doll (0.3 loud) whose cries follow its twitching; its level leaves the animator and the sequencer off until a script switches them on (HauntedBabyDoll).",
         body, "HauntedBabyDoll", [s["baby_cry"], s["baby_coo"]], graph)


def make(sounds):
    jack(sounds)
    laughing(sounds)
    monkey(sounds)
    ventriloquist(sounds)
    baby(sounds)
