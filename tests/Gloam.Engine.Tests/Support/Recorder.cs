using Gloam.Engine.Core;

namespace Gloam.Engine.Tests.Support;

/// <summary>A component with public methods that bindings call by name; it notes each call.</summary>
public sealed class Recorder : Component
{
    public readonly List<string> Calls = new();

    public void Hit() => Calls.Add("Hit");

    public void Other() => Calls.Add("Other");

    public void Take(float value) => Calls.Add("Take:" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
