using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Shell;

/// <summary>Switches two cameras off for good when its object first becomes active.</summary>
public sealed class EEE : Component
{
    public Camera? Camera1;
    public Camera? Camera2;

    protected override void Start()
    {
        // The two go off together or not at all: the first missing one stops the step.
        if (SceneFields.Need(this, Camera1, nameof(Camera1)) is not { } first) return;
        first.Enabled = false;
        if (SceneFields.Need(this, Camera2, nameof(Camera2)) is { } second) second.Enabled = false;
    }
}
