using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The Quit button: asks the program to end (the preferences are written first).</summary>
public sealed class QiteAplication : Component
{
    /// <summary>The player tapped the button's collider.</summary>
    protected override void Tapped() => World.Quit();
}
