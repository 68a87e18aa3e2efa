using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>Starts a fade to black at speed 0.5 when its object first becomes active, and nothing more.</summary>
public sealed class CameraOFF : Component
{
    protected override void Start() => ScreenFade.ToBlack(World, 0.5f);
}
