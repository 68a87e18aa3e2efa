/*
 * Plays the lockpick lock with simulated pointer and button input, and checks its turning rule on
 * its own. Open fixes the sweet spot and the number of picks so that results repeat, and TurnAt
 * puts the pick at an angle and forces the cylinder for a set time. A finished game first sets
 * success or failure on the lock; the container hears of it only after a delay of up to about a
 * second. Giving up skips the report altogether.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Kits.Locks;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Locks;

public class LockpickLockTests
{
    public static TheoryData<string> Containers => new() { nameof(TypedContainer), nameof(NamedContainer) };

    static LockpickLock Open(LockBench bench, float sweetSpot = 0f, int picks = 3) =>
        bench.Open<LockpickLock>((l, _) =>
        {
            // Without this the lock would pick its own angle and the angles used by the tests
            // would mean nothing.
            l.randomSweetSpot = false;
            l.sweetSpotAngle = sweetSpot;
            l.picksLeft = picks;
        });

    /// <summary>Puts the pick at an angle (-90 left edge .. 90 right edge) and holds the button for a while.</summary>
    static void TurnAt(World w, float pickAngle, float seconds)
    {
        // The angle maps linearly onto the screen's width: -90 is x = 0, 0 is the middle, and 20
        // gives 110 / 180, about 0.61 of the width.
        w.Input.SetPointer(new Vector2((pickAngle + 90f) / 180f * w.Screen.Width, 400));
        // One frame with the button still up lets the pick reach its angle before the force is
        // applied.
        w.Run(1);
        w.Input.ButtonDown(0);
        w.RunSeconds(seconds);
        w.Input.ButtonUp(0);
        // The release needs a frame of its own to be noticed before the caller looks at the lock.
        w.Run(1);
    }

    [Theory]
    [MemberData(nameof(Containers))]
    public void Turning_at_the_sweet_spot_unlocks_and_activates_the_container_and_gives_everything_back(string container)
    {
        var bench = new LockBench(container);
        var pick = Open(bench, sweetSpot: 20f);
        TurnAt(bench.World, 20f, 0.9f);
        Assert.True(pick.success);
        // Success alone reports nothing yet; the report comes within the next 1.05 s.
        Assert.Empty(bench.Reports.Reports);
        bench.World.RunSeconds(1.05f);
        Assert.False(bench.Reports.Locked);
        Assert.Equal(["activate"], bench.Reports.Reports);
        bench.AssertLeft(pick.Entity);
    }

    [Theory]
    [MemberData(nameof(Containers))]
    public void Forcing_a_stuck_lock_breaks_a_pick_each_time_and_with_none_left_the_container_hears_of_the_failure(string container)
    {
        var bench = new LockBench(container);
        // With the sweet spot at -60 and the pick at 60 the two are 120 degrees apart, so the lock
        // stays stuck and each hold of 1.1 s costs exactly one pick.
        var pick = Open(bench, sweetSpot: -60f, picks: 2);
        TurnAt(bench.World, 60f, 1.1f);
        Assert.Equal(1, pick.picksLeft);
        // Losing a pick is not the end while one is left; only the drop from 1 to 0 sets failure.
        Assert.True(pick.IsPlaying);
        TurnAt(bench.World, 60f, 1.1f);
        Assert.Equal(0, pick.picksLeft);
        Assert.True(pick.failure);
        bench.World.RunSeconds(1.05f);
        Assert.True(bench.Reports.Locked);
        Assert.Equal(["fail"], bench.Reports.Reports);
        bench.AssertLeft(pick.Entity);
    }

    [Fact]
    public void Letting_go_before_the_pick_breaks_spares_it_and_the_cylinder_springs_back()
    {
        var bench = new LockBench(nameof(TypedContainer));
        var pick = Open(bench, sweetSpot: 0f);
        // 20 degrees off the sweet spot the lock cannot open, and 0.9 s is too short to break the
        // pick, whereas 1.1 s costs one in the forcing test.
        TurnAt(bench.World, 20f, 0.9f);
        Assert.Equal(3, pick.picksLeft);
        bench.World.RunSeconds(0.5f);
        Assert.Equal(0, pick.TurnAngle);
    }

    /// <summary>
    /// The rows fit a full turn within half the width (5 degrees) and a straight fall to zero over
    /// the tolerance of 40. At 15 the excess is 10, so 90 * (1 - 10 / 40) = 67.5; at -25 it is 20,
    /// giving 45; from 45 on nothing is left. The sign of the angle does not matter.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(5f, 90f)]
    [InlineData(-5f, 90f)]
    [InlineData(15f, 67.5f)]
    [InlineData(-25f, 45f)]
    [InlineData(45f, 0f)]
    [InlineData(90f, 0f)]
    public void The_cylinder_turns_less_the_further_the_pick_is_from_the_sweet_spot(float pickAngle, float turn)
    {
        // The lock is in no world here: AllowedTurn needs only these four settings.
        var l = new LockpickLock { sweetSpotAngle = 0, sweetSpotWidth = 10, tolerance = 40, maxTurnAngle = 90 };
        Assert.Equal(turn, l.AllowedTurn(pickAngle), 0.001f);
    }

    [Fact]
    public void Giving_up_reports_nothing_and_gives_the_player_back()
    {
        var bench = new LockBench(nameof(NamedContainer));
        var pick = Open(bench);
        pick.GiveUp();
        // A single frame is enough here, unlike the second that a won or lost game takes to close.
        bench.World.Run(1);
        Assert.Empty(bench.Reports.Reports);
        Assert.True(bench.Reports.Locked);
        bench.AssertLeft(pick.Entity);
    }

    [Fact]
    public void The_kit_locks_ask_for_their_own_tools_by_default()
    {
        Assert.Equal("lockpicks", new LockpickLock().requiredTool);
        Assert.Equal("bomb defusal set", new BombLock().requiredTool);
    }

    [Fact]
    public void A_lock_whose_parent_carries_no_container_says_so_and_still_lets_the_player_go()
    {
        var bench = new LockBench(nameof(TypedContainer));
        var pick = bench.Open<LockpickLock>((l, _) =>
        {
            l.randomSweetSpot = false;
            // The floor is an ordinary entity with no container on it, so the lock has nobody to
            // report to when it finishes.
            l.lockParent = bench.World.FindByPath("Floor");
        });
        TurnAt(bench.World, 0f, 0.9f);
        bench.World.RunSeconds(1.05f);
        Assert.Contains(bench.World.Log.Lines, l => l.Text.Contains("carries no lock container", StringComparison.Ordinal));
        Assert.True(pick.Entity.IsGone);
        Assert.True(bench.Player.ActiveSelf);
    }
}
