using System.Text.Json;
using Gloam.Engine.Assets;

namespace Gloam.Game.Shell;

/// <summary>
/// The texts of the notes in both languages, read from a content file such as "texts/notes.json":
/// <c>{"notes": {"note1": {"ru": {"title": "...", "text": "..."}, "en": {...}}, ...}}</c>.
/// A damaged file is a content error naming the file, the note and what is wrong.
/// </summary>
public sealed class NoteTexts : Asset
{
    public const string Russian = "ru";
    public const string English = "en";

    /// <summary>A note's title and text in one language.</summary>
    public sealed record Page(string Title, string Text);

    readonly Dictionary<(string Id, string Language), Page> _pages = new();

    /// <summary>The ids of the notes in file order.</summary>
    public IReadOnlyList<string> Ids { get; private set; } = [];

    /// <summary>The title and text of a note in a language, or null when the file has none.</summary>
    public Page? Find(string id, string language) => _pages.GetValueOrDefault((id, language));

    /// <summary>Teaches a content library to read note texts (once per library).</summary>
    public static void Register(ContentLibrary content)
    {
        if (!content.CanLoad(typeof(NoteTexts))) content.RegisterLoader(Read);
    }

    static NoteTexts Read(string relative, string full)
    {
        var bytes = ContentFiles.TryRead(full, out var problem) ?? throw new ContentException(relative, problem);
        JsonDocument doc;
        try
        {
            doc = ContentJson.Parse(bytes, default);
        }
        catch (ContentJsonException ex)
        {
            throw new ContentException(relative, ex.Message);
        }
        using (doc)
            return FromJson(relative, doc.RootElement);
    }

    static NoteTexts FromJson(string file, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("notes", out var notes) || notes.ValueKind != JsonValueKind.Object)
            throw new ContentException(file, "has no \"notes\" object");
        var result = new NoteTexts();
        var ids = new List<string>();
        foreach (var note in notes.EnumerateObject())
        {
            ids.Add(note.Name);
            foreach (var language in new[] { Russian, English })
            {
                if (note.Value.ValueKind != JsonValueKind.Object || !note.Value.TryGetProperty(language, out var page) || page.ValueKind != JsonValueKind.Object)
                    throw new ContentException(file, $"note '{note.Name}' has no \"{language}\" page");
                result._pages[(note.Name, language)] = new Page(
                    Text(file, note.Name, language, page, "title"), Text(file, note.Name, language, page, "text"));
            }
        }
        result.Ids = ids;
        return result;
    }

    static string Text(string file, string id, string language, JsonElement page, string field)
    {
        if (!page.TryGetProperty(field, out var v) || v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString()))
            throw new ContentException(file, $"note '{id}' ({language}) has no \"{field}\" text");
        return v.GetString()!;
    }
}
