using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Preferences;

/// <summary>
/// The player's saved settings and progress: int, float and string values by key. A missing key
/// reads 0 (or empty). Kept in one small JSON file, written atomically at every save, scene change
/// and quit, so the last good file is never half-overwritten; a damaged file is set aside.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Keys longer than this, strings longer than this, or more keys than this are refused.</summary>
    public const int MaxKeyLength = 256;
    public const int MaxStringLength = 64 * 1024;
    public const int MaxKeys = 10_000;

    readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    readonly PreferencesFile? _file;
    readonly Log _log;
    bool _dirty;

    PreferenceStore(PreferencesFile? file, Log log)
    {
        _file = file;
        _log = log;
    }

    /// <summary>A store that lives in memory only (tests).</summary>
    public static PreferenceStore InMemory(Log? log = null) => new(null, log ?? new Log());

    /// <summary>Opens the store kept in <paramref name="path"/>: read now, written at every save.</summary>
    public static PreferenceStore Open(string path, Log log)
    {
        var file = new PreferencesFile(path, log);
        var store = new PreferenceStore(file, log);
        foreach (var (k, v) in file.Read()) store._values[k] = v;
        return store;
    }

    /// <summary>The file this store is kept in, or null for a store in memory.</summary>
    public string? FilePath => _file?.Path;

    public int Count => _values.Count;

    /// <summary>What warnings about saved values name: the file, or that the store lives in memory.</summary>
    string Where => _file is null ? "preferences (in memory)" : $"preferences '{_file.Path}'";

    /// <summary>Why preferences cannot be kept at <paramref name="path"/> (a directory, a device, a pipe, an empty path), or null.</summary>
    public static string? WhyNotUsable(string path) => PreferencesFile.WhyNotUsable(path);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"{Where}: preference '{key}': {value} is not a finite number and was not stored");
            return;
        }
        Set(key, PreferenceValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > MaxStringLength)
        {
            _log.Warning($"{Where}: preference '{key}': text of {value.Length} characters is too long and was not stored");
            return;
        }
        Set(key, PreferenceValue.Of(value));
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length is 0 or > MaxKeyLength)
        {
            _log.Warning($"{Where}: a preference key of length {key.Length} was refused");
            return;
        }
        if (!_values.ContainsKey(key) && _values.Count >= MaxKeys)
        {
            _log.Warning($"{Where}: preference '{key}' was refused: the store already holds {MaxKeys} keys");
            return;
        }
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the file now if anything changed since the last write. False when the write failed (logged).</summary>
    public bool Save()
    {
        if (_file is null || !_dirty) return true;
        if (!_file.Write(_values)) return false;
        _dirty = false;
        return true;
    }

    /// <summary>Keys in sorted order (for tools and tests).</summary>
    public IEnumerable<string> Keys => _values.Keys.Order(StringComparer.Ordinal);
}
