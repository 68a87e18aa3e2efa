namespace Gloam.Engine.Scenes;

/// <summary>
/// Marks a public static property or method of a component class that returns its presets
/// (<see cref="ComponentPreset"/>): names scenes use for configured instances of the one class,
/// one per member of a family ("Load2", "ExitLevel3").
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, AllowMultiple = false)]
public sealed class ScenePresetsAttribute : Attribute;
