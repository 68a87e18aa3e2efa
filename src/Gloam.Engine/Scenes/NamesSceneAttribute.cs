namespace Gloam.Engine.Scenes;

/// <summary>Marks a text field or property that names a scene to load; the content check finds the scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class NamesSceneAttribute : Attribute;
