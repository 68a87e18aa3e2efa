using Gloam.Engine.Core;
using Gloam.Engine.Display;

namespace Gloam.Game.Shell;

/// <summary>Caps the frame rate at 40 with vertical sync off when its object first becomes active.</summary>
public sealed class TestFrameRati : Component
{
    protected override void Start()
    {
        var display = DisplaySettings.Of(World);
        display.VSyncCount = 0;
        display.TargetFrameRate = 40;
    }
}
