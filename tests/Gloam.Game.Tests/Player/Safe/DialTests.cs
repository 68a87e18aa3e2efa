/*
 * Pins down how a dial angle becomes a number and how turning the dial steps through a
 * combination. Each SafeRig opens a safe with its own sequence, and the tests then turn the dial
 * and read sequenceIndex, direction and dialResetCount. A click advances the index, flips the
 * expected direction and clears the count of wrong-way turning, while too much wrong-way turning
 * sends all three back to the start.
 */
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Safe;

public class DialTests
{
    /// <summary>
    /// One number spans 3.6 degrees, so the result is 100 minus degrees / 3.6, rounded. 5.4 degrees
    /// gives 98.5 and 9 degrees gives 97.5, and both round to 98.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(1.8f, 100)]
    [InlineData(3.6f, 99)]
    [InlineData(5.4f, 98)]
    [InlineData(9f, 98)]
    [InlineData(252f, 30)]
    [InlineData(358.3f, 0)]
    [InlineData(360f, 0)]
    public void The_number_under_the_mark_counts_down_from_100_with_halves_going_to_the_even_neighbour(float degrees, int number) =>
        Assert.Equal(number, DialNumbers.Under(degrees));

    [Fact]
    public void The_combination_clicks_left_then_right_and_a_left_turn_after_the_first_click_counts_against_it()
    {
        var rig = new SafeRig<ZorvsafeLock>([30, 70]);
        Assert.True(rig.Turn(left: true, 30));
        // Direction 1 expects a left turn and -1 a right turn, so the first click flips it to -1.
        Assert.Equal((1, -1), (rig.Safe.sequenceIndex, rig.Safe.direction));
        Assert.Same(SafeTemplates.Click, rig.Source.clip);
        rig.TurnBy(left: true, 10);
        // The wrong-way count is kept in degrees: 10 degrees to the left add 10.
        Assert.Equal(10f, rig.Safe.dialResetCount, 3);
        Assert.Equal(1, rig.Safe.sequenceIndex);
        Assert.True(rig.Turn(left: false, 70));
        Assert.Equal((2, 1, 0f), (rig.Safe.sequenceIndex, rig.Safe.direction, rig.Safe.dialResetCount));
    }

    [Fact]
    public void Turning_the_wrong_way_for_71_degrees_still_lets_the_next_number_click()
    {
        var rig = new SafeRig<ZorvsafeLock>([30, 70], configure: s => s.dialSpeed = 50);
        rig.Turn(left: true, 30);
        rig.TurnBy(left: true, 71);
        Assert.Equal(1, rig.Safe.sequenceIndex);
        Assert.True(rig.Turn(left: false, 70));
        Assert.Equal(2, rig.Safe.sequenceIndex);
        Assert.Equal(0f, rig.Safe.dialResetCount);
    }

    /// <summary>
    /// The allowance is given in dial numbers but used up in degrees: 20 numbers × 3.6 = 72
    /// degrees, and 5 × 3.6 = 18.
    /// </summary>
    [Theory]
    [InlineData(20f, 72f)]
    [InlineData(5f, 18f)]
    public void A_full_wrong_way_allowance_starts_the_combination_over_with_the_reset_sound(float allowance, float degrees)
    {
        var rig = new SafeRig<ZorvsafeLock>([30, 70, 10], configure: s => s.dialReset = allowance);
        rig.Turn(left: true, 30);
        rig.Turn(left: false, 70);
        Assert.Equal((2, 1), (rig.Safe.sequenceIndex, rig.Safe.direction));
        // Now a left turn is expected, so turning right is the wrong way.
        rig.TurnBy(left: false, degrees - 2);
        // Two degrees short of the allowance the progress is still kept, so the next turn alone
        // causes the reset.
        Assert.Equal(2, rig.Safe.sequenceIndex);
        rig.TurnBy(left: false, 2);
        Assert.Equal((0, 1, 0f), (rig.Safe.sequenceIndex, rig.Safe.direction, rig.Safe.dialResetCount));
        Assert.Same(SafeTemplates.Reset, rig.Source.clip);
        Assert.True(rig.Source.IsPlaying);
    }

    [Fact]
    public void A_direction_other_than_left_or_right_becomes_left_when_the_safe_starts()
    {
        var rig = new SafeRig<ZorvsafeLock>([30], configure: s => s.direction = 0);
        Assert.Equal(1, rig.Safe.direction);
        Assert.Equal(1, rig.Safe.lockState);
    }
}
