using System.Globalization;
using Gloam.Engine.Core;

namespace Gloam.Kits.Tests.Support;

/// <summary>
/// A small level as a scene file would write it: a 20 x 20 floor whose top is at y = 0, four walls,
/// the Player template standing at the origin facing +Z, and the Hud template. Extra objects go in
/// as JSON; <see cref="PlayerSet"/> and <see cref="HudSet"/> add override entries to the placements.
/// </summary>
public sealed class Room
{
    public List<string> Objects { get; } = new();
    public List<string> PlayerSet { get; } = new();
    public List<string> HudSet { get; } = new();
    public string PlayerPosition { get; set; } = "[0, 0.95, 0]";
    public float PlayerYaw { get; set; }
    public bool WithHud { get; set; } = true;

    /// <summary>A solid box, or a trigger box, as a scene object.</summary>
    public static string Box(string name, float x, float y, float z, float sx, float sy, float sz, bool trigger = false, string? tag = null, string extra = "") =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{ "name": "{{name}}", {{(tag is null ? "" : $"\"tag\": \"{tag}\",")}} "position": [{{x}}, {{y}}, {{z}}], "components": [ { "type": "BoxCollider", "size": [{{sx}}, {{sy}}, {{sz}}], "isTrigger": {{(trigger ? "true" : "false")}} } {{extra}} ] }""");

    public string Json()
    {
        var objects = new List<string>
        {
            Box("Floor", 0, -0.5f, 0, 20, 1, 20),
            Box("WallNorth", 0, 1.5f, 10.5f, 22, 3, 1),
            Box("WallSouth", 0, 1.5f, -10.5f, 22, 3, 1),
            Box("WallEast", 10.5f, 1.5f, 0, 1, 3, 22),
            Box("WallWest", -10.5f, 1.5f, 0, 1, 3, 22),
        };
        var yaw = PlayerYaw.ToString(CultureInfo.InvariantCulture);
        objects.Add($$"""{ "name": "Player", "id": "player", "template": "Player", "position": {{PlayerPosition}}, "rotation": [0, {{yaw}}, 0], "set": [ {{string.Join(", ", PlayerSet)}} ] }""");
        if (WithHud) objects.Add($$"""{ "name": "Wexu", "template": "Hud", "set": [ {{string.Join(", ", HudSet)}} ] }""");
        objects.AddRange(Objects);
        return $$"""{ "objects": [ {{string.Join(",\n", objects)}} ] }""";
    }

    /// <summary>Loads the room into a new world and runs one frame so that everything has started.</summary>
    public World Load(int width = 1280, int height = 720)
    {
        var w = KitWorlds.New(width, height);
        w.Scenes.LoadText("Room", Json());
        w.Run(1);
        return w;
    }
}
