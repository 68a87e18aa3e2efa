using Gloam.Engine.Core;

namespace Gloam.Kits.Tests.Support;

/// <summary>A container that knows nothing of the kit: only a "locked" field and the two methods, as the game's own container has.</summary>
public sealed class NamedContainer : Component, IRecordingContainer
{
    public bool locked = true;

    public bool Locked => locked;

    public List<string> Reports { get; } = new();

    public void Activate() => Reports.Add(locked ? "activate while locked" : "activate");

    public void FailActivate() => Reports.Add("fail");
}
