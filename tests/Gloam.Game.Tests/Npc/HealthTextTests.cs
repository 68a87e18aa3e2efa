using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class HealthTextTests
{
    [Fact]
    public void A_health_value_that_comes_round_again_reads_the_same_and_makes_no_new_text()
    {
        var text = new HealthText("Bot Health: ");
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
        for (var v = 0; v < 200; v++) Assert.Equal($"Your Health: {v * 0.5f}", text.For(v * 0.5f));
        Assert.Equal("Your Health: 99.5", text.For(99.5f));
        Assert.Equal("Your Health: 1", text.For(1f));
    }
}
