/*
 * Loads the start-up settings from JSON into an immutable record. Read starts from the property
 * defaults and replaces one property per JSON entry, sending text values through Text. A missing
 * file, malformed JSON, an unknown name or empty text raises InvalidDataException.
 */
using System.Text.Json;

namespace Gloam.Engine.Hosting;

/// <summary>content/settings.json: the start-up scene and a few program settings.</summary>
public sealed record GameSettings
{
    /// <summary>The scene the program opens first; no component loads it by name.</summary>
    public string StartupScene { get; init; } = "Startup";

    public string Title { get; init; } = "Gloam";

    /// <summary>A font file with Cyrillic glyphs to use instead of searching the system's fonts.</summary>
    public string? Font { get; init; }

    public static GameSettings Read(string contentRoot)
    {
        var file = Path.Combine(contentRoot, "settings.json");
        if (!File.Exists(file)) throw new InvalidDataException($"content/settings.json is missing in '{contentRoot}'");
        try
        {
            // Comments and trailing commas are accepted here, though strict JSON refuses both.
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var s = new GameSettings();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Names match case-sensitively, so "Title" is rejected as unknown. A repeated name
                // keeps its last value, and only "font" may be null, which leaves Font unset.
                s = p.Name switch
                {
                    "startupScene" => s with { StartupScene = Text(p) },
                    "title" => s with { Title = Text(p) },
                    "font" => s with { Font = p.Value.ValueKind == JsonValueKind.Null ? null : Text(p) },
                    _ => throw new InvalidDataException($"content/settings.json: unknown setting '{p.Name}'"),
                };
            }
            return s;
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"content/settings.json is not valid JSON: {ex.Message}");
        }
    }

    /// <summary>
    /// Length is tested without trimming, so " " passes while "", 5 and null throw.
    /// </summary>
    static string Text(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length > 0
            ? p.Value.GetString()!
            : throw new InvalidDataException($"content/settings.json: '{p.Name}' must be non-empty text");
}
