namespace Gloam.Engine.Scenes;

/// <summary>Keeps a public field or property out of scene files and copies: run-time state only.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class NotInSceneAttribute : Attribute;
