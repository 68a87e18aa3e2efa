/*
 * Carries objects and components through their states: attached, woken, enabled, started, live and
 * finally gone. BecameActive and BecameInactive walk a subtree and call Wake, Enable and Disable;
 * Enable either puts a component on the step lists through GoLive or queues it for RunStartPoint,
 * which calls Start and then GoLive. Remove only queues, and CarryOutRemovals does the work near
 * the end of the frame through RemoveNow and Retire. Callbacks can switch off or remove the
 * objects being walked, so flags are read again after them. An exception from a callback goes to
 * ReportFailure and the walk continues.
 */
using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Holds entities and components alike; CarryOutRemovals tells them apart by type. It stops at
    /// the first key that is not due, so keys have to sort by due time.
    /// </summary>
    readonly PriorityQueue<object, Timing.DueKey> _timedRemovals = new();

    /// <summary>Makes a new empty object at the scene root (or under <paramref name="parent"/>), active.</summary>
    public Entity CreateEntity(string name = "Object", Entity? parent = null)
    {
        var e = new Entity(name);
        Attach(e, parent);
        return e;
    }

    /// <summary>Puts a detached object tree into this world under <paramref name="parent"/> and wakes what is active.</summary>
    public void Attach(Entity root, Entity? parent = null)
    {
        if (root.world is not null) throw new InvalidOperationException($"'{root.Name}' is already in a world");
        parent?.ThrowIfGone();
        // Must come before BecameActive: the start queue sorts by the order numbers given here,
        // and failure reports use them in their key.
        AssignWorld(root);
        if (parent is null) Scene.roots.Add(root);
        else parent.AttachChildRaw(root);
        root.MarkTransformChanged();
        // Under an inactive parent nothing wakes yet; BecameActive reaches this object when the
        // parent is switched on.
        if (root.activeSelf && (parent is null || parent.activeInScene)) BecameActive(root);
    }

    /// <summary>
    /// Numbers an object's components before those of its children, so starts run in depth-first
    /// order. In a fresh world, a root with two components and a child with one get 1, 2 and 3.
    /// </summary>
    void AssignWorld(Entity e)
    {
        e.world = this;
        foreach (var c in e.Components) c.order = ++_nextOrder;
        foreach (var child in e.Children) AssignWorld(child);
    }

    internal List<Entity>? RootList(Entity e) => e.world == this && e.Parent is null ? Scene.roots : null;

    internal void ComponentAdded(Component c)
    {
        c.order = ++_nextOrder;
        c.SceneTypeName = Registry.SceneNameOf(c);
        var e = c.entity!;
        // On an inactive object the component is only numbered and named; BecameActive wakes it
        // later.
        if (!e.activeInScene) return;
        Wake(c);
        // Wake may have disabled or removed the component, or switched its object off, so all
        // three are checked again.
        if (c.enabled && e.activeInScene && !c.gone) Enable(c);
    }

    internal void ActiveFlagChanged(Entity e)
    {
        // An object without a parent counts as having an active one only if it is in this world,
        // so a detached tree stays asleep when its flag changes.
        var parentActive = e.Parent?.activeInScene ?? e.world == this;
        if (e.activeSelf && parentActive && !e.activeInScene) BecameActive(e);
        else if (!e.activeSelf && e.activeInScene) BecameInactive(e);
    }

    internal void EnabledFlagChanged(Component c)
    {
        // A component not yet woken is skipped because BecameActive reads its enabled flag itself
        // after Wake.
        if (c.gone || !c.entity!.activeInScene || !c.woken) return;
        if (c.enabled) Enable(c);
        else Disable(c);
    }

    internal void BeforeReparent(Entity e) => Scene.roots.Remove(e);

    internal void AfterReparent(Entity e)
    {
        // Only an object coming from outside gets new order numbers; a move within the world keeps
        // the old ones, and starts still sort by them.
        if (e.world != this)
        {
            AssignWorld(e);
        }
        if (e.Parent is null && !Scene.roots.Contains(e)) Scene.roots.Add(e);
        var shouldBeActive = e.activeSelf && (e.Parent?.activeInScene ?? true);
        if (shouldBeActive && !e.activeInScene) BecameActive(e);
        else if (!shouldBeActive && e.activeInScene) BecameInactive(e);
    }

    /// <summary>The object and its active children became active in the scene: wake and enable, depth first.</summary>
    void BecameActive(Entity e)
    {
        if (e.gone) return;
        e.activeInScene = true;
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.gone) continue;
            if (!c.woken) Wake(c);
            // If a callback switched the object off, BecameInactive has already run for it; going
            // on would enable components on an inactive object.
            if (!e.activeInScene) return;
            if (c.enabled && !c.gone) Enable(c);
            if (!e.activeInScene) return;
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.activeSelf && !child.activeInScene && e.activeInScene) BecameActive(child);
        }
    }

    void BecameInactive(Entity e)
    {
        e.activeInScene = false;
        var comps = e.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.woken || c.gone) continue;
            if (c.enabled) Disable(c);
            // Also reached by disabled components: Disable itself stops no sequences, so a
            // disabled component may still have some waiting.
            sequencer.StopAll(c);
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].activeInScene) BecameInactive(children[i]);
    }

    void Wake(Component c)
    {
        // Set before the call, so a Wake that throws is not tried again; the component is still
        // enabled afterwards.
        c.woken = true;
        try
        {
            c.Wake();
        }
        catch (Exception ex)
        {
            ReportFailure(c, ComponentCall.Wake, ex);
        }
    }

    void Enable(Component c)
    {
        try
        {
            c.OnEnabled();
        }
        catch (Exception ex)
        {
            ReportFailure(c, ComponentCall.OnEnabled, ex);
        }
        if (!c.enabled || c.gone || !c.entity!.activeInScene) return;
        // A component that has started goes live at once; otherwise it waits for its Start.
        // Disable leaves the queue entry in place, so startQueued prevents a second one when the
        // component is switched off and on before the start point.
        if (c.started) GoLive(c);
        else if (!c.startQueued)
        {
            c.startQueued = true;
            _startQueue.Add(c);
        }
    }

    void Disable(Component c)
    {
        // Leaves the step lists first, so a throwing OnDisabled cannot keep the component
        // stepping.
        GoDormant(c);
        try
        {
            c.OnDisabled();
        }
        catch (Exception ex)
        {
            ReportFailure(c, ComponentCall.OnDisabled, ex);
        }
    }

    void GoLive(Component c)
    {
        // Guards against a second entry in the step lists, which would run the component's steps
        // twice a frame.
        if (c.live) return;
        c.live = true;
        var info = ComponentTypeInfo.For(c.GetType());
        if (info.FrameStep) _frameSteps.Add(c);
        if (info.AfterFrameStep) _afterFrameSteps.Add(c);
        if (info.PhysicsStep) _physicsSteps.Add(c);
        if (info.InterfacePass) _interfacePasses.Add(c);
    }

    void GoDormant(Component c)
    {
        if (!c.live) return;
        c.live = false;
        var info = ComponentTypeInfo.For(c.GetType());
        if (info.FrameStep) _frameSteps.Remove(c);
        if (info.AfterFrameStep) _afterFrameSteps.Remove(c);
        if (info.PhysicsStep) _physicsSteps.Remove(c);
        if (info.InterfacePass) _interfacePasses.Remove(c);
    }

    /// <summary>Runs the starts that are due, in scene order, including those of components enabled by other starts.</summary>
    void RunStartPoint()
    {
        if (_startQueue.Count == 0) return;
        var done = 0;
        // A Start may queue more components, which land behind the current batch and form the
        // next. With orders 7, 2, 5 queued, the batch runs as 2, 5, 7; one queued meanwhile sits
        // at index 3 and runs in the next round.
        while (done < _startQueue.Count)
        {
            var batch = _startQueue.Count;
            // Sorted through a span with a cached comparison: a list sorted by a comparer object makes a delegate every time.
            if (batch - done > 1) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_startQueue).Slice(done, batch - done).Sort(ByOrder);
            for (var i = done; i < batch; i++)
            {
                var c = _startQueue[i];
                // Cleared even when the entry is skipped below, so a later Enable can queue the
                // component again.
                c.startQueued = false;
                if (c.started || c.gone || !c.enabled || !c.entity!.activeInScene) continue;
                // Set before the call, so a throwing Start is not repeated; the component still
                // goes live if it is enabled and its object active.
                c.started = true;
                try
                {
                    c.Start();
                }
                catch (Exception ex)
                {
                    ReportFailure(c, ComponentCall.Start, ex);
                }
                if (c.enabled && !c.gone && c.entity!.activeInScene) GoLive(c);
            }
            done = batch;
        }
        _startQueue.Clear();
    }

    static readonly Comparison<Component> ByOrder = static (a, b) => a.order.CompareTo(b.order);

    /// <summary>
    /// Lets the component start once more at the next start point its object is active at, as a
    /// fresh copy's would: for an object a pool switches off and hands out again. Its steps pause
    /// until then.
    /// </summary>
    public void StartAgain(Component? c)
    {
        if (c is null || c.gone || !c.started) return;
        c.started = false;
        // A component that is not live needs no entry here: with started now false, its next
        // Enable queues it.
        if (!c.live) return;
        GoDormant(c);
        if (c.startQueued) return;
        c.startQueued = true;
        _startQueue.Add(c);
    }

    /// <summary>Removes the object and everything below it at the end of the frame. Removing twice is no error.</summary>
    public void Remove(Entity? e)
    {
        if (e is null || e.gone || e.removalPending) return;
        e.removalPending = true;
        _entityRemovals.Add(e);
    }

    /// <summary>Removes the object after <paramref name="delay"/> seconds of game time.</summary>
    public void Remove(Entity? e, float delay)
    {
        if (e is null || e.gone) return;
        if (delay <= 0)
        {
            Remove(e);
            return;
        }
        // Not marked as pending yet, so an immediate Remove can still come first; the entry then
        // finds the object gone when due and does nothing. A delay of 2 at time 10 is due at 12.
        _timedRemovals.Enqueue(e, new Timing.DueKey(Time.SinceStart + delay, ++_nextOrder));
    }

    /// <summary>Removes the component after <paramref name="delay"/> seconds of game time.</summary>
    public void Remove(Component? c, float delay)
    {
        if (c is null || c.gone) return;
        if (delay <= 0)
        {
            Remove(c);
            return;
        }
        _timedRemovals.Enqueue(c, new Timing.DueKey(Time.SinceStart + delay, ++_nextOrder));
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Remove(Component? c)
    {
        if (c is null || c.gone || c.removalPending) return;
        c.removalPending = true;
        _componentRemovals.Add(c);
    }

    void CarryOutRemovals()
    {
        var now = Time.SinceStart + Timing.Sequencer.DueSlack;
        // Due timed removals join the ordinary lists first, so they are carried out in this same
        // frame.
        while (_timedRemovals.TryPeek(out var due, out var key) && key.Due <= now)
        {
            _timedRemovals.Dequeue();
            if (due is Entity de) Remove(de);
            else Remove((Component)due);
        }
        // OnDisabled and OnRemoved may ask for further removals. The inner loops read Count each
        // time and the outer one repeats until both lists are empty, so nothing is left for the
        // next frame.
        while (_componentRemovals.Count > 0 || _entityRemovals.Count > 0)
        {
            for (var i = 0; i < _componentRemovals.Count; i++) RemoveNow(_componentRemovals[i]);
            _componentRemovals.Clear();
            for (var i = 0; i < _entityRemovals.Count; i++) RemoveNow(_entityRemovals[i]);
            _entityRemovals.Clear();
        }
    }

    void RemoveNow(Component c)
    {
        if (c.gone) return;
        var e = c.entity!;
        if (c.woken && c.enabled && e.activeInScene) Disable(c);
        // Does nothing after Disable, which has already taken the component off the lists.
        GoDormant(c);
        Retire(c);
        e.RemoveComponentRaw(c);
    }

    void RemoveNow(Entity e)
    {
        if (e.gone) return;
        if (e.activeInScene) BecameInactive(e);
        // The whole tree has been switched off by now, so OnDisabled calls come before the first
        // OnRemoved.
        RetireTree(e);
        if (e.Parent is null) Scene.roots.Remove(e);
        else e.DetachFromParent();
    }

    void RetireTree(Entity e)
    {
        foreach (var c in e.Components)
        {
            if (c.gone) continue;
            GoDormant(c);
            Retire(c);
        }
        foreach (var child in e.Children) RetireTree(child);
        // Set last, after the components and children are retired, so the object is not yet marked
        // gone while their OnRemoved calls run.
        e.gone = true;
    }

    void Retire(Component c)
    {
        sequencer.StopAll(c);
        delayedCalls.Cancel(c, null);
        // A component that was never woken gets no OnRemoved, which keeps the two calls paired.
        if (c.woken)
        {
            try
            {
                c.OnRemoved();
            }
            catch (Exception ex)
            {
                ReportFailure(c, ComponentCall.OnRemoved, ex);
            }
        }
        // Sequences started from OnRemoved end here too.
        sequencer.StopAll(c);
        c.gone = true;
        c.live = false;
    }

    /// <summary>Logs an exception from a component's call once per component and place; play goes on.</summary>
    internal void ReportFailure(Component c, ComponentCall call, Exception ex, string? detail = null)
    {
        // One bit per kind of call, so the enum's values must stay below 32; a value of 3 gives
        // the mask 8.
        var bit = 1u << (int)call;
        var first = (c.failedCalls & bit) == 0;
        c.failedCalls |= bit;
        var place = detail is null ? call.ToString() : $"{call} '{detail}'";
        // A repeated failure stops here, except for the three kinds whose detail can name
        // different places; for those, Log.Once filters by order number, place and exception type.
        if (!first && call is not (ComponentCall.Sequence or ComponentCall.Message or ComponentCall.DelayedCall)) return;
        var key = $"{c.order}:{place}:{ex.GetType().Name}";
        var where = c.entity is null ? c.SceneTypeName : $"{c.entity.Path} ({c.SceneTypeName})";
        Log.Once(key, LogLevel.Error, $"{where}: {place} failed: {ex.GetType().Name}: {ex.Message}");
    }
}
