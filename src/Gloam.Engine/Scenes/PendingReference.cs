namespace Gloam.Engine.Scenes;

/// <summary>A reference read in the first phase: what it names and where the object goes once found.</summary>
internal sealed record PendingReference(string Target, string? ComponentName, Type Type, string ObjectPath, string Field, Action<object?> Assign);
