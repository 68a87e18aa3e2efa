/*
 * Reads settings.json from the content folder into an immutable record. Read loads the bytes under
 * a size cap, parses them and lays each property over the defaults, with Text and SceneName
 * checking the values. Problems it finds surface as InvalidDataException, which GameHost.Create
 * turns into its one-line error.
 */
using System.Text.Json;
using Gloam.Engine.Assets;
using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Hosting;

/// <summary>content/settings.json: the start-up scene and a few program settings.</summary>
public sealed record GameSettings
{
    /// <summary>The scene the program opens first; no component loads it by name.</summary>
    public string StartupScene { get; init; } = "Startup";

    public string Title { get; init; } = "Gloam";

    /// <summary>A font file with Cyrillic glyphs to use instead of searching the system's fonts.</summary>
    public string? Font { get; init; }

    const string FileName = "content/settings.json";

    /// <summary>Reads the settings; any problem is an <see cref="InvalidDataException"/> whose message names the file.</summary>
    public static GameSettings Read(string contentRoot, Log? log = null)
    {
        var file = Path.Combine(contentRoot, "settings.json");
        if (!File.Exists(file)) throw new InvalidDataException($"{FileName} is missing in '{contentRoot}'");
        // A null result means the read failed, and problem then holds the reason that completes
        // the message.
        var bytes = ContentFiles.TryRead(file, out var problem, 1024 * 1024) ?? throw new InvalidDataException($"{FileName} {problem}");
        var duplicates = new List<string>();
        JsonDocument doc;
        try
        {
            doc = ContentJson.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 16 }, duplicates);
        }
        catch (ContentJsonException ex)
        {
            // Rewrapped because GameHost.Create catches only InvalidDataException around this
            // call.
            throw new InvalidDataException($"{FileName} {ex.Message}");
        }
        using (doc)
        {
            // A repeated key only warns: the loop below runs in document order, so the later value
            // overwrites the earlier one.
            foreach (var key in duplicates) log?.Warning($"{FileName}: {key}: this key is given twice; the last one counts");
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{FileName} must be a JSON object of settings, not {doc.RootElement.ValueKind}");
            var s = new GameSettings();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Names match by exact case, so "Title" is refused as unknown. Only font may be
                // null, which leaves Font unset.
                s = p.Name switch
                {
                    "startupScene" => s with { StartupScene = SceneName(p) },
                    "title" => s with { Title = Text(p) },
                    "font" => s with { Font = p.Value.ValueKind == JsonValueKind.Null ? null : Text(p) },
                    _ => throw new InvalidDataException($"{FileName}: unknown setting '{p.Name}'"),
                };
            }
            return s;
        }
    }

    /// <summary>
    /// Accepts 1 to 4096 UTF-16 units without trimming, so a single space passes.
    /// </summary>
    static string Text(JsonProperty p) =>
        p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length is > 0 and <= 4096
            ? p.Value.GetString()!
            : throw new InvalidDataException($"{FileName}: '{p.Name}' must be non-empty text");

    /// <summary>
    /// The name must be plain because GameHost.Create joins it into a path under scenes/ with
    /// ".json" added.
    /// </summary>
    static string SceneName(JsonProperty p)
    {
        var name = Text(p);
        if (!ContentLibrary.IsPlainName(name))
            throw new InvalidDataException($"{FileName}: '{p.Name}' must be the name of a scene in scenes/, not '{name}'");
        return name;
    }
}
