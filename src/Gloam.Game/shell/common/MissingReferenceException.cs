namespace Gloam.Game.Shell;

/// <summary>
/// A scene reference that a step needs was left empty (or points at a removed object). The engine
/// logs it with the object's path and the component, and only that step's call or sequence ends.
/// </summary>
public sealed class MissingReferenceException(string field)
    : InvalidOperationException($"'{field}' is not set in the scene");
