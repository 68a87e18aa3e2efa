/*
 * Checks that FramePause ends in the same frame as a timed sequence of equal length, and that a
 * stopped one does not end. Twin starts both in one frame step and notes the frame each finishes
 * in, and the tests compare the two numbers.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class FramePauseTests
{
    /// <summary>Begins a pause and a timed sequence of the same length in the same frame step, and notes the frame each ends in.</summary>
    sealed class Twin : Component
    {
        public float Seconds;
        public long BeginIn = 3;
        /// <summary>
        /// Stays -1 until the pause ends, which no real frame number can be mistaken for.
        /// </summary>
        public long PauseEndedIn = -1;
        public long SequenceEndedIn = -1;
        FramePause _pause;

        protected override void FrameStep()
        {
            // Starts both in this one frame only; running on would begin the pause again every
            // frame.
            if (World.Time.FrameCount != BeginIn) return;
            _pause.Begin(World, Seconds);
            StartSequence(Wait());
        }

        IEnumerator<Wait> Wait()
        {
            yield return Engine.Timing.Wait.Seconds(Seconds);
            SequenceEndedIn = World.Time.FrameCount;
        }

        protected override void AfterFrameStep()
        {
            // Asked after the frame step in every frame, because the end is reported for the
            // current frame.
            if (_pause.EndsNow(World)) PauseEndedIn = World.Time.FrameCount;
        }

        public void Stop() => _pause.Stop();

        public bool Running => _pause.Running;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    [InlineData(1f / 3f)]
    [InlineData(2f)]
    public void A_pause_ends_in_the_frame_a_timed_wait_of_its_length_would(float seconds)
    {
        var w = GameWorlds.New();
        var twin = w.Spawn<Twin>("Twin");
        twin.Seconds = seconds;
        // Negative lengths count as zero here, and the extra half second leaves room for both to
        // finish.
        w.RunSeconds(Math.Max(0f, seconds) + 0.5f);

        // Even a length of 0 or -1 ends in a later frame than the one it began in.
        Assert.True(twin.PauseEndedIn > twin.BeginIn);
        Assert.Equal(twin.SequenceEndedIn, twin.PauseEndedIn);
        Assert.False(twin.Running);
    }

    [Fact]
    public void A_stopped_pause_never_ends()
    {
        var w = GameWorlds.New();
        var twin = w.Spawn<Twin>("Twin");
        twin.Seconds = 0.2f;
        // The pause begins in frame 3, so after five frames its 0.2 s are not yet over and Stop
        // meets a running pause.
        w.Run(5);
        Assert.True(twin.Running);
        twin.Stop();
        w.RunSeconds(1f);

        Assert.Equal(-1, twin.PauseEndedIn);
        Assert.False(twin.Running);
    }
}
