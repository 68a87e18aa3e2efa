using System.Globalization;
using Gloam.Engine.Core;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>
/// A small level as a scene file writes it: a 40 x 40 floor whose top is at y = 0 and the Player
/// template standing at the origin facing +Z. Objects go in as JSON, before the player
/// (<see cref="Before"/>) or after it (<see cref="After"/>); <see cref="PlayerSet"/> adds override
/// entries to the player's placement (its camera is "player/PlayerCamera") and
/// <see cref="PlayerComponents"/> components to its root.
/// </summary>
public sealed class PlayerRoom
{
    public List<string> Before { get; } = new();
    public List<string> After { get; } = new();
    public List<string> PlayerSet { get; } = new();

    /// <summary>Components added to the player's root (the game's own: the pusher).</summary>
    public List<string> PlayerComponents { get; } = new();

    /// <summary>A solid or trigger box as a scene object, with more components after its collider.</summary>
    public static string Box(string name, float x, float y, float z, float size, bool trigger = false, string? tag = null, string extra = "") =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{ "name": "{{name}}", "id": "{{name}}", {{(tag is null ? "" : $"\"tag\": \"{tag}\",")}} "position": [{{x}}, {{y}}, {{z}}], "components": [ { "type": "BoxCollider", "size": [{{size}}, {{size}}, {{size}}], "isTrigger": {{(trigger ? "true" : "false")}} } {{extra}} ] }""");

    public string Json()
    {
        var objects = new List<string> { """{ "name": "Floor", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "size": [40, 1, 40] } ] }""" };
        objects.AddRange(Before);
        objects.Add($$"""{ "name": "Player", "id": "player", "template": "Player", "position": [0, 0.95, 0], "set": [ {{string.Join(", ", PlayerSet)}} ], "components": [ {{string.Join(", ", PlayerComponents)}} ] }""");
        objects.AddRange(After);
        return $$"""{ "objects": [ {{string.Join(",\n", objects)}} ] }""";
    }

    /// <summary>Loads the room into a new game world and runs one frame so that everything has started.</summary>
    public World Load(int seed = 1)
    {
        var w = GameWorlds.New(seed: seed);
        w.Scenes.LoadText("Room", Json());
        w.Run(1);
        return w;
    }
}
