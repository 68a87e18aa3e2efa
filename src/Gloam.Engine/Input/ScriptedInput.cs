using Gloam.Engine.Core;

namespace Gloam.Engine.Input;

/// <summary>
/// Plays a scripted-input file into the frames: each event at its game time. A key is pressed in
/// one frame and released in the next; a hold is released after its seconds; a click or tap
/// presses the left button at the pixel and releases it in the next frame; a turn moves the pointer
/// with the right button held for that frame. The events of an "after SCENE" group wait for that
/// scene to load once the group before has begun, and count from that load.
/// </summary>
public sealed class ScriptedInput : IInputFeeder
{
    readonly World _world;
    readonly IReadOnlyList<ScriptEvent> _events;
    // A key to let go, or (no key) a mouse button.
    readonly List<(double At, string? Key, int Button)> _releases = new();
    int _next;
    // When each group began (infinity until its scene loads), the last group begun, the loads seen so far.
    readonly double[] _starts;
    int _group;
    int _loads;

    public ScriptedInput(World world, IReadOnlyList<ScriptEvent> events)
    {
        _world = world;
        _events = events;
        _loads = world.Scenes.LoadCount;
        _starts = new double[events.Count == 0 ? 1 : events.Max(e => e.Group) + 1];
        Array.Fill(_starts, double.PositiveInfinity);
        _starts[0] = 0;
    }

    /// <summary>Finds where taps land; set by whoever knows the colliders and cameras.</summary>
    public ITapLocator? TapLocator { get; set; }

    /// <summary>Called for a "screenshot FILE" line.</summary>
    public event Action<string>? ScreenshotRequested;

    /// <summary>True once every event has run and every key is released.</summary>
    public bool Finished => _next >= _events.Count && _releases.Count == 0;

    public void Feed(InputState input, double time)
    {
        var now = time + 1e-6;
        for (var i = _releases.Count - 1; i >= 0; i--)
        {
            var (at, key, button) = _releases[i];
            if (at > now) continue;
            if (key is null) input.ButtonUp(button);
            else input.KeyUp(key);
            _releases.RemoveAt(i);
        }
        if (_world.Scenes.LoadCount != _loads)
        {
            _loads = _world.Scenes.LoadCount;
            // A load begins the next group when it is the scene that group waits for.
            var first = _next;
            while (first < _events.Count && _events[first].Group <= _group) first++;
            if (first < _events.Count && _events[first].After == _world.Scenes.Current)
            {
                _group = _events[first].Group;
                _starts[_group] = time;
            }
        }
        while (_next < _events.Count && _starts[_events[_next].Group] + _events[_next].Time <= now)
        {
            var e = _events[_next++];
            var nextFrame = time + 1e-4;
            switch (e.Action)
            {
                case ScriptAction.Key:
                    input.KeyDown(e.Target);
                    _releases.Add((nextFrame, e.Target, 0));
                    break;
                case ScriptAction.Hold:
                    input.KeyDown(e.Target);
                    _releases.Add((Math.Max(nextFrame, _starts[e.Group] + e.Time + e.Seconds), e.Target, 0));
                    break;
                case ScriptAction.Move:
                    input.MovePointer(new System.Numerics.Vector2(e.X, e.Y));
                    break;
                case ScriptAction.Turn:
                    input.ButtonDown(1);
                    input.MovePointer(new System.Numerics.Vector2(e.X, e.Y));
                    _releases.Add((nextFrame, null, 1));
                    break;
                case ScriptAction.Click:
                    Press(input, new System.Numerics.Vector2(e.X, e.Y), nextFrame);
                    break;
                case ScriptAction.Tap:
                    Tap(input, e, nextFrame);
                    break;
                case ScriptAction.Screenshot:
                    ScreenshotRequested?.Invoke(e.Target);
                    break;
            }
        }
    }

    void Press(InputState input, System.Numerics.Vector2 at, double release)
    {
        input.SetPointer(at);
        input.ButtonDown(0);
        _releases.Add((release, null, 0));
    }

    void Tap(InputState input, ScriptEvent e, double release)
    {
        var target = Resolve(e.Target);
        if (target is null)
        {
            _world.Log.Error($"input line {e.Line}: tap: no active object '{e.Target}' in scene '{_world.Scene.Name}'");
            return;
        }
        if (TapLocator is null)
        {
            _world.Log.Error($"input line {e.Line}: tap '{e.Target}': taps cannot be placed in this build");
            return;
        }
        var at = TapLocator.Locate(target, out var whyNot);
        if (at is null)
        {
            _world.Log.Error($"input line {e.Line}: tap '{e.Target}': {whyNot}");
            return;
        }
        Press(input, at.Value, release);
    }

    Entity? Resolve(string path)
    {
        if (path.StartsWith('@'))
        {
            var name = path[1..];
            foreach (var c in _world.FindAll<Component>())
                if (c.SceneTypeName == name || c.GetType().Name == name) return c.Entity;
            return null;
        }
        var e = _world.FindByPath(path);
        return e is { ActiveInScene: true } ? e : null;
    }
}
