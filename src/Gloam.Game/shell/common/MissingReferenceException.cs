namespace Gloam.Game.Shell;

/// <summary>
/// Something a step needs is missing from the scene: an empty reference, or an object without the
/// component the step uses. The engine logs it with the object's path and the component, and only
/// that call or sequence ends.
/// </summary>
public sealed class MissingReferenceException(string message) : InvalidOperationException(message)
{
    /// <summary>For a field that the scene left empty.</summary>
    public static MissingReferenceException Field(string field) => new($"'{field}' is not set in the scene");
}
