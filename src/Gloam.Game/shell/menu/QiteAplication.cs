using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The Quit button: asks the program to end (the preferences are written first).</summary>
public sealed class QiteAplication : Component
{
    /// <summary>Tap entry point: the player tapped the button's collider.</summary>
    public void Tap() => World.Quit();
}
