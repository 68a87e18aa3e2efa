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

/// <summary>A table of cases that capture the program's sound through ALSA: skipped, saying why, where that cannot be done.</summary>
public sealed class NeedsSoundCaptureTheoryAttribute : TheoryAttribute
{
    public NeedsSoundCaptureTheoryAttribute()
    {
        if (SoundCapture.WhyNot is { } reason) Skip = reason;
    }
}

/// <summary>A test that plays through the machine's own sound device: skipped, saying why, where there is none.</summary>
public sealed class NeedsSoundDeviceFactAttribute : FactAttribute
{
    static readonly Lazy<bool> MachineHasDevice = new(() =>
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        using var device = Gloam.Desktop.Audio.RaylibSoundDevice.TryOpen();
        return device is not null;
    });

    public NeedsSoundDeviceFactAttribute()
    {
        if (!DesktopRunner.HasDisplay) Skip = DesktopRunner.NoDisplayReason;
        else if (!MachineHasDevice.Value) Skip = "no sound device on this machine (usual under Xvfb); the tests that capture the program's sound cover the device's path";
    }
}

/// <summary>A test that opens a captured sound device in this process: skipped, saying why, where that cannot be done.</summary>
public sealed class NeedsCaptureHereFactAttribute : FactAttribute
{
    public NeedsCaptureHereFactAttribute()
    {
        if (SoundCapture.WhyNotHere is { } reason) Skip = reason;
    }
}

/// <summary>A table of cases that open a captured sound device in this process: skipped, saying why, where that cannot be done.</summary>
public sealed class NeedsCaptureHereTheoryAttribute : TheoryAttribute
{
    public NeedsCaptureHereTheoryAttribute()
    {
        if (SoundCapture.WhyNotHere is { } reason) Skip = reason;
    }
}
