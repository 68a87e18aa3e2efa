using Gloam.Engine.Diagnostics;
using Gloam.Engine.Messaging;
using Gloam.Engine.Timing;

namespace Gloam.Engine.Core;

public abstract partial class Component
{
    /// <summary>
    /// Starts a sequence on this component; its first step runs now, inside this call, up to its first wait.
    /// On an object that is not active in the scene nothing runs and an error is logged.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => StartSequenceCore(routine, null);

    /// <summary>Starts the method of that name (returning a sequence) as a sequence that can be stopped by name.</summary>
    public Sequence StartSequence(string methodName)
    {
        var w = World;
        var m = MethodCache.FindAnyVisibility(GetType(), methodName);
        if (m is null || !MethodCache.ReturnsSequence(m))
        {
            w.Log.Once($"no-seq:{GetType().FullName}.{methodName}", LogLevel.Error, $"{this}: no sequence method '{methodName}'");
            return w.sequencer.Ended(this, methodName);
        }
        IEnumerator<Wait> routine;
        try
        {
            routine = (IEnumerator<Wait>)MethodCall.Of(m)(this, null)!;
        }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
        {
            w.ReportFailure(this, ComponentCall.Sequence, ex.InnerException, methodName);
            return w.sequencer.Ended(this, methodName);
        }
        catch (Exception ex)
        {
            w.ReportFailure(this, ComponentCall.Sequence, ex, methodName);
            return w.sequencer.Ended(this, methodName);
        }
        return StartSequenceCore(routine, methodName);
    }

    /// <summary>
    /// Starts <paramref name="routine"/> as <see cref="StartSequence(IEnumerator{Wait})"/> does, on
    /// <paramref name="ended"/> when that is an ended sequence of this component started from an
    /// iterator, else on a new one: a component that starts work many times a second, with a routine
    /// object of its own, then makes no garbage. Whoever still holds <paramref name="ended"/> sees the new run.
    /// </summary>
    public Sequence RestartSequence(Sequence? ended, IEnumerator<Wait> routine)
    {
        if (ended is null || !ReferenceEquals(ended.owner, this) || ended.IsRunning || ended.routine is not null || ended.Name is not null)
            return StartSequenceCore(routine, null);
        return StartSequenceCore(routine, null, ended);
    }

    internal Sequence StartSequenceCore(IEnumerator<Wait> routine, string? name, Sequence? ended = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var w = World;
        if (gone || !Entity.activeInScene)
        {
            w.Log.Once($"inactive-seq:{order}:{name}", LogLevel.Error,
                $"{this}: cannot start sequence {name ?? ""} because the object is not active".Replace("  ", " "));
            routine.Dispose();
            return w.sequencer.Ended(this, name);
        }
        return ended is null ? w.sequencer.Start(this, routine, name) : w.sequencer.Restart(ended, routine);
    }

    /// <summary>Ends every running instance of the sequence started under that name on this component.</summary>
    public void StopSequence(string name) => entity?.world?.sequencer.StopByName(this, name);

    /// <summary>Ends one sequence.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence is null || !ReferenceEquals(sequence.owner, this)) return;
        entity?.world?.sequencer.Stop(sequence);
    }

    /// <summary>Ends every sequence of this component (and of no other).</summary>
    public void StopAllSequences() => entity?.world?.sequencer.StopAll(this);

    /// <summary>Running sequences of this component (started by that name, or all when null).</summary>
    public int RunningSequenceCount(string? name = null)
    {
        if (sequences is null) return 0;
        var n = 0;
        foreach (var s in sequences)
            if (s.IsRunning && (name is null || s.Name == name)) n++;
        return n;
    }

    /// <summary>Calls the method of that name (any visibility, no arguments) after <paramref name="delay"/> seconds.</summary>
    public void CallLater(string methodName, float delay) => World.delayedCalls.Add(this, methodName, delay, 0);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds until cancelled.</summary>
    public void CallRepeating(string methodName, float delay, float interval)
    {
        if (!(interval > 0))
        {
            World.Log.Once($"bad-interval:{order}:{methodName}", LogLevel.Error, $"{this}: repeat interval {interval} for '{methodName}' must be above 0; calling it once");
            interval = 0;
        }
        World.delayedCalls.Add(this, methodName, delay, interval);
    }

    /// <summary>Cancels the pending delayed calls of that name on this component.</summary>
    public void CancelCall(string methodName) => entity?.world?.delayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelAllCalls() => entity?.world?.delayedCalls.Cancel(this, null);

    public bool IsCallPending(string? methodName = null) => entity?.world?.delayedCalls.IsPending(this, methodName) ?? false;
}
