using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Game.Shell;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>A clip animation stand-in: remembers when which clip was played; lengths come from <see cref="TestClip"/>.</summary>
public sealed class FakeClipAnimation : Component, IClipAnimation
{
    public List<(Asset Clip, double At)> Played { get; } = [];

    public void PlayAsDefault(Asset clip) => Played.Add((clip, World.Time.SinceStart));

    public float LengthOf(Asset clip) => ((TestClip)clip).Length;
}
