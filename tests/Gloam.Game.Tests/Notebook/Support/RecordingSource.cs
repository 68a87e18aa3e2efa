using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Game.Shell;

namespace Gloam.Game.Tests.Notebook.Support;

/// <summary>An audio source stand-in that records every one-shot it is asked to play.</summary>
public sealed class RecordingSource : Component, IOneShotSource
{
    public readonly List<(string Clip, float Volume)> Played = new();

    /// <summary>Runs at each play, to look at the scene at that moment.</summary>
    public Action? OnPlay;

    public void PlayAsOneShot(Asset clip, float volumeScale)
    {
        Played.Add((((TestClip)clip).Name, volumeScale));
        OnPlay?.Invoke();
    }

    public IEnumerable<string> Clips => Played.Select(p => p.Clip);
}
