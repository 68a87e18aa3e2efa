/*
 * Checks the order in which a world calls its services within a frame. Noting and its subclasses
 * append a labelled entry to one list shared by the whole test, so the list's order is the call
 * order. The tests add services, run one frame of exactly one fixed step, and compare the complete
 * list, which also catches extra calls.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class ServiceOrderTests
{
    /// <summary>A service that notes each call it gets.</summary>
    class Noting(ServiceSlot slot, string label, List<string> calls) : IFrameService
    {
        protected readonly string Label = label;
        protected readonly List<string> Calls = calls;
        public ServiceSlot Slot => slot;
        public void Attach(World world) { }
        public virtual void Advance(float deltaTime) => Calls.Add(Label + ":advance");
    }

    /// <summary>One that also keeps step with physics.</summary>
    sealed class Stepping(ServiceSlot slot, string label, List<string> calls) : Noting(slot, label, calls), IFrameService
    {
        /// <summary>
        /// Implemented explicitly, so it is reached only through IFrameService; Noting has no such
        /// method and leaves no step entry.
        /// </summary>
        void IFrameService.PhysicsStep(float fixedStep) => Calls.Add(Label + ":step");
    }

    [Fact]
    public void Services_run_by_slot_in_the_order_added_and_only_those_with_a_physics_step_hear_it()
    {
        var calls = new List<string>();
        var w = Worlds.New();
        // Added out of the frame's order on purpose; the world's own services note nothing.
        w.AddService(new Noting(ServiceSlot.Drawing, "draw", calls));
        w.AddService(new Stepping(ServiceSlot.Animation, "clips", calls));
        w.AddService(new Noting(ServiceSlot.Input, "keys", calls));
        w.AddService(new Noting(ServiceSlot.Animation, "bones", calls));
        w.AddService(new Stepping(ServiceSlot.Physics, "sim", calls));
        w.AddService(new Noting(ServiceSlot.Input, "pad", calls));
        // A frame as long as the fixed step gives one physics step, hence one ":step" entry per
        // stepping service.
        w.RunFrame(w.Time.FixedStep);
        // Within a slot the order of adding decides, as with keys before pad. The sim service in
        // the Physics slot shows only its step, while clips is stepped there and advanced later in
        // its own slot.
        Assert.Equal(new[] { "keys:advance", "pad:advance", "sim:step", "clips:step", "clips:advance", "bones:advance", "draw:advance" }, calls);
    }

    [Fact]
    public void A_service_added_during_a_frame_runs_from_its_slot_on()
    {
        var calls = new List<string>();
        var w = Worlds.New();
        var late = new Noting(ServiceSlot.Audio, "late", calls);
        // Navigation comes before Audio in the frame, so the late service's turn is still ahead
        // when it is added.
        w.AddService(new Adding(ServiceSlot.Navigation, w, late, calls));
        w.RunFrame(w.Time.FixedStep);
        Assert.Equal(new[] { "adder:advance", "late:advance" }, calls);
    }

    sealed class Adding(ServiceSlot slot, World world, IFrameService late, List<string> calls) : Noting(slot, "adder", calls)
    {
        /// <summary>
        /// Advance is called again in later frames; this keeps the same service from being added
        /// twice.
        /// </summary>
        bool _added;

        public override void Advance(float deltaTime)
        {
            base.Advance(deltaTime);
            if (_added) return;
            _added = true;
            world.AddService(late);
        }
    }
}
