using Gloam.Engine.Core;

namespace Gloam.Engine.Scenes;

/// <summary>The running scene: its name, the file it came from and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<Entity> roots = new();

    internal Scene(World world, string name, string? file)
    {
        World = world;
        Name = name;
        File = file;
    }

    public World World { get; }

    /// <summary>The name it was loaded by ("MainMenu"); empty for the empty scene a world begins with.</summary>
    public string Name { get; }

    public string? File { get; }

    public IReadOnlyList<Entity> Roots => roots;
}
