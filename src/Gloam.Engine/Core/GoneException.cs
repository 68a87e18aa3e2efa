namespace Gloam.Engine.Core;

/// <summary>Thrown when code uses an object or component after it was removed.</summary>
public sealed class GoneException(string what) : InvalidOperationException($"{what} was removed and can no longer be used");
