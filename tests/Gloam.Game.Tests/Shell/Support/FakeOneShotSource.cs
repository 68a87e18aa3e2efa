using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Game.Shell;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>An audio source stand-in that remembers what it was asked to play.</summary>
public sealed class FakeOneShotSource : Component, IOneShotSource
{
    public List<(Asset Clip, float Volume)> Played { get; } = [];

    public void PlayAsOneShot(Asset clip, float volumeScale) => Played.Add((clip, volumeScale));
}
