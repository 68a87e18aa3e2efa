using Gloam.Engine.Assets;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>A sound or animation clip stand-in with a length in seconds.</summary>
public sealed class TestClip(float length = 0.3f) : Asset
{
    public float Length { get; } = length;
}
