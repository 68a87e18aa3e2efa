using Gloam.Engine.Core;

namespace Gloam.Kits.Tests.Support;

/// <summary>Records the bound methods called on it, by name, in order.</summary>
public sealed class TapRecorder : Component
{
    public List<string> Calls { get; } = new();

    public void First() => Calls.Add("First");

    public void Second() => Calls.Add("Second");
}
