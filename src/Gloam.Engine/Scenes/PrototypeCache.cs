using Gloam.Engine.Assets;

namespace Gloam.Engine.Scenes;

/// <summary>
/// Files read once and kept across scene loads (templates, scenes), each as what was read from it
/// with the text it was read from, the assets it holds and the templates it places. What was read is
/// handed out again only while its file holds the same bytes, its assets are still the loaded ones
/// and the templates it places are themselves unchanged; it is checked once per scene load. With a
/// limit, the entry used longest ago makes room for a new one.
/// </summary>
internal sealed class PrototypeCache<T>(int limit = int.MaxValue) where T : class
{
    sealed class Entry(T prototype, string full, byte[] text, Asset[] assets, (string Name, TemplatePrototype Prototype)[] placed)
    {
        public readonly T Prototype = prototype;
        public readonly string Full = full;
        public readonly byte[] Text = text;
        public readonly Asset[] Assets = assets;
        public readonly (string Name, TemplatePrototype Prototype)[] Placed = placed;
        public int CheckedIn = -1;
        public DateTime LastWrite;
        public bool Settled;
    }

    // Once a file's last write lies this far before a reading that found it unchanged, any later
    // write stamps a later time whatever the file system's clock grain, so length and time tell.
    static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(3);

    readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <summary>The kept prototype of <paramref name="name"/> when it is still what its file says, else null.</summary>
    public T? Find(ContentLibrary content, string name)
    {
        if (!_entries.TryGetValue(name, out var e)) return null;
        if (e.CheckedIn == content.Generation) return e.Prototype;
        if (!Fresh(content, e))
        {
            _entries.Remove(name);
            return null;
        }
        e.CheckedIn = content.Generation;
        return e.Prototype;
    }

    public void Keep(ContentLibrary content, string name, T prototype, string full, byte[] text, IEnumerable<Asset> assets, IEnumerable<(string, TemplatePrototype)> placed)
    {
        if (!_entries.ContainsKey(name) && _entries.Count >= limit) DropOldest();
        _entries[name] = new Entry(prototype, full, text, [.. assets.Distinct()], [.. placed.Distinct()]) { CheckedIn = content.Generation };
    }

    public void Clear() => _entries.Clear();

    void DropOldest()
    {
        string? oldest = null;
        var at = int.MaxValue;
        foreach (var (name, e) in _entries)
        {
            if (e.CheckedIn >= at) continue;
            oldest = name;
            at = e.CheckedIn;
        }
        if (oldest is not null) _entries.Remove(oldest);
    }

    static bool Fresh(ContentLibrary content, Entry e)
    {
        if (!SameFile(e)) return false;
        foreach (var (name, placed) in e.Placed)
            if (!ReferenceEquals(content.Templates.Find(content, name), placed)) return false;
        // Touching the assets keeps them from being released with the scene that loaded them first.
        foreach (var a in e.Assets)
            if (!content.Touch(a)) return false;
        return true;
    }

    /// <summary>Whether the file still holds the text read: by its length and time once settled, else by its bytes.</summary>
    static bool SameFile(Entry e)
    {
        var info = new FileInfo(e.Full);
        if (!info.Exists) return false;
        if (e.Settled && info.Length == e.Text.Length && info.LastWriteTimeUtc == e.LastWrite) return true;
        var now = ContentFiles.TryRead(e.Full, out _);
        if (now is null || !now.AsSpan().SequenceEqual(e.Text)) return false;
        // The time is the one seen before the bytes were read, so a write after it never passes for settled.
        e.LastWrite = info.LastWriteTimeUtc;
        e.Settled = info.Length == e.Text.Length && DateTime.UtcNow - e.LastWrite > SettleTime;
        return true;
    }
}
