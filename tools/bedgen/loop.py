"""Pieces of a loop n samples long. Filters run round the loop twice and keep the second turn, so
the end of every piece leads into its start exactly as a looping player plays it; tones are tuned
to a whole number of cycles and events that run past the end wrap to the start."""
import math


class Loop:
    def __init__(self, rate, seconds):
        self.rate = rate
        self.n = int(rate * seconds)

    def silence(self):
        return [0.0] * self.n

    def white(self, rng):
        return [rng.uniform(-1, 1) for _ in range(self.n)]

    def lowpass(self, x, hz):
        a = 1 - math.exp(-2 * math.pi * hz / self.rate)
        y = 0.0
        out = [0.0] * self.n
        for turn in range(2):
            for i, v in enumerate(x):
                y += a * (v - y)
                if turn:
                    out[i] = y
        return out

    def band(self, x, hz, q):
        """A two-pole resonator at hz; the higher q, the narrower (and the more it rings)."""
        w = 2 * math.pi * hz / self.rate
        r = math.exp(-w / (2 * q))
        c1, c2, gain = 2 * r * math.cos(w), -r * r, (1 - r)
        y1 = y2 = 0.0
        out = [0.0] * self.n
        for turn in range(2):
            for i, v in enumerate(x):
                y = gain * v + c1 * y1 + c2 * y2
                y2, y1 = y1, y
                if turn:
                    out[i] = y
        return out

    def tuned(self, hz):
        """The nearest frequency with a whole number of cycles in the loop."""
        seconds = self.n / self.rate
        return max(1, round(hz * seconds)) / seconds

    def tone(self, hz, phase=0.0):
        w = 2 * math.pi * self.tuned(hz) / self.rate
        return [math.sin(w * i + phase) for i in range(self.n)]

    def swell(self, cycles, phase=0.0, depth=1.0):
        """A slow rise and fall, `cycles` times a loop, from 1 - depth up to 1."""
        return [1 - depth * (0.5 + 0.5 * math.cos(2 * math.pi * cycles * i / self.n + phase)) for i in range(self.n)]

    def gusts(self, rng, count, floor=0.3):
        """Irregular slow loudness: a few random swells summed, kept between floor and 1."""
        parts = [(rng.randint(1, 4), rng.uniform(0, 2 * math.pi), rng.uniform(0.5, 1)) for _ in range(count)]
        total = sum(w for _, _, w in parts)
        out = []
        for i in range(self.n):
            t = 2 * math.pi * i / self.n
            v = sum(w * (0.5 + 0.5 * math.sin(c * t + p)) for c, p, w in parts) / total
            out.append(floor + (1 - floor) * v)
        return out

    def place(self, into, sound, at, gain=1.0):
        """Adds `sound` starting `at` seconds in; what runs past the end continues at the start."""
        start = int(at * self.rate)
        n = self.n
        for i, v in enumerate(sound):
            into[(start + i) % n] += v * gain
        return into

    def echo(self, x, delay, feedback, turns=4):
        out = list(x)
        d = int(delay * self.rate)
        g = 1.0
        for k in range(1, turns + 1):
            g *= feedback
            shift = d * k
            out = [o + g * x[(i - shift) % self.n] for i, o in enumerate(out)]
        return out


def add(*parts):
    return [sum(v) for v in zip(*parts)]


def times(a, b):
    return [x * y for x, y in zip(a, b)]


def scaled(x, k):
    return [v * k for v in x]


def peak(x, level):
    """Scales to the given peak, so every bed sits at the loudness chosen for it."""
    top = max(abs(v) for v in x) or 1.0
    return [v * level / top for v in x]
