namespace Gloam.Bench;

/// <summary>The frame's dispatch cost, steady-state allocation and scene load time.</summary>
public static class CoreBench
{
    public static void Run(BenchReport report)
    {
        report.Section("core");
        report.Note("to be measured");
    }
}
