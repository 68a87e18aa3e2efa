using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Messaging;

namespace Gloam.Engine.Animation;

/// <summary>
/// Advances every switched-on clip player and state machine in step 6 of the frame (those that
/// animate with physics at each physics step), writes their poses, then calls the clip events
/// that were passed, in scene order. Teaches the content library to read clip and state files.
/// </summary>
public sealed class AnimationService : IFrameService
{
    readonly StepList _players = new();
    readonly StepList _machines = new();
    // Room for many events in one step from the start: the first ones fired in play must not grow the lists.
    readonly List<FiredEvent> _events = new(64);
    readonly List<FiredEvent> _calling = new(64);
    World? _world;

    public ServiceSlot Slot => ServiceSlot.Animation;

    public void Attach(World world)
    {
        _world = world;
        world.Content.RegisterLoader((rel, full) => MotionClipReader.ReadFile(rel, full, world.Log));
        world.Content.RegisterLoader((rel, full) => StateGraphReader.ReadFile(rel, full, world.Content, world.Log));
    }

    /// <summary>Players and machines now advanced (for tests and the bench).</summary>
    public int ActiveCount => _players.LiveCount + _machines.LiveCount;

    public void Advance(float deltaTime) => Step(deltaTime, withPhysics: false);

    public void PhysicsStep(float fixedStep) => Step(fixedStep, withPhysics: true);

    public void SceneUnloading()
    {
        _players.Clear();
        _machines.Clear();
        _events.Clear();
    }

    internal void Add(ClipPlayer p) => _players.Add(p);
    internal void Remove(ClipPlayer p) => _players.Remove(p);
    internal void Add(StateMachine m) => _machines.Add(m);
    internal void Remove(StateMachine m) => _machines.Remove(m);

    void Step(double dt, bool withPhysics)
    {
        _players.Flush();
        var players = _players.Items;
        for (var i = 0; i < _players.Count; i++)
        {
            if (players[i] is not ClipPlayer p || p.animateWithPhysics != withPhysics) continue;
            try
            {
                p.Advance(dt, _events);
            }
            catch (Exception ex)
            {
                Failed(p, ex);
            }
        }
        _machines.Flush();
        var machines = _machines.Items;
        for (var i = 0; i < _machines.Count; i++)
        {
            if (machines[i] is not StateMachine m || m.animateWithPhysics != withPhysics) continue;
            try
            {
                m.Advance(dt, _events);
            }
            catch (Exception ex)
            {
                Failed(m, ex);
            }
        }
        CallEvents();
    }

    /// <summary>One object's animation failing leaves the others playing; it is logged once.</summary>
    void Failed(Component c, Exception ex) =>
        _world?.Log.Once($"animation:{c.order}:{ex.GetType().Name}", LogLevel.Error, $"{c}: animation failed: {ex.GetType().Name}: {ex.Message}");

    /// <summary>Calls the passed events. A handler may play clips or remove objects; what it causes waits for the next step.</summary>
    void CallEvents()
    {
        if (_events.Count == 0) return;
        _calling.AddRange(_events);
        _events.Clear();
        foreach (var f in _calling)
        {
            if (f.Player.IsGone || f.Player.entity is not { } target || target.IsGone) continue;
            var ev = f.Event;
            var taken = ev.Argument is null
                ? target.Send(ev.Method, Receiver.Optional)
                : target.Send(ev.Method, ev.Argument, Receiver.Optional);
            if (taken == 0)
                _world?.Log.Once($"clip-event:{f.Player.order}:{f.Clip.Name}:{ev.Method}", LogLevel.Error,
                    $"'{target.Path}': clip '{f.Clip.Name}' calls '{ev.Method}' at {ev.Time} s, but no component of the object has that method");
        }
        _calling.Clear();
    }
}
