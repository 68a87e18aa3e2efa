/*
 * Checks ActionTimers against the engine's timed sequences, which serve as the reference. The Twin
 * component begins every planned action both ways in the same frame, and each side writes down
 * "frame:step" whenever a step comes. The two lists must match in frames and in order. A second
 * test checks that stopping one kind leaves the others running.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class ActionTimersTests
{
    /// <summary>
    /// Starts the same actions as timers and as timed sequences in one frame step, each a wait and a
    /// second wait after it, and notes when and in what order each step comes.
    /// </summary>
    sealed class Twin : Component
    {
        public (int Kind, float First, float Second)[] Plan = [];
        /// <summary>
        /// Starting in a later frame gives the test time to set Plan after spawning the component.
        /// </summary>
        public long BeginIn = 3;
        public readonly List<string> Timers = new(), Sequences = new();
        public readonly ActionTimers Actions = new();

        protected override void FrameStep()
        {
            if (World.Time.FrameCount != BeginIn) return;
            for (var i = 0; i < Plan.Length; i++)
            {
                // The step number carries the action's index in its tens and the step in its
                // units, so the action at index 2 gives 21 and then 22.
                Actions.Begin(World, Plan[i].Kind, Plan[i].First, 10 * i + 1);
                StartSequence(Steps(i));
            }
        }

        IEnumerator<Wait> Steps(int i)
        {
            yield return Wait.Seconds(Plan[i].First);
            Sequences.Add($"{World.Time.FrameCount}:{10 * i + 1}");
            yield return Wait.Seconds(Plan[i].Second);
            Sequences.Add($"{World.Time.FrameCount}:{10 * i + 2}");
        }

        protected override void AfterFrameStep()
        {
            while (Actions.TakeDue(World, out var kind, out var step))
            {
                Timers.Add($"{World.Time.FrameCount}:{step}");
                // First steps end in 1 and queue the second wait; second steps end in 2 and queue
                // nothing, which ends the action.
                if (step % 10 == 1) Actions.Then(World, Plan[step / 10].Second, step + 1);
            }
        }
    }

    /// <summary>
    /// Each entry is a kind, a first wait and a second wait. The plans include zero and negative
    /// waits, and different splits of the same total, which make steps fall due close together.
    /// </summary>
    public static TheoryData<string> Plans => new()
    {
        "1 0.1 0.05",
        "1 0.1 0.05; 1 0.05 0.2; 2 0 0; 3 0.1 0",
        "2 0.3 0.3; 2 0.3 0.3; 2 0.3 0.3",
        "1 0 0.02; 2 0.02 0; 3 0.04 0.04; 1 0.06 1; 2 1 0.06; 3 0.5 0.5",
        "3 -1 0.1; 3 0.1 -1; 3 0.0333 0.0667; 3 0.1 0; 3 0 0.1; 3 0.05 0.05; 3 0.07 0.03; 3 0.01 0.09; 3 0.09 0.01; 3 0.02 0.08",
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Steps_come_in_the_frames_and_the_order_timed_sequences_would_resume_in(string plan)
    {
        var w = GameWorlds.New();
        var twin = w.Spawn<Twin>("Twin");
        twin.Plan = plan.Split(';').Select(p => p.Trim().Split(' ')).Select(p => (int.Parse(p[0]), float.Parse(p[1]), float.Parse(p[2]))).ToArray();
        w.RunSeconds(3f);

        // Both steps of every action must have come, so two empty or cut-off lists cannot pass as
        // equal.
        Assert.Equal(2 * twin.Plan.Length, twin.Sequences.Count);
        Assert.Equal(twin.Sequences, twin.Timers);
    }

    [Fact]
    public void Stopping_a_kind_stops_every_action_of_it_and_no_other()
    {
        var w = GameWorlds.New();
        var twin = w.Spawn<Twin>("Twin");
        twin.Plan = [(1, 0.2f, 0.2f), (2, 0.2f, 0.2f), (1, 0.3f, 0.2f)];
        w.Run(5);
        twin.Actions.Stop(1);
        w.RunSeconds(1f);

        // With the frame number split off, just the steps of the action at index 1, the one of
        // kind 2, remain.
        Assert.Equal(["11", "12"], twin.Timers.Select(t => t.Split(':')[1]).ToArray());
        twin.Actions.StopAll();
        Assert.False(twin.Actions.TakeDue(w, out _, out _));
    }
}
