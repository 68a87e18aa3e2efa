using System.Runtime.CompilerServices;

namespace Gloam.Desktop.Tests.Support;

/// <summary>A test that opens a window: skipped, saying why, where no display exists.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute([CallerMemberName] string test = "")
    {
        if (!DesktopRunner.HasDisplay) Skipped.Because(this, test, DesktopRunner.NoDisplayReason);
    }
}

/// <summary>A table of cases that open a window: skipped, saying why, where no display exists.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute([CallerMemberName] string test = "")
    {
        if (!DesktopRunner.HasDisplay) Skipped.Because(this, test, DesktopRunner.NoDisplayReason);
    }
}

/// <summary>A table of cases that capture the program's sound through ALSA: skipped, saying why, where that cannot be done.</summary>
public sealed class NeedsSoundCaptureTheoryAttribute : TheoryAttribute
{
    public NeedsSoundCaptureTheoryAttribute([CallerMemberName] string test = "")
    {
        if (SoundCapture.WhyNot is { } reason) Skipped.Because(this, test, reason);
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

    public NeedsSoundDeviceFactAttribute([CallerMemberName] string test = "")
    {
        if (!DesktopRunner.HasDisplay) Skipped.Because(this, test, DesktopRunner.NoDisplayReason);
        else if (!MachineHasDevice.Value) Skipped.Because(this, test, "no sound device on this machine (usual under Xvfb); the tests that capture the program's sound cover the device's path");
    }
}

/// <summary>A test that opens a captured sound device in this process: skipped, saying why, where that cannot be done.</summary>
public sealed class NeedsCaptureHereFactAttribute : FactAttribute
{
    public NeedsCaptureHereFactAttribute([CallerMemberName] string test = "")
    {
        if (SoundCapture.WhyNotHere is { } reason) Skipped.Because(this, test, reason);
    }
}

/// <summary>A table of cases that open a captured sound device in this process: skipped, saying why, where that cannot be done.</summary>
public sealed class NeedsCaptureHereTheoryAttribute : TheoryAttribute
{
    public NeedsCaptureHereTheoryAttribute([CallerMemberName] string test = "")
    {
        if (SoundCapture.WhyNotHere is { } reason) Skipped.Because(this, test, reason);
    }
}

/// <summary>
/// Marks a test skipped and puts the reason into the name the runner prints, since a plain
/// <c>dotnet test</c> lists a skipped test by its name alone.
/// </summary>
internal static class Skipped
{
    public static void Because(FactAttribute test, string name, string reason)
    {
        test.Skip = reason;
        test.DisplayName = $"{name} (skipped: {reason})";
    }
}
