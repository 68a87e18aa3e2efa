using System.Diagnostics;
using System.Globalization;

namespace Gloam.Bench;

/// <summary>Prints one line a figure, so that a run's output can be pasted into a note as it is.</summary>
public sealed class BenchReport(TextWriter output)
{
    public void Section(string title) => output.WriteLine($"\n== {title}");

    public void Figure(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-58} {value,14:0.###} {unit}"));

    public void Note(string text) => output.WriteLine("   " + text);

    /// <summary>Bytes the calling thread allocates a call, over <paramref name="calls"/> calls (a frame each, as the benches use it).</summary>
    public static double BytesPerCall(int calls, Action body)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++) body();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    /// <summary>
    /// Seconds per call of <paramref name="body"/>: the median of several rounds, after a warm-up long
    /// enough for the JIT to finish optimising (half a second of calls).
    /// </summary>
    public static double Time(int calls, Action body, int rounds = 7)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 0.5) body();
        var times = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < calls; i++) body();
            times[r] = sw.Elapsed.TotalSeconds / calls;
        }
        Array.Sort(times);
        return times[rounds / 2];
    }
}
