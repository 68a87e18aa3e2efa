using System.Globalization;
using System.Text;
using System.Text.Json;
using Gloam.Engine.Assets;
using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Preferences;

/// <summary>
/// The preference file on disk: {"int": {...}, "float": {...}, "string": {...}}. Writes go to a
/// temporary file that is flushed and then renamed over the real one, the previous file renamed to
/// ".bak" first; reading falls back to that copy when the file is damaged, and sets the damaged
/// file aside. Nothing but regular files is read, renamed or deleted.
/// </summary>
internal sealed class PreferencesFile
{
    /// <summary>A file larger than this is not read: no preference file of ours comes near it.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    readonly Log _log;

    public PreferencesFile(string path, Log log)
    {
        // Made absolute once, so a later change of working directory can't redirect reads or
        // writes.
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
    }

    public string Path { get; }
    string TempPath => Path + ".tmp";
    string BackupPath => Path + ".bak";

    public Dictionary<string, PreferenceValue> Read()
    {
        if (!File.Exists(Path))
        {
            // Killed between setting the old file aside as ".bak" and renaming the new one in: the
            // temporary file was flushed first, and only a whole file parses.
            if (FileKinds.IsRegularFile(TempPath) && TryParseFile(TempPath, out var fromTemp, out _) && TryMove(TempPath, Path))
            {
                _log.Warning($"preferences: '{Path}' was being replaced; using the finished new copy");
                return fromTemp;
            }
            TryDelete(TempPath);
            if (File.Exists(BackupPath) && TryParseFile(BackupPath, out var fromBackup, out _))
            {
                _log.Warning($"preferences: '{Path}' is missing; using the copy in '{BackupPath}'");
                return fromBackup;
            }
            return new();
        }
        // A leftover temporary file is a write that never finished: the real file is still the last good one.
        TryDelete(TempPath);
        if (TryParseFile(Path, out var values, out var problem)) return values;

        var aside = SetAside();
        var where = aside is null ? "it could not be moved" : $"it was moved to '{aside}'";
        if (File.Exists(BackupPath) && TryParseFile(BackupPath, out var backup, out _))
        {
            _log.Warning($"preferences: '{Path}' is damaged ({problem}); {where}; using the previous copy '{BackupPath}'");
            return backup;
        }
        _log.Warning($"preferences: '{Path}' is damaged ({problem}); {where}; starting with defaults");
        return new();
    }

    /// <summary>Why the game cannot keep its preferences at <paramref name="path"/>, or null when it can.</summary>
    public static string? WhyNotUsable(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "an empty path";
        try
        {
            path = System.IO.Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "not a usable path";
        }
        return FileKinds.IsFreeOrRegular(path) ? null : $"is {FileKinds.Describe(FileKinds.Of(path))}, not a preferences file";
    }

    string? SetAside()
    {
        // Only a file of ours is ever renamed.
        if (!FileKinds.IsRegularFile(Path)) return null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{Path}.damaged-{stamp}";
        for (var i = 1; File.Exists(aside) || Directory.Exists(aside); i++) aside = $"{Path}.damaged-{stamp}-{i}";
        return TryMove(Path, aside) ? aside : null;
    }

    static bool TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool TryParseFile(string file, out Dictionary<string, PreferenceValue> values, out string problem)
    {
        values = new();
        var bytes = ContentFiles.TryRead(file, out problem, MaxBytes);
        if (bytes is null)
        {
            if (problem.StartsWith("is too large", StringComparison.Ordinal)) problem = $"{new FileInfo(file).Length} bytes is too large for a preference file";
            return false;
        }
        return TryParse(bytes, out values, out problem);
    }

    internal static bool TryParse(byte[] bytes, out Dictionary<string, PreferenceValue> values, out string problem)
    {
        values = new(StringComparer.Ordinal);
        problem = "";
        try
        {
            using var doc = ContentJson.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return false;
            }
            foreach (var section in root.EnumerateObject())
            {
                if (section.Name == "version") continue;
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    problem = $"section '{section.Name}' is not an object";
                    return false;
                }
                foreach (var p in section.Value.EnumerateObject())
                {
                    if (p.Name.Length is 0 or > PreferenceStore.MaxKeyLength || values.Count >= PreferenceStore.MaxKeys)
                    {
                        problem = "too many or too long keys";
                        return false;
                    }
                    switch (section.Name)
                    {
                        case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var i):
                            values[p.Name] = PreferenceValue.Of(i);
                            break;
                        case "float" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var d) && float.IsFinite((float)d):
                            values[p.Name] = PreferenceValue.Of((float)d);
                            break;
                        case "string" when p.Value.ValueKind == JsonValueKind.String && p.Value.GetString()!.Length <= PreferenceStore.MaxStringLength:
                            values[p.Name] = PreferenceValue.Of(p.Value.GetString()!);
                            break;
                        default:
                            problem = $"'{p.Name}' in section '{section.Name}' is not a valid value";
                            return false;
                    }
                }
            }
            return true;
        }
        catch (ContentJsonException ex)
        {
            problem = ex.Message;
            return false;
        }
    }

    internal static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes on disposal, so this block must close before
        // the newline is appended and the stream is copied out.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            WriteSection(w, "int", values, PreferenceKind.Int);
            WriteSection(w, "float", values, PreferenceKind.Float);
            WriteSection(w, "string", values, PreferenceKind.String);
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>
    /// Picks one kind out of the mixed dictionary; ordinal sorting makes the output independent of
    /// insertion order.
    /// </summary>
    static void WriteSection(Utf8JsonWriter w, string name, IReadOnlyDictionary<string, PreferenceValue> values, PreferenceKind kind)
    {
        w.WriteStartObject(name);
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var v = values[key];
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int: w.WriteNumber(key, v.Int); break;
                case PreferenceKind.Float: w.WriteNumber(key, v.Float); break;
                default: w.WriteString(key, v.Text); break;
            }
        }
        w.WriteEndObject();
    }

    /// <summary>Writes atomically: temporary file, flush to disk, keep the old file as ".bak", rename.</summary>
    public bool Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            foreach (var file in new[] { Path, TempPath })
                if (!FileKinds.IsFreeOrRegular(file))
                {
                    _log.Error($"preferences: could not write '{Path}': '{file}' is {FileKinds.Describe(FileKinds.Of(file))}, not a file of ours; the previous file is kept");
                    return false;
                }
            var bytes = Serialize(values);
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            // The previous file becomes the backup by a rename, so a kill never leaves a half-copied one;
            // between the two renames a reader finds the backup, or the finished temporary file. A
            // backup place taken by something not ours is left alone, and the file is written anyway.
            if (FileKinds.IsRegularFile(Path) && FileKinds.IsFreeOrRegular(BackupPath))
                File.Move(Path, BackupPath, overwrite: true);
            File.Move(TempPath, Path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"preferences: could not write '{Path}': {ex.Message}; the previous file is kept");
            TryDelete(TempPath);
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            if (FileKinds.IsRegularFile(file)) File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: the next write replaces it.
        }
    }

    /// <summary>The default place: the user's configuration folder (XDG on Linux, AppData on Windows, Application Support on macOS).</summary>
    public static string DefaultPath()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return System.IO.Path.Combine(home, "Library", "Application Support", "Gloam", "preferences.json");
        // DoNotVerify returns the path even when the folder doesn't exist yet, where the default
        // option would return an empty string; Write creates the folder later.
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir)) baseDir = System.IO.Path.Combine(home, ".config");
        return System.IO.Path.Combine(baseDir, "Gloam", "preferences.json");
    }

}
