using System.Globalization;
using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// Runs a world frame by frame and writes down, in game seconds since it was made, each time a
/// watched on/off state changes ("0.5 off"), running the calls a test scheduled at their times.
/// </summary>
public sealed class StateTimeline
{
    readonly World _w;
    readonly Func<bool> _state;
    readonly double _origin;
    readonly List<(double At, Action Call)> _calls = new();
    bool _last;

    public readonly List<string> Changes = new();

    public StateTimeline(World w, Func<bool> state)
    {
        _w = w;
        _state = state;
        _origin = w.Time.SinceStart;
        _last = state();
    }

    public double Now => Math.Round(_w.Time.SinceStart - _origin, 2);

    /// <summary>Makes the call between frames once the timeline reaches <paramref name="at"/>.</summary>
    public StateTimeline At(double at, Action call)
    {
        _calls.Add((at, call));
        return this;
    }

    public List<string> RunUntil(double seconds)
    {
        CallDue();
        while (Now < seconds - 1e-9)
        {
            _w.RunFrame(Tests.Support.GameWorlds.Dt);
            Note();
            CallDue();
        }
        return Changes;
    }

    void CallDue()
    {
        for (var i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].At > Now + 1e-9) continue;
            var call = _calls[i].Call;
            _calls.RemoveAt(i--);
            call();
            Note();
        }
    }

    void Note()
    {
        var now = _state();
        if (now == _last) return;
        _last = now;
        Changes.Add(string.Create(CultureInfo.InvariantCulture, $"{Now:0.##} {(now ? "on" : "off")}"));
    }
}
