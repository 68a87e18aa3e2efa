/*
 * Turns content bytes or text into a JsonDocument and then checks its elements one at a time as a
 * reader pulls values out. Parse and ParseText both end in ParseBytes, which returns a document
 * the caller must dispose. An instance holds just the file name and the kind of content, so that
 * its checks can put both in their errors. Callers pass each check an element and its place, such
 * as "tracks[0].path", built with Join; an empty place means the root. A reader calls Object
 * before looking up keys, because key lookup on another kind of element throws an
 * InvalidOperationException instead of a ContentException.
 */
using System.Numerics;
using System.Text.Json;
using Gloam.Engine.Assets;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Animation;

/// <summary>
/// Strict reading of the small JSON files of clips and state graphs: every problem throws a
/// <see cref="ContentException"/> naming the file, the place in it and what is wrong.
/// </summary>
internal readonly struct JsonChecks(string file, string kind)
{
    /// <summary>Content files larger than this are refused before they are read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw" themselves and can
    /// use it in ?? and switch expressions.
    /// </summary>
    public ContentException Fail(string where, string problem) =>
        new(file, where.Length == 0 ? $"is not a valid {kind}: {problem}" : $"is not a valid {kind}: {where} {problem}");

    /// <summary>
    /// Comments and trailing commas are accepted; nesting deeper than 64 levels is refused.
    /// </summary>
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 64 };

    /// <summary>Opens a file; a key given twice is told to <paramref name="log"/> (the last one counts).</summary>
    public static JsonDocument Parse(string file, string fullPath, string kind, Log? log = null)
    {
        // A null result means the read failed, and the problem text then becomes the error.
        var bytes = ContentFiles.TryRead(fullPath, out var problem, MaxFileBytes) ?? throw new ContentException(file, problem);
        return ParseBytes(file, bytes, kind, log);
    }

    public static JsonDocument ParseText(string file, string text, string kind, Log? log = null) =>
        ParseBytes(file, System.Text.Encoding.UTF8.GetBytes(text), kind, log);

    static JsonDocument ParseBytes(string file, byte[] bytes, string kind, Log? log)
    {
        // Duplicate keys are collected only when there is a log to tell; without one they pass
        // unreported.
        var duplicates = log is null ? null : new List<string>();
        JsonDocument doc;
        try
        {
            doc = ContentJson.Parse(bytes, Options, duplicates);
        }
        catch (ContentJsonException ex)
        {
            // Syntax errors are rethrown as ContentException, so callers meet one exception type
            // for bad content.
            throw new ContentException(file, $"{ex.Message} (a {kind})");
        }
        if (duplicates is not null)
            foreach (var key in duplicates) log!.Warning($"{file}: {key}: this key is given twice; the last one counts");
        return doc;
    }

    public void Object(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Fail(where, "must be an object { ... }");
    }

    /// <summary>Refuses keys other than <paramref name="allowed"/>, so that a misspelt key is not silently ignored.</summary>
    public void OnlyKeys(JsonElement e, string where, params string[] allowed)
    {
        // Key names are compared with case, so "Time" is refused where "time" is allowed.
        foreach (var p in e.EnumerateObject())
            if (System.Array.IndexOf(allowed, p.Name) < 0)
                throw Fail(Join(where, p.Name), $"is not a known key (known: {string.Join(", ", allowed)})");
    }

    /// <summary>
    /// Hands the element back so that the check can wrap a lookup in one expression.
    /// </summary>
    public JsonElement Array(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Fail(where, "must be a list [ ... ]");
        return e;
    }

    /// <summary>
    /// A key whose value is JSON null counts as absent, so it takes the default or, through
    /// Required, fails as missing.
    /// </summary>
    public JsonElement? Optional(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;

    public JsonElement Required(JsonElement e, string key, string where) =>
        Optional(e, key) ?? throw Fail(Join(where, key), "is missing");

    public float Number(JsonElement e, string where)
    {
        // Finiteness is tested after the cast to float: 1e39 is a finite double but becomes
        // infinity as a float, so it is refused.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !float.IsFinite((float)d)) throw Fail(where, "must be a finite number");
        return (float)d;
    }

    public int Whole(JsonElement e, string where)
    {
        // Fails for a fraction such as 2.5 and for a number outside the int range; nothing is
        // rounded.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) throw Fail(where, "must be a whole number");
        return i;
    }

    public bool Flag(JsonElement e, string where)
    {
        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fail(where, "must be true or false");
        return e.GetBoolean();
    }

    public string Text(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.String) throw Fail(where, "must be text");
        return e.GetString()!;
    }

    public string Name(JsonElement e, string where)
    {
        var s = Text(e, where);
        if (s.Length == 0 || s.Length > 256) throw Fail(where, "must be a name of 1 to 256 characters");
        return s;
    }

    public Vector3 Vector(JsonElement e, string where)
    {
        var f = Numbers(e, where, 3, 3);
        return new Vector3(f[0], f[1], f[2]);
    }

    /// <summary>Three numbers are Euler angles in degrees, four a quaternion (x, y, z, w).</summary>
    public Quaternion Rotation(JsonElement e, string where)
    {
        // Numbers lets only three or four through, so a length other than 3 below means a
        // quaternion.
        var f = Numbers(e, where, 3, 4);
        if (f.Length == 3) return MathX.Euler(f[0], f[1], f[2]);
        var q = new Quaternion(f[0], f[1], f[2], f[3]);
        // Tested before normalising, which would divide by zero and give NaN. The limit is on the
        // squared length, so it refuses lengths under about 1e-6. A value of (0, 0, 0, 2) passes
        // and becomes (0, 0, 0, 1).
        if (q.LengthSquared() < 1e-12f) throw Fail(where, "is a zero quaternion");
        return Quaternion.Normalize(q);
    }

    float[] Numbers(JsonElement e, string where, int min, int max)
    {
        var what = min == max ? $"a list of {min} numbers" : $"a list of {min} numbers (Euler degrees) or {max} (a quaternion x, y, z, w)";
        if (e.ValueKind != JsonValueKind.Array) throw Fail(where, "must be " + what);
        // The count is checked before the array is made, so its size is bounded by max and not by
        // the file.
        var n = e.GetArrayLength();
        if (n < min || n > max) throw Fail(where, "must be " + what);
        var result = new float[n];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out var d) || !float.IsFinite((float)d)) throw Fail(where, "must be " + what + " (finite)");
            result[i++] = (float)d;
        }
        return result;
    }

    public T Choice<T>(JsonElement e, string where) where T : struct, Enum
    {
        // Compares against the enum's names ignoring case, so "pingPong" finds PingPong. A number
        // in quotes such as "1" is refused, which Enum.TryParse would accept.
        var s = Text(e, where);
        foreach (var v in Enum.GetValues<T>())
            if (string.Equals(v.ToString(), s, StringComparison.OrdinalIgnoreCase)) return v;
        throw Fail(where, $"must be one of {string.Join(", ", Enum.GetNames<T>().Select(Camel))}, not \"{s}\"");
    }

    public static string Camel(string s) => s.Length == 0 ? s : char.ToLowerInvariant(s[0]) + s[1..];

    /// <summary>
    /// Join("", "length") gives "length"; Join("tracks[0]", "path") gives "tracks[0].path".
    /// </summary>
    public static string Join(string where, string key) => where.Length == 0 ? key : where + "." + key;
}
