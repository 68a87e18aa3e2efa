namespace Gloam.Engine.Diagnostics;

/// <summary>Measures what a repeated piece of work allocates once it has settled.</summary>
public static class SteadyState
{
    /// <summary>
    /// The fewest bytes this thread allocated over any one of <paramref name="windows"/> windows of
    /// <paramref name="calls"/> calls. The runtime may still be compiling hot paths on the thread in
    /// the first windows; work that is allocation-free reads 0 in at least one of them.
    /// </summary>
    public static long LeastAllocated(Action work, int calls = 100, int windows = 5)
    {
        var least = long.MaxValue;
        for (var w = 0; w < windows && least > 0; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < calls; i++) work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
