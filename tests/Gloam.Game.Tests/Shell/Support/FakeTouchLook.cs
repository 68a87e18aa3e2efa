/*
 * Keeps both sensitivities as plain settable values that begin at 9, with no other behaviour.
 */
using Gloam.Engine.Core;
using Gloam.Kits.Player;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>The player's touch-look control stand-in.</summary>
public sealed class FakeTouchLook : Component, ITouchLook
{
    public float HorizontalSensitivity { get; set; } = 9f;
    public float VerticalSensitivity { get; set; } = 9f;
}
