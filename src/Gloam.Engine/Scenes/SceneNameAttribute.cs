namespace Gloam.Engine.Scenes;

/// <summary>
/// The name scenes use for a component class or one of its fields, where it differs from the C#
/// name or is not a valid C# name ("LevelWin3-1", a field named like its class, "Sensors.Sight").
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = false)]
public sealed class SceneNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
