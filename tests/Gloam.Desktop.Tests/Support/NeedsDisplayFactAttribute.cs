namespace Gloam.Desktop.Tests.Support;

/// <summary>A test that opens a window: skipped, saying why, where no display exists.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute()
    {
        if (!DesktopRunner.HasDisplay) Skip = DesktopRunner.NoDisplayReason;
    }
}

/// <summary>A table of cases that open a window: skipped, saying why, where no display exists.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute()
    {
        if (!DesktopRunner.HasDisplay) Skip = DesktopRunner.NoDisplayReason;
    }
}
