using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>A scene read and checked but not yet in a world: detached roots in file order.</summary>
public sealed class SceneData(string name, string? file, List<Entity> roots)
{
    public string Name { get; } = name;
    public string? File { get; } = file;
    public List<Entity> Roots { get; } = roots;
}
