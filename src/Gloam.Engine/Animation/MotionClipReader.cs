/*
 * Builds a MotionClip from clip JSON, refusing the whole file at the first problem. ReadFile and
 * ReadText each parse a document and hand its root to Read, which reads the tracks and events
 * first and settles the length afterwards, since a missing length is taken from them. Only then
 * can key and event times be checked against the end of the clip. A JsonChecks value is passed
 * down with the place of each element, so errors name the exact track, key or event.
 */
using System.Numerics;
using System.Text.Json;

namespace Gloam.Engine.Animation;

/// <summary>Reads clip files (content/clips/NAME.clip.json); the format is in docs/clip-format.md.</summary>
public static class MotionClipReader
{
    /// <summary>
    /// The limits are compared with a list's length before its items are read; the key limit is for
    /// each track, not the whole clip.
    /// </summary>
    const int MaxTracks = 4096;
    const int MaxKeys = 100_000;
    const int MaxEvents = 4096;

    /// <summary>Reads a clip file. Throws <see cref="Assets.ContentException"/> naming <paramref name="file"/> when it is bad.</summary>
    public static MotionClip ReadFile(string file, string fullPath, Diagnostics.Log? log = null)
    {
        // The document is disposed on return, so the clip must keep no JsonElement; Read copies
        // numbers and strings out of it.
        using var doc = JsonChecks.Parse(file, fullPath, "clip", log);
        return Read(file, doc.RootElement);
    }

    /// <summary>Reads a clip from JSON text; <paramref name="file"/> is the name errors give.</summary>
    public static MotionClip ReadText(string file, string json)
    {
        using var doc = JsonChecks.ParseText(file, json, "clip");
        return Read(file, doc.RootElement);
    }

    static MotionClip Read(string file, JsonElement root)
    {
        var j = new JsonChecks(file, "clip");
        j.Object(root, "");
        // "about" is allowed but not read, so it may hold any value; "generated" must be text if
        // present, and its content is not used.
        j.OnlyKeys(root, "", "name", "length", "wrap", "tracks", "events", "about", "generated");
        if (j.Optional(root, "generated") is { } g) j.Text(g, "generated");
        // A name in the file wins over the one taken from the file name.
        var name = j.Optional(root, "name") is { } n ? j.Name(n, "name") : NameFromFile(file);
        var wrap = j.Optional(root, "wrap") is { } w ? j.Choice<ClipWrap>(w, "wrap") : ClipWrap.Default;

        var tracks = new List<ClipTrack>();
        if (j.Optional(root, "tracks") is { } ts)
        {
            j.Array(ts, "tracks");
            if (ts.GetArrayLength() > MaxTracks) throw j.Fail("tracks", $"has more than {MaxTracks} tracks");
            var i = 0;
            foreach (var t in ts.EnumerateArray()) tracks.Add(ReadTrack(j, t, $"tracks[{i++}]"));
        }
        var events = new List<ClipEvent>();
        if (j.Optional(root, "events") is { } es)
        {
            j.Array(es, "events");
            if (es.GetArrayLength() > MaxEvents) throw j.Fail("events", $"has more than {MaxEvents} events");
            var i = 0;
            foreach (var e in es.EnumerateArray()) events.Add(ReadEvent(j, e, $"events[{i++}]"));
        }

        float length;
        if (j.Optional(root, "length") is { } l)
        {
            length = j.Number(l, "length");
            if (length <= 0) throw j.Fail("length", "must be more than 0 seconds");
        }
        else
        {
            // With a last key at 1.5 s and an event at 2 s the length becomes 2. If all times are
            // 0 there is nothing to take it from, and the clip is refused because MotionClip needs
            // a positive length.
            length = 0;
            foreach (var t in tracks) length = MathF.Max(length, t.LastKeyTime);
            foreach (var e in events) length = MathF.Max(length, e.Time);
            if (length <= 0) throw j.Fail("length", "is missing, and no key or event lies after 0 s to take it from");
        }
        // The margin of 0.0001 s lets through times that differ from the length only by rounding:
        // with a length of 2, a key at 2.00005 passes and one at 2.001 fails.
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i].LastKeyTime > length + 1e-4f) throw j.Fail($"tracks[{i}]", $"has a key at {tracks[i].LastKeyTime} s, after the clip's length of {length} s");
        for (var i = 0; i < events.Count; i++)
            if (events[i].Time > length + 1e-4f) throw j.Fail($"events[{i}].time", $"is {events[i].Time} s, after the clip's length of {length} s");

        // Events may be listed in any order in the file, since the MotionClip constructor sorts
        // them by time; keys may not, as ReadTrack refuses them.
        return new MotionClip(name, length, wrap, tracks, events);
    }

    static ClipTrack ReadTrack(JsonChecks j, JsonElement t, string where)
    {
        j.Object(t, where);
        j.OnlyKeys(t, where, "path", "property", "interpolation", "keys");
        var path = j.Optional(t, "path") is { } p ? j.Text(p, where + ".path") : "";
        // Refuses paths with an empty child name: "Arm/Hand" passes, while "/Arm", "Arm/" and
        // "Arm//Hand" fail.
        if (path.StartsWith('/') || path.EndsWith('/') || path.Contains("//", StringComparison.Ordinal))
            throw j.Fail(where + ".path", $"\"{path}\" must be child names joined by '/', or \"\" for the object itself");
        var property = j.Choice<TrackProperty>(j.Required(t, "property", where), where + ".property");
        var interpolation = j.Optional(t, "interpolation") is { } ip ? j.Choice<TrackInterpolation>(ip, where + ".interpolation") : TrackInterpolation.Linear;
        var keys = j.Array(j.Required(t, "keys", where), where + ".keys");
        var n = keys.GetArrayLength();
        if (n == 0) throw j.Fail(where + ".keys", "must hold at least one key");
        if (n > MaxKeys) throw j.Fail(where + ".keys", $"has more than {MaxKeys} keys");
        var times = new float[n];
        // Exactly one of the two arrays is made, chosen by the property; the tests for null below
        // rely on that.
        var vectors = property == TrackProperty.Rotation ? null : new Vector3[n];
        var rotations = property == TrackProperty.Rotation ? new Quaternion[n] : null;
        var i = 0;
        foreach (var k in keys.EnumerateArray())
        {
            var kw = $"{where}.keys[{i}]";
            j.Object(k, kw);
            j.OnlyKeys(k, kw, "time", "value");
            var time = j.Number(j.Required(k, "time", kw), kw + ".time");
            if (time < 0) throw j.Fail(kw + ".time", "must not be negative");
            // Two keys may share a time; only a step backwards is refused. The key ahead is
            // already stored in times, so the order of these steps matters.
            if (i > 0 && time < times[i - 1]) throw j.Fail(kw + ".time", $"is {time} s, before the key ahead of it at {times[i - 1]} s");
            times[i] = time;
            var value = j.Required(k, "value", kw);
            if (rotations is not null) rotations[i] = j.Rotation(value, kw + ".value");
            else vectors![i] = j.Vector(value, kw + ".value");
            i++;
        }
        return rotations is not null
            ? ClipTrack.Rotations(path, times, rotations, interpolation)
            : ClipTrack.Vectors(path, property, times, vectors!, interpolation);
    }

    static ClipEvent ReadEvent(JsonChecks j, JsonElement e, string where)
    {
        j.Object(e, where);
        j.OnlyKeys(e, where, "time", "method", "argument");
        var time = j.Number(j.Required(e, "time", where), where + ".time");
        // Only the lower bound is checked here, because the clip's length is not settled until
        // Read has all the events.
        if (time < 0) throw j.Fail(where + ".time", "must not be negative");
        var method = j.Name(j.Required(e, "method", where), where + ".method");
        object? argument = null;
        if (j.Optional(e, "argument") is { } a)
        {
            // A number is boxed as a float even when written whole, so 3 arrives as 3f and not as
            // an int. A JSON null leaves the argument null, as a missing key does; true, false,
            // lists and objects are refused.
            argument = a.ValueKind switch
            {
                JsonValueKind.Number => j.Number(a, where + ".argument"),
                JsonValueKind.String => a.GetString(),
                _ => throw j.Fail(where + ".argument", "must be a number or text"),
            };
        }
        return new ClipEvent(time, method, argument);
    }

    /// <summary>"clips/Door Open.clip.json" is the clip "Door Open".</summary>
    static string NameFromFile(string file)
    {
        var name = file;
        var slash = name.LastIndexOf('/');
        if (slash >= 0) name = name[(slash + 1)..];
        // The longer suffix is tried first; with ".json" first, "Door.clip.json" would give
        // "Door.clip". A name with neither suffix is returned whole.
        foreach (var suffix in new[] { ".clip.json", ".json" })
            if (name.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) return name[..^suffix.Length];
        return name;
    }
}
