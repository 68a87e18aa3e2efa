using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Gloam.Engine.Assets;

/// <summary>
/// Opens a JSON file of ours at the file boundary: the bytes must be UTF-8, the JSON well formed,
/// and every text and key decodable (no lone surrogate escapes), so that readers further in never
/// meet a value that throws. Keys given twice in one object are reported (the last one counts).
/// </summary>
public static class ContentJson
{
    /// <summary>Parses <paramref name="utf8"/>; a problem throws <see cref="ContentJsonException"/> saying where.</summary>
    public static JsonDocument Parse(byte[] utf8, JsonDocumentOptions options, List<string>? duplicateKeys = null)
    {
        if (!Utf8.IsValid(utf8)) throw new ContentJsonException(BadUtf8(utf8));
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(utf8, options);
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $" at line {line + 1}" : "";
            throw new ContentJsonException($"is not valid JSON{where}: {FirstSentence(ex.Message)}");
        }
        var path = new List<string>();
        try
        {
            Check(doc.RootElement, path, duplicateKeys);
        }
        catch (InvalidOperationException)
        {
            doc.Dispose();
            var at = path.Count == 0 ? "" : " at " + string.Concat(path).Trim('.');
            throw new ContentJsonException($"holds a text that is not valid Unicode (a lone surrogate escape such as \"\\ud800\"){at}");
        }
        return doc;
    }

    /// <summary>Parses text given in code (tests, tools): the same checks as a file.</summary>
    public static JsonDocument Parse(string json, JsonDocumentOptions options, List<string>? duplicateKeys = null) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(json), options, duplicateKeys);

    static void Check(JsonElement e, List<string> path, List<string>? duplicates)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                e.GetString();
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in e.EnumerateArray())
                {
                    path.Add($"[{i++}]");
                    Check(item, path, duplicates);
                    path.RemoveAt(path.Count - 1);
                }
                break;
            case JsonValueKind.Object:
                HashSet<string>? seen = null;
                foreach (var p in e.EnumerateObject())
                {
                    path.Add(".");
                    var name = p.Name;
                    path[^1] = "." + name;
                    if (duplicates is not null && !(seen ??= new(StringComparer.Ordinal)).Add(name))
                        duplicates.Add(string.Concat(path).TrimStart('.'));
                    Check(p.Value, path, duplicates);
                    path.RemoveAt(path.Count - 1);
                }
                break;
        }
    }

    static string BadUtf8(byte[] bytes)
    {
        var chars = ArrayPool<char>.Shared.Rent(bytes.Length + 1);
        try
        {
            Utf8.ToUtf16(bytes, chars, out var read, out _, replaceInvalidSequences: false);
            var line = 1;
            for (var i = 0; i < read; i++)
                if (bytes[i] == (byte)'\n') line++;
            return $"is not UTF-8 text: a bad byte 0x{bytes[read]:X2} at line {line} (byte {read})";
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    static string FirstSentence(string message)
    {
        var dot = message.IndexOf(". ", StringComparison.Ordinal);
        return dot > 0 ? message[..dot] : message;
    }
}
