using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>A scene name for a component class together with the values that name stands for.</summary>
public sealed class ComponentPreset(string name, Action<Component> configure)
{
    public string Name { get; } = name;
    public Action<Component> Configure { get; } = configure;

    /// <summary>A preset of <typeparamref name="T"/> set up by <paramref name="configure"/>.</summary>
    public static ComponentPreset Of<T>(string name, Action<T> configure) where T : Component =>
        new(name, c => configure((T)c));
}
