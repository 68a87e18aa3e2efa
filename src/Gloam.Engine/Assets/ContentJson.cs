using System.Buffers;
using System.Runtime.InteropServices;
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
        try
        {
            Check(doc.RootElement, new List<Step>(), duplicateKeys);
        }
        catch (InvalidOperationException)
        {
            // Only now is the way to the bad text spelled out, by a second walk that names every step.
            var path = new List<string>();
            try
            {
                PathOfBadText(doc.RootElement, path);
            }
            catch (InvalidOperationException)
            {
            }
            doc.Dispose();
            var at = path.Count == 0 ? "" : " at " + string.Concat(path).Trim('.');
            throw new ContentJsonException($"holds a text that is not valid Unicode (a lone surrogate escape such as \"\\ud800\"){at}");
        }
        return doc;
    }

    /// <summary>Parses text given in code (tests, tools): the same checks as a file.</summary>
    public static JsonDocument Parse(string json, JsonDocumentOptions options, List<string>? duplicateKeys = null) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(json), options, duplicateKeys);

    /// <summary>One step of the way from the root: an item of a list or a key of an object.</summary>
    readonly record struct Step(int Index, JsonProperty Key, bool IsKey);

    // Up to this many keys an object's keys are compared pair by pair, as they stand in the file.
    const int PairwiseKeys = 32;

    /// <summary>
    /// Decodes only what holds an escape (the bytes are known UTF-8 by now, so only an escape can be a
    /// lone surrogate) and throws <see cref="InvalidOperationException"/> on the first bad one.
    /// </summary>
    static void Check(JsonElement e, List<Step> path, List<string>? duplicates)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                if (JsonMarshal.GetRawUtf8Value(e).Contains((byte)'\\')) e.GetString();
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in e.EnumerateArray())
                {
                    if (item.ValueKind is JsonValueKind.String or JsonValueKind.Array or JsonValueKind.Object)
                    {
                        path.Add(new Step(i, default, false));
                        Check(item, path, duplicates);
                        path.RemoveAt(path.Count - 1);
                    }
                    i++;
                }
                break;
            case JsonValueKind.Object:
                var pairwise = e.GetPropertyCount() <= PairwiseKeys;
                HashSet<string>? seen = null;
                var k = 0;
                foreach (var p in e.EnumerateObject())
                {
                    var escaped = JsonMarshal.GetRawUtf8PropertyName(p).Contains((byte)'\\');
                    if (escaped) _ = p.Name;
                    path.Add(new Step(0, p, true));
                    if (duplicates is not null)
                    {
                        var again = pairwise ? k > 0 && NamedBefore(e, p, k) : !(seen ??= new(StringComparer.Ordinal)).Add(p.Name);
                        if (again) duplicates.Add(PathText(path));
                    }
                    Check(p.Value, path, duplicates);
                    path.RemoveAt(path.Count - 1);
                    k++;
                }
                break;
        }
    }

    /// <summary>Whether one of the first <paramref name="count"/> keys of <paramref name="obj"/> is the key of <paramref name="p"/>.</summary>
    static bool NamedBefore(JsonElement obj, JsonProperty p, int count)
    {
        var j = 0;
        foreach (var q in obj.EnumerateObject())
        {
            if (j++ == count) return false;
            var raw = JsonMarshal.GetRawUtf8PropertyName(q);
            if (raw.Contains((byte)'\\') ? p.NameEquals(q.Name) : p.NameEquals(raw)) return true;
        }
        return false;
    }

    static string PathText(List<Step> path)
    {
        var text = new System.Text.StringBuilder();
        foreach (var step in path)
        {
            if (step.IsKey) text.Append('.').Append(step.Key.Name);
            else text.Append('[').Append(step.Index).Append(']');
        }
        return text.ToString().TrimStart('.');
    }

    /// <summary>Walks as <see cref="Check"/> does, naming each step, until the bad text throws.</summary>
    static void PathOfBadText(JsonElement e, List<string> path)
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
                    PathOfBadText(item, path);
                    path.RemoveAt(path.Count - 1);
                }
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    path.Add(".");
                    path[^1] = "." + p.Name;
                    PathOfBadText(p.Value, path);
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
