/*
 * Produces damaged copies of a file from a seeded generator, so the same seed and the same order
 * of calls give the same bytes. Mutate picks a kind, then damages the raw bytes or edits the
 * parsed tree. A JsonNode tree cannot hold a key twice, and text such as NaN is not JSON, so for
 * these a marker string goes into the tree and ReplaceMarker swaps it for the wanted bytes after
 * serialising.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gloam.Game.Tests.Robustness.Fuzz;

/// <summary>
/// Seeded mutations of a JSON file, each named so that a failing case can be told and replayed:
/// raw byte damage, and changes to the tree (wrong types, extreme numbers, deep nesting, long and
/// undecodable strings, keys given twice, unknown keys, missing references, paths leaving the folder).
/// </summary>
public sealed class JsonMutator(int seed)
{
    /// <summary>
    /// Must not occur in the files being mutated, since only its first occurrence is replaced.
    /// </summary>
    const string Marker = "zzfuzzmarkerzz";

    readonly Random _random = new(seed);

    /// <summary>
    /// Mutate switches on these names and the fuzz test requires each to be tried. A name added
    /// here needs a case there, or the tree is written back without damage.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "byte flip", "truncation", "wrong type", "huge number", "non-finite number", "deep nesting", "long string",
        "invalid string", "duplicate key", "unknown key", "missing reference", "path leaving the folder",
    ];

    /// <summary>
    /// Kept as text so the digits reach the file as written: 2147483648 is one above the largest
    /// int, and 1e19 is beyond 64-bit integers.
    /// </summary>
    static readonly string[] HugeNumbers = ["2000000000", "-2000000000", "999999", "1e19", "-1e19", "4294967295", "9.2e18", "2147483648", "-2147483649", "1e308", "-1e308", "1e-320", "123456789012345678901234567890"];
    /// <summary>
    /// 1e400 is too large for a double, NaN and Infinity are not JSON numbers, and 0e99999 is a
    /// zero with a huge exponent.
    /// </summary>
    static readonly string[] NonFinite = ["1e400", "-1e400", "NaN", "Infinity", "-Infinity", "0e99999"];
    /// <summary>
    /// Written with JSON escapes that Mutate partly undoes: each escaped slash becomes a plain one
    /// and each doubled backslash a single one.
    /// </summary>
    static readonly string[] Escapes = ["..\\/..\\/..\\/etc\\/passwd", "/etc/passwd", "textures/../../../outside.png", "C:\\\\Windows\\\\win.ini", "sounds/..", "\\u0000", "scenes/../../x"];

    /// <summary>Damage to a file that is no JSON (an image, a sound): bytes flipped or the file cut short.</summary>
    public byte[] MutateBinary(byte[] original, out string kind)
    {
        kind = _random.Next(2) == 0 ? "byte flip" : "truncation";
        // The cut falls between 0 and Length - 1, so a file that is not empty loses at least its
        // last byte; an empty one stays empty.
        return kind == "byte flip" ? FlipBytes(original) : original[.._random.Next(original.Length)];
    }

    /// <summary>One mutation of <paramref name="original"/>; <paramref name="kind"/> says which.</summary>
    public byte[] Mutate(byte[] original, out string kind)
    {
        kind = Kinds[_random.Next(Kinds.Length)];
        // The two byte-level kinds return before parsing, so they work on any input; the others
        // need a file that parses.
        if (kind is "byte flip") return FlipBytes(original);
        if (kind is "truncation") return original[.._random.Next(original.Length)];
        var root = JsonNode.Parse(original, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // A file holding just null parses to a null node, which leaves no tree to edit.
        if (root is null) return FlipBytes(original);
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        string? replacement = null;
        switch (kind)
        {
            case "wrong type":
                Replace(root, Pick(nodes), OtherType(Pick(nodes)));
                break;
            case "huge number":
                replacement = _random.Next(HugeNumbers.Length) is var h ? HugeNumbers[h] : "";
                MarkValue(root, nodes, n => n.GetValueKind() == JsonValueKind.Number);
                break;
            case "non-finite number":
                replacement = NonFinite[_random.Next(NonFinite.Length)];
                MarkValue(root, nodes, n => n.GetValueKind() == JsonValueKind.Number);
                break;
            case "deep nesting":
                var depth = _random.Next(20, 400);
                // The depth runs from 20 to 399, on both sides of System.Text.Json's default limit
                // of 64. A depth of 20 gives 20 opening brackets, a 1 and 20 closing ones, or the
                // same with objects.
                replacement = _random.Next(2) == 0 ? new string('[', depth) + "1" + new string(']', depth) : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);
                MarkValue(root, nodes, _ => true);
                break;
            case "long string":
                ReplaceString(root, nodes, new string((char)('a' + _random.Next(26)), _random.Next(1_000, 200_000)));
                break;
            case "invalid string":
                // The first two are lone surrogates written as escapes. The last holds a raw
                // control character, which serves below as the signal to write invalid UTF-8
                // instead.
                replacement = _random.Next(4) switch { 0 => "\"\\ud800\"", 1 => "\"\\udfff tail\"", 2 => "\"\\u0000\\u001f\"", _ => "\"\u0001raw\u0001\"" };
                MarkValue(root, nodes, n => n.GetValueKind() == JsonValueKind.String);
                break;
            case "duplicate key":
                DuplicateKey(nodes);
                break;
            case "unknown key":
                if (nodes.OfType<JsonObject>().ToList() is { Count: > 0 } objects) Pick(objects)["zzUnknown" + _random.Next(100)] = _random.Next(3) switch { 0 => 1, 1 => "x", _ => new JsonObject() };
                break;
            case "missing reference":
                MissingReference(root, nodes);
                break;
            case "path leaving the folder":
                // Strings that already hold a slash are preferred, as they are likely to be paths;
                // without one, any string is taken.
                ReplaceString(root, nodes, Escapes[_random.Next(Escapes.Length)].Replace("\\\\", "\\").Replace("\\/", "/"), n => n.Contains('/'));
                break;
        }
        // The relaxed encoder keeps letters such as Cyrillic as UTF-8 instead of turning them into
        // escapes.
        var text = root.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        var bytes = Encoding.UTF8.GetBytes(text);
        // The marker is sought with its quotes, so the replacement can be bare:
        // {"x":"zzfuzzmarkerzz"} with 1e400 becomes {"x":1e400}. In the raw case the bytes C3 28
        // FF go in, which are not UTF-8: C3 needs a continuation byte, and FF never occurs.
        if (replacement is not null) bytes = ReplaceMarker(bytes, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(Marker)), kind == "invalid string" && replacement.Contains('\u0001') ? [(byte)'"', 0xC3, 0x28, 0xFF, (byte)'"'] : Encoding.UTF8.GetBytes(replacement));
        if (kind == "duplicate key") bytes = ReplaceMarker(bytes, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(Marker)), Encoding.UTF8.GetBytes(JsonSerializer.Serialize(_duplicateOf)));
        return bytes;
    }

    /// <summary>
    /// Set by DuplicateKey and read by Mutate after serialising; it has no effect if no marker was
    /// placed.
    /// </summary>
    string _duplicateOf = "";

    byte[] FlipBytes(byte[] original)
    {
        var bytes = (byte[])original.Clone();
        if (bytes.Length == 0) return bytes;
        // One to four times, a single bit of a random byte is inverted: bit 0 turns '2' into '3'.
        // The work is done on a clone, so the caller's array stays intact.
        for (var n = _random.Next(1, 5); n > 0; n--) bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
        return bytes;
    }

    /// <summary>
    /// The list must not be empty; callers check first, or pass the list of nodes, which holds at
    /// least the root.
    /// </summary>
    T Pick<T>(List<T> list) => list[_random.Next(list.Count)];

    /// <summary>
    /// Lists parents before children, the root first. JSON nulls have no node here and are left
    /// out, so they are never picked.
    /// </summary>
    static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        if (node is JsonObject o) foreach (var (_, v) in o) { if (v is not null) Collect(v, into); }
        else if (node is JsonArray a) foreach (var v in a) { if (v is not null) Collect(v, into); }
    }

    /// <summary>
    /// Returns a new node of another JSON type than the given one: a number becomes text, and a
    /// string becomes a number, an empty array or, three times in five, true.
    /// </summary>
    JsonNode OtherType(JsonNode like) => (like.GetValueKind(), _random.Next(5)) switch
    {
        (JsonValueKind.Number, _) => JsonValue.Create("text")!,
        (JsonValueKind.String, 0) => JsonValue.Create(5)!,
        (JsonValueKind.String, 1) => new JsonArray(),
        (JsonValueKind.String, _) => JsonValue.Create(true)!,
        (JsonValueKind.Object, 0) => new JsonArray(1, 2),
        (JsonValueKind.Object, _) => JsonValue.Create(-3.5)!,
        (JsonValueKind.Array, _) => new JsonObject { ["x"] = 1 },
        (_, 0) => JsonValue.Create("")!,
        _ => new JsonObject(),
    };

    /// <summary>Puts <paramref name="value"/> where <paramref name="old"/> is (a root is left as it is).</summary>
    static void Replace(JsonNode root, JsonNode old, JsonNode value)
    {
        // The root has no parent to be replaced in.
        if (ReferenceEquals(old, root)) return;
        switch (old.Parent)
        {
            case JsonObject o: o[old.GetPropertyName()] = value; break;
            case JsonArray a: a[old.GetElementIndex()] = value; break;
        }
    }

    void MarkValue(JsonNode root, List<JsonNode> nodes, Func<JsonNode, bool> which)
    {
        // If nothing fits, any node but the root is marked; a file without numbers still gets its
        // huge number somewhere. A lone root leaves no marker and the file unchanged in content.
        var candidates = nodes.Where(n => !ReferenceEquals(n, root) && which(n)).ToList();
        if (candidates.Count == 0) candidates = nodes.Where(n => !ReferenceEquals(n, root)).ToList();
        if (candidates.Count > 0) Replace(root, Pick(candidates), JsonValue.Create(Marker)!);
    }

    void ReplaceString(JsonNode root, List<JsonNode> nodes, string value, Func<string, bool>? which = null)
    {
        var strings = nodes.Where(n => n.GetValueKind() == JsonValueKind.String && (which is null || which(n.GetValue<string>()))).ToList();
        if (strings.Count == 0) strings = nodes.Where(n => n.GetValueKind() == JsonValueKind.String).ToList();
        if (strings.Count > 0) Replace(root, Pick(strings), JsonValue.Create(value)!);
    }

    void DuplicateKey(List<JsonNode> nodes)
    {
        var objects = nodes.OfType<JsonObject>().Where(o => o.Count > 0).ToList();
        if (objects.Count == 0) return;
        var o = Pick(objects);
        var (key, value) = o.ElementAt(_random.Next(o.Count));
        _duplicateOf = key;
        // The copy goes in under the marker as a new last property. Once the marker is renamed,
        // {"a":1} can become {"a":1,"a":1} or {"a":1,"a":"text"}.
        o[Marker] = value is null ? null : OtherTypeOrSame(value);
    }

    /// <summary>
    /// The clone is needed because a JsonNode can have only one parent, and adding the original a
    /// second time would throw.
    /// </summary>
    JsonNode OtherTypeOrSame(JsonNode value) => _random.Next(2) == 0 ? value.DeepClone() : OtherType(value);

    void MissingReference(JsonNode root, List<JsonNode> nodes)
    {
        var refs = nodes.OfType<JsonObject>().Where(o => o.ContainsKey("ref") || o.ContainsKey("template")).ToList();
        if (refs.Count > 0)
        {
            var r = Pick(refs);
            // Where an object holds both keys, ref is the one changed.
            r[r.ContainsKey("ref") ? "ref" : "template"] = _random.Next(2) == 0 ? "nobody" : "";
            return;
        }
        // Without such an object, a string starting with a capital is taken as a likely name, or
        // failing that any string.
        ReplaceString(root, nodes, "NoSuchThing", s => s.Length > 0 && char.IsUpper(s[0]));
    }

    static byte[] ReplaceMarker(byte[] bytes, byte[] marker, byte[] with)
    {
        var at = bytes.AsSpan().IndexOf(marker);
        // No marker means that no node was suitable, and the bytes go back as they came.
        if (at < 0) return bytes;
        return [.. bytes.AsSpan(0, at), .. with, .. bytes.AsSpan(at + marker.Length)];
    }
}
