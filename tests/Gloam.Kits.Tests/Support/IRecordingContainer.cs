namespace Gloam.Kits.Tests.Support;

/// <summary>What a test container remembers of its puzzle's reports.</summary>
public interface IRecordingContainer
{
    bool Locked { get; }

    List<string> Reports { get; }
}
