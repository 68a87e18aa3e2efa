using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Caps the frame rate at 40 with vertical sync off when its object first becomes active.</summary>
public sealed class TestFrameRati : Component
{
    protected override void Start()
    {
        var display = ShellDisplay.For(World);
        display.VSyncCount = 0;
        display.TargetFrameRate = 40;
    }
}
