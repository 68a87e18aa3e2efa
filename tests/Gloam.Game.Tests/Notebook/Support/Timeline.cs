using Gloam.Engine.Core;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook.Support;

/// <summary>
/// Runs a world frame by frame and writes down, in game seconds since the first frame, every time
/// a watched object is shown or hidden and every fade the fader's class-wide values are set to.
/// </summary>
public sealed class Timeline
{
    readonly World _w;
    readonly Dictionary<string, Entity> _watched = new();
    readonly Dictionary<string, bool> _last = new();
    readonly double _origin;
    int _lastDir;

    public const float Unwritten = 0.123f;

    public readonly List<(double Time, string Object, bool Shown)> Switches = new();
    public readonly List<(double Time, int Direction, float Speed)> Fades = new();

    /// <param name="origin">The game time that counts as 0 (the frame the watched component starts in).</param>
    public Timeline(World w, double origin)
    {
        _w = w;
        _origin = origin;
        _lastDir = FadeInOut.Of(_w).fadeDir;
        FadeInOut.Of(_w).fadeSpeed = Unwritten;
    }

    public void Watch(params Entity[] objects)
    {
        foreach (var o in objects)
        {
            _watched[o.Name] = o;
            _last[o.Name] = o.ActiveSelf;
        }
    }

    public double Now => Math.Round(_w.Time.SinceStart - _origin, 2);

    /// <summary>Runs until <paramref name="seconds"/> after the origin, noting what changed at each frame.</summary>
    public void RunUntil(double seconds)
    {
        while (Now < seconds - 1e-9)
        {
            _w.Run(1);
            Note();
        }
    }

    /// <summary>Notes what changed outside a frame (a test's own call) at the current time.</summary>
    public void Note()
    {
        foreach (var (name, o) in _watched)
        {
            if (o.IsGone || o.ActiveSelf == _last[name]) continue;
            _last[name] = o.ActiveSelf;
            Switches.Add((Now, name, o.ActiveSelf));
        }
        // A fade is a write of both values; the speed is put back to a marker so each write shows.
        if (FadeInOut.Of(_w).fadeDir != _lastDir || FadeInOut.Of(_w).fadeSpeed != Unwritten)
        {
            Fades.Add((Now, FadeInOut.Of(_w).fadeDir, FadeInOut.Of(_w).fadeSpeed));
            _lastDir = FadeInOut.Of(_w).fadeDir;
            FadeInOut.Of(_w).fadeSpeed = Unwritten;
        }
    }

    public double[] TimesShown(string name) => Switches.Where(s => s.Object == name && s.Shown).Select(s => s.Time).ToArray();

    public double[] TimesHidden(string name) => Switches.Where(s => s.Object == name && !s.Shown).Select(s => s.Time).ToArray();
}
