"""Short sounds placed in the beds: drops, ticks, clanks, creaks, hoots, bubbles."""
import math


def drop(rate, hz, decay=18, length=0.35):
    out = []
    for i in range(int(length * rate)):
        t = i / rate
        out.append(math.sin(2 * math.pi * (hz - hz * 0.5 * t / length) * t) * math.exp(-t * decay))
    return out


def tick(rate, hz, decay=160, length=0.05):
    return [math.sin(2 * math.pi * hz * i / rate) * math.exp(-i / rate * decay) for i in range(int(length * rate))]


def clank(rate, rng, length=1.6):
    # Inharmonic partials of struck iron pipe, each dying at its own pace.
    partials = [(f * rng.uniform(0.97, 1.03), a, d) for f, a, d in ((180, 1.0, 3), (437, 0.6, 5), (811, 0.4, 7), (1290, 0.25, 9))]
    out = []
    for i in range(int(length * rate)):
        t = i / rate
        out.append(sum(a * math.sin(2 * math.pi * f * t) * math.exp(-t * d) for f, a, d in partials) / 2.2)
    return out


def creak(rate, rng, length=1.2):
    # Wood under load: a stick-slip train of clicks, its rate sliding, through a woody resonance.
    out = [0.0] * int(length * rate)
    t, base = 0.0, rng.uniform(35, 60)
    while t < length:
        k = int(t * rate)
        env = math.sin(math.pi * t / length)
        for j in range(min(40, len(out) - k)):
            out[k + j] += env * math.exp(-j / 6) * math.sin(2 * math.pi * 420 * j / rate)
        t += 1 / (base * (1 + 0.6 * math.sin(t * 5)) + rng.uniform(-4, 4))
    return out


def hoot(rate, hz, length=0.45):
    out = []
    for i in range(int(length * rate)):
        t = i / rate
        env = math.sin(math.pi * t / length) ** 2
        f = hz * (1 + 0.04 * math.sin(math.pi * t / length))
        out.append(env * (math.sin(2 * math.pi * f * t) + 0.15 * math.sin(4 * math.pi * f * t)))
    return out


def bubble(rate, hz, length=0.06):
    # A bubble's pitch rises as it closes.
    return [math.sin(2 * math.pi * hz * (1 + 3 * i / rate) * i / rate) * math.exp(-i / rate * 60) for i in range(int(length * rate))]
