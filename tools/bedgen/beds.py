"""The ten beds, one a kind of place. Each returns its samples, peaking at `LEVEL`: quiet, so the
beds sit under the level's own sounds."""
import math
import random

from bedgen import events
from bedgen.loop import Loop, add, peak, scaled, times

LEVEL = 0.3


def _buzz(loop, hz, harmonics, roughness=0.0):
    # Mains hum: a tuned fundamental and its harmonics, falling off.
    base = loop.tuned(hz)
    out = loop.silence()
    for h in range(1, harmonics + 1):
        tone = loop.tone(base * h, phase=h * 0.7)
        amp = (1 / h) * (1 + roughness * (h % 2))
        out = [o + amp * t for o, t in zip(out, tone)]
    return out


def flat(rate):
    loop, rng = Loop(rate, 12), random.Random(301)
    hum = scaled(times(_buzz(loop, 100, 4), loop.swell(2, depth=0.15)), 0.12)
    rain = scaled(times(loop.band(loop.white(rng), 1800, 0.7), loop.gusts(rng, 4, 0.5)), 1.0)
    drops = loop.silence()
    for _ in range(260):
        loop.place(drops, events.tick(rate, rng.uniform(1800, 3400), 260, 0.02), rng.uniform(0, 12), rng.uniform(0.05, 0.2))
    for _ in range(5):
        loop.place(drops, events.drop(rate, rng.uniform(700, 1100), 14, 0.3), rng.uniform(0, 12), 0.12)
    return peak(add(hum, rain, drops), LEVEL)


def house(rate):
    loop, rng = Loop(rate, 16), random.Random(302)
    gust = loop.gusts(rng, 5, 0.15)
    wind = times(loop.lowpass(loop.white(rng), 380), gust)
    whistle = times(loop.band(loop.white(rng), 620, 18), times(gust, gust))
    creaks = loop.silence()
    for at in (2.5, 7.8, 12.9):
        loop.place(creaks, events.creak(rate, rng, rng.uniform(0.8, 1.5)), at + rng.uniform(-0.5, 0.5), rng.uniform(0.03, 0.06))
    return peak(add(scaled(wind, 2.2), scaled(whistle, 3.5), creaks), LEVEL)


def cellar(rate):
    loop, rng = Loop(rate, 12), random.Random(303)
    hum = scaled(times(_buzz(loop, 60, 5, 0.3), loop.swell(1, depth=0.3)), 0.05)
    air = scaled(loop.lowpass(loop.white(rng), 140), 0.6)
    drips = loop.silence()
    at = 0.3
    while at < 12:
        loop.place(drips, events.drop(rate, rng.uniform(650, 1300)), at, rng.uniform(0.15, 0.4))
        at += rng.uniform(0.7, 2.6)
    drips = loop.echo(drips, 0.23, 0.35, 3)
    return peak(add(hum, air, drips), LEVEL)


def tunnel(rate):
    loop, rng = Loop(rate, 16), random.Random(304)
    flow = add(scaled(loop.lowpass(loop.white(rng), 600), 1.2), scaled(loop.band(loop.white(rng), 1100, 1.2), 0.6))
    flow = times(flow, loop.gusts(rng, 6, 0.6))
    bubbles = loop.silence()
    for _ in range(170):
        loop.place(bubbles, events.bubble(rate, rng.uniform(300, 900)), rng.uniform(0, 16), rng.uniform(0.04, 0.12))
    rumble = times(loop.lowpass(loop.lowpass(loop.white(rng), 45), 45), loop.gusts(rng, 3, 0.2))
    return peak(add(flow, bubbles, scaled(rumble, 12)), LEVEL)


def ward(rate):
    loop, rng = Loop(rate, 12), random.Random(305)
    flicker = loop.silence()
    at = 1.0
    while at < 12:
        loop.place(flicker, [1.0] * int(rng.uniform(0.03, 0.12) * rate), at)
        at += rng.uniform(1.5, 4.0)
    steady = [1 - 0.7 * min(1.0, f) for f in loop.lowpass(flicker, 40)]
    buzz = scaled(times(add(_buzz(loop, 100, 9, 0.8), scaled(loop.band(loop.white(rng), 2400, 3), 0.4)), steady), 0.12)
    # A pipe far off moaning once a loop: a low tone gliding, in and out.
    moan, w, phase = loop.silence(), 0.0, 0.0
    for i in range(loop.n):
        t = i / loop.n
        env = max(0.0, math.sin(math.pi * (t - 0.35) / 0.45)) ** 2 if 0.35 < t < 0.8 else 0.0
        hz = 92 + 18 * math.sin(math.pi * (t - 0.35) / 0.45) + 2 * math.sin(2 * math.pi * 5 * t)
        phase += 2 * math.pi * hz / rate
        moan[i] = env * (math.sin(phase) + 0.3 * math.sin(2 * phase))
    return peak(add(buzz, scaled(moan, 0.35), scaled(loop.lowpass(loop.white(rng), 200), 0.3)), LEVEL)


def hospital(rate):
    loop, rng = Loop(rate, 16), random.Random(306)
    throb = loop.swell(8, depth=0.35)
    boiler = times(add(_buzz(loop, 48, 4, 0.5), scaled(loop.lowpass(loop.white(rng), 90), 6)), throb)
    clanks = loop.silence()
    for at in (3.1, 9.4, 10.2):
        loop.place(clanks, events.clank(rate, rng), at, rng.uniform(0.5, 0.9))
    clanks = loop.lowpass(loop.echo(clanks, 0.31, 0.45, 4), 1200)
    return peak(add(scaled(boiler, 0.2), scaled(clanks, 0.35)), LEVEL)


def store(rate):
    loop, rng = Loop(rate, 12), random.Random(307)
    vent = add(loop.lowpass(loop.white(rng), 500), scaled(loop.band(loop.white(rng), 240, 4), 1.5))
    vent = times(vent, loop.swell(6, depth=0.1))
    crackle = loop.silence()
    for _ in range(30):
        loop.place(crackle, loop.white(rng)[:int(0.01 * rate)], rng.uniform(0, 12), rng.uniform(0.2, 0.6))
    sign = add(scaled(_buzz(loop, 100, 12, 1.2), 0.12), crackle)
    return peak(add(scaled(vent, 1.6), scaled(sign, 0.5)), LEVEL)


def archive(rate):
    loop, rng = Loop(rate, 12), random.Random(308)
    clock = loop.silence()
    for second in range(12):
        hz = 1500 if second % 2 else 1180
        loop.place(clock, events.tick(rate, hz), second + 0.25, 1.0)
        loop.place(clock, events.tick(rate, hz * 2.7, 300, 0.02), second + 0.25, 0.3)
    clock = loop.echo(clock, 0.09, 0.25, 2)
    room = scaled(loop.lowpass(loop.white(rng), 300), 0.25)
    return peak(add(scaled(clock, 0.5), room), LEVEL * 0.8)


def cemetery(rate):
    loop, rng = Loop(rate, 16), random.Random(309)
    gust = loop.gusts(rng, 5, 0.2)
    leaves = times(loop.band(loop.white(rng), 2200, 0.8), times(gust, loop.lowpass(loop.white(rng), 12)))
    wind = times(loop.lowpass(loop.white(rng), 300), gust)
    owl = loop.silence()
    for at in (4.0, 11.5):
        for offset, length in ((0.0, 0.5), (0.75, 0.25), (1.05, 0.55)):
            loop.place(owl, events.hoot(rate, 370, length), at + offset, 0.12)
    owl = loop.echo(owl, 0.4, 0.3, 2)
    return peak(add(scaled(leaves, 14), scaled(wind, 2.0), owl), LEVEL)


def chapel(rate):
    loop, rng = Loop(rate, 16), random.Random(310)
    drone = add(*(scaled(times(loop.tone(hz, phase=hz), loop.swell(c, phase=c, depth=0.5)), a)
                  for hz, c, a in ((55, 1, 1.0), (82.5, 2, 0.6), (110.5, 3, 0.45), (165, 1, 0.2))))
    gust = loop.gusts(rng, 4, 0.1)
    under_door = times(loop.band(loop.white(rng), 950, 22), times(gust, gust))
    draught = times(loop.lowpass(loop.white(rng), 250), gust)
    return peak(add(scaled(drone, 0.3), scaled(under_door, 4), scaled(draught, 1.2)), LEVEL)


BEDS = {
    "flat": flat,
    "house": house,
    "cellar": cellar,
    "tunnel": tunnel,
    "ward": ward,
    "hospital": hospital,
    "store": store,
    "archive": archive,
    "cemetery": cemetery,
    "chapel": chapel,
}
