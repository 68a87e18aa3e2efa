using Gloam.Engine.Core;

namespace Gloam.Engine.Animation;

/// <summary>
/// The arithmetic of a play head. A play head's time runs without bound for looping wraps (so
/// normalised time counts the rounds) and stays within 0..length otherwise; these helpers turn it
/// into the time inside the clip and find the events a move passes.
/// </summary>
internal static class ClipTimeline
{
    /// <summary>Play heads this close to an end count as there: frame times are floats.</summary>
    public const double EndSlack = 1e-5;

    /// <summary>The time inside the clip (0..length) of a play head at <paramref name="time"/>.</summary>
    public static float Local(double time, float length, ClipWrap wrap)
    {
        switch (wrap)
        {
            case ClipWrap.Loop:
            {
                var t = time - Math.Floor(time / length) * length;
                return (float)Math.Clamp(t, 0, length);
            }
            case ClipWrap.PingPong:
            {
                var half = Math.Floor(time / length);
                var t = time - half * length;
                if (IsOdd(half)) t = length - t;
                return (float)Math.Clamp(t, 0, length);
            }
            default:
                return (float)Math.Clamp(time, 0, length);
        }
    }

    /// <summary>
    /// Adds to <paramref name="sink"/> every event of <paramref name="clip"/> that a move of the play
    /// head from <paramref name="from"/> to <paramref name="to"/> passes or reaches, in the order the
    /// head meets them. The starting point counts only when <paramref name="includeStart"/> (the first
    /// move after a start or a jump), so an event fires once each time the head goes by it.
    /// </summary>
    public static void CollectEvents(Component player, MotionClip clip, ClipWrap wrap, double from, double to, bool includeStart, List<FiredEvent> sink)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        if (from == to && !includeStart) return;
        var length = (double)clip.Length;
        var forward = to >= from;
        switch (wrap)
        {
            case ClipWrap.Loop:
            {
                // Round k holds the event times k * length + e. The rounds looked at reach one slack
                // beyond the move; at the starting point only the round the head starts in counts,
                // so a head starting at 0 fires the event at 0 and not the one at the end.
                long first, last, start;
                if (forward)
                {
                    first = (long)Math.Floor((from - EndSlack) / length);
                    last = (long)Math.Floor((to + EndSlack) / length);
                    start = (long)Math.Floor(from / length + 1e-9);
                }
                else
                {
                    first = (long)Math.Ceiling((from + EndSlack) / length) - 1;
                    last = (long)Math.Ceiling((to - EndSlack) / length) - 1;
                    start = (long)Math.Ceiling(from / length - 1e-9) - 1;
                }
                if (Math.Abs(last - first) > MaxRounds) return;
                var step = forward ? 1 : -1;
                for (var k = first; ; k += step)
                {
                    AddRound(player, clip, k * length, false, false, forward, from, to, includeStart && k == start, sink);
                    if (k == last) break;
                }
                break;
            }
            case ClipWrap.PingPong:
            {
                // Half h runs forwards when even, backwards when odd; each turning point belongs to one half only.
                var lo = (long)Math.Floor(Math.Min(from, to) / length) - 1;
                var hi = (long)Math.Floor(Math.Max(from, to) / length) + 1;
                if (hi - lo > MaxRounds) return;
                var first = forward ? lo : hi;
                var last = forward ? hi : lo;
                var step = forward ? 1 : -1;
                for (var h = first; ; h += step)
                {
                    AddRound(player, clip, h * length, IsOdd(h), true, forward, from, to, includeStart, sink);
                    if (h == last) break;
                }
                break;
            }
            default:
                AddRound(player, clip, 0, false, false, forward, from, to, includeStart, sink);
                break;
        }
    }

    /// <summary>More rounds than this in one step (a tiny clip at a huge speed) fire no events rather than flood.</summary>
    const long MaxRounds = 10_000;

    static void AddRound(Component player, MotionClip clip, double origin, bool reversed, bool pingPong, bool forward, double from, double to, bool includeStart, List<FiredEvent> sink)
    {
        var events = clip.Events;
        var length = (double)clip.Length;
        var n = events.Count;
        // Walk the round in the order the head meets its events.
        var ascending = forward != reversed;
        for (var i = 0; i < n; i++)
        {
            var ev = events[ascending ? i : n - 1 - i];
            double e = ev.Time;
            if (pingPong)
            {
                // Each turning point belongs to one half: the end to the forward half, the start to the backward one.
                if (reversed ? e >= length : e <= 0) continue;
            }
            var at = origin + (reversed ? length - e : e);
            // Within the slack counts as reached, in this step and not again in the next.
            var hit = forward
                ? (includeStart ? at >= from - EndSlack : at > from + EndSlack) && at <= to + EndSlack
                : (includeStart ? at <= from + EndSlack : at < from - EndSlack) && at >= to - EndSlack;
            if (hit) sink.Add(new FiredEvent(player, clip, ev));
        }
    }

    static bool IsOdd(double h) => Math.Abs(h % 2) == 1;

    static bool IsOdd(long h) => (h & 1) != 0;
}
