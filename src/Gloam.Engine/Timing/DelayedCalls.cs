using Gloam.Engine.Core;
using Gloam.Engine.Messaging;

namespace Gloam.Engine.Timing;

/// <summary>
/// Calls by name after a delay. Every request fires (two requests, two calls); cancelled calls are
/// dropped lazily when they come due. They survive disabling and switch-off and end with their component.
/// A call done with (run once, or dropped when it comes due) is kept for the next request: a blow's
/// cooldown asked for every second must make no garbage.
/// </summary>
internal sealed class DelayedCalls
{
    readonly World _world;
    readonly PriorityQueue<DelayedCall, DueKey> _queue = new();
    readonly List<DelayedCall> _pending = new();
    readonly Stack<DelayedCall> _spare = new();
    long _serial;

    public DelayedCalls(World world) => _world = world;

    public int Count => _pending.Count;

    public void Add(Component owner, string method, float delay, float interval)
    {
        var target = MethodCache.FindAnyVisibility(owner.GetType(), method);
        if (target is null)
        {
            _world.Log.Once($"call-later:{owner.GetType().FullName}.{method}", Diagnostics.LogLevel.Error,
                $"{owner}: no method '{method}' to call later");
            return;
        }
        var call = (_spare.Count > 0 ? _spare.Pop() : new DelayedCall()).For(owner, method, target, interval);
        _pending.Add(call);
        _queue.Enqueue(call, new DueKey(_world.Time.SinceStart + Math.Max(0f, delay), ++_serial));
    }

    public void Cancel(Component owner, string? method)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var c = _pending[i];
            if (!ReferenceEquals(c.Owner, owner) || (method is not null && c.Method != method)) continue;
            c.Cancelled = true;
            _pending.RemoveAt(i);
        }
    }

    public bool IsPending(Component owner, string? method)
    {
        foreach (var c in _pending)
            if (ReferenceEquals(c.Owner, owner) && (method is null || c.Method == method)) return true;
        return false;
    }

    public void RunDue()
    {
        var now = _world.Time.SinceStart + Sequencer.DueSlack;
        while (_queue.TryPeek(out var call, out var key) && key.Due <= now)
        {
            _queue.Dequeue();
            if (call.Cancelled || call.Owner.gone)
            {
                // A call of a component gone may still be on the pending list (it is never cancelled).
                _pending.Remove(call);
                Spare(call);
                continue;
            }
            if (call.Repeats)
            {
                // Schedule the next call before this one runs so that it may cancel itself.
                _queue.Enqueue(call, new DueKey(key.Due + call.Interval, ++_serial));
            }
            else
            {
                _pending.Remove(call);
            }
            try
            {
                call.Run();
            }
            catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
            {
                _world.ReportFailure(call.Owner, ComponentCall.DelayedCall, ex.InnerException, call.Method);
            }
            catch (Exception ex)
            {
                _world.ReportFailure(call.Owner, ComponentCall.DelayedCall, ex, call.Method);
            }
            // Only now: the call it ran may have asked for another, which must not be this one.
            if (!call.Repeats) Spare(call);
        }
    }

    void Spare(DelayedCall call)
    {
        call.Clear();
        _spare.Push(call);
    }

    public void Clear()
    {
        _queue.Clear();
        _pending.Clear();
    }
}
