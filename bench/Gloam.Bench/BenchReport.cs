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

    /// <summary>Seconds per call of <paramref name="body"/>, the best of a few rounds after a warm-up.</summary>
    public static double Time(int calls, Action body, int rounds = 5)
    {
        body();
        var best = double.MaxValue;
        for (var r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < calls; i++) body();
            best = Math.Min(best, sw.Elapsed.TotalSeconds / calls);
        }
        return best;
    }
}
