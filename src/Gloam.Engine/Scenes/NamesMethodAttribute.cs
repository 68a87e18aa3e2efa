namespace Gloam.Engine.Scenes;

/// <summary>
/// Marks a text field that names a method called on other objects: the objects held by the fields
/// <see cref="Receivers"/> of the same component or record. The content check resolves the name
/// against what those objects carry, so a renamed method fails a test instead of a play.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class NamesMethodAttribute(MethodReach reach, params string[] receivers) : Attribute
{
    public MethodReach Reach { get; } = reach;

    /// <summary>C# names of the fields holding the receiving objects.</summary>
    public IReadOnlyList<string> Receivers { get; } = receivers;
}
