/*
 * Checks that a log with a fixed number of kept lines can be written far past that number without
 * allocating, and that the newest line is still the last one.
 */
using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Tests;

public class LogTests
{
    [Theory]
    [InlineData(4096, 10_000)]
    [InlineData(1, 10)]
    public void A_log_keeps_its_most_recent_lines_and_makes_no_garbage_from_its_first_line_on(int keep, int written)
    {
        var log = new Log(keepLines: keep);

        // Read after the log is built, so its construction is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < written; i++) log.Info("hit");
        log.Warning("last");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(log.Lines.Count, 1, keep);
        Assert.Equal(new LogLine(LogLevel.Warning, "last"), log.Lines[^1]);
    }
}
