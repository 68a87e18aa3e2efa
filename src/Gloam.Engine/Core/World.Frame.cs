using Gloam.Engine.Timing;

namespace Gloam.Engine.Core;

public sealed partial class World
{
    double _physicsDebt;

    /// <summary>
    /// Runs one frame of <paramref name="deltaTime"/> real seconds. This is the only place the
    /// frame's order is written:
    /// <list type="number">
    /// <item>input is read (or injected) and taps resolved;</item>
    /// <item>start point; physics steps at the fixed rate, each: physics-step calls, simulation, contact calls, then sequences waiting for a physics step;</item>
    /// <item>start point; frame steps;</item>
    /// <item>sequences waiting on a frame, time or a condition resume; due delayed calls run;</item>
    /// <item>after-frame steps;</item>
    /// <item>navigation agents move; animation and audio advance;</item>
    /// <item>drawing: the 3D view, then the interface passes (input events, layout, repaint);</item>
    /// <item>sequences waiting for the end of the frame resume;</item>
    /// <item>removals are carried out;</item>
    /// <item>a pending scene load happens.</item>
    /// </list>
    /// </summary>
    public void RunFrame(float deltaTime)
    {
        Time.BeginFrame(deltaTime);
        sequencer.BeginFrame();

        // 1. Input.
        Input.BeginFrame(Time.SinceStart, Time.UnscaledDelta);
        AdvanceServices(ServiceSlot.Input, Time.UnscaledDelta);

        // 2. Start point, then the physics steps the frame owes.
        RunStartPoint();
        _physicsDebt += Time.Delta;
        var step = Time.FixedStep;
        while (_physicsDebt + Sequencer.DueSlack >= step)
        {
            _physicsDebt -= step;
            RunPhysicsStep(step);
        }
        if (_physicsDebt < 0) _physicsDebt = 0;

        // 3. Start point, then frame steps.
        RunStartPoint();
        Walk<FrameStepCall>(_frameSteps);

        // 4. Sequences and delayed calls.
        sequencer.ResumeFrameWaits();
        delayedCalls.RunDue();

        // 5. After-frame steps.
        Walk<AfterFrameStepCall>(_afterFrameSteps);

        // 6. Navigation agents, then animation and audio.
        AdvanceServices(ServiceSlot.Navigation, Time.Delta);
        AdvanceServices(ServiceSlot.Animation, Time.Delta);
        AdvanceServices(ServiceSlot.Audio, Time.Delta);

        // 7. Drawing: the 3D view, then every interface pass.
        AdvanceServices(ServiceSlot.Drawing, Time.Delta);
        RunInterfacePasses();

        // 8. End of frame.
        sequencer.ResumeEndOfFrame();

        // 9. Removals.
        CarryOutRemovals();

        // 10. Scene load.
        Scenes.ApplyPending();
    }

    void RunPhysicsStep(float step)
    {
        Time.InPhysicsStep = true;
        try
        {
            Walk<PhysicsStepCall>(_physicsSteps);
            foreach (var s in _services.Physics) s.PhysicsStep(step);
            // Services that keep step with physics (clips animated with physics) follow the simulation.
            foreach (var s in _services.PhysicsFollowers) s.PhysicsStep(step);
            sequencer.ResumePhysicsWaits();
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
    }

    void AdvanceServices(ServiceSlot slot, float dt)
    {
        var services = _services.AdvancingAt(slot);
        for (var i = 0; i < services.Length; i++)
        {
            var s = services[i];
            try
            {
                s.Advance(dt);
            }
            catch (Exception ex)
            {
                Log.Once("service:" + s.GetType().Name, Diagnostics.LogLevel.Error, $"{s.GetType().Name} failed: {ex}");
            }
        }
    }

    /// <summary>
    /// Calls one step on every component of the list; the struct parameter lets the JIT inline the call.
    /// The handler sits outside the walk so the loop keeps its variables in registers; a failure is
    /// reported and the walk resumes after the component that threw.
    /// </summary>
    void Walk<TStep>(StepList list) where TStep : struct, IStep
    {
        list.Flush();
        var items = list.Items;
        var n = list.Count;
        var at = 0;
        while (at < n)
        {
            try
            {
                WalkFrom<TStep>(items, n, ref at);
                return;
            }
            catch (Exception ex)
            {
                if (items[at] is { } c) ReportFailure(c, default(TStep).Kind, ex);
                at++;
            }
        }
    }

    /// <summary>Walks from <paramref name="at"/> to the end; on a throw, <paramref name="at"/> names the component that threw.</summary>
    static void WalkFrom<TStep>(Component?[] items, int n, ref int at) where TStep : struct, IStep
    {
        for (var i = at; i < n; i++)
        {
            var c = items[i];
            if (c is null) continue;
            at = i;
            default(TStep).Call(c);
        }
        at = n;
    }

    interface IStep
    {
        ComponentCall Kind { get; }
        void Call(Component c);
    }

    readonly struct FrameStepCall : IStep
    {
        public ComponentCall Kind => ComponentCall.FrameStep;
        public void Call(Component c) => c.FrameStep();
    }

    readonly struct AfterFrameStepCall : IStep
    {
        public ComponentCall Kind => ComponentCall.AfterFrameStep;
        public void Call(Component c) => c.AfterFrameStep();
    }

    readonly struct PhysicsStepCall : IStep
    {
        public ComponentCall Kind => ComponentCall.PhysicsStep;
        public void Call(Component c) => c.PhysicsStep();
    }

    void RunInterfacePasses()
    {
        Ui.BeginFrame();
        var events = Input.InterfaceEvents;
        for (var i = 0; i < events.Count; i++) RunInterfacePass(Interface.UiPass.Event, i);
        RunInterfacePass(Interface.UiPass.Layout, -1);
        RunInterfacePass(Interface.UiPass.Repaint, -1);
        foreach (var d in _services.InterfaceDrawers) d.DrawInterface(Ui);
    }

    void RunInterfacePass(Interface.UiPass pass, int eventIndex)
    {
        _interfacePasses.Flush();
        var order = Ui.Order(_interfacePasses);
        Ui.BeginPass(pass, eventIndex);
        for (var i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (!c.live) continue;
            Ui.BeginComponent(c);
            try
            {
                c.InterfacePass(Ui);
            }
            catch (Exception ex)
            {
                ReportFailure(c, ComponentCall.InterfacePass, ex);
            }
            Ui.EndComponent(c);
        }
        Ui.EndPass();
    }
}
