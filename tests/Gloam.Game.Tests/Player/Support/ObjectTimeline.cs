using System.Globalization;
using Gloam.Engine.Core;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// Runs a world frame by frame and writes down, in game seconds since an origin, each time a
/// watched object is shown, hidden or removed.
/// </summary>
public sealed class ObjectTimeline
{
    readonly World _w;
    readonly double _origin;
    readonly List<(string Name, Entity Entity)> _watched = new();
    readonly Dictionary<string, string> _last = new();

    public readonly List<(double Time, string Object, string Change)> Changes = new();

    /// <param name="origin">The game time that counts as 0.</param>
    public ObjectTimeline(World w, double origin)
    {
        _w = w;
        _origin = origin;
    }

    /// <summary>The timeline of a component that starts in the next frame: its start frame is time 0.</summary>
    public static ObjectTimeline FromNextFrame(World w) => new(w, w.Time.SinceStart + GameWorlds.Dt);

    public ObjectTimeline Watch(params Entity[] objects)
    {
        foreach (var o in objects)
        {
            _watched.Add((o.Name, o));
            _last[o.Name] = State(o);
        }
        return this;
    }

    public double Now => Math.Round(_w.Time.SinceStart - _origin, 2);

    public void RunUntil(double seconds)
    {
        while (Now < seconds - 1e-9)
        {
            _w.Run(1);
            Note();
        }
    }

    /// <summary>Notes what changed since the last look.</summary>
    public void Note()
    {
        foreach (var (name, o) in _watched)
        {
            var now = State(o);
            if (now == _last[name]) continue;
            _last[name] = now;
            Changes.Add((Now, name, now));
        }
    }

    static string State(Entity o) => o.IsGone ? "removed" : o.ActiveSelf ? "shown" : "hidden";

    /// <summary>Every change of one object, as "time change" texts in order.</summary>
    public string[] Of(string name) => Changes.Where(c => c.Object == name).Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Time:0.##} {c.Change}")).ToArray();
}
