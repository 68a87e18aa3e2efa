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
        Camera1.Need(nameof(Camera1)).Enabled = false;
        Camera2.Need(nameof(Camera2)).Enabled = false;
    }
}
