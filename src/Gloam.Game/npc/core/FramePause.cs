using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>
/// A pause that ends on time as a timed sequence would, counted by the NPC's own after-frame step:
/// an NPC pausing every few seconds would otherwise make a sequence of garbage each time. A pause
/// of no length ends in the next frame; a pause ends only once.
/// </summary>
internal struct FramePause
{
    // Waits this close to due count as due, as the engine's timed waits do: frame times are floats.
    const double DueSlack = 1e-6;

    bool _running;
    bool _endsNextFrame;
    double _endsAt;
    long _begunIn;

    public readonly bool Running => _running;

    public void Begin(World world, float seconds)
    {
        _running = true;
        _endsNextFrame = !(seconds > 0);
        _endsAt = world.Time.SinceStart + seconds;
        _begunIn = world.Time.FrameCount;
    }

    public void Stop() => _running = false;

    /// <summary>True once, in the first frame the pause is over; it is then no longer running.</summary>
    public bool EndsNow(World world)
    {
        if (!_running) return false;
        var over = _endsNextFrame ? world.Time.FrameCount > _begunIn : _endsAt <= world.Time.SinceStart + DueSlack;
        if (over) _running = false;
        return over;
    }
}
