/*
 * Checks the text built from a label and a health value, both for its wording and for making no
 * garbage. The allocation tests read the thread's byte count before and after a loop of calls, so
 * their result arrays are created before the first reading and the assertions, which may allocate,
 * wait until after the second.
 */
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class HealthTextTests
{
    [Fact]
    public void A_health_value_that_comes_round_again_reads_the_same_and_makes_no_new_text()
    {
        var text = new HealthText("Bot Health: ");
        // Shows each of the three values once before measuring; the measured loop then asks for
        // them in another order.
        foreach (var v in new[] { 100f, 90f, 80f, 100f, 90f }) text.For(v);

        float[] again = [80f, 100f, 90f, 80f, 100f, 90f];
        var seen = new string[again.Length];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < again.Length; i++) seen[i] = text.For(again[i]);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["Bot Health: 80", "Bot Health: 100", "Bot Health: 90", "Bot Health: 80", "Bot Health: 100", "Bot Health: 90"], seen);
    }

    [Fact]
    public void A_value_creeping_through_many_others_still_reads_right_past_the_kept_ones()
    {
        var text = new HealthText("Your Health: ");
        // Walks 0 to 99.5 in half steps, 200 different values, then goes back to 1, which was
        // asked for 197 values earlier.
        for (var v = 0; v < 200; v++) Assert.Equal($"Your Health: {v * 0.5f}", text.For(v * 0.5f));
        Assert.Equal("Your Health: 99.5", text.For(99.5f));
        Assert.Equal("Your Health: 1", text.For(1f));
    }

    [Fact]
    public void Every_whole_value_within_reach_shows_for_the_first_time_without_making_a_text()
    {
        var text = new HealthText("Bot Health: ");
        // One call beforehand keeps any first-call cost out of the measured span.
        text.For(100f);
        // The range includes both ends and zero, hence the extra one; adding the reach to a value
        // gives its index, so the lowest lands at 0.
        var seen = new string[2 * HealthText.WholeReach + 1];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var v = -HealthText.WholeReach; v <= HealthText.WholeReach; v++) seen[v + HealthText.WholeReach] = text.For(v);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        for (var v = -HealthText.WholeReach; v <= HealthText.WholeReach; v++)
            Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Bot Health: {(float)v}"), seen[v + HealthText.WholeReach]);
    }

    [Theory]
    [InlineData(100f, "Your Health: 100")]
    [InlineData(0f, "Your Health: 0")]
    [InlineData(-0f, "Your Health: -0")]
    [InlineData(-8f, "Your Health: -8")]
    [InlineData(-100f, "Your Health: -100")]
    [InlineData(-101f, "Your Health: -101")]
    [InlineData(101f, "Your Health: 101")]
    [InlineData(1000000f, "Your Health: 1000000")]
    [InlineData(99.5f, "Your Health: 99.5")]
    [InlineData(-0.25f, "Your Health: -0.25")]
    [InlineData(float.PositiveInfinity, "Your Health: Infinity")]
    public void Each_value_reads_as_its_number(float value, string expected)
    {
        var text = new HealthText("Your Health: ");
        Assert.Equal(expected, text.For(value));
        // Another value in between means the second answer can't just be the last text handed
        // back.
        text.For(50f);
        Assert.Equal(expected, text.For(value));
    }
}
