using Gloam.Engine.Assets;

namespace Gloam.Engine.Scenes;

/// <summary>
/// Templates read once and kept across scene loads, each as its prototype with the text it was read
/// from, the assets it holds and the templates it places. A prototype is handed out again only while
/// its file holds the same bytes, its assets are still the loaded ones and the templates it places are
/// themselves unchanged; it is checked once per scene load.
/// </summary>
internal sealed class TemplateCache
{
    sealed class Entry(TemplatePrototype prototype, string full, byte[] text, Asset[] assets, (string Name, TemplatePrototype Prototype)[] placed)
    {
        public readonly TemplatePrototype Prototype = prototype;
        public readonly string Full = full;
        public readonly byte[] Text = text;
        public readonly Asset[] Assets = assets;
        public readonly (string Name, TemplatePrototype Prototype)[] Placed = placed;
        public int CheckedIn = -1;
    }

    readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <summary>The kept prototype of <paramref name="name"/> when it is still what its file says, else null.</summary>
    public TemplatePrototype? Find(ContentLibrary content, string name)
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

    public void Keep(ContentLibrary content, string name, TemplatePrototype prototype, string full, byte[] text, IEnumerable<Asset> assets, IEnumerable<(string, TemplatePrototype)> placed) =>
        _entries[name] = new Entry(prototype, full, text, [.. assets.Distinct()], [.. placed.Distinct()]) { CheckedIn = content.Generation };

    public void Clear() => _entries.Clear();

    bool Fresh(ContentLibrary content, Entry e)
    {
        var now = ContentFiles.TryRead(e.Full, out _);
        if (now is null || !now.AsSpan().SequenceEqual(e.Text)) return false;
        foreach (var (name, placed) in e.Placed)
            if (!ReferenceEquals(Find(content, name), placed)) return false;
        // Touching the assets keeps them from being released with the scene that loaded them first.
        foreach (var a in e.Assets)
            if (!content.Touch(a)) return false;
        return true;
    }
}
